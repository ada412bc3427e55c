using System.Numerics;
using Pellwick.Content.Character;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>On the skateboard mission's copy: his board. While his route heads for one of <see cref="RideTo"/> he
/// rides, the board under his feet and him up on its deck; the rest of the time the board waits parked under the
/// carport. When the prank claims him he steps back onto the parked board, until it shoots off without him.</summary>
internal sealed class SkateboardRide : GameBehaviour
{
    /// <summary>How high the deck lifts him; and how fast he steps on or off it, in metres a second.</summary>
    public const float DeckHeight = 0.09f;
    public const float StepSpeed = 0.6f;

    public WayPointMovement Route = null!;
    public NeighbourController Controller = null!;
    public NeighborAnimationEvents Events = null!;
    public EnemyAnimationController Animation = null!;

    /// <summary>The board parked under the carport (tagged "SkateFall"), with its own animator for the slip.</summary>
    public GameObject Parked = null!;

    /// <summary>The waypoints he rides to.</summary>
    public WayPoint[] RideTo = [];

    [NotCopied] private Transform? model;
    [NotCopied] private Animator? slip;

    protected override void Start()
    {
        model = Controller.Transform.Find(NeighbourFactory.ModelName);
        slip = Parked.GetComponent<Animator>();
    }

    protected override void LateUpdate()
    {
        bool riding = IsRiding();
        bool boardGone = slip != null && slip.Enabled;
        bool onParkedBoard = Route.isDeactive && !boardGone && Animation.Curr_State == Enemy_States.SkateBoardFall;
        if (Events.skatebpard is { } board && board.ActiveSelf != riding) board.SetActive(riding);
        if (!boardGone && Parked.ActiveSelf == riding) Parked.SetActive(!riding);
        Lift(riding || onParkedBoard ? DeckHeight : 0f);
    }

    private bool IsRiding()
    {
        if (Route.isDeactive || Controller.isAlert) return false;
        int next = Route.nextLocation;
        return next >= 0 && next < Route.wayPointsData.Length && Array.IndexOf(RideTo, Route.wayPointsData[next]) >= 0;
    }

    private void Lift(float height)
    {
        if (model == null || model.IsDestroyed) return;
        var at = model.LocalPosition;
        if (at.Y == height) return;
        float most = StepSpeed * Time.DeltaTime;
        float y = MathF.Abs(height - at.Y) <= most ? height : at.Y + MathF.Sign(height - at.Y) * most;
        model.LocalPosition = at with { Y = y };
    }

    protected override void OnDestroy()
    {
        if (model != null && !model.IsDestroyed) model.LocalPosition = model.LocalPosition with { Y = 0f };
        if (Events != null && !Events.IsDestroyed && Events.skatebpard is { } board) board.SetActive(false);
    }
}
