namespace Pellwick.Game;

/// <summary>The look controller on the player camera: drags on the touch area turn the look pivot.</summary>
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

    protected override void OnEnable() => Time.TimeScale = 1f;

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
        if (RotateJoystick == null || !isFingerDown || parentTransformCache == null) return;
        float dt = Time.DeltaTime;
        var pivot = parentTransformCache;
        pivot.Rotate(0f, RotateJoystick.GetAxis("Horizontal") * HorizontalRotationSpeed * dt, 0f, Space.World);
        pivot.Rotate(-(RotateJoystick.GetAxis("Vertical") * PitchDegreesPerSecond * dt * VerticalRotationSpeed), 0f, 0f, Space.Self);
        var euler = pivot.LocalEulerAngles;
        float pitch = ClampPitch(euler.X);
        if (pitch != euler.X) pivot.LocalEulerAngles = new Vector3(pitch, euler.Y, euler.Z);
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
