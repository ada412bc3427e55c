using System.Numerics;

namespace Pellwick.Platform;

/// <summary>Keys of one local value (position, euler rotation or scale) of one named rig part over clip time.</summary>
public sealed class PartCurve
{
    private readonly Keyframe[] keys;

    internal PartCurve(string part, AnimatedProperty property, CurveInterpolation interpolation, Keyframe[] keys)
    {
        Part = part;
        Property = property;
        Interpolation = interpolation;
        this.keys = keys;
    }

    /// <summary>Name of the rig part under the animated object ("" is the animated object itself; "a/b" is a path).</summary>
    public string Part { get; }

    public AnimatedProperty Property { get; }

    public CurveInterpolation Interpolation { get; }

    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>The value at a clip time; before the first key it holds the first, after the last it holds the last.</summary>
    public Vector3 Evaluate(float time)
    {
        var k = keys;
        if (k.Length == 1 || time <= k[0].Time) return k[0].Value;
        int last = k.Length - 1;
        if (time >= k[last].Time) return k[last].Value;

        int i = SegmentStart(time);
        var a = k[i];
        var b = k[i + 1];
        float span = b.Time - a.Time;
        if (span <= 0f) return b.Value;
        float u = (time - a.Time) / span;
        switch (Interpolation)
        {
            case CurveInterpolation.Constant: return a.Value;
            case CurveInterpolation.Linear: return Vector3.Lerp(a.Value, b.Value, u);
        }
        // Cubic Hermite with Catmull-Rom slopes; flat at the ends so a clip eases out of its first key and into its last.
        var m0 = i == 0 ? Vector3.Zero : Slope(k[i - 1], b);
        var m1 = i + 1 == last ? Vector3.Zero : Slope(a, k[i + 2]);
        float u2 = u * u, u3 = u2 * u;
        float h00 = 2f * u3 - 3f * u2 + 1f;
        float h10 = u3 - 2f * u2 + u;
        float h01 = -2f * u3 + 3f * u2;
        float h11 = u3 - u2;
        return h00 * a.Value + h10 * span * m0 + h01 * b.Value + h11 * span * m1;
    }

    private static Vector3 Slope(Keyframe before, Keyframe after)
    {
        float dt = after.Time - before.Time;
        return dt <= 0f ? Vector3.Zero : (after.Value - before.Value) / dt;
    }

    /// <summary>Index of the last key at or before the time (the time lies strictly inside the key range).</summary>
    private int SegmentStart(float time)
    {
        int lo = 0, hi = keys.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time) lo = mid; else hi = mid;
        }
        return lo;
    }
}
