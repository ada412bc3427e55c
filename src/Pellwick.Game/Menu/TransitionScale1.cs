namespace Pellwick.Game;

/// <summary>Scales a UI element in when enabled and out when disabled.</summary>
public class TransitionScale1 : BaseTween
{
    /// <summary>Seconds of the disable tween.</summary>
    public const float DisableDuration = 0.1f;

    /// <summary>Scale the enable tween goes to.</summary>
    public Vector3 from = Vector3.Zero;

    /// <summary>Scale the disable tween goes to.</summary>
    public Vector3 to = Vector3.Zero;

    /// <summary>Seconds of the enable tween.</summary>
    public float duration = 1f;

    /// <summary>Seconds before the enable tween.</summary>
    public float delay = 0f;

    public LoopType Looptype = LoopType.Loop;

    public Ease easing = Ease.InQuad;

    /// <summary>Run the enable tween each time the component is enabled.</summary>
    public bool runOnStart = true;

    /// <summary>Not read.</summary>
    public bool oneTime = true;

    private Action? completeActionHandlers;

    /// <summary>Not raised by this component.</summary>
    public event Action? completeAction
    {
        add => completeActionHandlers += value;
        remove => completeActionHandlers -= value;
    }

    /// <summary>The enable tween runs in unscaled time.</summary>
    public bool isIgnoreTimeScale = false;

    /// <summary>Set by <see cref="delayStart"/>; not read.</summary>
    public bool isRunning_ = false;

    /// <summary>The element's own rect transform, taken when the component is created.</summary>
    public RectTransform? transform_;

    /// <summary>Not read.</summary>
    public float t_ = 0f;

    /// <summary>Not read.</summary>
    public int dir_ = 1;

    [NotCopied] private Tween? scaling;

    protected override void Awake() => transform_ = GetComponent<RectTransform>();

    protected override void OnEnable()
    {
        if (!runOnStart) return;
        // Stop a disable tween still shrinking the element, so the two do not fight.
        scaling?.Kill();
        scaling = Transform.TweenScale(from, duration).SetDelay(Math.Max(0f, delay)).SetEase(easing)
            .SetLoops(LoopCountFor(Looptype), Looptype).SetUnscaled(isIgnoreTimeScale);
    }

    protected override void OnDisable()
    {
        scaling?.Kill();
        scaling = Transform.TweenScale(to, DisableDuration).SetEase(easing).SetLoops(LoopCountFor(Looptype), Looptype);
    }

    /// <summary>Sets <see cref="isRunning_"/>.</summary>
    public void delayStart() => isRunning_ = true;
}
