using System.Numerics;

namespace Pellwick.Platform;

/// <summary>A screen region that turns finger motion into look input. <see cref="LookDelta"/> is the motion of the
/// frame (canvas units for a drag, raw pixels for <see cref="FeedLook"/>, times <see cref="Sensitivity"/>, y down);
/// <see cref="Horizontal"/> and <see cref="Vertical"/> are that motion as a speed, in -1..1 (up positive).
/// Motion routed during a frame is read by the next frame's Update; fed motion shows at once.</summary>
public sealed class LookArea : UiWidget, IUiPointerHandler, IUiDragHandler
{
    [NotCopied] private Vector2 dragged;
    [NotCopied] private Vector2 lookDelta;
    [NotCopied] private bool pointerDown;
    [NotCopied] private bool feeding;
    [NotCopied] private bool fedThisFrame;
    [NotCopied] private bool touched;
    [NotCopied] private Vector2 pointerDegrees;
    [NotCopied] private bool steeredThisFrame;
    [NotCopied] private bool steered;

    public float Sensitivity { get; set; } = 1f;

    /// <summary>Motion speed (units per second, after sensitivity) that gives a full axis.</summary>
    public float FullAxisSpeed { get; set; } = 1000f;

    public UiEvent FingerTouched { get; private set; } = new();
    public UiEvent FingerLifted { get; private set; } = new();

    public bool IsTouched => touched;

    public Vector2 LookDelta => lookDelta;

    /// <summary>Turn asked for this frame by a captured mouse, in degrees (x right, y down), already scaled by the
    /// player's degrees per count; the look controller applies it as it stands, one count one step.</summary>
    public Vector2 PointerDegrees => pointerDegrees;

    /// <summary>A look controller reads this area now (it said so this frame or the last): the game is in play and a
    /// desktop host may hold the pointer for mouse look.</summary>
    public bool IsSteered => steered || steeredThisFrame;

    /// <summary>Called every frame by the look controller that reads this area.</summary>
    public void MarkSteered() => steeredThisFrame = true;

    /// <summary>There was look input of any kind this frame (a drag, fed motion or mouse degrees).</summary>
    public bool HasLookInput => lookDelta != Vector2.Zero || pointerDegrees != Vector2.Zero;

    public float Horizontal => AxisOf(lookDelta.X);
    public float Vertical => AxisOf(-lookDelta.Y);

    public float GetAxis(string name) => name == "Horizontal" ? Horizontal : name == "Vertical" ? Vertical : 0f;

    internal override bool CatchesPointer => true;

    /// <summary>Look motion from elsewhere (the desktop's mouse look), raw pointer pixels. Call it every frame while that
    /// look is on, with zero motion if need be: the area counts as touched from the first call until a frame without one.</summary>
    public void FeedLook(Vector2 delta)
    {
        if (!enabledInWorld || !float.IsFinite(delta.X) || !float.IsFinite(delta.Y)) return;
        lookDelta += delta * Sensitivity;
        fedThisFrame = true;
        feeding = true;
        UpdateTouch();
    }

    /// <summary>Mouse-look turn in degrees from a captured pointer. Like <see cref="FeedLook"/> the area counts as touched
    /// while it is fed every frame.</summary>
    public void FeedDegrees(Vector2 degrees)
    {
        if (!enabledInWorld || !float.IsFinite(degrees.X) || !float.IsFinite(degrees.Y)) return;
        pointerDegrees += degrees;
        fedThisFrame = true;
        feeding = true;
        UpdateTouch();
    }

    private float AxisOf(float motion)
    {
        float dt = IsAttached ? MathF.Max(World.Clock.UnscaledDeltaTime, 1e-3f) : 1f / 60f;
        return Math.Clamp(motion / (MathF.Max(FullAxisSpeed, 1e-3f) * dt), -1f, 1f);
    }

    void IUiPointerHandler.OnUiPointerDown(UiPointer pointer)
    {
        pointerDown = true;
        UpdateTouch();
    }

    void IUiPointerHandler.OnUiPointerUp(UiPointer pointer)
    {
        pointerDown = false;
        UpdateTouch();
    }

    void IUiDragHandler.OnUiBeginDrag(UiPointer pointer) { }

    void IUiDragHandler.OnUiDrag(UiPointer pointer)
    {
        var rt = GetComponent<RectTransform>();
        var scale = rt is { HasLayout: true } ? rt.ScreenScale : Vector2.One;
        dragged += new Vector2(pointer.Delta.X / MathF.Max(scale.X, 1e-6f), pointer.Delta.Y / MathF.Max(scale.Y, 1e-6f));
    }

    void IUiDragHandler.OnUiEndDrag(UiPointer pointer) { }

    internal override void Tick(UiSystem ui, float realDeltaSeconds)
    {
        // This frame's Update has read the motion so far; publish what the pointer did for the next one.
        lookDelta = dragged * Sensitivity;
        dragged = Vector2.Zero;
        pointerDegrees = Vector2.Zero;
        steered = steeredThisFrame;
        steeredThisFrame = false;
        if (!fedThisFrame) feeding = false;
        fedThisFrame = false;
        UpdateTouch();
    }

    private void UpdateTouch()
    {
        bool now = pointerDown || feeding;
        if (now == touched) return;
        touched = now;
        if (now) FingerTouched.Invoke();
        else FingerLifted.Invoke();
    }

    protected internal override void OnStoppedBeingLive()
    {
        pointerDown = feeding = fedThisFrame = false;
        steered = steeredThisFrame = false;
        dragged = lookDelta = pointerDegrees = Vector2.Zero;
        UpdateTouch();
    }
}
