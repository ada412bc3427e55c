using System.Diagnostics;
using Pellwick.Platform;

namespace Pellwick.Desktop;

/// <summary>Runs the game with no window at a fixed 60 frames a second: for bots, checks and machines without a display.</summary>
internal static class HeadlessRunner
{
    public static int Run(World world, string scene, LaunchOptions options)
    {
        var host = new HeadlessHost(world);
        world.Services.Register<ITextMeasurer>(new ApproximateTextMeasurer());
        UiSystem.For(world);
        world.AddSystem(new WorldTapSystem(world));
        var replay = world.Services.Find<ReplayInputSource>();
        if (replay != null) world.InputSource = replay;
        else if (InputRecorder.Of(world) is { } recorder) world.InputSource = new RecordingInputSource(null, recorder);
        world.Scenes.LoadSceneNow(scene);
        var timings = options.Bench ? new FrameTimings() : null;
        int frames = options.Frames ?? int.MaxValue;
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < frames && !world.QuitRequested && replay?.IsOver(world) != true; i++)
        {
            if (timings == null)
            {
                Step(host, replay);
                continue;
            }
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            Step(host, replay);
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            timings.Add(new FrameSample(ms, 0, ms, GC.GetAllocatedBytesForCurrentThread() - allocated));
        }
        watch.Stop();
        Log.Info($"headless run of '{scene}' ended after {world.FrameCount} frames ({world.Clock.FrameSeconds:F1} s of game time in {watch.Elapsed.TotalSeconds:F2} s)");
        if (timings != null) Console.WriteLine(timings.Report($"headless '{scene}'"));
        return 0;
    }

    // a replay steps each frame by the time it was recorded with, which a window run took from the wall clock
    private static void Step(HeadlessHost host, ReplayInputSource? replay)
    {
        if (replay?.DeltaOf(host.World.FrameCount + 1) is { } dt) host.World.Step(dt);
        else host.RunFrames(1);
    }
}
