using Pellwick.Platform;
using GpuMesh = Raylib_cs.Mesh;
using Mesh = Pellwick.Platform.Mesh;
using Raylib_cs;

namespace Pellwick.Desktop;

/// <summary>GPU copies of the game's meshes: uploaded on first draw and again when a mesh's version changes;
/// copies of meshes the game has dropped are freed in a sweep now and then. A mesh too big for 16-bit indices
/// is uploaded as a plain triangle list.</summary>
internal sealed unsafe class MeshCache : GpuCopyCache<Mesh, MeshCache.Entry>
{
    internal sealed class Entry
    {
        public GpuMesh Gpu;
        public int Version;
    }

    public GpuMesh Get(Mesh mesh)
    {
        if (TryGetCopy(mesh.Id, out var e))
        {
            if (e.Version == mesh.Version) return e.Gpu;
            Raylib.UnloadMesh(e.Gpu);
            e.Gpu = Upload(mesh);
            e.Version = mesh.Version;
            return e.Gpu;
        }
        var gpu = Upload(mesh);
        AddCopy(mesh.Id, mesh, new Entry { Gpu = gpu, Version = mesh.Version });
        return gpu;
    }

    protected override void Free(Entry copy) => Raylib.UnloadMesh(copy.Gpu);

    private static GpuMesh Upload(Mesh mesh)
    {
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var uvs = mesh.Uvs;
        var colors = mesh.Colors;
        var indices = mesh.Indices;
        bool indexed = mesh.VertexCount <= ushort.MaxValue;
        int n = indexed ? mesh.VertexCount : indices.Length;
        var m = new GpuMesh { VertexCount = n, TriangleCount = indices.Length / 3 };
        m.Vertices = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        m.Normals = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        m.TexCoords = (float*)Raylib.MemAlloc((uint)(n * 2 * sizeof(float)));
        if (mesh.HasColors) m.Colors = (byte*)Raylib.MemAlloc((uint)(n * 4));
        if (indexed) m.Indices = (ushort*)Raylib.MemAlloc((uint)(indices.Length * sizeof(ushort)));
        for (int i = 0; i < n; i++)
        {
            int v = indexed ? i : indices[i];
            var p = positions[v];
            var nr = normals[v];
            var uv = uvs[v];
            m.Vertices[i * 3] = p.X; m.Vertices[i * 3 + 1] = p.Y; m.Vertices[i * 3 + 2] = p.Z;
            m.Normals[i * 3] = nr.X; m.Normals[i * 3 + 1] = nr.Y; m.Normals[i * 3 + 2] = nr.Z;
            // Both sides put texture row 0 at v = 0, so coordinates pass through unchanged.
            m.TexCoords[i * 2] = uv.X; m.TexCoords[i * 2 + 1] = uv.Y;
            if (mesh.HasColors)
            {
                var c = colors[v];
                m.Colors[i * 4] = c.R8; m.Colors[i * 4 + 1] = c.G8; m.Colors[i * 4 + 2] = c.B8; m.Colors[i * 4 + 3] = c.A8;
            }
        }
        if (indexed)
            for (int i = 0; i < indices.Length; i++) m.Indices[i] = (ushort)indices[i];
        Raylib.UploadMesh(ref m, false);
        return m;
    }
}
