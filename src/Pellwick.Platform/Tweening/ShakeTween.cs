using System.Numerics;

namespace Pellwick.Platform;

/// <summary>Shakes a transform's local position or rotation around its start pose and puts it back at the end.
/// The path is a chain of random waypoints drawn from the world's seeded random source, so a run replays.</summary>
internal sealed class ShakeTween : Tween
{
    private const int MaxWaypoints = 10_000; // a very long, very fast shake still costs a bounded array

    private readonly Transform target;
    private readonly Vector3 strength;
    private readonly float vibrato;
    private readonly float randomness;
    private readonly bool fadeOut;
    private readonly bool rotation;
    private Vector3 startPosition;
    private Quaternion startRotation;
    private Vector3[] waypoints = [];

    public ShakeTween(Transform target, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut, bool rotation)
        : base(target.World, duration, target)
    {
        this.target = target;
        this.strength = strength;
        this.vibrato = Math.Max(1, vibrato); // shakes per second; fewer than one is no shake at all
        this.randomness = Math.Clamp(float.IsFinite(randomness) ? randomness : 0f, 0f, 180f);
        this.fadeOut = fadeOut;
        this.rotation = rotation;
    }

    protected override bool UsesEase => false;

    protected override void Begin()
    {
        startPosition = target.LocalPosition;
        startRotation = target.LocalRotation;
        int segments = Math.Clamp((int)MathF.Round(vibrato * Duration), 2, MaxWaypoints);
        waypoints = new Vector3[segments + 1]; // first and last stay zero: the shake starts and ends at rest
        var random = target.World.Random;
        var mask = new Vector3(strength.X != 0f ? 1f : 0f, strength.Y != 0f ? 1f : 0f, strength.Z != 0f ? 1f : 0f);
        var direction = Vector3.Zero;
        for (int i = 1; i < segments; i++)
        {
            direction = i == 1 ? RandomDirection(random, mask) : NextDirection(random, direction, mask);
            float decay = fadeOut ? 1f - (float)i / segments : 1f;
            waypoints[i] = direction * strength * decay;
        }
    }

    /// <summary>Roughly back the way it came, turned by up to <see cref="randomness"/> degrees.</summary>
    private Vector3 NextDirection(RandomSource random, Vector3 previous, Vector3 mask)
    {
        var back = -previous;
        var axis = Vector3.Cross(back, random.InsideUnitSphere);
        if (axis.LengthSquared() < 1e-8f) return Restrict(back, mask, random);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), random.Range(-randomness, randomness) * Mathf.Deg2Rad);
        return Restrict(Vector3.Transform(back, turn), mask, random);
    }

    private static Vector3 RandomDirection(RandomSource random, Vector3 mask) => Restrict(random.InsideUnitSphere, mask, random);

    /// <summary>Keeps only the axes the strength shakes, as a unit vector.</summary>
    private static Vector3 Restrict(Vector3 v, Vector3 mask, RandomSource random)
    {
        for (int attempt = 0; attempt < 8; attempt++)
        {
            var kept = v * mask;
            if (kept.LengthSquared() > 1e-8f) return Vector3.Normalize(kept);
            v = random.InsideUnitSphere;
        }
        return mask == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(mask);
    }

    protected override void Apply(float p)
    {
        var offset = Vector3.Zero;
        if (p > 0f && p < 1f)
        {
            int segments = waypoints.Length - 1;
            float s = p * segments;
            int i = Math.Min((int)s, segments - 1);
            offset = Vector3.Lerp(waypoints[i], waypoints[i + 1], s - i);
        }
        if (rotation) target.LocalRotation = startRotation * Quat.Euler(offset);
        else target.LocalPosition = startPosition + offset;
    }
}
