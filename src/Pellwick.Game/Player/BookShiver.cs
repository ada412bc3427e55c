namespace Pellwick.Game;

/// <summary>The haunted book that shivers when the player comes near.</summary>
public class BookShiver : GameBehaviour
{
}
