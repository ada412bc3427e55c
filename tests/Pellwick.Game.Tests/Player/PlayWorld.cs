using Pellwick.Platform;

namespace Pellwick.Game.Tests.Player;

/// <summary>A fresh world for the player and camera tests: 60 frames a second, saved progress in memory,
/// analytics recorded, and the game's process-wide values back at their start-of-run state.</summary>
internal sealed class PlayWorld
{
    public World World { get; }
    public HeadlessHost Host { get; }
    public RecordingAnalyticsService Analytics { get; } = new();
    public InMemoryKeyValueStore Store { get; } = new();

    public PlayWorld(float frameSeconds = 1f / 60f)
    {
        ResetStatics();
        World = new World(seed: 7) { RethrowCallbackExceptions = true };
        World.Services.Register<IKeyValueStore>(Store);
        World.Services.Register<IAnalyticsService>(Analytics);
        Analytics.Initialize();
        Host = new HeadlessHost(World, frameSeconds);
    }

    /// <summary>The design events sent so far, in order.</summary>
    public IReadOnlyList<string> DesignEvents =>
        Analytics.Events.Where(e => e.Kind == AnalyticsEventKind.Design).Select(e => e.EventId!).ToList();

    public void RunFrames(int frames) => Host.RunFrames(frames);

    public void RunSeconds(float seconds) => Host.RunSeconds(seconds);

    /// <summary>Runs one frame, enough for objects made since the last one to wake and start.</summary>
    public void Settle() => Host.RunFrames(1);

    /// <summary>Presses the primary button on the next frame at a screen point and runs that frame.</summary>
    public void Click(float x, float y)
    {
        World.InputSource = new ScriptedInput().Click(World.FrameCount + 1, x, y);
        Host.RunFrames(1);
    }

    private static void ResetStatics()
    {
        GameStatics.ResetProcess();
        Constant.survivalMode = false; // the story episode, unless a test says otherwise
    }
}
