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

    [NotCopied] private Tween? move;

    protected override void OnEnable()
    {
        // Real time, so the element still slides in while the game is paused.
        move = Transform.TweenMove(to, duration).SetDelay(Math.Max(0f, delay)).SetEase(easing)
            .SetLoops(BaseTween.LoopCountFor(Looptype), Looptype).SetUnscaled();
    }

    protected override void OnDisable()
    {
        // A move still running would drag the element away from where it was just put back.
        move?.Kill();
        move = null;
        Transform.LocalPosition = from;
    }
}
