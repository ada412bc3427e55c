namespace Pellwick.Game;

/// <summary>Pushes its object forward with an impulse.</summary>
public class ThrowObjectsWIthForce : GameBehaviour
{
    public float power = 0.5f;

    /// <summary>The object's rigid body, found when it starts.</summary>
    public Rigidbody rigidBody = null!;

    public void AddForce() => throw new NotImplementedException();
}
