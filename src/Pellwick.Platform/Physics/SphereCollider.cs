/*
 * Turns one radius and the object's scale into a physics sphere and its bounds; creating and
 * resizing share ScaledRadius, so equal inputs give equal spheres.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Pellwick.Platform;

/// <summary>A sphere-shaped collider.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    /// <summary>Radius before the object's scale (the largest scale axis applies).</summary>
    public float Radius
    {
        get => radius;
        set => SetShape(ref radius, NonNegative(value, nameof(Radius)));
    }

    internal override RigidBodyShape CreateShape(Vector3 scale) => new SphereShape(ScaledRadius(scale));

    /// <summary>
    /// The cast throws for any shape that is not a SphereShape, the kind CreateShape makes.
    /// </summary>
    internal override void ResizeShape(RigidBodyShape shape, Vector3 scale) => ((SphereShape)shape).Radius = ScaledRadius(scale);

    /// <summary>
    /// Turning a sphere changes nothing, so rotation goes unused; radius 0.5 at scale (1, 3, 2)
    /// passes 0.5 * 3 * 2 = 3, the diameter.
    /// </summary>
    internal override Bounds ComputeBounds(Vector3 worldCenter, Quaternion rotation, Vector3 scale) =>
        new(worldCenter, new Vector3(radius * MaxAxis(scale) * 2f));

    private float ScaledRadius(Vector3 scale) => JitterMath.AtLeastMinimum(radius * MaxAxis(scale));

    private static float MaxAxis(Vector3 s) => MathF.Max(s.X, MathF.Max(s.Y, s.Z));
}
