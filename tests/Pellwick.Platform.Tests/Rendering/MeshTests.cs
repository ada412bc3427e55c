/*
 * Checks what Mesh.SetGeometry fills in when arrays are left empty and what it refuses. One test
 * stores a lone triangle and reads the derived data; the other passes arrays that contradict each
 * other and looks for a telling word in the exception.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Platform.Tests.Rendering;

public class MeshTests
{
    [Fact]
    public void Setting_geometry_bumps_the_version_and_computes_bounds_and_missing_normals()
    {
        var mesh = new Mesh("tri");
        int before = mesh.Version;
        // counter-clockwise seen from -Z: the face looks toward -Z
        mesh.SetGeometry([new(0, 0, 0), new(1, 0, 0), new(0, 1, 0)], [], [], [0, 1, 2]);
        Assert.True(mesh.Version > before);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0f), mesh.Bounds.Center);
        Assert.All(mesh.Normals.ToArray(), n => Assert.Equal(-Vector3.UnitZ, n));
        // Empty uvs are filled up to one per vertex.
        Assert.Equal(3, mesh.Uvs.Length);
    }

    [Theory]
    [InlineData(3, 2, 0, 4, "normals")]
    [InlineData(3, 0, 0, 4, "triangles")]
    [InlineData(3, 0, 0, 3, "outside")]
    public void Inconsistent_geometry_is_refused_with_a_message(int positions, int normals, int colors, int indices, string expected)
    {
        var mesh = new Mesh("bad");
        // The cases are 2 normals for 3 positions, 4 indices that make no whole triangles, and
        // index 5 with only vertices 0 to 2.
        var ex = Assert.Throws<ArgumentException>(() => mesh.SetGeometry(
            new Vector3[positions], new Vector3[normals], [],
            indices == 3 ? [0, 1, 5] : new int[indices],
            colors == 0 ? null : new Color[colors]));
        Assert.Contains(expected, ex.Message);
    }
}
