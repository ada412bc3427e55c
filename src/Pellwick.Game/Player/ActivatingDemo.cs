namespace Pellwick.Game;

/// <summary>Shows a chain of objects one after another.</summary>
public class ActivatingDemo : GameBehaviour
{
}
