using System.Numerics;

namespace Pellwick.Platform;

/// <summary>A scrolling UI area: its object is the viewport (clipping what it holds), <see cref="Content"/> a larger
/// descendant moved by dragging, the wheel or code. <see cref="NormalizedPosition"/> is 0 with the content's left/top
/// edge at the viewport's and 1 with its right/bottom edge there.</summary>
public class ScrollView : UiWidget, IUiDragHandler, IUiScrollHandler
{
    private Vector2 normalized;
    [NotCopied] private Vector2 range;
    [NotCopied] private Vector2 pixelsPerUnit = Vector2.One;
    [NotCopied] private Vector2 viewportSize;
    [NotCopied] private Vector2 contentSize;
    [NotCopied] private Vector2 velocity;
    [NotCopied] private bool dragging;
    [NotCopied] private bool warnedAboutContent;

    /// <summary>The moving part; it must be a descendant of the scroll view's object.</summary>
    public RectTransform? Content { get; set; }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;

    /// <summary>Keeps moving after a release, slowing down by <see cref="DecelerationRate"/>.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Share of the speed left after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    /// <summary>A drag began; carries the press position in window pixels.</summary>
    public UiEvent<Vector2> OnBeginDrag { get; private set; } = new();

    /// <summary>A drag ended; carries the release position in window pixels.</summary>
    public UiEvent<Vector2> OnEndDrag { get; private set; } = new();

    /// <summary>The normalised position changed (drag, wheel, coasting, snapping or code).</summary>
    public UiEvent<Vector2> OnValueChanged { get; private set; } = new();

    public bool IsDragging => dragging;

    /// <summary>Coasting speed in canvas units per second.</summary>
    public Vector2 Velocity => velocity;

    /// <summary>From the latest layout, in canvas units.</summary>
    public Vector2 ViewportSize => viewportSize;
    public Vector2 ContentSize => contentSize;

    public Vector2 NormalizedPosition
    {
        get => normalized;
        set
        {
            velocity = Vector2.Zero;
            SetNormalized(value);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => normalized.X;
        set => NormalizedPosition = new Vector2(value, normalized.Y);
    }

    public float VerticalNormalizedPosition
    {
        get => normalized.Y;
        set => NormalizedPosition = new Vector2(normalized.X, value);
    }

    internal override bool CatchesPointer => true;

    private protected void SetNormalized(Vector2 value)
    {
        if (!float.IsFinite(value.X)) value.X = 0f;
        if (!float.IsFinite(value.Y)) value.Y = 0f;
        value = Vector2.Clamp(value, Vector2.Zero, Vector2.One);
        if (value == normalized) return;
        normalized = value;
        OnValueChanged.Invoke(value);
    }

    /// <summary>Moves the content by a distance in canvas units (positive: content goes right/down).</summary>
    private Vector2 MoveContent(Vector2 units)
    {
        var n = normalized;
        if (Horizontal && range.X > 0f) n.X -= units.X / range.X;
        if (Vertical && range.Y > 0f) n.Y -= units.Y / range.Y;
        var clamped = Vector2.Clamp(n, Vector2.Zero, Vector2.One);
        SetNormalized(clamped);
        return n - clamped; // how far past an end the move wanted to go
    }

    /// <summary>Lays the content out against the viewport (its parent) so that it sits where the normalised position says.</summary>
    internal void ArrangeContent(RectTransform content, in UiGeometry parent)
    {
        var view = parent.Size;
        BeforeArrange(content, view);
        content.ComputeLocal(view, out var pivotPoint, out var size);
        var min = pivotPoint - size * content.Pivot;
        range = Vector2.Max(Vector2.Zero, size - view);
        viewportSize = view;
        contentSize = size;
        pixelsPerUnit = parent.AxisScale;
        var shift = Vector2.Zero;
        if (range.X > 0f) shift.X = -normalized.X * range.X - min.X;
        if (range.Y > 0f) shift.Y = -normalized.Y * range.Y - min.Y;
        if (shift != Vector2.Zero) content.AnchoredPosition += shift;
    }

    private protected virtual void BeforeArrange(RectTransform content, Vector2 viewport) { }
    private protected virtual void DragBegan() { }
    private protected virtual void DragEnding() { }
    private protected virtual void DragEnded() { }

    void IUiDragHandler.OnUiBeginDrag(UiPointer pointer)
    {
        dragging = true;
        velocity = Vector2.Zero;
        DragBegan();
        OnBeginDrag.Invoke(pointer.PressPosition);
    }

    void IUiDragHandler.OnUiDrag(UiPointer pointer)
    {
        var units = new Vector2(pointer.Delta.X / MathF.Max(pixelsPerUnit.X, 1e-6f), pointer.Delta.Y / MathF.Max(pixelsPerUnit.Y, 1e-6f));
        MoveContent(units);
        float dt = World.Clock.UnscaledDeltaTime;
        if (dt > 0f) velocity = Vector2.Lerp(velocity, units / dt, 0.5f); // smoothed so one jittery frame does not fling
    }

    void IUiDragHandler.OnUiEndDrag(UiPointer pointer)
    {
        dragging = false;
        if (!Inertia) velocity = Vector2.Zero;
        DragEnding();
        OnEndDrag.Invoke(pointer.Position);
        DragEnded();
    }

    void IUiScrollHandler.OnUiScroll(UiPointer pointer)
    {
        float units = pointer.ScrollDelta * ScrollSensitivity;
        velocity = Vector2.Zero;
        if (Vertical && range.Y > 0f) MoveContent(new Vector2(0f, units));
        else if (Horizontal && range.X > 0f) MoveContent(new Vector2(units, 0f));
    }

    internal override void Tick(UiSystem ui, float realDeltaSeconds)
    {
        if (Content == null || !Content.Transform.IsChildOf(Transform) || Content.Transform == Transform)
        {
            if (!warnedAboutContent) Log.Warning($"scroll view '{Name}' needs a content element inside it; it will not scroll");
            warnedAboutContent = true;
            return;
        }
        if (dragging || velocity == Vector2.Zero || realDeltaSeconds <= 0f) return;
        var overshoot = MoveContent(velocity * realDeltaSeconds);
        if (overshoot.X != 0f) velocity.X = 0f;
        if (overshoot.Y != 0f) velocity.Y = 0f;
        velocity *= MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), realDeltaSeconds);
        if (velocity.LengthSquared() < 1f) velocity = Vector2.Zero; // under a unit a second: stopped
    }

    protected internal override void OnStoppedBeingLive()
    {
        dragging = false;
        velocity = Vector2.Zero;
    }
}
