namespace Pellwick.Platform;

/// <summary>Which local value of a rig part a curve drives.</summary>
public enum AnimatedProperty
{
    LocalPosition,
    /// <summary>Euler degrees, interpolated per axis as authored (so a key of 350 after 10 turns the long way).</summary>
    LocalEulerAngles,
    LocalScale,
}
