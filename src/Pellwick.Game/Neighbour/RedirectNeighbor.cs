namespace Pellwick.Game;

/// <summary>Timed redirect through several positions in turn.</summary>
public class RedirectNeighbor : GameBehaviour
{
}
