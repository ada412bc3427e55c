using System.Numerics;

namespace Pellwick.Platform;

/// <summary>One live particle, drawn by the host as a camera-facing square of <see cref="Size"/> at
/// <see cref="Position"/> (in the system's simulation space) tinted by <see cref="Color"/>.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Color Color;

    /// <summary>Edge length of the square in world units.</summary>
    public float Size;

    public float StartSize;

    /// <summary>Seconds since it was emitted.</summary>
    public float Age;

    public float Lifetime;

    /// <summary>Turn of the square about the view axis in degrees.</summary>
    public float Rotation;

    /// <summary>Degrees per second.</summary>
    public float AngularVelocity;

    /// <summary>0 when emitted, 1 when it dies.</summary>
    public readonly float NormalizedAge => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
