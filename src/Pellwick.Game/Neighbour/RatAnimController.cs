namespace Pellwick.Game;

/// <summary>Trigger volume of the rat prank.</summary>
public class RatAnimController : GameBehaviour
{
}
