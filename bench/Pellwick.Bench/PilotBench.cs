using System.Diagnostics;
using System.Globalization;
using Pellwick.Content;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Bench;

/// <summary>The mission pilot plays every written mission of the catalogue headless at the desktop's fixed 1/60 s frame, each in a fresh
/// process of this program (as the command line's bot runs, and no game state carries over from one mission to the
/// next); compiling the code in the background, as the bot does, is waited for and counted in the start-up. Reports
/// for each mission the game time, the wall time from loading the gameplay scene to the end, the start-up (compiling,
/// loading and the first frames) on its own, the ratio after it, the median and 99th-percentile frame and the bytes a
/// frame allocates; the result's figures are those of the slowest mission.</summary>
public static class PilotBench
{
    public const string OneMission = "pilot-mission";

    /// <summary>Frames counted as the start-up, with the scene's loading: 2 s of game time.</summary>
    public const int StartupFrames = 120;
    private const string ResultPrefix = "pilot-result ";

    /// <summary>The clock's day-long figures: each mission played with the clock started 0 s, 10 h, 3 days and 30 days
    /// ahead (a game left running); the frames a mission takes must not depend on how long the game has been up.</summary>
    public static BenchResult RunClockOffsets()
    {
        double[] offsets = [0, 10 * 3600.0, 3 * 86400.0, 30 * 86400.0];
        int differing = 0;
        PilotFigures? last = null;
        // every mission the pilot can play
        foreach (int mission in MissionCatalogue.Story.Where(m => m.Walkthrough != null).Select(m => m.Number))
        {
            var frames = new List<string>();
            int? first = null;
            foreach (double offset in offsets)
            {
                last = RunInChildProcess(mission, offset);
                first ??= last.Frames;
                if (last.Frames != first || !last.Won) differing++;
                frames.Add(string.Create(CultureInfo.InvariantCulture, $"{OffsetName(offset)}: {last.Frames}{(last.Won ? "" : " (not won)")}"));
            }
            Console.WriteLine($"pilot mission {mission} frames by clock offset: {string.Join(", ", frames)}");
        }
        return new BenchResult($"pilot-clock: {differing} runs whose frames differ from the clock started at 0", last!.Frames,
            last.WallSeconds * 1000.0 / Math.Max(1, last.Frames), last.MeanBytes);
    }

    private static string OffsetName(double seconds) => seconds switch
    {
        0 => "0",
        < 86400 => $"{seconds / 3600:0.#} h",
        _ => $"{seconds / 86400:0.#} days",
    };

    public static BenchResult Run()
    {
        PilotFigures? slowest = null;
        foreach (int mission in MissionCatalogue.Written.Select(m => m.Number))
        {
            var figures = RunInChildProcess(mission);
            Console.WriteLine(figures);
            if (slowest == null || figures.Ratio < slowest.Ratio) slowest = figures;
        }
        return new BenchResult($"pilot: slowest mission {slowest!.Mission} at {slowest.Ratio:F0}x real time after a start-up of {slowest.StartupSeconds:F2} s",
            slowest.Frames, slowest.WallSeconds * 1000.0 / Math.Max(1, slowest.Frames), slowest.MeanBytes);
    }

    private static PilotFigures RunInChildProcess(int mission, double clockOffset = 0)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        // run as "dotnet Pellwick.Bench.dll" or as the apphost alike
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(typeof(PilotBench).Assembly.Location);
        start.ArgumentList.Add(OneMission);
        start.ArgumentList.Add(mission.ToString(CultureInfo.InvariantCulture));
        start.ArgumentList.Add(clockOffset.ToString("R", CultureInfo.InvariantCulture));
        using var child = Process.Start(start)!;
        string output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        var line = output.Split('\n').Select(l => l.Trim()).LastOrDefault(l => l.StartsWith(ResultPrefix, StringComparison.Ordinal));
        if (child.ExitCode != 0 || line == null)
            throw new InvalidOperationException($"the pilot's run of mission {mission} failed (exit code {child.ExitCode}):\n{output}");
        return PilotFigures.Parse(line[ResultPrefix.Length..]);
    }

    /// <summary>Plays one mission in this process and prints its figures on one line; exit code 0 only for a win.</summary>
    /// <param name="clockOffset">Seconds the clock has run before the mission starts.</param>
    public static int RunOne(int mission, double clockOffset = 0)
    {
        string dataFolder = Path.Combine(Path.GetTempPath(), $"pellwick-pilot-bench-{Environment.ProcessId}");
        Directory.CreateDirectory(dataFolder);
        try
        {
            Application.DataDirectory = dataFolder;
            // as the desktop program's headless run does
            var warmup = CodeWarmup.Start([typeof(World).Assembly, typeof(Constant).Assembly, typeof(ContentEntry).Assembly, typeof(Jitter2.World).Assembly],
                threads: Math.Max(1, Environment.ProcessorCount / 2));
            var figures = Play(mission, clockOffset, warmup);
            Console.WriteLine(ResultPrefix + figures.Format());
            return figures.Won ? 0 : 1;
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    private static PilotFigures Play(int mission, double clockOffset, Task warmup)
    {
        Log.MinimumLevel = LogLevel.Warning;
        var world = new World(seed: 1);
        world.Services.Register<IKeyValueStore>(new InMemoryKeyValueStore());
        var analytics = new RecordingAnalyticsService();
        world.Services.Register<IAnalyticsService>(analytics);
        world.Services.Register<IUrlOpener>(new RecordingUrlOpener());
        PublisherServices.RegisterLocal(world, new HouseAdNetworkOptions(), new ServiceAddresses(), systemNotifications: false);
        string scene = ContentEntry.Register(world, mission, survival: false, autoplay: false);
        int? exitCode = null;
        Autoplay.Install(world, code => exitCode = code);

        // as the desktop's headless runner sets up
        world.Services.Register<ITextMeasurer>(new ApproximateTextMeasurer());
        UiSystem.For(world);
        var host = new HeadlessHost(world);
        world.Clock.SkipAhead(clockOffset);
        var watch = Stopwatch.StartNew();
        world.Scenes.LoadSceneNow(scene);
        // the code compiled in the background is part of the start-up: play is timed on compiled code
        warmup.Wait();
        double startupWall = 0, startupGame = 0;

        const int limit = 60 * 600;
        var frameMs = new List<double>(limit);
        long bytes = 0;
        int quiet = 0;
        while (exitCode == null && frameMs.Count < limit)
        {
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            host.RunFrames(1);
            frameMs.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            long frameBytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
            bytes += frameBytes;
            if (frameBytes == 0) quiet++;
            if (frameMs.Count == StartupFrames)
            {
                startupWall = watch.Elapsed.TotalSeconds;
                startupGame = world.Clock.FrameSeconds - clockOffset;
            }
        }
        watch.Stop();
        frameMs.Sort();
        int n = frameMs.Count;
        return new PilotFigures(mission, exitCode == Autoplay.WonExitCode, n, world.Clock.FrameSeconds - clockOffset, watch.Elapsed.TotalSeconds,
            frameMs[n / 2], frameMs[Math.Min(n - 1, (int)Math.Ceiling(0.99 * n) - 1)], (double)bytes / n, (double)quiet / n, startupWall, startupGame);
    }
}
