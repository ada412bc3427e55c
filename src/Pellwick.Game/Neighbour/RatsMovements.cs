namespace Pellwick.Game;

/// <summary>Moves one rat to a random waypoint of its own.</summary>
public class RatsMovements : GameBehaviour
{
    public GameObject[] waypoints = [];

    /// <summary>Index of the chosen waypoint.</summary>
    public int randomizer;

    /// <summary>The rat's agent, found at start.</summary>
    public NavMeshAgent navComp = null!;
}
