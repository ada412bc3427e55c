namespace Pellwick.Game;

/// <summary>Spins an object by Euler angles per second.</summary>
public class Rotate : GameBehaviour
{
    /// <summary>Euler angles (degrees) per second.</summary>
    public Vector3 rotateAngle;

    /// <summary>Factor on <see cref="rotateAngle"/>.</summary>
    public float speed;

    protected override void Update() => Transform.Rotate(rotateAngle * (Time.DeltaTime * speed), Space.Self);
}
