/*
 * Checks the shared primitive meshes against a mathematical solid for each kind. Inside answers
 * whether a point lies in that solid, and the winding and normal tests step a short way off the
 * surface and ask it which side they reached, so no expected vertex lists are needed. The rest
 * cover size, caching, the lock on shared meshes and texture orientation.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Platform.Tests.Rendering;

public class PrimitiveMeshTests
{
    private const float Step = 0.05f; // larger than the sag of a tessellated curve, smaller than any shape's thickness

    /// <summary>The solid each shared primitive stands for (plane and quad: the half-space behind their face).</summary>
    private static bool Inside(PrimitiveType type, Vector3 p)
    {
        float radial = MathF.Sqrt(p.X * p.X + p.Z * p.Z);
        // Surfaces count as outside because each comparison is strict. The capsule measures to the
        // nearest point of an axis from y -0.5 to 0.5; the cone's radius shrinks from 0.5 at the
        // base through 0.25 at y 0 to nothing at the tip.
        return type switch
        {
            PrimitiveType.Box => MathF.Abs(p.X) < 0.5f && MathF.Abs(p.Y) < 0.5f && MathF.Abs(p.Z) < 0.5f,
            PrimitiveType.Sphere => p.Length() < 0.5f,
            PrimitiveType.Cylinder => radial < 0.5f && MathF.Abs(p.Y) < 0.5f,
            PrimitiveType.Capsule => Vector3.Distance(p, new Vector3(0, Math.Clamp(p.Y, -0.5f, 0.5f), 0)) < 0.5f,
            PrimitiveType.Cone => p.Y > -0.5f && p.Y < 0.5f && radial < 0.5f * (0.5f - p.Y),
            PrimitiveType.Plane => p.Y < 0f,
            PrimitiveType.Quad => p.Z > 0f,
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };
    }

    /// <summary>
    /// Taken from the enum, so a new kind is tested at once and fails in Inside until it gets a
    /// case there.
    /// </summary>
    public static TheoryData<PrimitiveType> Kinds => new(Enum.GetValues<PrimitiveType>());

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_triangle_winds_counter_clockwise_seen_from_outside(PrimitiveType type)
    {
        var mesh = PrimitiveMeshes.Get(type);
        var p = mesh.Positions;
        var n = mesh.Normals;
        var idx = mesh.Indices;
        Assert.True(mesh.TriangleCount > 0);
        for (int t = 0; t < idx.Length; t += 3)
        {
            var (a, b, c) = (p[idx[t]], p[idx[t + 1]], p[idx[t + 2]]);
            var face = RenderConventions.FaceNormal(a, b, c);
            var centroid = (a + b + c) / 3f;
            // Summing the three normals gives their common direction, as on curved shapes none
            // need match the flat face exactly.
            Assert.True(Vector3.Dot(face, n[idx[t]] + n[idx[t + 1]] + n[idx[t + 2]]) > 0f, $"{type} triangle {t / 3} disagrees with its normals");
            Assert.False(Inside(type, centroid + face * Step), $"{type} triangle {t / 3} faces inward");
            Assert.True(Inside(type, centroid - face * Step), $"{type} triangle {t / 3} has no solid behind it");
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Vertex_normals_are_unit_length_and_point_out(PrimitiveType type)
    {
        var mesh = PrimitiveMeshes.Get(type);
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var normal = mesh.Normals[i];
            Assert.Equal(1f, normal.Length(), 3);
            Assert.False(Inside(type, mesh.Positions[i] + normal * Step), $"{type} vertex {i} normal points in");
        }
    }

    [Theory]
    [InlineData(PrimitiveType.Box, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Sphere, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Cylinder, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Cone, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Capsule, 1f, 2f, 1f)]
    [InlineData(PrimitiveType.Plane, 1f, 0f, 1f)]
    [InlineData(PrimitiveType.Quad, 1f, 1f, 0f)]
    public void Primitives_are_centred_with_their_documented_size(PrimitiveType type, float x, float y, float z)
    {
        // The capsule is 2 high: a middle of 1 plus a cap of 0.5 at each end.
        var bounds = PrimitiveMeshes.Get(type).Bounds;
        Assert.Equal(0f, bounds.Center.Length(), 3);
        Assert.Equal(x, bounds.Size.X, 3);
        Assert.Equal(y, bounds.Size.Y, 3);
        Assert.Equal(z, bounds.Size.Z, 3);
    }

    [Fact]
    public void Shared_primitives_are_cached_and_refuse_edits()
    {
        Assert.Same(PrimitiveMeshes.Box, PrimitiveMeshes.Box);
        Assert.True(PrimitiveMeshes.Box.IsReadOnly);
        Assert.Throws<InvalidOperationException>(() => PrimitiveMeshes.Box.SetGeometry([Vector3.Zero], [], [], []));
        // CreateBox returns a new mesh for the caller, which stays editable, unlike the shared
        // Box.
        var own = PrimitiveMeshes.CreateBox(new Vector3(2, 1, 1));
        Assert.False(own.IsReadOnly);
        Assert.Equal(2f, own.Bounds.Size.X, 3);
    }

    [Fact]
    public void A_texture_on_a_quad_reads_upright_for_a_camera_looking_forward()
    {
        // top-left texel (uv 0,0) must sit at the top-left as seen from -Z looking along +Z: x negative, y positive
        var quad = PrimitiveMeshes.Quad;
        // Stays -1 if no vertex has uv 0,0, and the lookup below then throws, so the test still
        // fails.
        int topLeft = -1;
        for (int i = 0; i < quad.VertexCount; i++)
            if (quad.Uvs[i] == Vector2.Zero) topLeft = i;
        Assert.True(quad.Positions[topLeft].X < 0f && quad.Positions[topLeft].Y > 0f);
    }
}
