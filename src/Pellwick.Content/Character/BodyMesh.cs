using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Content.Character;

/// <summary>Gathers smooth shapes, each with its own colour, into one vertex-coloured mesh in a rig joint's space:
/// a joint's cardigan, buttons and cuffs then cost one draw call under one shared material instead of one each.
/// The underside of every shape is painted a little darker, so forms read even under flat ambient light.</summary>
internal sealed class BodyMesh
{
    /// <summary>How much darker a shape's underside is than its top (a cheap stand-in for occlusion).</summary>
    private const float UndersideShade = 0.28f;

    private readonly List<(Mesh Mesh, Matrix4x4 Transform)> parts = [];
    private readonly Vector3 origin;

    /// <param name="origin">The joint's rest position in the model's space; shapes are placed in model space.</param>
    public BodyMesh(Vector3 origin) => this.origin = origin;

    public bool IsEmpty => parts.Count == 0;

    /// <summary>A colour made lighter or darker by <paramref name="k"/>, its alpha kept.</summary>
    public static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    /// <summary>Adds <paramref name="shape"/> (a mesh of unit size) scaled to <paramref name="size"/>, turned by
    /// <paramref name="euler"/> degrees and centred on <paramref name="at"/> (model space).</summary>
    public BodyMesh Add(Mesh shape, Vector3 at, Vector3 size, Color color, Vector3? euler = null)
    {
        var m = Matrix4x4.CreateScale(size)
            * Matrix4x4.CreateFromQuaternion(Quat.Euler(euler ?? Vector3.Zero))
            * Matrix4x4.CreateTranslation(at - origin);
        parts.Add((Tinted(shape, color, m), m));
        return this;
    }

    public Mesh Build(string name) => MeshMerger.Merge(parts, name).MakeReadOnly();

    /// <summary>Builds the mesh onto a new child of <paramref name="parent"/> drawn with <paramref name="material"/>
    /// (white for vertex colours alone).</summary>
    public GameObject AttachTo(Transform parent, string name, Material material)
    {
        var go = Shapes.Node(parent, name, Vector3.Zero);
        go.AddComponent<MeshRenderer>(r => { r.Mesh = Build(name); r.Material = material; });
        return go;
    }

    /// <summary>A copy of the shape with its colour in every vertex, shaded darker where the placed normal points down.</summary>
    private static Mesh Tinted(Mesh shape, Color color, Matrix4x4 placed)
    {
        var normalMatrix = Matrix4x4.Transpose(Matrix4x4.Invert(placed with { M41 = 0, M42 = 0, M43 = 0 }, out var inv) ? inv : placed);
        var normals = shape.Normals;
        var colors = new Color[shape.VertexCount];
        for (int i = 0; i < colors.Length; i++)
        {
            var n = Vector3.TransformNormal(normals[i], normalMatrix);
            float up = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n).Y : 0f;
            float k = 1f - UndersideShade * (0.5f - 0.5f * up);
            colors[i] = new Color(color.R * k, color.G * k, color.B * k, color.A);
        }
        return new Mesh(shape.Name, shape.Positions.ToArray(), normals.ToArray(), shape.Uvs.ToArray(), shape.Indices.ToArray(), colors);
    }
}
