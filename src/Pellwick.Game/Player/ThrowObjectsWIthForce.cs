namespace Pellwick.Game;

/// <summary>Pushes its object forward with an impulse.</summary>
public class ThrowObjectsWIthForce : GameBehaviour
{
    public float power = 0.5f;

    /// <summary>The object's rigid body, found when it starts.</summary>
    [SetInPlay] public Rigidbody rigidBody = null!;

    protected override void Start()
    {
        var body = GetComponent<Rigidbody>();
        if (body != null) rigidBody = body;
    }

    public void AddForce() => rigidBody?.AddForce(Transform.Forward * power, ForceMode.Impulse);
}
