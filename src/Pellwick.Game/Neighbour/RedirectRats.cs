namespace Pellwick.Game;

/// <summary>Sends the rats of the rat prank running.</summary>
public class RedirectRats : GameBehaviour
{
}
