/*
 * Registers a small start scene and a marker menu scene, loads the start scene and lets frames run
 * until Splash has moved on by itself. WithStartScene is the shared builder; its callback runs
 * while the menu scene is being built, which lets a test see what the menu would read from the
 * store at that moment. The last test leaves the menu scene out.
 */
namespace Pellwick.Game.Tests;

/// <summary>The start scene: analytics start-up, the splash event, the development reset and the hand-over to the menu.</summary>
public class StartSceneTests
{
    private const string StartScene = "Start";

    private static GameTest WithStartScene(bool deletePref, Action? onMenuBuilt = null)
    {
        var test = GameTest.Create();
        test.World.Scenes.Register(StartScene, _ =>
        {
            new GameObject("Analytics").AddComponent<AnalyticsInit>();
            new GameObject("Splash").AddComponent<Splash>(s => s.deletePref = deletePref);
        });
        test.World.Scenes.Register(Constant.SCENE.MAIN_MENU, _ =>
        {
            onMenuBuilt?.Invoke();
            new GameObject("Menu marker");
        });
        return test;
    }

    [Fact]
    public void The_splash_logs_itself_and_hands_over_to_the_menu()
    {
        var test = WithStartScene(deletePref: false);
        var analytics = new RecordingAnalyticsService(); // not yet started: the start scene starts it
        // Takes the place of the service that GameTest.Create has already initialized, so
        // IsInitialized below can only come from the start scene.
        test.World.Services.Register<IAnalyticsService>(analytics);
        // Saved here and read again at the end, to show that without deletePref the hand-over
        // keeps saved progress.
        PreferenceManager.setLevelLockingIndex(5);
        using var log = new LogCapture();

        test.World.Scenes.LoadSceneNow(StartScene);
        // Checked before a frame has run, so the message must come from the scene load itself.
        Assert.True(log.Contains("splash awake"));
        test.RunFrames(3);

        Assert.True(analytics.IsInitialized);
        Assert.Equal([AnalyticsEvent.Design("Splash")], analytics.Events);
        Assert.Equal(Constant.SCENE.MAIN_MENU, test.World.Scenes.Active.Name);
        Assert.Equal(5, PreferenceManager.getLevelLockingIndex());
    }

    [Fact]
    public void The_development_reset_clears_every_saved_key_before_the_menu_loads()
    {
        // Zero is neither the saved 9 nor the default 1, so reading 1 later proves both that the
        // callback ran and that the reset came first.
        int lockedSeenByMenu = 0;
        var test = WithStartScene(deletePref: true, onMenuBuilt: () => lockedSeenByMenu = PreferenceManager.getLevelLockingIndex());
        PreferenceManager.setLevelLockingIndex(9);
        PreferenceManager.setCurrentLevel(9);
        PreferenceManager.setStoryBoardShown();
        PreferenceManager.setDoortutorialWatchedStatus(2);
        // A key outside the four setters used above, so an empty store shows that the reset covers
        // more than those.
        test.Store.SetInt("CCPA", 1);

        test.World.Scenes.LoadSceneNow(StartScene);
        test.RunFrames(3);

        Assert.Equal(1, lockedSeenByMenu);
        Assert.Equal(0, test.Store.Count);
        Assert.Equal(1, PreferenceManager.getCurrentLevel());
        Assert.False(PreferenceManager.getStoryBoardShown());
        Assert.Equal(0, PreferenceManager.getDoortutorialWatchedStatus());
    }

    [Fact]
    public void A_build_without_the_menu_scene_says_so_and_stays_on_the_start_scene()
    {
        var test = GameTest.Create();
        test.World.Scenes.Register(StartScene, _ => new GameObject("Splash").AddComponent<Splash>());
        using var log = new LogCapture();
        test.World.Scenes.LoadSceneNow(StartScene);
        test.RunFrames(2);
        Assert.Equal(StartScene, test.World.Scenes.Active.Name);
        Assert.Contains(log.Errors, e => e.Contains("'Menu' is not part of this build", StringComparison.Ordinal));
    }
}
