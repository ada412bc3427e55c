namespace Pellwick.Game;

/// <summary>Sends a navigation agent to a target when it becomes active.</summary>
public class NavMeshMovement : GameBehaviour
{
    public NavMeshAgent agent = null!;

    public Transform target = null!;

    protected override void OnEnable()
    {
        if (agent != null && target != null) agent.SetDestination(target.Position);
    }
}
