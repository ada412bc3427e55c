namespace Pellwick.Game;

/// <summary>Sends a navigation agent to a target.</summary>
public class NavMeshMovement : GameBehaviour
{
    public NavMeshAgent agent = null!;

    public Transform target = null!;
}
