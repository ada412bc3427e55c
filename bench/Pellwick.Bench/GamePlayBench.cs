using System.Diagnostics;
using Pellwick.Content;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Bench;

/// <summary>Headless cost of the gameplay scene: building it (the house, the player, the HUD), then a frame of
/// play with the neighbour walking his route and the picture-in-picture camera on, plus the render lists of both
/// cameras collected every frame as the desktop does.</summary>
public static class GamePlayBench
{
    public static BenchResult Run(int frames)
    {
        var world = new World(seed: 1);
        world.Services.Register<IKeyValueStore>(new InMemoryKeyValueStore());
        world.Services.Register<IAnalyticsService>(new RecordingAnalyticsService());
        Constant.survivalMode = false;
        Constant.ReplayLevel = 2;
        var logLevel = Log.MinimumLevel;
        Log.MinimumLevel = LogLevel.Warning;
        var build = Stopwatch.StartNew();
        GamePlayObjects? scene = null;
        world.Scenes.Register("BenchGamePlay", _ => scene = GamePlayScene.Build(world));
        world.Scenes.LoadSceneNow("BenchGamePlay");
        build.Stop();
        var host = new HeadlessHost(world);
        host.RunSeconds(SandboxMission.CinematicSeconds + 1f);
        scene!.Player.Player.Transform.Position = new System.Numerics.Vector3(-0.75f, -PlayerRig.FeetAboveOrigin, 1.2f);
        var render = RenderScene.For(world);
        var mainList = new RenderList();
        var pipList = new RenderList();
        var pip = scene.SecondaryCamera.GetComponent<Camera>()!;
        // warm up as the desktop runs: its first look at the draw lists merges the static batches
        for (int i = 0; i < 120; i++)
        {
            host.RunFrames(1);
            render.Collect(scene.Player.Camera, mainList, 16f / 9f);
            if (pip.IsActiveAndEnabled) render.Collect(pip, pipList, 16f / 9f);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            host.RunFrames(1);
            render.Collect(scene.Player.Camera, mainList, 16f / 9f);
            if (pip.IsActiveAndEnabled) render.Collect(pip, pipList, 16f / 9f);
        }
        watch.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Log.MinimumLevel = logLevel;
        return new BenchResult($"gameplay: scene built in {build.Elapsed.TotalMilliseconds:F0} ms ({world.AllObjects.Count} objects, {render.StaticBatches.Batches.Count} static batches);"
            + $" a frame collects {mainList.Opaque.Length} + {pipList.Opaque.Length} opaque items", frames, watch.Elapsed.TotalMilliseconds / frames, (double)allocated / frames);
    }
}
