using System.Numerics;

namespace Pellwick.Platform;

/// <summary>One mesh to draw with one material at a world matrix. <see cref="Renderer"/> is set for a single
/// renderer, <see cref="Batch"/> for merged static geometry (whose mesh is already in world space).</summary>
public readonly record struct RenderItem(
    Mesh Mesh,
    Material Material,
    Matrix4x4 WorldMatrix,
    MeshRenderer? Renderer,
    StaticBatch? Batch,
    float DistanceSquared);
