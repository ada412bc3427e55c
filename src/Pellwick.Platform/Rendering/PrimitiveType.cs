namespace Pellwick.Platform;

/// <summary>The basic shapes of <see cref="PrimitiveMeshes"/>.</summary>
public enum PrimitiveType { Box, Sphere, Cylinder, Capsule, Cone, Plane, Quad }
