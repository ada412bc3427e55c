namespace Pellwick.Game;

/// <summary>Free-flying camera driven by keyboard axes, used outside normal play.</summary>
public class CameraController : GameBehaviour
{
    public float moveSpeed;

    public float zoomSpeed;

    /// <summary>Its rigid body, found when it starts.</summary>
    public Rigidbody rb = null!;
}
