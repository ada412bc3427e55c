/*
 * Drives the advert panels, the advert overlay and the reminder toast through their real buttons
 * in a headless game. Most tests begin with StartWithNetwork, whose fill rate decides the case: 1
 * makes an ad arrive and 0 leaves the house panels to stand in. They then load ads, let game time
 * pass and press buttons, checking which objects are active, which addresses were opened and which
 * events were recorded. The toast test builds its world directly and steps a clock of its own.
 */
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Tests.Services;

public sealed class HouseAdScreensTests : IDisposable
{
    /// <summary>
    /// Set inside each test because the setups differ, and disposed with a null check in case a
    /// test fails before creating it.
    /// </summary>
    private ContentWorld w = null!;

    public void Dispose() => w?.Dispose();

    private HouseAdNetwork StartWithNetwork(float fillRate)
    {
        HouseAdNetwork? network = null;
        // The network needs a world to be built on, so the world comes first with its default
        // recorder, and the real network is registered for IAdNetwork before the start scene
        // loads.
        w = new ContentWorld(ads: null);
        network = new HouseAdNetwork(w.World, new HouseAdNetworkOptions
        {
            FillRate = fillRate, Latency = 0.2f, CloseDelay = 3f, HouseAdAddress = new Uri(w.Addresses.HouseAd),
        });
        w.World.Services.Register<IAdNetwork>(network);
        // Consent is stored before the start scene loads, so the scene finds it already given.
        w.Store.SetInt(CCPAHandler.ConsentKey, 1);
        w.World.Scenes.LoadSceneNow(StartSceneBuilder.SceneName);
        w.Host.RunSeconds(1f);
        return network;
    }

    [Fact]
    public void A_shown_ad_draws_its_creative_lets_the_player_close_it_only_after_the_delay_and_runs_while_paused()
    {
        var network = StartWithNetwork(fillRate: 1f);
        var handler = w.Find<AdPlacementHandler>()!;
        handler.loadAds();
        // Half a second is longer than the 0.2 s latency, so the requested ad has arrived by the
        // next check.
        w.Host.RunSeconds(0.5f);
        Assert.True(AdManager.Instance.IsInterstitialAdLoaded);

        // Game time stops here, so the close button seen after 3.1 s below proves that the
        // overlay's 3 s delay does not depend on the time scale.
        w.World.Clock.TimeScale = 0f;
        handler.ShowPHCrossPromotion();
        handler.ShowAd();
        w.Host.RunFrames(2);
        var overlay = w.Find<HouseAdOverlay>()!;
        Assert.True(overlay.root.ActiveSelf);
        Assert.False(handler.levelEndCPObject.ActiveSelf); // the ad arrived, so no stand-in panel
        Assert.Equal(network.Showing!.Creative.Title, overlay.title.Content);
        Assert.NotNull(overlay.picture.Sprite);
        Assert.False(overlay.closeButton.ActiveSelf);
        Assert.StartsWith("Close in", overlay.countdown.Content);

        // Following the ad opens its address but does not dismiss it; the player still has to wait
        // for the close button.
        w.Button("Get It Now").OnClick.Invoke();
        Assert.Equal([new Uri(w.Addresses.HouseAd)], w.Opener.Opened);
        Assert.True(overlay.root.ActiveSelf);

        w.Host.RunSeconds(3.1f);
        Assert.True(overlay.closeButton.ActiveSelf);
        w.Button("Close").OnClick.Invoke();
        Assert.False(overlay.root.ActiveSelf);
        Assert.Null(network.Showing);
        Assert.Contains("Medio:iAd:Displayed", w.DesignEvents);
    }

    [Fact]
    public void Without_an_ad_the_large_panel_stands_in_with_the_house_picture_and_its_buttons_work()
    {
        // With a fill rate of 0 no request is filled, which is what brings up the house pictures.
        StartWithNetwork(fillRate: 0f);
        var handler = w.Find<AdPlacementHandler>()!;
        handler.loadAds();
        w.Host.RunSeconds(0.5f);
        handler.ShowCrossPromotion();
        Assert.True(handler.mainMenuCPObject.ActiveSelf);
        Assert.Same(AdManager.Instance.DefaultCPImageSmall, handler.mainMenuImage.Sprite);

        handler.ShowPHCrossPromotion();
        handler.ShowAd();
        handler.CloseMenuAd();
        w.Host.RunFrames(2);
        Assert.True(handler.levelEndCPObject.ActiveSelf);
        Assert.Same(AdManager.Instance.DefaultCPImageLarge, handler.levelEndImage.Sprite);
        Assert.False(w.Find<HouseAdOverlay>()!.root.ActiveSelf);

        w.World.Clock.TimeScale = 0f;
        // Searched by parent as well as by name, because the lookup by name alone throws when more
        // than one live button is called Close.
        var close = w.World.FindObjectsOfType<Button>().Single(b => b.GameObject.Name == "Close" && b.Transform.IsChildOf(handler.levelEndCPObject.Transform));
        close.OnClick.Invoke();
        Assert.False(handler.levelEndCPObject.ActiveSelf);
        // Closing the panel also resumes the game, taking the time scale from the 0 set above back
        // to 1.
        Assert.Equal(1f, w.World.Clock.TimeScale);
        Assert.Contains("Medio:Category:Close", w.DesignEvents);
    }

