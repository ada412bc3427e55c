
namespace Pellwick.Game.Tests;

/// <summary>A fresh world for a game test: process-wide statics back at their start values, an in-memory store and a
/// recording analytics service registered (nothing reaches the user's data folder), failing callbacks fail the test.</summary>
internal sealed class GameTest
{
    private GameTest(World world)
    {
        World = world;
        Host = new HeadlessHost(world);
        Store = new InMemoryKeyValueStore();
        Analytics = new RecordingAnalyticsService();
        Urls = new RecordingUrlOpener();
        world.Services.Register<IKeyValueStore>(Store);
        world.Services.Register<IAnalyticsService>(Analytics);
        world.Services.Register<IUrlOpener>(Urls);
        Analytics.Initialize();
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public InMemoryKeyValueStore Store { get; }
    public RecordingAnalyticsService Analytics { get; }
    public RecordingUrlOpener Urls { get; }

    private static World? previous;

    public static GameTest Create(int seed = 7)
    {
        RetireStaticListeners(previous);
        GameStatics.ResetProcess();
        var test = new GameTest(new World(seed) { RethrowCallbackExceptions = true });
        previous = test.World;
        return test;
    }

    /// <summary>The consent popups' events are static and outlive a test's world: the last world's menus stop
    /// listening, as they would when a scene change destroys them.</summary>
    private static void RetireStaticListeners(World? world)
    {
        if (world == null) return;
        world.MakeCurrent();
        foreach (var menu in world.FindObjectsOfType<MainMenu>()) menu.Enabled = false;
    }

    /// <summary>Ids of the design events sent so far, in order.</summary>
    public IReadOnlyList<string> DesignEvents => Analytics.Events.Where(e => e.Kind == AnalyticsEventKind.Design).Select(e => e.EventId!).ToList();

    /// <summary>The progression events sent so far, as "Status:level1:level2:level3".</summary>
    public IReadOnlyList<string> ProgressionEvents => Analytics.Events.Where(e => e.Kind == AnalyticsEventKind.Progression)
        .Select(e => string.Join(':', new[] { e.Status.ToString(), e.Progression1, e.Progression2, e.Progression3 }.Where(p => p != null))).ToList();

    public void RunSeconds(float seconds) => Host.RunSeconds(seconds);

    public void RunFrames(int frames) => Host.RunFrames(frames);
}
