namespace Pellwick.Game;

/// <summary>Scales a UI element in when enabled and out when disabled.</summary>
public class TransitionScale1 : BaseTween
{
}
