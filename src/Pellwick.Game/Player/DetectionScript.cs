namespace Pellwick.Game;

/// <summary>The player's tap interactions: collecting by tap, lockers, the double-door buttons and the puppet revival.</summary>
public class DetectionScript : GameBehaviour
{
}
