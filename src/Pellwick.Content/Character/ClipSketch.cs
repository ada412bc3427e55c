using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Content.Character;

/// <summary>Writes a clip as a row of poses at times plus events. Every part that any pose mentions gets a key at
/// every pose time (its rest value where a pose leaves it out), so each pose reads as a whole posture.
/// A looping clip ends on its first pose, so the loop has no seam.</summary>
public sealed class ClipSketch
{
    private readonly string name;
    private readonly float length;
    private readonly bool loop;
    private readonly List<(float Time, Pose Pose)> poses = new();
    private readonly List<AnimationEvent> events = new();

    public ClipSketch(string name, float length, bool loop)
    {
        this.name = name;
        this.length = length;
        this.loop = loop;
    }

    public ClipSketch Key(float time, Pose pose)
    {
        if (time < 0f || time > length) throw new ArgumentOutOfRangeException(nameof(time), time, $"clip '{name}' is {length}s long");
        poses.Add((time, pose));
        return this;
    }

    public ClipSketch Event(float time, string method)
    {
        events.Add(new AnimationEvent(time, method));
        return this;
    }

    public ClipSketch Event(float time, string method, float value)
    {
        events.Add(new AnimationEvent(time, method, value));
        return this;
    }

    public ClipSketch Event(float time, string method, int value)
    {
        events.Add(new AnimationEvent(time, method, value));
        return this;
    }

    public AnimationClip Build()
    {
        if (poses.Count == 0) throw new InvalidOperationException($"clip '{name}' has no pose");
        var keyed = poses.OrderBy(p => p.Time).ToList();
        if (loop && keyed[^1].Time < length) keyed.Add((length, keyed[0].Pose));
        var clip = new AnimationClip(name, length, loop);
        var rotated = keyed.SelectMany(p => p.Pose.Rotations.Keys).Distinct().OrderBy(k => k, StringComparer.Ordinal);
        var moved = keyed.SelectMany(p => p.Pose.Positions.Keys).Distinct().OrderBy(k => k, StringComparer.Ordinal);
        foreach (var part in rotated)
            clip.AddCurve(part, AnimatedProperty.LocalEulerAngles, CurveInterpolation.Smooth,
                keyed.Select(p => new Keyframe(p.Time, p.Pose.Rotations.GetValueOrDefault(part))).ToArray());
        foreach (var part in moved)
            clip.AddCurve(part, AnimatedProperty.LocalPosition, CurveInterpolation.Smooth,
                keyed.Select(p => new Keyframe(p.Time, p.Pose.Positions.TryGetValue(part, out var v) ? v : NeighbourParts.Rest(part))).ToArray());
        foreach (var e in events) clip.AddEvent(e);
        return clip;
    }
}
