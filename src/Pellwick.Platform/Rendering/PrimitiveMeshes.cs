using System.Numerics;

namespace Pellwick.Platform;

/// <summary>Basic shapes, centred on their object's origin. The shared ones (properties) are cached and read-only;
/// the Create* methods make fresh meshes with other tessellations. Sizes: Box 1×1×1; Sphere diameter 1;
/// Cylinder and Cone diameter 1, height 1 (Cone apex up); Capsule diameter 1, height 2, standing on Y;
/// Plane 1×1 on XZ facing +Y; Quad 1×1 on XY facing -Z (toward a camera that looks along +Z).</summary>
public static class PrimitiveMeshes
{
    private const int DefaultSegments = 24; // round enough at room scale, cheap under a software renderer
    private const int DefaultRings = 16;

    private static readonly Lazy<Mesh> box = new(() => CreateBox().MakeReadOnly());
    private static readonly Lazy<Mesh> sphere = new(() => CreateSphere().MakeReadOnly());
    private static readonly Lazy<Mesh> cylinder = new(() => CreateCylinder().MakeReadOnly());
    private static readonly Lazy<Mesh> capsule = new(() => CreateCapsule().MakeReadOnly());
    private static readonly Lazy<Mesh> cone = new(() => CreateCone().MakeReadOnly());
    private static readonly Lazy<Mesh> plane = new(() => CreatePlane().MakeReadOnly());
    private static readonly Lazy<Mesh> quad = new(() => CreateQuad().MakeReadOnly());

    public static Mesh Box => box.Value;
    public static Mesh Sphere => sphere.Value;
    public static Mesh Cylinder => cylinder.Value;
    public static Mesh Capsule => capsule.Value;
    public static Mesh Cone => cone.Value;
    public static Mesh Plane => plane.Value;
    public static Mesh Quad => quad.Value;

