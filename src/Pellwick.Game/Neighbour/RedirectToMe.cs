namespace Pellwick.Game;

/// <summary>Redirect station: claims the neighbour, sends him to the prank and plays his reaction there.</summary>
public class RedirectToMe : GameBehaviour
{
}
