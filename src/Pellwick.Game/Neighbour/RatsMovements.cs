namespace Pellwick.Game;

/// <summary>Moves one rat to a random waypoint of its own.</summary>
public class RatsMovements : GameBehaviour
{
}
