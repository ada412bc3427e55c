namespace Pellwick.Game;

/// <summary>Sends a navigation agent to a target.</summary>
public class NavMeshMovement : GameBehaviour
{
}
