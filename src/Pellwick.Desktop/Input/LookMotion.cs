using System.Numerics;

namespace Pellwick.Desktop;

/// <summary>Turns raw pointer motion into look motion with the player's sensitivity and vertical inversion.</summary>
internal static class LookMotion
{
    public static Vector2 Apply(Vector2 raw, float sensitivity, bool invert) =>
        new(raw.X * sensitivity, (invert ? -raw.Y : raw.Y) * sensitivity);
}
