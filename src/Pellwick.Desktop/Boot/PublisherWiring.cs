using Pellwick.Platform;

namespace Pellwick.Desktop;

/// <summary>Hands the settings file's house-ad tuning and addresses to the local publisher services.</summary>
internal static class PublisherWiring
{
    public static void Register(World world, DesktopSettings settings, bool headless)
    {
        var addresses = new ServiceAddresses
        {
            StorePage = settings.Addresses.StorePage.AbsoluteUri,
            PrivacyPolicy = settings.Addresses.PrivacyPolicy.AbsoluteUri,
            TermsOfService = settings.Addresses.TermsOfService.AbsoluteUri,
            HouseAd = settings.Addresses.HouseAd.AbsoluteUri,
        };
        var houseAds = new HouseAdNetworkOptions
        {
            FillRate = settings.HouseAdFillRate,
            Latency = settings.HouseAdLatency,
            HouseAdAddress = settings.Addresses.HouseAd,
        };
        // a headless run (bot, check) keeps reminders inside the game and never calls the system's tools
        PublisherServices.RegisterLocal(world, houseAds, addresses, systemNotifications: !headless);
        // the start scene's analytics start-up needs a service to start: events go to the local event store
        if (!world.Services.Has<IAnalyticsService>()) world.Services.Register<IAnalyticsService>(new LocalAnalyticsService());
    }

    /// <summary>The game is ending: reminders go to the system's scheduler and the event store is closed.</summary>
    public static void Shutdown(World world)
    {
        PublisherServices.Shutdown(world);
        if (world.Services.Find<IAnalyticsService>() is IDisposable analytics) analytics.Dispose();
    }
}
