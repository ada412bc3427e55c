using System.Diagnostics;
using Pellwick.Content;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Bench;

/// <summary>The menu scene: how long its first build takes (pictures painted, sounds synthesised, screens laid out),
/// and then the cost and allocations of a steady title-screen frame.</summary>
public static class MenuBench
{
    public static BenchResult Run(int frames)
    {
        var world = new World(seed: 1);
        world.Services.Register<IKeyValueStore>(new InMemoryKeyValueStore());
        world.Services.Register<IAnalyticsService>(new RecordingAnalyticsService());
        var store = world.Services.Get<IKeyValueStore>();
        store.SetInt(PreferenceManager.STORY_SHOWN, 1);
        GameContent.Register(world);
        var host = new HeadlessHost(world);

        var build = Stopwatch.StartNew();
        world.Scenes.LoadSceneNow(Constant.SCENE.MAIN_MENU);
        host.RunFrames(1);
        build.Stop();

        // Past the bar's slide-in and the first-use costs, then steady frames.
        host.RunFrames(120);
        var watch = new Stopwatch();
        long before = GC.GetAllocatedBytesForCurrentThread();
        watch.Start();
        host.RunFrames(frames);
        watch.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var ui = UiSystem.For(world);
        return new BenchResult($"menu: first build and frame {build.Elapsed.TotalMilliseconds:F0} ms; title screen, {ui.DrawList.Count} draw commands",
            frames, watch.Elapsed.TotalMilliseconds / frames, (double)allocated / frames);
    }

}
