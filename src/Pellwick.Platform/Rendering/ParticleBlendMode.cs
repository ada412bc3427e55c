namespace Pellwick.Platform;

/// <summary>Alpha: painted over what is behind (smoke, dust, notes). Additive: light added to it (fire, sparks, stars).</summary>
public enum ParticleBlendMode { Alpha, Additive }
