namespace Pellwick.Game;

/// <summary>Moves a UI element in each time it is enabled.</summary>
public class TransitionMove1 : BaseTween
{
}
