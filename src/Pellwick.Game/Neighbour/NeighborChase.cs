namespace Pellwick.Game;

/// <summary>Starts the chase music once the player has been seen.</summary>
public class NeighborChase : GameBehaviour
{
}
