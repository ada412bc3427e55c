using Pellwick.Platform;

namespace Pellwick.Game.Tests.Services;

/// <summary>A world with recording doubles for every publisher service, and the game statics of this subsystem reset.</summary>
internal sealed class ServiceWorld
{
    public ServiceWorld(IKeyValueStore? store = null, int seed = 7)
    {
        ResetStatics();
        World = new World(seed) { RethrowCallbackExceptions = true };
        Host = new HeadlessHost(World);
        Store = store ?? new InMemoryKeyValueStore();
        World.Services.Register(Store);
        Analytics.Initialize();
        World.Services.Register<IAnalyticsService>(Analytics);
        World.Services.Register<IAdNetwork>(Ads);
        World.Services.Register<IUrlOpener>(Opener);
        World.Services.Register<ISocialService>(Social);
        World.Services.Register<INotificationService>(Notifications);
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public IKeyValueStore Store { get; }
    public RecordingAnalyticsService Analytics { get; } = new();
    public RecordingAdNetwork Ads { get; } = new();
    public RecordingUrlOpener Opener { get; } = new();
    public RecordingSocialService Social { get; } = new();
    public RecordingNotificationService Notifications { get; } = new();

    /// <summary>The design event ids sent so far, in order.</summary>
    public List<string> DesignEvents => Analytics.Events.Where(e => e.Kind == AnalyticsEventKind.Design).Select(e => e.EventId!).ToList();

    /// <summary>Design ids sent since the last call.</summary>
    public List<string> TakeDesignEvents()
    {
        var ids = DesignEvents;
        Analytics.Clear();
        return ids;
    }

    /// <summary>The statics a run starts with: no ad manager, handler or callbacks from an earlier test.</summary>
    public static void ResetStatics()
    {
        GameStatics.ResetProcess();
        SingeltonBase<AdManager>._instance = null;
        SingeltonBase<LocalNotificationManager>._instance = null;
        AdManager.OverallSpriteSmall = AdManager.CategorySpriteSmall = AdManager.OverallSpriteLarge = AdManager.CategorySpriteLarge = null;
        AdManager.NotifyAdsReady = null;
        AdManager.NotifyAdAvailable = null;
        AdManager.NotifyReward = null;
        AdPlacementHandler.isMainMenuAd = false;
        CCPAHandler.Instance = null;
    }
}
