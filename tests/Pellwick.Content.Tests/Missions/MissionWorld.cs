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

    /// <param name="survival">Play the survival episode (on the template of <paramref name="savedLevel"/>).</param>
    /// <param name="unlocked">The saved "LevelLocked"; <paramref name="savedLevel"/> unless given.</param>
    /// <param name="seed">The world's random seed (his survival patrol is drawn from it).</param>
    /// <param name="replay">A mission asked for on the command line (played from a store that has not reached it).</param>
    public static MissionWorld Load(int savedLevel = 1, int framesAfterLoad = 2, bool survival = false, int? unlocked = null, int seed = 7, int replay = 0)
    {
        var (world, host) = TestWorld.Create(seed);
        var store = new InMemoryKeyValueStore();
        world.Services.Register<IKeyValueStore>(store);
        var analytics = new RecordingAnalyticsService();
        analytics.Initialize();
        world.Services.Register<IAnalyticsService>(analytics);
        GamePlayFixture.ResetStatics();
        if (replay > 0) Constant.ReplayLevel = replay;
        Time.TimeScale = 1f;
        if (savedLevel != 1 || unlocked != null)
        {
            Prefs.SetInt(PreferenceManager.LEVEL_KEY, savedLevel);
            Prefs.SetInt(PreferenceManager.LOCK_LEVEL, unlocked ?? savedLevel);
        }
        Constant.survivalMode = survival;
        Grave.tries = 0;
        Pellwick.Content.Character.NeighbourHook.Install(world);
        MissionTemplates.Install(world);
        GamePlayObjects? built = null;
        MissionPilot? pilot = null;
        world.Scenes.Register("MissionTest", _ =>
        {
            built = GamePlayScene.Build(world);
            pilot = new GameObject("Pilot").AddComponent<MissionPilot>(p => p.Scene = built);
        });
        world.Scenes.LoadSceneNow("MissionTest");
        host.RunFrames(framesAfterLoad);
        return new MissionWorld { World = world, Host = host, Scene = built!, Analytics = analytics, Pilot = pilot! };
    }

    /// <summary>Plays until the pilot's mission ends (or the frame budget runs out).</summary>
    public PilotOutcome PlayOut(float maxSeconds = 240f)
    {
        Host.RunUntil(() => Pilot.Outcome != PilotOutcome.Playing, (int)(maxSeconds * 60f));
        return Pilot.Outcome;
    }

    /// <summary>Design event ids in the order they were sent.</summary>
    public List<string> DesignEvents() =>
        Analytics.Events.Where(e => e.Kind == AnalyticsEventKind.Design).Select(e => e.EventId ?? "").ToList();

    public string Where() =>
        $"step '{Pilot.CurrentStep}' at {Pilot.Feet} looking {Scene.Player.LookPivot.Transform.EulerAngles} (yaw speed {Scene.Player.Look.HorizontalRotationSpeed}, finger {Scene.Player.Look.isFingerDown}) after {Pilot.GameTime:F1} s (time scale {Time.TimeScale}); neighbour at {Scene.Neighbour.Transform.Position} in {Scene.Neighbour.GetComponent<EnemyAnimationController>()?.Curr_State}, alert {Scene.Neighbour.GetComponent<NeighbourController>()?.isAlert}, claimed {Scene.Neighbour.GetComponent<WayPointMovement>()?.isDeactive}, hidden {AlertComponent.hidePlayer}; steps: {string.Join(" | ", Pilot.History)}; events: {string.Join(", ", DesignEvents())}";
}
