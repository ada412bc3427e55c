using System.Numerics;

namespace Pellwick.Platform;

/// <summary>The conventions every host that draws the render model must follow.
/// <list type="bullet">
/// <item>Space: left-handed, +X right, +Y up, +Z forward (into the screen for a camera with no rotation).</item>
/// <item>Winding: a triangle's front face is the side from which its vertices (v0, v1, v2) run COUNTER-CLOCKWISE on
/// screen, the graphics library's default. In this left-handed space the outward normal is therefore
/// normalize(cross(v2 - v0, v1 - v0)). Hosts cull back faces with the default front-face setting.</item>
/// <item>Matrices: System.Numerics row-vector convention (point * matrix); world = scale * rotation * translation.
/// Transpose them for column-vector APIs.</item>
/// <item>Projection: view space is left-handed (+Z ahead); <see cref="Camera.ProjectionMatrix"/> maps it to clip space
/// with depth -1 at the near plane and +1 at the far plane and w = view-space z.</item>
/// <item>Viewport: <see cref="Camera.Rect"/> is normalised with the origin at the BOTTOM-left of the surface;
/// window pixels (mouse, UI, <see cref="PixelRect"/>, <see cref="Camera.WorldToScreenPoint"/>) have the origin at the TOP-left, y down.</item>
/// <item>Texture coordinates: (0, 0) is the top-left pixel of a <see cref="Texture2D"/> (row 0), u right, v down.</item>
/// </list></summary>
public static class RenderConventions
{
    /// <summary>The outward normal of a front-facing triangle under the engine's winding.</summary>
    public static Vector3 FaceNormal(Vector3 v0, Vector3 v1, Vector3 v2)
    {
        var n = Vector3.Cross(v2 - v0, v1 - v0);
        float len = n.Length();
        return len < 1e-12f ? Vector3.Zero : n / len;
    }

    /// <summary>Mirrors the Z axis: turns a point or matrix of this left-handed space into a right-handed one
    /// (and back). Mirroring both the scene and the camera leaves the picture and its on-screen winding unchanged.</summary>
    public static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);
}
