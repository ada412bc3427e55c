namespace Pellwick.Game;

/// <summary>Moves a UI element in each time it is enabled.</summary>
public class TransitionMove1 : BaseTween
{
    /// <summary>Local position restored when disabled.</summary>
    public Vector3 from = Vector3.Zero;

    /// <summary>World position the tween moves to.</summary>
    public Vector3 to = Vector3.Zero;

    /// <summary>Seconds.</summary>
    public float duration = 1f;

    /// <summary>Seconds before the tween.</summary>
    public float delay = 0f;

    public LoopType Looptype = LoopType.Loop;

    public Ease easing = Ease.InQuad;

    /// <summary>Not read by this component.</summary>
    public bool runOnStart = true;

    /// <summary>Not read by this component.</summary>
    public bool oneTime = true;
}
