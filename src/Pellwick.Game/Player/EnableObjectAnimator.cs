namespace Pellwick.Game;

/// <summary>Shows the book and the torch on the player camera.</summary>
public class EnableObjectAnimator : GameBehaviour
{
}
