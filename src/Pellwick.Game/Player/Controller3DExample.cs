namespace Pellwick.Game;

/// <summary>The player's movement controller: joystick input turned into a displacement in the camera's frame.</summary>
public class Controller3DExample : GameBehaviour
{
    /// <summary>Metres per second: 3 walking, 9 sprinting, 0 freezes the player.</summary>
    public float movementSpeed = 5f;

    public MovementJoystick MovementJoystick = null!;

    /// <summary>Found on the same object when the component starts.</summary>
    public CharacterController characterController = null!;

    /// <summary>The HUD's player camera: the frame in which joystick input becomes a world direction.</summary>
    public Transform mainCameraTransform = null!;

    /// <summary>The player's own transform.</summary>
    public Transform transformCache = null!;

    /// <summary>The child "Cocoon", the visible body turned toward the walking direction.</summary>
    public Transform playerTransform = null!;

    /// <summary>The player camera; others reach its animation, look controller and bloom through it.</summary>
    public GameObject mainCamera = null!;

    /// <summary>The displacement applied in the last frame.</summary>
    public Vector3 vel;

    /// <summary>When false, per-frame input handling does nothing.</summary>
    public bool isActive = true;

    /// <summary>The sprint button is held and the energy bar is not empty.</summary>
    public bool isSprint;

    /// <summary>Breathing sound, enabled by the hiding logic.</summary>
    public AudioSource breathing = null!;

    /// <summary>Restores walking after a mission restart.</summary>
    public void Reset()
    {
        isActive = true;
        isSprint = false;
        movementSpeed = 3f;
    }

    /// <summary>Runs the common movement step with (x, 0, y) of a 2-vector input.</summary>
    public void MoveWithEvent(Vector2 inputMovement) => throw new NotImplementedException();

    /// <summary>Restarts the body-turning routine toward <paramref name="direction"/>.</summary>
    public void FaceDirection(Vector3 direction) => throw new NotImplementedException();
}
