using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Tests;

/// <summary>The whole way a new player takes: the start scene of a fresh install, the consent, the story board, the
/// level map, mission 1, all through the real screens with the pilot playing the mission the menu hands over.</summary>
public sealed class PilotFromMenuTests : IDisposable
{
    private const string Bar = "TitleScreen/BottumBar/Buttons/";
    private const string Chooser = "LevelSelection/EpisodeChooser/EpisodeMenu/";
    private const string Levels = "LevelSelection/Episode1Map/LevelScroller/Content/";

    private readonly World world;
    private readonly HeadlessHost host;
    private readonly InMemoryKeyValueStore store = new();
    private int? exitCode;

    public PilotFromMenuTests()
    {
        GamePlayFixture.ResetStatics();
        world = new World(11) { RethrowCallbackExceptions = true };
        Time.TimeScale = 1f;
        host = new HeadlessHost(world);
        world.Services.Register<IKeyValueStore>(store);
        var analytics = new RecordingAnalyticsService();
        analytics.Initialize();
        world.Services.Register<IAnalyticsService>(analytics);
        world.Services.Register<IAdNetwork>(new RecordingAdNetwork());
        world.Services.Register<IUrlOpener>(new RecordingUrlOpener());
        world.Services.Register<ISocialService>(new RecordingSocialService());
        world.Services.Register<INotificationService>(new RecordingNotificationService());
        world.Services.Register<IPlayerSettings>(new SessionPlayerSettings());
        string first = ContentEntry.Register(world, mission: 0, survival: false, autoplay: false);
        Assert.Equal(StartSceneBuilder.SceneName, first);
        Autoplay.Install(world, code => exitCode = code);
    }

    public void Dispose()
    {
        // the consent popups' events are static: this menu stops listening, as a scene change would make it
        foreach (var menu in world.FindObjectsOfType<MainMenu>()) menu.Enabled = false;
        foreach (var go in world.AllObjects.ToArray()) EngineObject.DestroyImmediate(go);
        CCPAHandler.Instance = null;
        MainMenu.Instance = null;
    }

    [Fact]
    public void A_new_player_agrees_picks_mission_1_on_the_map_and_the_pilot_wins_it()
    {
        world.Scenes.LoadSceneNow(StartSceneBuilder.SceneName);
        host.RunFrames(3);
        Assert.NotEqual(Constant.SCENE.MAIN_MENU, world.Scenes.Active.Name);

        Assert.True(Tap("Agree"), "the consent popup asks first");
        Assert.True(host.RunUntil(() => world.Scenes.Active.Name == Constant.SCENE.MAIN_MENU && MainMenu.Instance != null, 60 * 10), "the splash hands over to the menu");
        host.RunSeconds(1f);

        // a fresh install tells the story first
        Assert.True(At("StoryBoard").ActiveSelf, "the story board opens on a fresh install");
        Click("StoryBoard/Skip");
        Click(Bar + "Play");
        Click(Chooser + "Episode1");
        Assert.True(At("LevelSelection/Episode1Map").ActiveSelf, "the level map is open");
        Click(Levels + "Level 1");

        Assert.True(host.RunUntil(() => world.Scenes.Active.Name == Constant.SCENE.GAME_PLAY && world.FindObjectOfType<MissionPilot>() != null, 60 * 30), "mission 1 loads");
        Assert.True(host.RunUntil(() => exitCode != null, 60 * 300), "the pilot's mission ends");
        var pilot = world.FindObjectOfType<MissionPilot>()!;
        Assert.Equal(1, pilot.Mission);
        Assert.Equal(PilotOutcome.Won, pilot.Outcome);
        Assert.Equal(Autoplay.WonExitCode, exitCode);
        Assert.Equal(2, PreferenceManager.getLevelLockingIndex());
    }

    private bool Tap(string name)
    {
        var button = world.FindObjectsOfType<Button>().SingleOrDefault(b => b.GameObject.Name == name && b.IsActiveAndEnabled);
        if (button == null) return false;
        button.OnClick.Invoke();
        host.RunFrames(3);
        return true;
    }

    private GameObject At(string path)
    {
        // the menu's own canvas, not the overlays that the start scene keeps for the run
        foreach (var canvas in world.FindObjectsOfType<Canvas>())
            if (canvas.Transform.Find(path) is { } found) return found.GameObject;
        throw new InvalidOperationException($"nothing at '{path}' under any canvas");
    }

    // a press and a release over the middle of the control, through the real pointer routing
    private void Click(string path)
    {
        Vector2 point = At(path).GetComponent<RectTransform>()!.ScreenRect.Center;
        world.Input.SetMousePosition(point);
        host.RunFrames(1);
        world.Input.SetMouseButton(0, true);
        host.RunFrames(1);
        world.Input.SetMouseButton(0, false);
        host.RunFrames(2);
    }
}