    /// <summary>The shared mesh of a primitive kind.</summary>
    public static Mesh Get(PrimitiveType type) => type switch
    {
        PrimitiveType.Box => Box,
        PrimitiveType.Sphere => Sphere,
        PrimitiveType.Cylinder => Cylinder,
        PrimitiveType.Capsule => Capsule,
        PrimitiveType.Cone => Cone,
        PrimitiveType.Plane => Plane,
        PrimitiveType.Quad => Quad,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "unknown primitive"),
    };

    /// <summary>A box of the given size; each face has its own vertices and the whole texture.</summary>
    public static Mesh CreateBox(Vector3? size = null)
    {
        var h = (size ?? Vector3.One) * 0.5f;
        var b = new MeshBuilder();
        // each face: outward normal, and the face's right and up directions as seen from outside
        Face(b, h, Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY);
        Face(b, h, -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        Face(b, h, Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(b, h, -Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);
        Face(b, h, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(b, h, -Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ);
        return b.Build("Box");
    }

    private static void Face(MeshBuilder b, Vector3 half, Vector3 normal, Vector3 right, Vector3 up)
    {
        var c = normal * half;
        var r = right * half;
        var u = up * half;
        int tl = b.AddVertex(c - r + u, normal, new Vector2(0, 0));
        int tr = b.AddVertex(c + r + u, normal, new Vector2(1, 0));
        int br = b.AddVertex(c + r - u, normal, new Vector2(1, 1));
        int bl = b.AddVertex(c - r - u, normal, new Vector2(0, 1));
        b.AddQuad(tl, tr, br, bl);
    }

    public static Mesh CreateSphere(int segments = DefaultSegments, int rings = DefaultRings, float radius = 0.5f)
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        var b = new MeshBuilder();
        int start = b.VertexCount;
        for (int ring = 0; ring <= rings; ring++)
        {
            float polar = MathF.PI * ring / rings; // 0 at the top pole
            for (int s = 0; s <= segments; s++)
            {
                float azimuth = MathF.Tau * s / segments;
                var n = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                b.AddVertex(n * radius, n, new Vector2((float)s / segments, (float)ring / rings));
            }
        }
        Grid(b, start, segments, rings);
        return b.Build("Sphere");
    }

    public static Mesh CreateCylinder(int segments = DefaultSegments, float radius = 0.5f, float height = 1f)
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        float h = height * 0.5f;
        int start = b.VertexCount;
        for (int row = 0; row <= 1; row++)
        {
            float y = row == 0 ? h : -h;
            for (int s = 0; s <= segments; s++)
            {
                var n = Around(s, segments);
                b.AddVertex(n * radius + new Vector3(0, y, 0), n, new Vector2((float)s / segments, row));
            }
        }
        Grid(b, start, segments, 1);
        Cap(b, segments, radius, h, up: true);
        Cap(b, segments, radius, -h, up: false);
        return b.Build("Cylinder");
    }

    /// <summary>A capsule standing on Y: a cylinder of <paramref name="height"/> - 2 × radius with a half sphere on each end.</summary>
    public static Mesh CreateCapsule(int segments = DefaultSegments, int capRings = DefaultRings / 2, float radius = 0.5f, float height = 2f)
    {
        segments = Math.Max(3, segments);
        capRings = Math.Max(1, capRings);
        float straight = MathF.Max(0f, height * 0.5f - radius);
        var b = new MeshBuilder();
        int start = b.VertexCount;
        int rows = 0;
        // rows from the top pole to the bottom pole; the equator row is repeated so the straight part has its own band
        for (int half = 0; half < 2; half++)
        {
            for (int ring = 0; ring <= capRings; ring++)
            {
                float polar = MathF.PI * 0.5f * (half == 0 ? (float)ring / capRings : 1f + (float)ring / capRings);
                float yOffset = half == 0 ? straight : -straight;
                for (int s = 0; s <= segments; s++)
                {
                    float azimuth = MathF.Tau * s / segments;
                    var n = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                    var p = n * radius + new Vector3(0, yOffset, 0);
                    b.AddVertex(p, n, new Vector2((float)s / segments, 0.5f - p.Y / MathF.Max(height, 1e-6f)));
                }
                rows++;
            }
        }
        Grid(b, start, segments, rows - 1);
        return b.Build("Capsule");
    }

    /// <summary>A cone with its base at y = -height/2 and its apex at +height/2.</summary>
    public static Mesh CreateCone(int segments = DefaultSegments, float radius = 0.5f, float height = 1f)
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        float h = height * 0.5f;
        float slope = radius / height; // the side normal leans up by the base radius over the height
        for (int s = 0; s < segments; s++)
        {
            var d0 = Around(s, segments);
            var d1 = Around(s + 1, segments);
            var mid = Around(s + 0.5f, segments);
            int apex = b.AddVertex(new Vector3(0, h, 0), mid + new Vector3(0, slope, 0), new Vector2((s + 0.5f) / segments, 0));
            int a = b.AddVertex(d0 * radius + new Vector3(0, -h, 0), d0 + new Vector3(0, slope, 0), new Vector2((float)s / segments, 1));
            int c = b.AddVertex(d1 * radius + new Vector3(0, -h, 0), d1 + new Vector3(0, slope, 0), new Vector2((float)(s + 1) / segments, 1));
            b.AddTriangle(apex, a, c);
        }
        Cap(b, segments, radius, -h, up: false);
        return b.Build("Cone");
    }

    /// <summary>A flat rectangle on XZ at y = 0 facing +Y, split into <paramref name="subdivisions"/> squares a side.</summary>
    public static Mesh CreatePlane(float width = 1f, float depth = 1f, int subdivisions = 1)
    {
        subdivisions = Math.Max(1, subdivisions);
        var b = new MeshBuilder();
        for (int z = 0; z <= subdivisions; z++)
            for (int x = 0; x <= subdivisions; x++)
            {
                float u = (float)x / subdivisions, v = (float)z / subdivisions;
                // v runs down the texture, which lies on the floor with its top edge toward +Z
                b.AddVertex(new Vector3((u - 0.5f) * width, 0, (0.5f - v) * depth), Vector3.UnitY, new Vector2(u, v));
            }
        Grid(b, 0, subdivisions, subdivisions);
        return b.Build("Plane");
    }

    /// <summary>A 1×1 rectangle on XY facing -Z: seen from a camera looking along +Z, the texture reads upright.</summary>
    public static Mesh CreateQuad(float width = 1f, float height = 1f)
    {
        var b = new MeshBuilder();
        var n = -Vector3.UnitZ;
        float w = width * 0.5f, h = height * 0.5f;
        int tl = b.AddVertex(new Vector3(-w, h, 0), n, new Vector2(0, 0));
        int tr = b.AddVertex(new Vector3(w, h, 0), n, new Vector2(1, 0));
        int br = b.AddVertex(new Vector3(w, -h, 0), n, new Vector2(1, 1));
        int bl = b.AddVertex(new Vector3(-w, -h, 0), n, new Vector2(0, 1));
        b.AddQuad(tl, tr, br, bl);
        return b.Build("Quad");
    }

    private static Vector3 Around(float step, int segments)
    {
        float a = MathF.Tau * step / segments;
        return new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
    }

    /// <summary>Triangles over a (columns+1) × (rows+1) grid of vertices laid out row by row.</summary>
    private static void Grid(MeshBuilder b, int start, int columns, int rows)
    {
        int stride = columns + 1;
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
            {
                int i = start + r * stride + c;
                b.AddQuad(i, i + 1, i + stride + 1, i + stride);
            }
    }

    private static void Cap(MeshBuilder b, int segments, float radius, float y, bool up)
    {
        var n = up ? Vector3.UnitY : -Vector3.UnitY;
        int centre = b.AddVertex(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
        int first = b.VertexCount;
        for (int s = 0; s <= segments; s++)
        {
            var d = Around(s, segments);
            b.AddVertex(d * radius + new Vector3(0, y, 0), n, new Vector2(0.5f + d.X * 0.5f, 0.5f - d.Z * 0.5f));
        }
        for (int s = 0; s < segments; s++) b.AddTriangle(centre, first + s, first + s + 1);
    }
}
