namespace Pellwick.Platform;

/// <summary>The ready-made effects of <see cref="ParticlePresets"/>.</summary>
public enum ParticlePreset { Fire, Smoke, Dust, Snore, Sparks, Stars, Notes }
