namespace Pellwick.Platform;

/// <summary>Emits camera-facing particles (fire, smoke, dust, sparks, notes).</summary>
public sealed class ParticleSystem : Behaviour
{
}
