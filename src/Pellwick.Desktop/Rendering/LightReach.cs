using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Desktop;

/// <summary>Which of a camera's point and spot lights can light a box. A light's fall-off reaches zero at its range,
/// so a draw wholly beyond it looks the same without that light, and each light left out saves its cost on every pixel;
/// a light kept to its room (its reach box) leaves out what lies wholly outside the room.</summary>
internal static class LightReach
{
    // Interpolated pixel positions can stray a hair outside their triangle's box.
    private const float Margin = 0.01f;

    public static bool Reaches(Vector3 position, float range, in Bounds box)
    {
        float reach = range + Margin;
        return box.SqrDistance(position) < reach * reach;
    }

    /// <summary>Bit i is set when the i-th local light (after the <paramref name="first"/> directional ones) reaches the box,
    /// for the first <paramref name="limit"/> that do (the list holds them nearest the camera first);
    /// <paramref name="count"/> says how many are set, <paramref name="spots"/> whether a spot is among them.</summary>
    public static uint Mask(ReadOnlySpan<Light> lights, int first, in Bounds box, int limit, out int count, out bool spots)
    {
        uint mask = 0;
        count = 0;
        spots = false;
        for (int i = 0; first + i < lights.Length && i < 32 && count < limit; i++)
        {
            var l = lights[first + i];
            if (!Reaches(l.Position, l.Range, box) || (l.ReachBox is { } walls && !walls.Intersects(box))) continue;
            mask |= 1u << i;
            count++;
            spots |= l.Type == LightType.Spot;
        }
        return mask;
    }
}
