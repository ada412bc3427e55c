namespace Pellwick.Game;

/// <summary>Spins an object about one axis; pulses pick-up items.</summary>
public class RotateAll : GameBehaviour
{
    /// <summary>Degrees per second.</summary>
    public float speed = 100f;

    public Directions Direction;

    /// <summary>Also pulse the scale, for pick-up items.</summary>
    public bool isFirstAidBag;

    /// <summary>Scale factor at the top of the pulse.</summary>
    public float AnimationScale = 1.3f;

    /// <summary>Seconds of one pulse.</summary>
    public float AnimationSpeed = 0.5f;

    /// <summary>The axis of a direction in the object's own frame; null for a value outside the enum.</summary>
    public static Vector3? AxisOf(Directions direction) => direction switch
    {
        Directions.UP => Vector3.UnitY,
        Directions.DOWN => -Vector3.UnitY,
        Directions.LEFT => -Vector3.UnitX,
        Directions.RIGHT => Vector3.UnitX,
        Directions.FORWARD => Vector3.UnitZ,
        Directions.BACK => -Vector3.UnitZ,
        Directions.ALL => Vector3.Normalize(Vector3.One),
        _ => null,
    };

    protected override void Start()
    {
        if (!isFirstAidBag) return;
        Transform.TweenScale(Transform.LocalScale * AnimationScale, AnimationSpeed).SetLoops(-1, LoopType.PingPong);
    }

    protected override void FixedUpdate()
    {
        if (AxisOf(Direction) is not { } axis) return;
        var step = Quaternion.CreateFromAxisAngle(axis, speed * Time.DeltaTime * Mathf.Deg2Rad);
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * step);
    }
}
