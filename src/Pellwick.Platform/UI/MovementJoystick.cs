using System.Numerics;

namespace Pellwick.Platform;

/// <summary>An on-screen stick giving Horizontal and Vertical axes in -1..1. A press inside the stick area and a drag
/// from there move the stick: the offset from the area's centre over its radius, clamped to the rim, with up positive.
/// While touched it writes the world's input axes every frame; on release it clears them and the stick returns to 0.
/// Untouched, it reports the input axes (WASD and arrows on the desktop), so readers of the stick see the keyboard too.</summary>
public sealed class MovementJoystick : UiWidget, IUiPointerHandler, IUiDragHandler
{
    [NotCopied] private Vector2 stick;
    [NotCopied] private bool touched;

    /// <summary>The knob moved to show the stick, anchored at the area's centre.</summary>
    public RectTransform? Handle { get; set; }

    /// <summary>How far the stick reaches, as a share of the area's half size.</summary>
    public float HandleRange { get; set; } = 1f;

    /// <summary>Stick offsets below this share of the radius count as 0.</summary>
    public float DeadZone { get; set; }

    public string HorizontalAxisName { get; set; } = "Horizontal";
    public string VerticalAxisName { get; set; } = "Vertical";

    /// <summary>Untouched, report the world's input axes instead of 0.</summary>
    public bool ReportInputWhenIdle { get; set; } = true;

    public UiEvent FingerTouched { get; private set; } = new();
    public UiEvent FingerLifted { get; private set; } = new();

    public bool IsTouched => touched;

    public Vector2 Value => touched ? stick
        : ReportInputWhenIdle && IsAttached ? new Vector2(World.Input.GetAxis(HorizontalAxisName), World.Input.GetAxis(VerticalAxisName))
        : Vector2.Zero;

    public float Horizontal => Value.X;
    public float Vertical => Value.Y;

    public float GetAxis(string name) =>
        name == HorizontalAxisName ? Horizontal : name == VerticalAxisName ? Vertical : 0f;

    internal override bool CatchesPointer => true;

    void IUiPointerHandler.OnUiPointerDown(UiPointer pointer)
    {
        stick = StickAt(pointer.Position);
        if (touched) return;
        touched = true;
        WriteAxes();
        FingerTouched.Invoke();
    }

    void IUiPointerHandler.OnUiPointerUp(UiPointer pointer) => Lift();

    void IUiDragHandler.OnUiBeginDrag(UiPointer pointer) => stick = StickAt(pointer.Position);

    void IUiDragHandler.OnUiDrag(UiPointer pointer) => stick = StickAt(pointer.Position);

    void IUiDragHandler.OnUiEndDrag(UiPointer pointer) { }

    private Vector2 StickAt(Vector2 screen)
    {
        var rt = GetComponent<RectTransform>();
        if (rt == null || !rt.HasLayout) return Vector2.Zero;
        var size = rt.Rect.Size;
        var offset = rt.ScreenToLocal(screen) - size * 0.5f;
        float radius = MathF.Min(size.X, size.Y) * 0.5f * MathF.Max(HandleRange, 1e-3f);
        if (radius <= 0f) return Vector2.Zero;
        var v = new Vector2(offset.X, -offset.Y) / radius; // screen y runs down, the axis up
        float length = v.Length();
        if (length > 1f) v /= length;
        if (length < DeadZone) v = Vector2.Zero;
        return v;
    }

    private void WriteAxes()
    {
        World.Input.SetAxis(HorizontalAxisName, stick.X);
        World.Input.SetAxis(VerticalAxisName, stick.Y);
    }

    private void Lift()
    {
        if (!touched) return;
        touched = false;
        stick = Vector2.Zero;
        World.Input.ClearAxis(HorizontalAxisName);
        World.Input.ClearAxis(VerticalAxisName);
        FingerLifted.Invoke();
    }

    internal override void Tick(UiSystem ui, float realDeltaSeconds)
    {
        if (touched) WriteAxes();
        if (Handle != null && !Handle.IsDestroyed)
        {
            var rt = GetComponent<RectTransform>();
            if (rt == null || !rt.HasLayout) return;
            var size = rt.Rect.Size;
            float radius = MathF.Min(size.X, size.Y) * 0.5f * HandleRange;
            var v = Value;
            Handle.AnchoredPosition = new Vector2(v.X, -v.Y) * radius;
        }
    }

    protected internal override void OnStoppedBeingLive() => Lift();
}
