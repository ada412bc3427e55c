namespace Pellwick.Game;

/// <summary>Sends the rats of the rat prank running: even-numbered rats to <see cref="Des1"/>, odd-numbered to <see cref="Des2"/>.</summary>
public class RedirectRats : GameBehaviour
{
    /// <summary>Seconds after activation before the rats run.</summary>
    public const float RunDelay = 1f;

    /// <summary>Each with a navigation agent and an animation controller.</summary>
    public GameObject[] Rats = [];

    /// <summary>Run destination of the even-numbered rats.</summary>
    public GameObject Des1 = null!;

    /// <summary>Run destination of the odd-numbered rats.</summary>
    public GameObject Des2 = null!;

    protected override void OnEnable() => Invoke(nameof(SetDestination), RunDelay);

    /// <summary>Scheduled by name: sends every rat running to its destination.</summary>
    public void SetDestination()
    {
        for (int i = 0; i < Rats.Length; i++)
        {
            var rat = Rats[i];
            if (rat == null || rat.IsDestroyed) continue;
            var destination = i % 2 == 0 ? Des1 : Des2;
            var agent = rat.GetComponent<NavMeshAgent>();
            if (agent != null && destination != null) agent.SetDestination(destination.Transform.Position);
            RatsMovements.AnimatorOf(rat)?.SetInteger(RatsMovements.StateParameter, RatsMovements.Running);
        }
    }
}
