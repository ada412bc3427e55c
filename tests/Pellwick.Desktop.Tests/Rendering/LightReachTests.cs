/*
 * Checks LightReach against a unit box at the origin. Reaches compares a light's range with the
 * distance to the box's nearest point; Mask applies a reach test to a list of lights and gives a
 * bit mask, a count and a flag for spots. The mask tests create a world first, then build real
 * Light components in it through Make.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Desktop.Tests;

public sealed class LightReachTests
{
    private static readonly Bounds UnitBox = new(Vector3.Zero, Vector3.One); // from -0.5 to 0.5 on each axis

    /// <summary>
    /// For the light at (1.5, 1.5, 0) the nearest point is (0.5, 0.5, 0), so the offset is (1, 1,
    /// 0) and the distance about 1.41. Measuring along one axis would give 1 and wrongly let a
    /// range of 1.3 reach.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0.1f, true)]    // inside the box
    [InlineData(2.5f, 0f, 0f, 2.1f, true)]  // 2 m from the nearest face, reaching past it
    [InlineData(2.5f, 0f, 0f, 1.9f, false)] // falls short of the face
    [InlineData(1.5f, 1.5f, 0f, 1.5f, true)]  // 1.41 m from the edge
    [InlineData(1.5f, 1.5f, 0f, 1.3f, false)] // the corner region measures to the edge, not along an axis
    public void A_light_reaches_a_box_when_its_range_gets_to_the_nearest_point(float x, float y, float z, float range, bool reaches)
    {
        Assert.Equal(reaches, LightReach.Reaches(new Vector3(x, y, z), range, UnitBox));
    }

    [Fact]
    public void The_mask_skips_the_directional_lights_and_picks_the_local_ones_that_reach_in_list_order()
    {
        var (world, _) = TestWorld.Create();
        var sun = Make(world, LightType.Directional, new Vector3(0f, 50f, 0f), 1f);
        var near = Make(world, LightType.Point, new Vector3(1f, 0f, 0f), 2f);
        var far = Make(world, LightType.Point, new Vector3(20f, 0f, 0f), 2f);
        var spot = Make(world, LightType.Spot, new Vector3(0f, 2f, 0f), 3f);

        uint mask = LightReach.Mask([sun, near, far, spot], first: 1, UnitBox, limit: 8, out int count, out bool spots);

        // Bit 0 stands for the light at index first, not for index 0 of the list: near is bit 0,
        // far is bit 1 and stays clear, spot is bit 2.
        Assert.Equal(0b101u, mask);
        Assert.Equal(2, count);
        Assert.True(spots);
        // The out variables are reused, so the next line checks that a call with no light in reach
        // sets them back to 0 and false.
        Assert.Equal(0u, LightReach.Mask([sun, far], first: 1, UnitBox, limit: 8, out count, out spots));
        Assert.Equal((0, false), (count, spots));
    }

    [Fact]
    public void The_mask_keeps_only_the_first_lights_that_reach_up_to_the_limit()
    {
        var (world, _) = TestWorld.Create();
        var first = Make(world, LightType.Point, new Vector3(1f, 0f, 0f), 2f);
        var far = Make(world, LightType.Point, new Vector3(20f, 0f, 0f), 2f);
        var second = Make(world, LightType.Point, new Vector3(0f, 1f, 0f), 2f);
        var spot = Make(world, LightType.Spot, new Vector3(0f, 2f, 0f), 3f);

        uint mask = LightReach.Mask([first, far, second, spot], first: 0, UnitBox, limit: 2, out int count, out bool spots);

        // The limit counts lights that reach, not places in the list. The far one uses none of it,
        // so the light at index 2 still gets its bit, and the spot at index 3 is dropped although
        // it is in range.
        Assert.Equal(0b101u, mask);
        Assert.Equal(2, count);
        Assert.False(spots); // the spot beyond the limit is not lit, so its cone is not paid for
    }

    [Fact]
    public void A_light_kept_to_a_room_leaves_out_a_box_beyond_the_room_however_near()
    {
        var (world, _) = TestWorld.Create();
        var lamp = Make(world, LightType.Point, new Vector3(0f, 0f, -1.5f), 10f);
        lamp.ReachBox = Bounds.FromMinMax(new Vector3(-3f, -1f, -3f), new Vector3(3f, 1f, -0.6f)); // the wall ends at -0.5

        // The lamp is 1 from the box with a range of 10, so only ReachBox, ending 0.1 short of the
        // box, can keep it out. Clearing it below brings the bit back.
        Assert.Equal(0u, LightReach.Mask([lamp], first: 0, UnitBox, limit: 8, out _, out _));
        lamp.ReachBox = null;
        Assert.Equal(1u, LightReach.Mask([lamp], first: 0, UnitBox, limit: 8, out _, out _));
    }

    private static Light Make(World world, LightType type, Vector3 at, float range)
    {
        var go = new GameObject("Light");
        go.Transform.Position = at;
        return go.AddComponent<Light>(l => { l.Type = type; l.Range = range; });
    }
}
