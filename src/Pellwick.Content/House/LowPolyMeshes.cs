using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Coarser round shapes for props: a lamp bulb or a cactus needs a dozen sides, not the engine's
/// default, and the software renderer pays for every vertex in every camera.</summary>
public static class LowPolyMeshes
{
    public const int Segments = 12;
    public const int Rings = 8;

    public static Mesh Sphere { get; } = PrimitiveMeshes.CreateSphere(Segments, Rings).MakeReadOnly();
    public static Mesh Cylinder { get; } = PrimitiveMeshes.CreateCylinder(Segments).MakeReadOnly();
    public static Mesh Cone { get; } = PrimitiveMeshes.CreateCone(Segments).MakeReadOnly();
}