    [Fact]
    public void The_small_panel_is_one_button_that_opens_the_house_address()
    {
        StartWithNetwork(fillRate: 0f);
        var handler = w.Find<AdPlacementHandler>()!;
        handler.loadAds();
        handler.ShowCrossPromotion();
        handler.mainMenuCPObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal([new Uri(w.Addresses.HouseAd)], w.Opener.Opened);
        Assert.False(handler.mainMenuCPObject.ActiveSelf);
        Assert.Contains("Medio:Overall:Click", w.DesignEvents);
    }

    [Fact]
    public void A_reminder_due_while_the_game_runs_without_a_desktop_service_shows_as_a_toast_for_a_few_seconds()
    {
        w = new ContentWorld();
        // A unique name keeps reminders saved by another run out of this test.
        string file = Path.Combine(Path.GetTempPath(), "pellwick-toast-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            var clock = new StepClock();
            var reminders = new DesktopNotificationService(w.World, file, notifier: null, clock);
            ServiceOverlays.Ensure(w.World);
            w.Host.RunFrames(1);
            reminders.Send(new LocalNotification { Delay = TimeSpan.FromMinutes(1), Title = "Pellwick Pranks", Message = LocalNotificationManager.PrankMessage });
            // Moves exactly to the due time, so the next frame must treat a reminder as due at the
            // minute itself and not only after it.
            clock.Now += TimeSpan.FromMinutes(1);
            w.Host.RunFrames(1);
            var toast = w.Find<ToastOverlay>()!;
            Assert.Equal(LocalNotificationManager.PrankMessage, toast.Showing);
            // The toast's display time passes in the host's frames, while the step clock only
            // decides when the reminder is due.
            w.Host.RunSeconds(ToastOverlay.ShowSeconds + 0.1f);
            Assert.Null(toast.Showing);
        }
        finally { File.Delete(file); }
    }

    /// <summary>
    /// Time stands still until the test sets Now, so the minute's delay passes at once and without
    /// real waiting.
    /// </summary>
    private sealed class StepClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2024, 5, 1, 12, 0, 0, TimeSpan.Zero);
        public override DateTimeOffset GetUtcNow() => Now;
    }

    [Fact]
    public void A_mission_that_opens_under_an_ad_waits_for_it_to_close_and_a_pause_then_home_reaches_the_menu()
    {
        StartWithNetwork(fillRate: 1f);
        var handler = w.Find<AdPlacementHandler>()!;
        handler.loadAds();
        w.Host.RunSeconds(0.5f);
        GamePlayFixture.ResetStatics();
        Constant.ReplayLevel = 1; // its opening hands over after a set time
        w.World.Scenes.LoadSceneNow(Constant.SCENE.GAME_PLAY);
        // Called after the load but before any frame has run, so the ad is up before the opening
        // can advance.
        handler.ShowAd(); // as a retry or a Home does, just before the mission opens
        w.Host.RunFrames(2);
        var overlay = w.Find<HouseAdOverlay>()!;
        Assert.True(overlay.root.ActiveSelf);
        var cinematic = w.World.FindObjectsOfType<StartCinematicController>(includeInactive: true).Single().GameObject;
        // Without this write the test would show only that a stopped clock stays stopped; with it,
        // the ad has to keep holding the game.
        Time.TimeScale = 1f; // a writer that resumes the game under the ad (the reset does) is overruled

        w.Host.RunSeconds(20f); // longer than the opening
        Assert.True(cinematic.ActiveInHierarchy, "the opening waits under the ad");

        w.Button("Close").OnClick.Invoke();
        Assert.Equal(1f, Time.TimeScale);
        // The opening still needs its full time after the close, because none of the 20 s under
        // the ad counted towards it.
        Assert.True(w.Host.RunUntil(() => !cinematic.ActiveInHierarchy, 60 * 30), "the opening plays once the ad is closed");

        // in play, the pause panel's Home goes back to the menu, past the ad it shows
        var hud = w.Find<HUD>()!;
        hud.OnPausePressed();
        w.Host.RunFrames(2);
        w.Button("PauseHomeButton").OnClick.Invoke();
        // Four seconds exceed the 3 s close delay, so an ad shown by Home can be closed by now.
        w.Host.RunSeconds(4f);
        // Pressed only if the ad is up, because the button lookup throws when no live Close button
        // exists.
        if (overlay.root.ActiveSelf) w.Button("Close").OnClick.Invoke();
        Assert.True(w.Host.RunUntil(() => w.World.Scenes.Active.Name == Constant.SCENE.MAIN_MENU, 60 * 10), "Home reaches the menu");
    }
}
