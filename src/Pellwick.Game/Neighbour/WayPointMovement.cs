namespace Pellwick.Game;

/// <summary>Walks the neighbour along his route and plays each waypoint's action.</summary>
public class WayPointMovement : GameBehaviour
{
}
