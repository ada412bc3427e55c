using System.Numerics;

namespace Pellwick.Desktop;

/// <summary>The outline of a radial fill in the unit square (y down): from twelve o'clock clockwise through
/// the corners passed, to where the fill amount cuts the border. With the centre it makes a triangle fan.</summary>
internal static class RadialFill
{
    private static readonly Vector2[] corners = [new(1, 0), new(1, 1), new(0, 1), new(0, 0)];
    private static readonly float[] cornerTurns = [0.125f, 0.375f, 0.625f, 0.875f];

    /// <summary>Writes the outline points into <paramref name="points"/> (room for 7) and returns how many.</summary>
    public static int Outline(float fill, Span<Vector2> points)
    {
        fill = Math.Clamp(fill, 0f, 1f);
        int n = 0;
        points[n++] = new Vector2(0.5f, 0f);
        for (int i = 0; i < corners.Length; i++)
            if (cornerTurns[i] < fill) points[n++] = corners[i];
        points[n++] = BorderPoint(fill);
        return n;
    }

    /// <summary>Turns a point of the unit square (y down) clockwise about the centre by quarter turns.</summary>
    public static Vector2 TurnClockwise(Vector2 p, int quarterTurns)
    {
        for (int i = 0; i < (quarterTurns & 3); i++) p = new Vector2(1f - p.Y, p.X);
        return p;
    }

    /// <summary>Where a ray from the centre, turned clockwise from straight up by <paramref name="turns"/>, leaves the square.</summary>
    public static Vector2 BorderPoint(float turns)
    {
        float a = turns * MathF.Tau;
        var d = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        float scale = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return new Vector2(0.5f, 0.5f) + d * scale;
    }
}
