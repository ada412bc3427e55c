using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The pitch and yaw (degrees; positive pitch looks down, positive yaw turns right) that look along a direction.</summary>
public static class LookAngles
{
    public static float Yaw(Vector3 look) => MathF.Atan2(look.X, look.Z) * Mathf.Rad2Deg;

    public static float Pitch(Vector3 look) => MathF.Atan2(-look.Y, MathF.Sqrt(look.X * look.X + look.Z * look.Z)) * Mathf.Rad2Deg;
}
