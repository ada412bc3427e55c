/*
 * Loads a scene and steps it through HeadlessHost, one frame at a time, until the frame limit or a
 * quit request. It registers a text measurer and adds the UI and tap systems before loading, as
 * the windowed host does, but draws nothing. With Bench set, each frame is also timed and a report
 * is printed at the end.
 */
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
        world.Scenes.LoadSceneNow(scene);
        var timings = options.Bench ? new FrameTimings() : null;
        // Without a limit the run goes on until the game quits; a limit of 0 runs no frames.
        int frames = options.Frames ?? int.MaxValue;
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < frames && !world.QuitRequested; i++)
        {
            if (timings == null)
            {
                host.RunFrames(1);
                continue;
            }
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            host.RunFrames(1);
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            // Nothing is drawn, so the draw time is 0 and the frame time equals the update time.
            timings.Add(new FrameSample(ms, 0, ms, GC.GetAllocatedBytesForCurrentThread() - allocated));
        }
        watch.Stop();
        Log.Info($"headless run of '{scene}' ended after {world.FrameCount} frames ({world.Clock.FrameSeconds:F1} s of game time in {watch.Elapsed.TotalSeconds:F2} s)");
        if (timings != null) Console.WriteLine(timings.Report($"headless '{scene}'"));
        return 0;
    }
}
