namespace Pellwick.Game;

/// <summary>Player-triggered set-up that places the neighbour for a prank.</summary>
public class RedirectOn : GameBehaviour
{
}
