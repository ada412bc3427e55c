using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Tests;

/// <summary>A headless world with the real "Menu" scene: an in-memory store, recording analytics and address opener,
/// session settings, and (unless told otherwise) a stand-in "GamePlay" scene that notes what the menu handed over.
/// Clicks and drags go through the real UI pointer routing.</summary>
internal sealed class MenuWorld
{
    public const string GameplayMarker = "Gameplay stand-in";

    private static World? previous;

    private MenuWorld(int seed, bool withGameplay)
    {
        ResetStatics();
        World = new World(seed) { RethrowCallbackExceptions = true };
        previous = World;
        Host = new HeadlessHost(World);
        World.Services.Register<IKeyValueStore>(Store);
        World.Services.Register<IAnalyticsService>(Analytics);
        World.Services.Register<IUrlOpener>(Urls);
        World.Services.Register<IPlayerSettings>(Settings);
        Analytics.Initialize();
        GameContent.Register(World);
        if (withGameplay)
            World.Scenes.Register(Constant.SCENE.GAME_PLAY, _ => new GameObject(GameplayMarker).AddComponent<HandOverProbe>());
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public InMemoryKeyValueStore Store { get; } = new();
    public RecordingAnalyticsService Analytics { get; } = new();
    public RecordingUrlOpener Urls { get; } = new();
    public SessionPlayerSettings Settings { get; } = new();

    public MainMenu Menu => MainMenu.Instance ?? throw new InvalidOperationException("the menu has not opened");
    public bool InGameplay => World.Scenes.Active.Name == Constant.SCENE.GAME_PLAY;
    public HandOverProbe HandOver => World.FindObjectOfType<HandOverProbe>() ?? throw new InvalidOperationException("the gameplay scene is not active");

    public IReadOnlyList<string> DesignEvents => Analytics.Events.Where(e => e.Kind == AnalyticsEventKind.Design).Select(e => e.EventId!).ToList();

    /// <summary>Saves the progress given, opens the menu and lets it settle (the bar slides in, the map is placed).</summary>
    public static MenuWorld Open(int unlockIndex = 1, bool storyShown = true, bool withGameplay = true, int seed = 3)
    {
        var menu = new MenuWorld(seed, withGameplay);
        menu.Store.SetInt(PreferenceManager.LOCK_LEVEL, unlockIndex);
        if (storyShown) menu.Store.SetInt(PreferenceManager.STORY_SHOWN, 1);
        menu.World.Scenes.LoadSceneNow(Constant.SCENE.MAIN_MENU);
        menu.Host.RunSeconds(1f);
        return menu;
    }

    /// <summary>The object at a path under the menu's canvas ("LevelSelection/EpisodeChooser/EpisodeMenu/Back").</summary>
    public GameObject At(string path)
    {
        var canvas = World.FindObjectOfType<Canvas>() ?? throw new InvalidOperationException("no canvas");
        return canvas.Transform.Find(path)?.GameObject ?? throw new InvalidOperationException($"nothing at '{path}' under the menu's canvas");
    }

    public T At<T>(string path) where T : class => At(path).GetComponent<T>() ?? throw new InvalidOperationException($"'{path}' has no {typeof(T).Name}");

    public Vector2 CentreOf(string path) => At<RectTransform>(path).ScreenRect.Center;

    /// <summary>Presses and releases the mouse over the middle of the object, a frame each, then lets a frame pass.</summary>
    public void Click(string path) => ClickAt(CentreOf(path));

    public void ClickAt(Vector2 point)
    {
        var input = World.Input;
        input.SetMousePosition(point);
        Host.RunFrames(1);
        input.SetMouseButton(0, true);
        Host.RunFrames(1);
        input.SetMouseButton(0, false);
        Host.RunFrames(2);
    }

    /// <summary>Drags from one window point to another in a few steps.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 6)
    {
        var input = World.Input;
        input.SetMousePosition(from);
        input.SetMouseButton(0, true);
        Host.RunFrames(1);
        for (int i = 1; i <= steps; i++)
        {
            input.SetMousePosition(Vector2.Lerp(from, to, i / (float)steps));
            Host.RunFrames(1);
        }
        input.SetMouseButton(0, false);
        Host.RunFrames(2);
    }

    public void RunSeconds(float seconds) => Host.RunSeconds(seconds);

    private static void ResetStatics()
    {
        // The consent popups' events are static: the last test's menu stops listening, as a scene change would make it.
        if (previous != null)
        {
            previous.MakeCurrent();
            foreach (var menu in previous.FindObjectsOfType<MainMenu>()) menu.Enabled = false;
        }
        GameStatics.ResetProcess();
    }
}
