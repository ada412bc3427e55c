using System.Numerics;
using Jitter2.LinearMath;

namespace Pellwick.Platform;

/// <summary>Conversions between the engine's System.Numerics values and the physics library's own types
/// (same layout and conventions: x, y, z, w and the same rotation order).</summary>
internal static class JitterMath
{
    public static JVector ToJ(Vector3 v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJ(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Vector3 ToNumerics(in JVector v) => new(v.X, v.Y, v.Z);

    public static Quaternion ToNumerics(in JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));

    /// <summary>The physics library refuses zero extents; a flattened collider keeps this much thickness.</summary>
    public const float MinimumExtent = 1e-3f;

    public static float AtLeastMinimum(float v) => v > MinimumExtent ? v : MinimumExtent;

    /// <summary>World-space axis-aligned box around a box with the given half extents and rotation.</summary>
    public static Bounds OrientedBoxBounds(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var e = new Vector3(
            MathF.Abs(m.M11) * halfExtents.X + MathF.Abs(m.M21) * halfExtents.Y + MathF.Abs(m.M31) * halfExtents.Z,
            MathF.Abs(m.M12) * halfExtents.X + MathF.Abs(m.M22) * halfExtents.Y + MathF.Abs(m.M32) * halfExtents.Z,
            MathF.Abs(m.M13) * halfExtents.X + MathF.Abs(m.M23) * halfExtents.Y + MathF.Abs(m.M33) * halfExtents.Z);
        return new Bounds(center, e * 2f);
    }

    /// <summary>World-space axis-aligned box around a capsule standing along the rotated local Y axis.</summary>
    public static Bounds CapsuleBounds(Vector3 center, Quaternion rotation, float radius, float halfLength)
    {
        var axis = Vector3.Transform(Vector3.UnitY, rotation) * halfLength;
        var e = Abs(axis) + new Vector3(radius);
        return new Bounds(center, e * 2f);
    }
}
