/*
 * Gives the service tests a headless game from one constructor call and takes it down again in
 * Dispose. The constructor clears static state first, then creates the world and its host,
 * registers the services and registers the content last. A test may pass its own ad network or
 * store; the recorders stay reachable through properties, so it can read what the game reported or
 * opened.
 */
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Tests.Services;

/// <summary>A world with the game's content registered, recording doubles for the services, a stand-in menu scene,
/// and the publisher statics reset. Disposing it destroys every object, so no singleton outlives its test.</summary>
internal sealed class ContentWorld : IDisposable
{
    public const string MenuMarker = "Menu marker";

    public ContentWorld(IAdNetwork? ads = null, IKeyValueStore? store = null)
    {
        // Statics outlive a test's world, so handlers left by an earlier test are dropped before
        // anything here can raise them.
        CCPAHandler.Instance = null;
        AdPlacementHandler.isMainMenuAd = false;
        AdManager.NotifyAdsReady = null;
        AdManager.NotifyAdAvailable = null;
        AdManager.NotifyReward = null;
        // The fixed seed makes runs repeatable, and rethrowing lets an exception in a game
        // callback fail the test.
        World = new World(7) { RethrowCallbackExceptions = true };
        Host = new HeadlessHost(World);
        Store = store ?? new InMemoryKeyValueStore();
        World.Services.Register(Store);
        // Property initializers run before the constructor body, so Analytics, Opener and
        // Addresses already exist here.
        Analytics.Initialize();
        World.Services.Register<IAnalyticsService>(Analytics);
        World.Services.Register(ads ?? new RecordingAdNetwork());
        World.Services.Register<IUrlOpener>(Opener);
        World.Services.Register<ISocialService>(new RecordingSocialService());
        World.Services.Register<INotificationService>(new RecordingNotificationService());
        World.Services.Register(Addresses);
        World.Scenes.Register(Constant.SCENE.MAIN_MENU, _ => new GameObject(MenuMarker));
        ContentEntry.Register(World, mission: 0, survival: false, autoplay: false);
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public IKeyValueStore Store { get; }
    public RecordingAnalyticsService Analytics { get; } = new();
    public RecordingUrlOpener Opener { get; } = new();

    public ServiceAddresses Addresses { get; } = new()
    {
        PrivacyPolicy = "https://example.org/privacy",
        TermsOfService = "https://example.org/terms",
        HouseAd = "https://example.org/house-ad",
    };

    public List<string> DesignEvents => Analytics.Events.Where(e => e.Kind == AnalyticsEventKind.Design).Select(e => e.EventId!).ToList();

    /// <summary>The live button of that object name (the one copy on screen).</summary>
    public Button Button(string name) => World.FindObjectsOfType<Button>().Single(b => b.GameObject.Name == name);

    public T? Find<T>() where T : class => World.FindObjectOfType<T>();

    public void Dispose()
    {
        // The copy keeps the loop valid while objects are being destroyed.
        foreach (var go in World.AllObjects.ToArray()) EngineObject.DestroyImmediate(go);
        CCPAHandler.Instance = null;
    }
}
