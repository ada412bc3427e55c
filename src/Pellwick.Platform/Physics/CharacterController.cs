using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Pellwick.Platform;

/// <summary>An upright capsule moved by <see cref="Move"/>: it slides along walls and furniture, climbs steps up to
/// <see cref="StepOffset"/> and slopes up to <see cref="SlopeLimit"/>, and never passes through a solid collider.
/// It applies no gravity of its own: the caller adds it to the displacement. It is a collider too: rays hit it
/// and it sets off trigger volumes, which never block it. A disabled controller neither moves nor blocks.</summary>
public sealed class CharacterController : Collider
{
    private float radius = 0.5f;
    private float height = 2f;
    private float stepOffset = 0.3f;
    private float slopeLimit = 45f;
    private float skinWidth = 0.02f;

    [NotCopied] private bool warnedBadMove;
    [NotCopied] internal bool removing;

    public float Radius
    {
        get => radius;
        set => SetShape(ref radius, NonNegative(value, nameof(Radius)));
    }

    /// <summary>Total height, end cap to end cap.</summary>
    public float Height
    {
        get => height;
        set => SetShape(ref height, NonNegative(value, nameof(Height)));
    }

    /// <summary>The highest step the controller walks up without jumping, in metres.</summary>
    public float StepOffset
    {
        get => stepOffset;
        set => stepOffset = NonNegative(value, nameof(StepOffset));
    }

    /// <summary>The steepest slope, in degrees, the controller walks up; steeper ones act as walls.</summary>
    public float SlopeLimit
    {
        get => slopeLimit;
        set => slopeLimit = Math.Clamp(NonNegative(value, nameof(SlopeLimit)), 0f, 90f);
    }

    /// <summary>The gap kept between the capsule and what it touches, so the next move starts clear of it.</summary>
    public float SkinWidth
    {
        get => skinWidth;
        set => skinWidth = MathF.Max(0.001f, NonNegative(value, nameof(SkinWidth)));
    }

    /// <summary>Touching walkable ground at the end of the last move.</summary>
    [field: NotCopied] public bool IsGrounded { get; private set; }

    /// <summary>What the last move touched.</summary>
    [field: NotCopied] public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>The last move's actual displacement divided by the frame time.</summary>
    [field: NotCopied] public Vector3 Velocity { get; private set; }

    /// <summary>Moves by the displacement as far as the world allows, sliding along what it meets.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!IsActiveAndEnabled || physics == null) return CollisionFlags.None;
        if (!float.IsFinite(motion.X + motion.Y + motion.Z))
        {
            if (!warnedBadMove) Log.Warning($"character controller on '{GameObject.Name}' was asked to move by {motion}; ignored");
            warnedBadMove = true;
            return CollisionFlags.None;
        }
        var flags = physics.MoveCharacter(this, motion, out var moved, out bool grounded);
        if (moved != Vector3.Zero) Transform.Position += moved;
        physics.SyncOwnBody(this); // rays and other controllers see the new place at once
        IsGrounded = grounded;
        CollisionFlags = flags;
        float dt = Time.DeltaTime;
        Velocity = dt > 0f ? moved / dt : Vector3.Zero;
        return flags;
    }

    protected internal override void OnBecameLive()
    {
        base.OnBecameLive();
        physics?.RefreshSubtree(Transform); // colliders below now move with the controller
    }

    protected internal override void OnRemoved()
    {
        removing = true;
        base.OnRemoved();
        PhysicsWorld.Find(World)?.RefreshSubtree(Transform);
    }

    internal override void ReadWorldPose(out Vector3 worldCenter, out Quaternion rotation, out Vector3 scale)
    {
        base.ReadWorldPose(out worldCenter, out _, out scale);
        rotation = Quaternion.Identity; // always upright, whichever way the object faces
    }

    internal override RigidBodyShape CreateShape(Vector3 scale) => Measure(scale).CreateShape();

    internal override void ResizeShape(RigidBodyShape shape, Vector3 scale) => Measure(scale).Resize(shape);

    internal override Bounds ComputeBounds(Vector3 worldCenter, Quaternion rotation, Vector3 scale) => Measure(scale).Bounds(worldCenter, Quaternion.Identity);

    /// <summary>Scaled radius and half the straight middle part.</summary>
    internal void Measure(Vector3 scale, out float r, out float halfLength) => (r, halfLength) = Measure(scale);

    private CapsuleMeasure Measure(Vector3 scale) => CapsuleMeasure.Of(radius, height, scale.Y, MathF.Max(scale.X, scale.Z));
}
