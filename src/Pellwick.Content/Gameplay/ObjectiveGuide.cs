using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Shows the player where the current step is: a marker on screen over the way there (the next turn of the
/// walk through the house, so it leads round walls and up the stairs rather than through them; held at the screen's
/// edge, pointing, when that is off screen or behind), with the place's name, the walking distance and its floor; the
/// place starred on the minimap; and the floor the player is on, with the minimap's plan of that floor.</summary>
public sealed class ObjectiveGuide : GameBehaviour
{
    // canvas units kept clear at the screen's edges: the label's half width at the sides, the minimap's column
    // on the right, the walking keys, the hint bar and the buttons at the bottom
    private const float MarginLeft = 130f, MarginRight = 230f, MarginTop = 60f, MarginBottom = 270f;
    private const float OnScreenMargin = 40f;
    private const float BeaconHeight = 1.1f; // over the place, a little under the eye, where the eye looks for it
    private const float EyeAboveFeet = 1.55f;
    private const float RouteEverySeconds = 0.4f; // the way is worked out again this often, not every frame
    private const float NearCorner = 1.5f; // a turn closer than this is passed: show the one after it

    public Camera? ViewCamera;
    public Transform? Eye;
    public Canvas? Canvas;
    public RectTransform? Pointer;
    public RectTransform? Arrow;
    public Text? Label;
    public Minimap? Minimap;
    public Text? FloorLabel;
    public Texture2D?[] FloorPlans = [];

    /// <summary>The house's walkable floor, for the way to the place; without it the marker is over the place itself.</summary>
    public NavMesh? Walkable;

    [NotCopied] private PlanPlaces? places;
    [NotCopied] private GuideMark? shownMark;
    [NotCopied] private int shownMetres = -1;
    [NotCopied] private int shownStorey = -1;
    [NotCopied] private int playerStorey = -1;
    [NotCopied] private int shownPlayerStorey = -1;
    [NotCopied] private string? shownPlayerRoom;
    [NotCopied] private readonly NavMeshPath route = new();
    [NotCopied] private float routeDue;
    [NotCopied] private GuideMark? routedMark;
    [NotCopied] private Vector3 wayPoint;
    [NotCopied] private float walkingDistance = -1f;

    public PlanPlaces Places { set => places = value; }

    protected override void LateUpdate()
    {
        var marks = GuideMarks.Of(World);
        var current = marks.Current;
        for (int i = 0; i < marks.Live.Count; i++)
        {
            var marker = marks.Live[i].GetComponent<MinimapMarker>();
            if (marker != null) marker.Active = marks.Live[i] == current;
        }
        ShowPlayerFloor();
        if (current == null || ViewCamera == null || Eye == null || Pointer == null || Canvas == null || !ViewCamera.IsActiveAndEnabled)
        {
            if (Pointer != null && Pointer.GameObject.ActiveSelf) Pointer.GameObject.SetActive(false);
            return;
        }
        if (!Pointer.GameObject.ActiveSelf) Pointer.GameObject.SetActive(true);
        var target = current.Transform.Position + new Vector3(0f, BeaconHeight, 0f);
        UpdateRoute(current);
        PlaceOnScreen(walkingDistance >= 0f ? wayPoint + new Vector3(0f, BeaconHeight, 0f) : target);
        ShowLabel(current, target);
    }

    private void UpdateRoute(GuideMark mark)
    {
        if (Walkable == null) return;
        routeDue -= Time.UnscaledDeltaTime;
        if (mark == routedMark && routeDue > 0f) return;
        routedMark = mark;
        routeDue = RouteEverySeconds;
        var feet = Eye!.Position - new Vector3(0f, EyeAboveFeet, 0f);
        if (!Walkable.CalculatePath(feet, mark.Transform.Position, route) || route.Corners.Count == 0)
        {
            walkingDistance = -1f;
            return;
        }
        walkingDistance = route.Length;
        wayPoint = route.Corners[^1];
        for (int i = 0; i < route.Corners.Count; i++)
        {
            var c = route.Corners[i];
            if (new Vector2(c.X - feet.X, c.Z - feet.Z).Length() < NearCorner && MathF.Abs(c.Y - feet.Y) < 1f) continue;
            wayPoint = c;
            break;
        }
    }

    private void PlaceOnScreen(Vector3 target)
    {
        float scale = MathF.Max(Canvas!.ScaleFactor, 1e-3f);
        var size = new Vector2(World.Screen.Width, World.Screen.Height) / scale;
        var p = ViewCamera!.WorldToScreenPoint(target);
        var at = new Vector2(p.X, p.Y) / scale;
        var centre = size * 0.5f;
        bool behind = p.Z <= 0.05f;
        if (behind)
        {
            // behind the player: the projection comes out mirrored; point to the side to turn to, level
            var side = centre - (at - centre);
            at = new Vector2(side.X >= centre.X ? size.X * 10f : -size.X * 10f, centre.Y);
        }
        // on screen it sits over the place itself; off screen it waits at the edge, clear of the HUD, pointing
        bool inside = !behind && at.X >= OnScreenMargin && at.X <= size.X - OnScreenMargin && at.Y >= OnScreenMargin && at.Y <= size.Y - OnScreenMargin;
        var min = new Vector2(MarginLeft, MarginTop);
        var max = size - new Vector2(MarginRight, MarginBottom);
        if (!inside)
        {
            // along the line from the centre, to where it leaves the margin box
            var d = at - centre;
            if (d.LengthSquared() < 1e-6f) d = new Vector2(0f, 1f);
            float tx = d.X > 0f ? (max.X - centre.X) / d.X : d.X < 0f ? (min.X - centre.X) / d.X : float.MaxValue;
            float ty = d.Y > 0f ? (max.Y - centre.Y) / d.Y : d.Y < 0f ? (min.Y - centre.Y) / d.Y : float.MaxValue;
            at = centre + d * MathF.Min(tx, ty);
        }
        // the picture-in-picture window holds the top left: wait under it, not over it
        var pip = HudLayout.SmallWindow;
        if (!inside && at.X < pip.X + MarginLeft && at.Y < pip.Y + MarginTop) at.Y = pip.Y + MarginTop;
        Pointer!.AnchoredPosition = at;
        if (Arrow != null)
        {
            Arrow.GameObject.SetActive(!inside);
            var d = at - centre;
            // the arrow sprite points up; screen y runs down
            if (!inside) Arrow.Rotation = MathF.Atan2(d.X, -d.Y) * Mathf.Rad2Deg;
        }
    }

    private void ShowLabel(GuideMark mark, Vector3 target)
    {
        if (Label == null || places == null) return;
        var floor = target with { Y = mark.Transform.Position.Y };
        int metres = (int)MathF.Round(walkingDistance >= 0f ? walkingDistance : Vector3.Distance(Eye!.Position, floor));
        int storey = places.StoreyAt(mark.Transform.Position.Y);
        int mine = StoreyOfPlayer();
        var myRoom = places.RoomAt(Eye!.Position.X, Eye.Position.Z, mine);
        if (mark == shownMark && metres == shownMetres && storey == shownStorey && mine == shownPlayerStorey && ReferenceEquals(myRoom, shownPlayerRoom)) return;
        shownMark = mark;
        shownMetres = metres;
        shownStorey = storey;
        shownPlayerStorey = mine;
        shownPlayerRoom = myRoom;
        // the second line says where it is, when that is not where the player is: the room, and the floor if another
        var room = places.RoomAt(floor.X, floor.Z, storey);
        string? inRoom = room != null && (room != myRoom || storey != mine) ? room : null;
        string? onFloor = storey != mine ? PlanPlaces.StoreyName(storey, mark.Transform.Position.Y) : null;
        string where = inRoom != null && onFloor != null ? $"\n{inRoom}, {onFloor}" : inRoom != null ? $"\n{inRoom}" : onFloor != null ? $"\n{onFloor}" : "";
        Label.Content = $"{mark.Label}  {metres} m{where}";
    }

    private int StoreyOfPlayer() => places == null || Eye == null ? 0 : places.StoreyAt(Eye.Position.Y - EyeAboveFeet);

    private void ShowPlayerFloor()
    {
        if (places == null || Eye == null) return;
        int storey = StoreyOfPlayer();
        if (storey == playerStorey) return;
        playerStorey = storey;
        if (Minimap != null && storey < FloorPlans.Length && FloorPlans[storey] != null) Minimap.PlanTexture = FloorPlans[storey];
        if (FloorLabel != null) FloorLabel.Content = PlanPlaces.StoreyName(storey, Eye.Position.Y - EyeAboveFeet) switch
        {
            "ground floor" => "Ground floor",
            "upstairs" => "Upstairs",
            var other => other,
        };
    }
}
