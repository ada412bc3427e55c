using System.Numerics;

namespace Pellwick.Platform;

/// <summary>Bakes several meshes, each placed by its own matrix, into one mesh: static geometry that shares a
/// material becomes one draw call.</summary>
public static class MeshMerger
{
    public static Mesh Merge(IReadOnlyList<(Mesh Mesh, Matrix4x4 Transform)> parts, string name = "Merged")
    {
        ArgumentNullException.ThrowIfNull(parts);
        int vertexCount = 0, indexCount = 0;
        bool anyColors = false;
        for (int p = 0; p < parts.Count; p++)
        {
            var mesh = parts[p].Mesh ?? throw new ArgumentException($"part {p} of '{name}' has no mesh", nameof(parts));
            vertexCount += mesh.VertexCount;
            indexCount += mesh.Indices.Length;
            anyColors |= mesh.HasColors;
        }

        var positions = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var uvs = new Vector2[vertexCount];
        var colors = anyColors ? new Color[vertexCount] : null;
        var indices = new int[indexCount];
        int v = 0, k = 0;
        for (int p = 0; p < parts.Count; p++)
        {
            var (mesh, m) = parts[p];
            var normalMatrix = NormalMatrix(m);
            int baseVertex = v;
            var src = mesh.Positions;
            var srcN = mesh.Normals;
            var srcUv = mesh.Uvs;
            for (int i = 0; i < src.Length; i++, v++)
            {
                positions[v] = Vector3.Transform(src[i], m);
                var n = Vector3.TransformNormal(srcN[i], normalMatrix);
                normals[v] = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : srcN[i];
                uvs[v] = srcUv[i];
                if (colors != null) colors[v] = mesh.HasColors ? mesh.Colors[i] : Color.White;
            }
            // a mirroring matrix turns every triangle inside out; swap two corners to keep the front outward
            bool mirrored = m.GetDeterminant() < 0f;
            var srcI = mesh.Indices;
            for (int t = 0; t + 2 < srcI.Length; t += 3)
            {
                indices[k++] = baseVertex + srcI[t];
                indices[k++] = baseVertex + srcI[mirrored ? t + 2 : t + 1];
                indices[k++] = baseVertex + srcI[mirrored ? t + 1 : t + 2];
            }
        }
        return new Mesh(name, positions, normals, uvs, indices, colors);
    }

    /// <summary>The inverse transpose of the matrix's linear part, so normals stay perpendicular under uneven scale.</summary>
    internal static Matrix4x4 NormalMatrix(Matrix4x4 m)
    {
        var linear = m with { M41 = 0, M42 = 0, M43 = 0 };
        return Matrix4x4.Invert(linear, out var inverse) ? Matrix4x4.Transpose(inverse) : linear;
    }
}
