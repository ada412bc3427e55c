namespace Pellwick.Platform;

/// <summary>A UI button with click listeners. A click is a press and a release on the same button; the button is hit
/// through its graphics (its own or its children's) and tints its target graphic by state.</summary>
public sealed class Button : UiWidget, IUiPointerHandler
{
    private Graphic? targetGraphic;
    [NotCopied] private bool pressed;
    [NotCopied] private bool tintStarted;
    [NotCopied] private Graphic? tinted;

    public UiEvent OnClick { get; private set; } = new();

    /// <summary>The pointer went down on the button (hold-to-run buttons).</summary>
    public UiEvent OnPress { get; private set; } = new();

    /// <summary>The press on the button ended, over it or not.</summary>
    public UiEvent OnRelease { get; private set; } = new();

    /// <summary>A non-interactable button still blocks the pointer but ignores it and shows the disabled tint.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by state; the first graphic on the button's object when not set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic ?? GetComponent<Graphic>();
        set => targetGraphic = value;
    }

    public Color NormalColor { get; set; } = Color.White;
    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Seconds of real time a tint change takes.</summary>
    public float FadeDuration { get; set; } = 0.1f;

    public bool IsPressed => pressed;

    public bool IsHovered => IsAttached && World.GetSystem<UiSystem>()?.HoveredHandler == GameObject;

    void IUiPointerHandler.OnUiPointerDown(UiPointer pointer)
    {
        if (!Interactable) return;
        pressed = true;
        OnPress.Invoke();
    }

    void IUiPointerHandler.OnUiPointerUp(UiPointer pointer)
    {
        if (!pressed) return;
        pressed = false;
        OnRelease.Invoke();
        if (pointer.ReleasedOverPress && !pointer.Cancelled && Interactable && IsActiveAndEnabled) OnClick.Invoke();
    }

    internal override void Tick(UiSystem ui, float realDeltaSeconds)
    {
        var graphic = TargetGraphic;
        if (!ReferenceEquals(graphic, tinted))
        {
            if (tinted != null) tinted.Tint = Color.White;
            tinted = graphic;
            tintStarted = false;
        }
        if (graphic == null) return;
        var target = !Interactable ? DisabledColor
            : pressed ? PressedColor
            : ui.HoveredHandler == GameObject ? HighlightedColor
            : NormalColor;
        if (!tintStarted || FadeDuration <= 0f)
        {
            graphic.Tint = target;
            tintStarted = true;
            return;
        }
        float step = realDeltaSeconds / FadeDuration;
        var t = graphic.Tint;
        graphic.Tint = new Color(Mathf.MoveTowards(t.R, target.R, step), Mathf.MoveTowards(t.G, target.G, step),
            Mathf.MoveTowards(t.B, target.B, step), Mathf.MoveTowards(t.A, target.A, step));
    }

    protected internal override void OnStoppedBeingLive()
    {
        pressed = false;
        tintStarted = false;
        if (tinted != null) tinted.Tint = Color.White;
        tinted = null;
    }

    protected internal override void OnCopied()
    {
        // Event objects are copied by the copier; the auto-found graphic is found again on the copy.
        tinted = null;
    }
}
