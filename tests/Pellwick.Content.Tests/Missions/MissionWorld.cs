/*
 * Builds the world that the mission tests play in and offers the means to run it and read it. Load
 * creates a headless world, registers the in-memory store and the recording analytics, resets
 * static state, writes the saved level, installs the content hooks, and only then loads a scene
 * that builds the gameplay objects and the pilot. PlayOut then drives frames until the pilot's
 * outcome is decided, while DesignEvents and Where report what happened, mainly for assertions and
 * their messages.
 */
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Tests;

/// <summary>The real gameplay scene with the neighbour's character and the missions' templates, from a fresh
/// store (in memory), with a pilot on board.</summary>
internal sealed class MissionWorld
{
    public required World World { get; init; }
    public required HeadlessHost Host { get; init; }
    public required GamePlayObjects Scene { get; init; }
    public required RecordingAnalyticsService Analytics { get; init; }
    public required MissionPilot Pilot { get; init; }

    public static MissionWorld Load(int savedLevel = 1, int framesAfterLoad = 2)
    {
        var (world, host) = TestWorld.Create();
        var store = new InMemoryKeyValueStore();
        world.Services.Register<IKeyValueStore>(store);
        var analytics = new RecordingAnalyticsService();
        analytics.Initialize();
        world.Services.Register<IAnalyticsService>(analytics);
        // Game state such as the time scale is static and outlives a world, so it is put back
        // before the new scene reads it.
        GamePlayFixture.ResetStatics();
        Time.TimeScale = 1f;
        // For level 1 nothing is written, leaving the store as empty as on a first launch. Other
        // levels need both keys, the current level and the unlocked one.
        if (savedLevel != 1)
        {
            Prefs.SetInt(PreferenceManager.LEVEL_KEY, savedLevel);
            Prefs.SetInt(PreferenceManager.LOCK_LEVEL, savedLevel);
        }
        Pellwick.Content.Character.NeighbourHook.Install(world);
        MissionTemplates.Install(world);
        // The scene callback fills these two while LoadSceneNow runs, which is why they can be
        // taken as non-null afterwards.
        GamePlayObjects? built = null;
        MissionPilot? pilot = null;
        world.Scenes.Register("MissionTest", _ =>
        {
            built = GamePlayScene.Build(world);
            pilot = new GameObject("Pilot").AddComponent<MissionPilot>(p => p.Scene = built);
        });
        world.Scenes.LoadSceneNow("MissionTest");
        // Passing 0 leaves the scene without a played frame, for a caller that counts from the
        // very first one.
        host.RunFrames(framesAfterLoad);
        return new MissionWorld { World = world, Host = host, Scene = built!, Analytics = analytics, Pilot = pilot! };
    }

    /// <summary>Plays until the pilot's mission ends (or the frame budget runs out).</summary>
    public PilotOutcome PlayOut(float maxSeconds = 240f)
    {
        // The budget counts 60 frames to the second, so 300 seconds are 18000 frames. When it runs
        // out the outcome is still Playing, which fails a check for Won or Lost alike.
        Host.RunUntil(() => Pilot.Outcome != PilotOutcome.Playing, (int)(maxSeconds * 60f));
        return Pilot.Outcome;
    }

    /// <summary>Design event ids in the order they were sent.</summary>
    public List<string> DesignEvents() =>
        Analytics.Events.Where(e => e.Kind == AnalyticsEventKind.Design).Select(e => e.EventId ?? "").ToList();

    /// <summary>
    /// Callers pass this as an assertion message, so it is built even when the assertion holds; the
    /// null-conditional reads keep a missing component from throwing here.
    /// </summary>
    public string Where() =>
        $"step '{Pilot.CurrentStep}' at {Pilot.Feet} looking {Scene.Player.LookPivot.Transform.EulerAngles} (yaw speed {Scene.Player.Look.HorizontalRotationSpeed}, finger {Scene.Player.Look.isFingerDown}) after {Pilot.GameTime:F1} s (time scale {Time.TimeScale}); neighbour at {Scene.Neighbour.Transform.Position} in {Scene.Neighbour.GetComponent<EnemyAnimationController>()?.Curr_State}, alert {Scene.Neighbour.GetComponent<NeighbourController>()?.isAlert}, claimed {Scene.Neighbour.GetComponent<WayPointMovement>()?.isDeactive}, hidden {AlertComponent.hidePlayer}; steps: {string.Join(" | ", Pilot.History)}; events: {string.Join(", ", DesignEvents())}";
}
