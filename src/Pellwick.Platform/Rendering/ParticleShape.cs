namespace Pellwick.Platform;

/// <summary>Where particles start and which way they fly, in the emitter's own space:
/// Point from the centre in every direction; Sphere from inside a ball, outward; Cone from a disc of the shape
/// radius on the local XZ plane, up (+Y) within the shape angle; Circle from a ring of the shape radius on XZ, up.</summary>
public enum ParticleShape { Point, Sphere, Cone, Circle }
