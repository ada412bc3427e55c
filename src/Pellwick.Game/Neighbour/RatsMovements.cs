namespace Pellwick.Game;

/// <summary>Moves one rat to a random waypoint of its own, and on to another each time it gets there.</summary>
public class RatsMovements : GameBehaviour
{
    /// <summary>Integer parameter of a rat's animation graph.</summary>
    public const string StateParameter = "State";

    /// <summary>Values of <see cref="StateParameter"/>.</summary>
    public const int Idle = 0;
    public const int Running = 1;

    /// <summary>A rat this close to its waypoint has reached it.</summary>
    public const float ReachDistance = 0.2f;

    public GameObject[] waypoints = [];

    /// <summary>Index of the chosen waypoint.</summary>
    public int randomizer;

    /// <summary>The rat's agent, found at start.</summary>
    [SetInPlay] public NavMeshAgent navComp = null!;

    // The destination last handed to the agent: a new path is asked for only when the aim changes.
    [NotCopied] private Vector3? sentTo;

    protected override void Start()
    {
        AnimatorOf(GameObject)?.SetInteger(StateParameter, Running);
        navComp = GetComponent<NavMeshAgent>() ?? navComp;
        if (waypoints.Length > 0) randomizer = GameRandom.Range(0, waypoints.Length);
    }

    protected override void Update()
    {
        if (waypoints.Length == 0) return;
        if (randomizer < 0 || randomizer >= waypoints.Length) randomizer = GameRandom.Range(0, waypoints.Length);
        var waypoint = waypoints[randomizer];
        if (waypoint == null || waypoint.IsDestroyed) return;
        var aim = waypoint.Transform.Position;
        if (Vector3.Distance(Transform.Position, aim) > ReachDistance)
        {
            if (navComp != null && (sentTo != aim || !navComp.HasPath))
            {
                navComp.SetDestination(aim);
                sentTo = aim;
            }
        }
        else
        {
            randomizer = GameRandom.Range(0, waypoints.Length); // the same one may come again
            sentTo = null;
        }
    }

    /// <summary>The animation controller of a rat, on its object or below it.</summary>
    internal static Animator? AnimatorOf(GameObject rat) => rat.GetComponent<Animator>() ?? rat.GetComponentInChildren<Animator>();
}
