/*
 * Copies a part's local transform into a plain value, so RigBinding can keep rest poses and
 * overlay clip curves without touching the part until Apply.
 */
using System.Numerics;

namespace Pellwick.Platform;

/// <summary>The local pose of one rig part.</summary>
internal struct PartPose
{
    public Vector3 Position;
    /// <summary>
    /// A default PartPose holds an all-zero quaternion, which is no rotation, so fill this in
    /// before use.
    /// </summary>
    public Quaternion Rotation;
    public Vector3 Scale;

    public static PartPose Of(Transform t) => new() { Position = t.LocalPosition, Rotation = t.LocalRotation, Scale = t.LocalScale };

    /// <summary>
    /// Weight 0 gives from and 1 gives to; it is not clamped here, so keep it within that range.
    /// </summary>
    public static PartPose Blend(in PartPose from, in PartPose to, float weight) => new()
    {
        Position = Vector3.Lerp(from.Position, to.Position, weight),
        Rotation = Quaternion.Slerp(from.Rotation, to.Rotation, weight),
        Scale = Vector3.Lerp(from.Scale, to.Scale, weight),
    };
}
