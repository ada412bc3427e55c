/*
 * Checks that a frame system added by another system during a frame is first run on the following
 * frame, using a counting system with an optional callback.
 */
using Pellwick.Platform;

namespace Pellwick.Platform.Tests.Core;

public class SystemTests
{
    private sealed class Counting(int order, Action<World>? onStep = null) : IFrameSystem
    {
        public int Steps;
        public int Order => order;
        public void FrameStep(float deltaSeconds)
        {
            Steps++;
            onStep?.Invoke(World.Current);
        }
    }

    [Fact]
    public void A_system_added_while_systems_run_starts_next_frame_in_its_order()
    {
        var (world, host) = TestWorld.Create();
        var late = new Counting(10);
        var adder = new Counting(5, w => w.AddSystem(late));
        // The adder runs on all three frames and adds the same instance again each time, yet one
        // step per later frame is expected.
        world.AddSystem(adder);
        host.RunFrames(1);
        Assert.Equal(0, late.Steps);
        host.RunFrames(2);
        Assert.Equal(2, late.Steps);
    }
}
