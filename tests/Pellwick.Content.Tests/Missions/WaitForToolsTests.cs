using Pellwick.Platform;

namespace Pellwick.Content.Tests;

public class WaitForToolsTests
{
    // A prank that needs two tools offers its place only when both are collected, in either order.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void The_place_step_appears_once_every_tool_is_collected(int first, int second)
    {
        var (_, host) = TestWorld.Create();
        var root = new GameObject("Mission");
        var step = HouseKit.Group(root.Transform, "WindowStep", System.Numerics.Vector3.Zero);
        var tokens = MissionKit.WaitForTools(root.Transform, step, tools: 2);
        host.RunFrames(1);
        Assert.False(step.ActiveSelf);

        tokens[first].SetActive(true);
        host.RunFrames(1);
        Assert.False(step.ActiveSelf);

        tokens[second].SetActive(true);
        Assert.True(step.ActiveSelf);
    }
}
