namespace Pellwick.Game;

/// <summary>Free-flying camera driven by keyboard axes, used outside normal play.</summary>
public class CameraController : GameBehaviour
{
    public float moveSpeed;

    public float zoomSpeed;

    /// <summary>Its rigid body, found when it starts.</summary>
    [SetInPlay] public Rigidbody rb = null!;

    protected override void Start() => rb = GetComponent<Rigidbody>() ?? rb;

    /// <summary>Moves on the "Horizontal" and "Vertical" axes; "Fire1" and "Fire2" fly forward and back instead.</summary>
    protected override void FixedUpdate()
    {
        if (rb == null) return;
        var velocity = new Vector3(Input.GetAxis("Horizontal"), 0f, Input.GetAxis("Vertical")) * moveSpeed;
        if (Input.GetAxis("Fire1") != 0f) velocity = Transform.Forward * zoomSpeed;
        else if (Input.GetAxis("Fire2") != 0f) velocity = -Transform.Forward * zoomSpeed;
        rb.Velocity = velocity;
    }
}
