using System.Diagnostics;
using Pellwick.Content;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Bench;

/// <summary>Cost per frame of the publisher services while a house ad is on screen: the start scene's persistent
/// objects, the house-ad network, a week of pending reminders and the overlays. Also reports what the start scene's
/// first build costs (the house-ad pictures are drawn then).</summary>
public static class ServicesBench
{
    public static BenchResult Run(int frames)
    {
        string folder = Path.Combine(Path.GetTempPath(), "pellwick-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var world = new World(seed: 1);
            var store = new InMemoryKeyValueStore();
            store.SetInt(CCPAHandler.ConsentKey, 1);
            world.Services.Register<IKeyValueStore>(store);
            var analytics = new RecordingAnalyticsService();
            world.Services.Register<IAnalyticsService>(analytics);
            world.Services.Register<IUrlOpener>(new RecordingUrlOpener());
            var network = new HouseAdNetwork(world, new HouseAdNetworkOptions { FillRate = 1f, Latency = 0.1f, CloseDelay = HouseAdNetworkOptions.MaximumCloseDelay });
            world.Services.Register<IAdNetwork>(network);
            world.Services.Register<ISocialService>(new LocalSocialService(world, Path.Combine(folder, LocalSocialService.FileName)));
            var reminders = new DesktopNotificationService(world, Path.Combine(folder, DesktopNotificationService.FileName), notifier: null);
            world.Services.Register<INotificationService>(reminders);
            world.Scenes.Register(Constant.SCENE.MAIN_MENU, _ => new GameObject("Menu"));
            ContentEntry.Register(world, 0, false, false);

            var host = new HeadlessHost(world);
            var build = Stopwatch.StartNew();
            world.Scenes.LoadSceneNow(StartSceneBuilder.SceneName);
            host.RunFrames(1);
            build.Stop();
            world.SetApplicationPaused(true); // a week of reminders pending
            world.SetApplicationPaused(false);
            world.SetApplicationPaused(true);
            var handler = world.FindObjectOfType<AdPlacementHandler>()!;
            handler.loadAds();
            host.RunFrames(30);
            handler.ShowAd();
            host.RunFrames(300); // warm up: the ad is up, its countdown text settled per second
            analytics.Clear();

            var watch = new Stopwatch();
            long before = GC.GetAllocatedBytesForCurrentThread();
            watch.Start();
            host.RunFrames(frames);
            watch.Stop();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            string state = network.Showing != null ? "house ad up" : "no ad up";
            return new BenchResult($"services: {state}, {reminders.PendingCount} reminders pending, start scene built in {build.Elapsed.TotalMilliseconds:F0} ms",
                frames, watch.Elapsed.TotalMilliseconds / frames, (double)allocated / frames);
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { } // a leftover temp folder is harmless
        }
    }
}
