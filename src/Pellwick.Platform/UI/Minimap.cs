using System.Numerics;

namespace Pellwick.Platform;

/// <summary>A UI element showing the level's plan from above: north (+Z) up, east (+X) right. It draws the plan texture,
/// an icon for every shown <see cref="MinimapMarker"/> and the player's arrow turned by the player's yaw.</summary>
public sealed class Minimap : Graphic
{
    public Minimap() => RaycastTarget = false;

    /// <summary>The part of the world the map covers: X is world x, Y is world z (the south edge), in world units.</summary>
    public UiRect PlanBounds { get; set; } = new(-10f, -10f, 20f, 20f);

    public Texture2D? PlanTexture { get; set; }

    public Transform? Player { get; set; }

    public string PlayerIcon { get; set; } = "shape/arrow";
    public Color PlayerColor { get; set; } = Color.White;

    /// <summary>Arrow size in canvas units.</summary>
    public float PlayerIconSize { get; set; } = 24f;

    /// <summary>A world position as a point of the map, 0..1 from the top-left corner; outside the plan it sticks to the edge.</summary>
    public Vector2 WorldToMap(Vector3 world)
    {
        var b = PlanBounds;
        float x = b.Width > 0f ? (world.X - b.X) / b.Width : 0.5f;
        float y = b.Height > 0f ? 1f - (world.Z - b.Y) / b.Height : 0.5f;
        return Vector2.Clamp(new Vector2(x, y), Vector2.Zero, Vector2.One);
    }

    internal override void Paint(UiPainter painter, in UiGeometry g)
    {
        var tint = PaintColor;
        if (PlanTexture != null && tint.A > 0f)
        {
            ref var plan = ref painter.Add(UiDrawKind.Image, g);
            plan.Texture = PlanTexture;
            plan.Color = tint;
        }
        var markers = painter.System.Markers;
        for (int i = 0; i < markers.Count; i++)
        {
            var marker = markers[i];
            if (!marker.IsShown) continue;
            var sprite = marker.ResolveIcon(painter.System.World);
            var at = WorldToMap(marker.Transform.Position) * g.Size;
            float half = marker.Size * 0.5f;
            ref var icon = ref painter.AddPart(UiDrawKind.Image, g, new UiRect(at.X - half, at.Y - half, marker.Size, marker.Size), at);
            icon.Texture = sprite.Texture;
            icon.Source = sprite.Rect;
            icon.Color = marker.Color * tint;
        }
        if (Player != null && !Player.IsDestroyed && Player.GameObject.ActiveInHierarchy)
        {
            var sprite = SpriteFactory.Get(painter.System.World, PlayerIcon);
            var at = WorldToMap(Player.Position) * g.Size;
            float half = PlayerIconSize * 0.5f;
            // Positive yaw turns right, which on a north-up map is clockwise.
            float yaw = Player.EulerAngles.Y;
            ref var arrow = ref painter.AddPart(UiDrawKind.Image, g, new UiRect(at.X - half, at.Y - half, PlayerIconSize, PlayerIconSize), at, yaw);
            arrow.Texture = sprite.Texture;
            arrow.Source = sprite.Rect;
            arrow.Color = PlayerColor * tint;
        }
    }
}
