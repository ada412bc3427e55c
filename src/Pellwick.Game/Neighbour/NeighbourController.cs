namespace Pellwick.Game;

/// <summary>The chase and the catch, the switch between background and chase music, and the alert and escape events.</summary>
public class NeighbourController : GameBehaviour
{
}
