using System.Numerics;

namespace Pellwick.Platform;

/// <summary>A particle system's own small random stream (xorshift), seeded from the world's source once,
/// so effects are replayable and never shift the random draws of the game's logic.</summary>
internal struct ParticleRandom
{
    private uint state;

    public ParticleRandom(int seed) => state = (uint)seed == 0 ? 0x9E3779B9u : (uint)seed;

    public bool IsSeeded => state != 0;

    /// <summary>In [0, 1).</summary>
    public float Next()
    {
        uint x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return (x >> 8) * (1f / 16777216f);
    }

    public float Range(float min, float max) => min + (max - min) * Next();

    public Vector3 OnUnitSphere()
    {
        float z = Range(-1f, 1f);
        float a = Next() * MathF.Tau;
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }

    public Vector3 InsideUnitSphere() => OnUnitSphere() * MathF.Cbrt(Next());

    /// <summary>A point in the unit disc on XZ.</summary>
    public Vector3 InsideUnitDisc()
    {
        float a = Next() * MathF.Tau;
        float r = MathF.Sqrt(Next());
        return new Vector3(r * MathF.Cos(a), 0f, r * MathF.Sin(a));
    }

    /// <summary>A value scaled down by up to <paramref name="randomness"/> (0..1) of itself.</summary>
    public float Vary(float value, float randomness) => randomness <= 0f ? value : value * (1f - Math.Clamp(randomness, 0f, 1f) * Next());
}
