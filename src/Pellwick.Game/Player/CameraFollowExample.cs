namespace Pellwick.Game;

/// <summary>The look controller on the player camera: drags on the touch area turn the look pivot.</summary>
public class CameraFollowExample : GameBehaviour
{
    public LookArea RotateJoystick = null!;

    /// <summary>Yaw speed factor.</summary>
    public float HorizontalRotationSpeed = 100f;

    /// <summary>Pitch speed factor.</summary>
    public float VerticalRotationSpeed = 1f;

    /// <summary>The camera's own transform.</summary>
    public Transform transformCache = null!;

    /// <summary>The camera's parent, the look pivot that is actually rotated.</summary>
    public Transform parentTransformCache = null!;

    /// <summary>A finger is on the touch area.</summary>
    public bool isFingerDown;
}
