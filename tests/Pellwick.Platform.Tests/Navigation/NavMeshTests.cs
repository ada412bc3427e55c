using System.Numerics;
using Pellwick.Platform;
using Pellwick.Platform.Tests.Physics;

namespace Pellwick.Platform.Tests.Navigation;

public class NavMeshTests
{
    private static readonly Vector3Tolerance Close = new(1e-3f);

    /// <summary>An L: a corridor along x (z 0..2), a doorway region (x 8..10, z 2..2.5), a corridor along z.</summary>
    internal static NavMesh LCorridor() => new NavMeshBuilder()
        .AddBox(0f, 0f, 10f, 2f, 0f)
        .AddBox(8f, 2f, 10f, 2.5f, 0f)
        .AddBox(8f, 2.5f, 10f, 12f, 0f)
        .Build();

    /// <summary>Two floors 3 m apart, the upper one right over the lower, joined by a ramp at the far end.</summary>
    internal static NavMesh TwoFloors() => new NavMeshBuilder()
        .AddBox(0f, 0f, 10f, 4f, 0f) // ground floor
        .AddRegion([new(10f, 0f, 0f), new(16f, 3f, 0f), new(16f, 3f, 4f), new(10f, 0f, 4f)]) // ramp up along +x
        .AddBox(0f, 0f, 16f, 4f, 3f) // upper floor, flush with the ramp's top edge
        .Build();

    [Fact]
    public void Regions_sharing_an_edge_or_part_of_one_are_joined_and_stacked_floors_are_not()
    {
        var mesh = new NavMeshBuilder()
            .AddBox(0f, 0f, 4f, 4f, 0f)
            .AddBox(4.02f, 1f, 6f, 2f, 0f) // touches part of the first one's edge, within the tolerance
            .AddBox(0f, 4f, 4f, 8f, 0.1f) // a small step up along the whole far edge
            .AddBox(0f, 0f, 4f, 4f, 3f) // straight above the first: another floor
            .AddBox(20f, 0f, 24f, 4f, 0f) // an island
            .Build();

        Assert.Equal(5, mesh.Regions.Count);
        Assert.Equal(2, mesh.PortalCount);
        var path = new NavMeshPath();
        Assert.True(mesh.CalculatePath(new Vector3(1f, 0f, 1f), new Vector3(5f, 0f, 1.5f), path));
        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        Assert.True(mesh.CalculatePath(new Vector3(1f, 3f, 1f), new Vector3(1f, 0f, 6f), path));
        Assert.Equal(NavMeshPathStatus.Partial, path.Status); // the upper floor has no stairs
    }

    [Theory]
    [InlineData("two points")]
    [InlineData("not convex")]
    [InlineData("a wall")]
    [InlineData("not a number")]
    public void A_broken_region_is_skipped_with_a_warning(string problem)
    {
        using var log = new LogCapture();
        Vector3[] loop = problem switch
        {
            "two points" => [new(0f, 0f, 0f), new(1f, 0f, 0f)],
            "not convex" => [new(0f, 0f, 0f), new(4f, 0f, 0f), new(1f, 0f, 1f), new(0f, 0f, 4f)],
            "a wall" => [new(0f, 0f, 0f), new(4f, 0f, 0f), new(4f, 3f, 0.1f), new(0f, 3f, 0.1f)],
            _ => [new(0f, 0f, 0f), new(float.NaN, 0f, 0f), new(0f, 0f, 1f)],
        };
        var builder = new NavMeshBuilder().AddBox(10f, 10f, 12f, 12f, 0f).AddRegion(loop);

        Assert.Equal(1, builder.RegionCount);
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("skipped"));
        Assert.Single(builder.Build().Regions);
    }

    [Theory]
    [InlineData(5f, 0.5f, 2f, 5f, 0f, 2f)] // over the ground floor: straight down
    [InlineData(5f, 2.6f, 2f, 5f, 3f, 2f)] // just under the upper floor: up onto it
    [InlineData(5f, 1f, -3f, 5f, 0f, 0f)] // beside the building: onto the nearest edge
    [InlineData(13f, 5f, 2f, 13f, 3f, 2f)] // over the ramp, high up: the upper floor above it
    [InlineData(13f, 1.4f, 2f, 13f, 1.5f, 2f)] // at the ramp's height: the ramp
    public void The_nearest_point_is_on_the_nearest_floor(float x, float y, float z, float ex, float ey, float ez)
    {
        var mesh = TwoFloors();
        Assert.True(mesh.FindNearestPoint(new Vector3(x, y, z), out var hit));
        Assert.Equal(new Vector3(ex, ey, ez), hit.Position, Close);
    }

    [Fact]
    public void A_path_round_an_l_bends_only_at_the_inner_corner()
    {
        var mesh = LCorridor();
        var path = new NavMeshPath();

        Assert.True(mesh.CalculatePath(new Vector3(1f, 0f, 1f), new Vector3(9f, 0f, 11f), path));

        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        // from the corner at (8, 2) the far end is in plain view through the doorway
        Assert.Equal([new(1f, 0f, 1f), new(8f, 0f, 2f), new(9f, 0f, 11f)], path.Corners, Close);
    }

    [Fact]
    public void Clearance_keeps_the_path_off_the_corner_as_far_as_the_doorway_allows()
    {
        var mesh = LCorridor();
        var path = new NavMeshPath();

        Assert.True(mesh.CalculatePath(new Vector3(1f, 0f, 1f), new Vector3(9f, 0f, 11f), path, clearance: 0.4f));

        Assert.Equal(3, path.Corners.Count);
        Assert.Equal(new Vector3(8.4f, 0f, 2f), path.Corners[1], Close);
    }

    [Fact]
    public void A_path_to_the_floor_above_goes_up_the_ramp_not_straight_up()
    {
        var mesh = TwoFloors();
        var path = new NavMeshPath();

        Assert.True(mesh.CalculatePath(new Vector3(2f, 0f, 2f), new Vector3(2f, 3f, 2f), path));

        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        Assert.Equal(new Vector3(2f, 3f, 2f), path.Corners[^1], Close);
        Assert.True(path.Corners.Max(c => c.X) >= 16f - 1e-3f, "the path skipped the ramp");
        // 14 m out along the ground floor and ramp, 14 m back along the upper floor
        Assert.InRange(path.Length, 28f, 30f);
    }

    [Fact]
    public void An_unreachable_goal_gives_a_partial_path_to_the_nearest_reachable_point()
    {
        var mesh = new NavMeshBuilder()
            .AddBox(0f, 0f, 4f, 4f, 0f)
            .AddBox(6f, 0f, 10f, 4f, 0f) // across a gap
            .Build();
        var path = new NavMeshPath();

        Assert.True(mesh.CalculatePath(new Vector3(1f, 0f, 2f), new Vector3(8f, 0f, 3f), path));

        Assert.Equal(NavMeshPathStatus.Partial, path.Status);
        Assert.Equal(new Vector3(4f, 0f, 3f), path.Corners[^1], Close);
    }

    [Fact]
    public void Without_regions_there_is_no_path()
    {
        using var log = new LogCapture();
        var mesh = new NavMeshBuilder().Build();
        var path = new NavMeshPath();
        Assert.False(mesh.CalculatePath(Vector3.Zero, Vector3.One, path));
        Assert.Equal(NavMeshPathStatus.Invalid, path.Status);
        Assert.Empty(path.Corners);
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning);
    }
}
