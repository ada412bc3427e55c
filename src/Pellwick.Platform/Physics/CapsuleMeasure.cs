using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Pellwick.Platform;

/// <summary>A capsule's scaled radius and half the length of its straight middle part, the way the physics
/// library's capsule (standing along its local Y) takes them.</summary>
internal readonly record struct CapsuleMeasure(float Radius, float HalfLength)
{
    /// <summary>From the unscaled radius and total height, given the scale along the capsule and the larger scale across it.</summary>
    public static CapsuleMeasure Of(float radius, float height, float scaleAlong, float scaleAcross)
    {
        float r = JitterMath.AtLeastMinimum(radius * scaleAcross);
        return new CapsuleMeasure(r, MathF.Max(0f, height * scaleAlong * 0.5f - r));
    }

    public CapsuleShape CreateShape() => new(Radius, HalfLength * 2f);

    public void Resize(RigidBodyShape shape)
    {
        var capsule = (CapsuleShape)shape;
        capsule.Radius = Radius;
        capsule.Length = HalfLength * 2f;
    }

    public Bounds Bounds(Vector3 worldCenter, Quaternion rotation) => JitterMath.CapsuleBounds(worldCenter, rotation, Radius, HalfLength);
}
