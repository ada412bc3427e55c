namespace Pellwick.Game;

/// <summary>The look controller on the player camera: drags on the touch area turn the look pivot, and so does a
/// captured mouse, one count one step of the player's degrees per count. A speed factor of 0 freezes that axis for
/// both. A scripted turn (<see cref="TurnTowards"/>) eases the view round and gives way to the first look input.</summary>
public class CameraFollowExample : GameBehaviour
{
    /// <summary>Degrees of pitch per second at a full vertical axis and a pitch factor of 1.</summary>
    public const float PitchDegreesPerSecond = 150f;

    /// <summary>The player looks at most this far up or down.</summary>
    public const float PitchLimit = 40f;

    public LookArea RotateJoystick = null!;

    /// <summary>Yaw speed factor.</summary>
    public float HorizontalRotationSpeed = 100f;

    /// <summary>Pitch speed factor.</summary>
    public float VerticalRotationSpeed = 1f;

    /// <summary>The camera's own transform.</summary>
    [SetInPlay] public Transform transformCache = null!;

    /// <summary>The camera's parent, the look pivot that is actually rotated.</summary>
    [SetInPlay] public Transform parentTransformCache = null!;

    /// <summary>A finger is on the touch area.</summary>
    public bool isFingerDown;

    [NotCopied] private LookArea? subscribedArea;
    [NotCopied] private Quaternion turnFrom;
    [NotCopied] private Quaternion turnTo;
    [NotCopied] private float turnSeconds;
    [NotCopied] private float turnElapsed = -1f;

    /// <summary>A scripted turn is easing the view round.</summary>
    public bool IsTurning => turnElapsed >= 0f;

    protected override void OnEnable() => Time.TimeScale = 1f;

    protected override void OnDisable() => CancelTurn();

    /// <summary>Eases the view round over <paramref name="seconds"/> to look at <paramref name="point"/> (pitch held
    /// within the look limit). Any look input of the player's ends it at once, leaving the view where it got to.</summary>
    public void TurnTowards(Vector3 point, float seconds)
    {
        var pivot = parentTransformCache ?? Transform.Parent;
        if (pivot == null) return;
        var way = point - pivot.Position;
        if (way.LengthSquared() < 1e-8f) return;
        var euler = Quat.ToEuler(Quat.LookRotation(way));
        euler = new Vector3(ClampPitch(euler.X), euler.Y, 0f);
        turnFrom = pivot.Rotation;
        turnTo = Quat.Euler(euler);
        turnSeconds = MathF.Max(seconds, 1e-3f);
        turnElapsed = 0f;
    }

    /// <summary>Stops a scripted turn where it is.</summary>
    public void CancelTurn() => turnElapsed = -1f;

    protected override void Start()
    {
        transformCache = Transform;
        if (Transform.Parent != null) parentTransformCache = Transform.Parent;
        if (RotateJoystick == null) return;
        subscribedArea = RotateJoystick;
        subscribedArea.FingerLifted.AddListener(OnFingerLifted);
        subscribedArea.FingerTouched.AddListener(OnFingerTouched);
    }

    protected override void OnDestroy()
    {
        if (subscribedArea == null || subscribedArea.IsDestroyed) return;
        subscribedArea.FingerLifted.RemoveListener(OnFingerLifted);
        subscribedArea.FingerTouched.RemoveListener(OnFingerTouched);
    }

    protected override void Update()
    {
        RotateJoystick?.MarkSteered();
        if (parentTransformCache == null) return;
        var pivot = parentTransformCache;
        bool canLook = HorizontalRotationSpeed != 0f || VerticalRotationSpeed != 0f;
        if (IsTurning && RotateJoystick != null && RotateJoystick.HasLookInput && canLook) CancelTurn();
        if (IsTurning) StepTurn(pivot);
        if (RotateJoystick == null) return;

        var degrees = RotateJoystick.PointerDegrees;
        if (degrees != Vector2.Zero)
        {
            // The mouse turns by what it moved, whatever the frame time: the speed factors only gate it.
            if (HorizontalRotationSpeed > 0f) pivot.Rotate(0f, degrees.X, 0f, Space.World);
            if (VerticalRotationSpeed > 0f) pivot.Rotate(degrees.Y, 0f, 0f, Space.Self);
        }
        else if (isFingerDown)
        {
            float dt = Time.DeltaTime;
            pivot.Rotate(0f, RotateJoystick.GetAxis("Horizontal") * HorizontalRotationSpeed * dt, 0f, Space.World);
            pivot.Rotate(-(RotateJoystick.GetAxis("Vertical") * PitchDegreesPerSecond * dt * VerticalRotationSpeed), 0f, 0f, Space.Self);
        }
        else return;
        var euler = pivot.LocalEulerAngles;
        float pitch = ClampPitch(euler.X);
        if (pitch != euler.X) pivot.LocalEulerAngles = new Vector3(pitch, euler.Y, euler.Z);
    }

    private void StepTurn(Transform pivot)
    {
        turnElapsed += Time.DeltaTime;
        float t = Math.Clamp(turnElapsed / turnSeconds, 0f, 1f);
        pivot.Rotation = Quaternion.Slerp(turnFrom, turnTo, Mathf.SmoothStep(0f, 1f, t));
        if (t >= 1f) CancelTurn();
    }

    /// <summary>A pitch in 0..360 held within 40 degrees of level: 40 below, 320 above.</summary>
    public static float ClampPitch(float pitch)
    {
        if (pitch > PitchLimit && pitch < 180f) return PitchLimit;
        if (pitch > 180f && pitch < 360f - PitchLimit) return 360f - PitchLimit;
        return pitch;
    }

    private void OnFingerLifted() => isFingerDown = false;

    private void OnFingerTouched() => isFingerDown = true;
}
