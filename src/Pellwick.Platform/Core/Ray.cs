using System.Numerics;

namespace Pellwick.Platform;

/// <summary>A half-line from an origin along a direction (normally of unit length).</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction);
