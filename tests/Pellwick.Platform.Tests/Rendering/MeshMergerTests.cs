/*
 * Checks that MeshMerger.Merge bakes each part's matrix into one mesh. Known primitives go in with
 * a placement, and the result is compared with the source vertices or, for awkward matrices,
 * judged by geometry alone: which way triangles and normals point. Parts keep the order they are
 * passed in, and the index assertions depend on it.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Platform.Tests.Rendering;

public class MeshMergerTests
{
    [Fact]
    public void Merged_mesh_sums_the_parts_and_carries_each_to_its_place()
    {
        var box = PrimitiveMeshes.Box;
        var plane = PrimitiveMeshes.Plane;
        var merged = MeshMerger.Merge([
            (box, Matrix4x4.CreateTranslation(10, 0, 0)),
            (plane, Matrix4x4.CreateScale(4) * Matrix4x4.CreateTranslation(0, -1, 0)),
        ]);

        Assert.Equal(box.VertexCount + plane.VertexCount, merged.VertexCount);
        Assert.Equal(box.TriangleCount + plane.TriangleCount, merged.TriangleCount);
        for (int i = 0; i < box.VertexCount; i++)
            Assert.Equal(box.Positions[i] + new Vector3(10, 0, 0), merged.Positions[i]);
        // the plane's indices point past the box's vertices
        Assert.Equal(box.Indices[0], merged.Indices[0]);
        Assert.Equal(plane.Indices[0] + box.VertexCount, merged.Indices[box.Indices.Length]);
        // The box spans x 9.5 to 10.5 and y up to 0.5; the plane, scaled before it is moved, spans
        // -2 to 2 in x and z at y -1.
        Assert.Equal(Bounds.FromMinMax(new Vector3(-2, -1, -2), new Vector3(10.5f, 0.5f, 2)), merged.Bounds);
    }

    public static TheoryData<string, Matrix4x4> Placements => new()
    {
        { "stretched", Matrix4x4.CreateScale(3, 1, 0.5f) * Matrix4x4.CreateRotationY(0.7f) },
        { "mirrored", Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(2, 0, 0) },
        { "flipped upside down", Matrix4x4.CreateScale(1, -2, 1) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Merged_triangles_still_face_out_and_normals_stay_perpendicular(string placement, Matrix4x4 m)
    {
        var merged = MeshMerger.Merge([(PrimitiveMeshes.Box, m)]);
        var p = merged.Positions;
        var idx = merged.Indices;
        // The box is convex and centred on the origin, so its transformed centre lies inside and
        // every outward face points away from it. A mirroring matrix reverses winding, which the
        // merge must undo.
        var centre = Vector3.Transform(Vector3.Zero, m);
        for (int t = 0; t < idx.Length; t += 3)
        {
            var face = RenderConventions.FaceNormal(p[idx[t]], p[idx[t + 1]], p[idx[t + 2]]);
            var centroid = (p[idx[t]] + p[idx[t + 1]] + p[idx[t + 2]]) / 3f;
            Assert.True(Vector3.Dot(face, centroid - centre) > 0f, $"{placement}: triangle {t / 3} faces in");
            for (int k = 0; k < 3; k++)
                Assert.True(Vector3.Dot(face, merged.Normals[idx[t + k]]) > 0.999f, $"{placement}: normal off its face");
        }
    }

    [Fact]
    public void Parts_without_vertex_colours_merge_as_white_beside_coloured_ones()
    {
        var coloured = new Mesh("c", [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [], [], [0, 1, 2], [Color.Red, Color.Red, Color.Red]);
        var merged = MeshMerger.Merge([(coloured, Matrix4x4.Identity), (PrimitiveMeshes.Quad, Matrix4x4.Identity)]);
        Assert.True(merged.HasColors);
        Assert.Equal(Color.Red, merged.Colors[0]);
        // The coloured triangle takes vertices 0 to 2, so vertex 3 is the quad's first.
        Assert.Equal(Color.White, merged.Colors[3]);
    }
}
