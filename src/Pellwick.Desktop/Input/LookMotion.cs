using System.Numerics;

namespace Pellwick.Desktop;

/// <summary>Turns pointer motion in counts into a turn in degrees with the player's degrees per count and vertical inversion.</summary>
internal static class LookMotion
{
    public static Vector2 Apply(Vector2 raw, float sensitivity, bool invert) =>
        new(raw.X * sensitivity, (invert ? -raw.Y : raw.Y) * sensitivity);
}
