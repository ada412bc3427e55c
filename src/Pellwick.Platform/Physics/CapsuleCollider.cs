/*
 * Describes a capsule by radius, height and axis, and hands the scaled result to the Y-standing
 * physics capsule. The axis acts in two places that must agree: ReadWorldPose turns the pose, and
 * Measure picks which scale stretches the length.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Pellwick.Platform;

/// <summary>A capsule-shaped collider standing along one of the object's local axes (Y unless set).</summary>
public sealed class CapsuleCollider : Collider
{
    // The physics library's capsule stands along local Y; these turn Y onto X or Z.
    private static readonly Quaternion yToX = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);
    private static readonly Quaternion yToZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    private float radius = 0.5f;
    private float height = 2f;
    private CapsuleDirection direction = CapsuleDirection.Y;

    public float Radius
    {
        get => radius;
        set => SetShape(ref radius, NonNegative(value, nameof(Radius)));
    }

    /// <summary>Total height, end cap to end cap; never less than the diameter.</summary>
    public float Height
    {
        get => height;
        // A height below the diameter is stored as given; CapsuleMeasure.Of then clamps the
        // straight part to zero, leaving a sphere.
        set => SetShape(ref height, NonNegative(value, nameof(Height)));
    }

    public CapsuleDirection Direction
    {
        get => direction;
        set => SetShape(ref direction, value);
    }

    internal override void ReadWorldPose(out Vector3 worldCenter, out Quaternion rotation, out Vector3 scale)
    {
        base.ReadWorldPose(out worldCenter, out rotation, out scale);
        // The turn is the right-hand factor, so it applies in local space before the object's own
        // rotation.
        rotation = direction switch
        {
            CapsuleDirection.X => rotation * yToX,
            CapsuleDirection.Z => rotation * yToZ,
            _ => rotation,
        };
    }

    internal override RigidBodyShape CreateShape(Vector3 scale) => Measure(scale).CreateShape();

    internal override void ResizeShape(RigidBodyShape shape, Vector3 scale) => Measure(scale).Resize(shape);

    /// <summary>
    /// The rotation must already include the axis turn, since nothing here adds it.
    /// </summary>
    internal override Bounds ComputeBounds(Vector3 worldCenter, Quaternion rotation, Vector3 scale) => Measure(scale).Bounds(worldCenter, rotation);

    private CapsuleMeasure Measure(Vector3 scale)
    {
        // For X at scale (2, 1, 3), along is 2 and across 3: radius 0.5 becomes 1.5, and height 2
        // gives half length 2 - 1.5 = 0.5.
        var (along, across1, across2) = direction switch
        {
            CapsuleDirection.X => (scale.X, scale.Y, scale.Z),
            CapsuleDirection.Z => (scale.Z, scale.X, scale.Y),
            _ => (scale.Y, scale.X, scale.Z),
        };
        return CapsuleMeasure.Of(radius, height, along, MathF.Max(across1, across2));
    }
}
