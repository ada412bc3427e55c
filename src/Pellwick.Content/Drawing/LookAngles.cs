using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The pitch and yaw (degrees; positive pitch looks down, positive yaw turns right) that look along a direction.</summary>
public static class LookAngles
{
    public static float Yaw(Vector3 look) => MathF.Atan2(look.X, look.Z) * Mathf.Rad2Deg;

    public static float Pitch(Vector3 look) => MathF.Atan2(-look.Y, MathF.Sqrt(look.X * look.X + look.Z * look.Z)) * Mathf.Rad2Deg;

    /// <summary>The local position and euler angles, under a parent standing at <paramref name="parentPosition"/> turned
    /// by <paramref name="parentRotation"/> (a turn about the vertical), of a camera at <paramref name="eye"/> looking at
    /// <paramref name="lookAt"/>.</summary>
    public static (Vector3 Position, Vector3 Euler) LocalPose(Vector3 parentPosition, Quaternion parentRotation, Vector3 eye, Vector3 lookAt)
    {
        var look = lookAt - eye;
        var position = Vector3.Transform(eye - parentPosition, Quaternion.Inverse(parentRotation));
        return (position, new Vector3(Pitch(look), Mathf.DeltaAngle(Quat.ToEuler(parentRotation).Y, Yaw(look)), 0f));
    }
}
