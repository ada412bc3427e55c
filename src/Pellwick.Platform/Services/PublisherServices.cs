namespace Pellwick.Platform;

/// <summary>Registers the local publisher services in a world: the house-ad network, the social start-up, reminders
/// and the addresses. A host calls it once at start with its settings; services already registered are kept.</summary>
public static class PublisherServices
{
    /// <param name="systemNotifications">Let reminders reach the operating system (off for headless runs and bots).</param>
    public static void RegisterLocal(World world, HouseAdNetworkOptions houseAds, ServiceAddresses addresses, bool systemNotifications)
    {
        ArgumentNullException.ThrowIfNull(world);
        var services = world.Services;
        if (!services.Has<ServiceAddresses>()) services.Register(addresses ?? new ServiceAddresses());
        if (!services.Has<IAdNetwork>())
        {
            var address = WebAddress.TryParse(addresses?.HouseAd, out var uri) ? uri : null;
            services.Register<IAdNetwork>(new HouseAdNetwork(world, (houseAds ?? new HouseAdNetworkOptions()) with { HouseAdAddress = houseAds?.HouseAdAddress ?? address }));
        }
        if (!services.Has<ISocialService>()) services.Register<ISocialService>(new LocalSocialService(world));
        if (!services.Has<INotificationService>())
        {
            IDesktopNotifier? notifier = systemNotifications && OperatingSystem.IsLinux() ? new LinuxDesktopNotifier(new ProcessCommandRunner()) : null;
            string file = systemNotifications ? Path.Combine(Application.DataDirectory, DesktopNotificationService.FileName)
                : Path.Combine(Application.DataDirectory, "headless-" + DesktopNotificationService.FileName);
            services.Register<INotificationService>(new DesktopNotificationService(world, file, notifier));
        }
    }

    /// <summary>The game is ending: pending reminders go to the system's scheduler.</summary>
    public static void Shutdown(World world)
    {
        if (world.Services.Find<INotificationService>() is IDisposable d) d.Dispose();
    }
}
