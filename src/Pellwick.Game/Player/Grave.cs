namespace Pellwick.Game;

/// <summary>A grave dug up in three tries; the last try shows its key.</summary>
public class Grave : GameBehaviour
{
}
