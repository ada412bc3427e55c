/*
 * Checks the component that decides when ads are requested and which one a screen shows, running
 * it with the real AdManager over a fake network. Each loadAds call counts one mission start: odd
 * ones request an interstitial and an overall cross promotion, even ones a video and a category
 * one. ShowCrossPromotion then fills the small panel, ShowPHCrossPromotion opens the large panel
 * if the requested ad never came, and ShowAd shows the ad if it did. The large panel shows the
 * other kind from the small one. Handler must run first in tests that use the panels, because it
 * creates them.
 */
using Pellwick.Platform;

namespace Pellwick.Game.Tests.Services;

public sealed class AdPlacementHandlerTests
{
    private const string HouseAddress = "https://example.org/house-ad";

    private readonly ServiceWorld w = new();
    private readonly Sprite smallPicture = SpriteFactory.Solid(4, Color.Red, "house-small");
    private readonly Sprite largePicture = SpriteFactory.Solid(4, Color.Blue, "house-large");
    /// <summary>
    /// Null until Handler has run; tests that build a bare handler must leave these alone.
    /// </summary>
    private Image smallSlot = null!, largeSlot = null!;
    private GameObject smallPanel = null!, largePanel = null!;

    /// <summary>The handler with both panels (hidden) and the house pictures, started and with the network configured.</summary>
    private AdPlacementHandler Handler()
    {
        // Both panels start hidden, so a panel found active later was opened by the handler.
        smallPanel = new GameObject("Small house-ad panel");
        smallSlot = new GameObject("Picture").AddComponent<Image>();
        smallSlot.Transform.SetParent(smallPanel.Transform);
        smallPanel.SetActive(false);
        largePanel = new GameObject("Large house-ad panel");
        largeSlot = new GameObject("Picture").AddComponent<Image>();
        largeSlot.Transform.SetParent(largePanel.Transform);
        largePanel.SetActive(false);
        var handler = new GameObject("Ad placements").AddComponent<AdPlacementHandler>(h =>
        {
            h.mainMenuCPObject = smallPanel;
            h.levelEndCPObject = largePanel;
            h.mainMenuImage = smallSlot;
            h.levelEndImage = largeSlot;
            h.DefaultCPImageSmall = smallPicture;
            h.DefaultCPImageLarge = largePicture;
            h.DefaultAndroidCPURL = HouseAddress;
        });
        // The frame lets the handler start and initialise the network; raised earlier, the
        // configuration callback would find nobody waiting for it.
        w.Host.RunFrames(1);
        w.Ads.RaiseConfigurationLoaded();
        // The requests fall due 1 and 6 seconds after the network is ready. Running past both
        // keeps them out of the events a test compares.
        w.Host.RunSeconds(7f); // the two scheduled cross-promotion requests
        w.TakeDesignEvents();
        w.Ads.ClearCalls();
        return handler;
    }

    /// <summary>
    /// Plays the network's reply to a load. The type and tag must be those of the requested ad, or
    /// the manager's flag for it does not move.
    /// </summary>
    private void Answer(bool filled, string adType, string tag)
    {
        var e = new AdNetworkEvent(adType, tag);
        if (filled) w.Ads.RaiseAvailable(e);
        else w.Ads.RaiseNotAvailable(e);
    }

    [Fact]
    public void Start_up_hands_the_house_pictures_and_address_to_the_ad_manager_and_starts_the_network_once()
    {
        var handler = Handler();
        var ads = AdManager.Instance;
        Assert.Same(smallPicture, ads.DefaultCPImageSmall);
        Assert.Same(largePicture, ads.DefaultCPImageLarge);
        // The address comes from the handler's Android field and becomes the manager's only house
        // address, used for both panels.
        Assert.Equal(HouseAddress, ads.DefaultCPURL);
        Assert.True(AdPlacementHandler.isMainMenuAd);
        // Sitting in the persistent scene lets the handler, and with it the count of mission
        // starts, outlive a scene change.
        Assert.Same(w.World.Scenes.Persistent, handler.GameObject.Scene);
    }

    [Fact]
    public void Once_the_network_is_ready_the_two_cross_promotions_are_requested_after_one_and_six_seconds()
    {
        // Built without Handler, which would already have run past the two delays measured here.
        new GameObject("Ad placements").AddComponent<AdPlacementHandler>();
        w.Host.RunFrames(1);
        Assert.Equal(["Initialize"], w.Ads.Calls);
        Assert.Equal(["Medio:Init"], w.TakeDesignEvents());
        w.Ads.RaiseConfigurationLoaded();
        Assert.Equal(["Medio:Initialized"], w.TakeDesignEvents());
        // The checks close in on both times, counted from the configuration callback: nothing at
        // 0.95 s, the first by 1.05 s, nothing more at 5.9 s, the second by 6.05 s.
        w.Host.RunSeconds(0.95f);
        Assert.Empty(w.TakeDesignEvents());
        w.Host.RunSeconds(0.1f);
        Assert.Equal(["Medio:Overall:Request"], w.TakeDesignEvents());
        w.Host.RunSeconds(4.85f);
        Assert.Empty(w.TakeDesignEvents());
        w.Host.RunSeconds(0.15f);
        Assert.Equal(["Medio:Category:Request"], w.TakeDesignEvents());
    }

    /// <summary>Four mission starts in a row; the ad of each arrives or not, and the player presses Next on the result screen.</summary>
    [Theory]
    [InlineData(1, true, "Medio:Overall:Request Medio:iAd:Request", "Show Interstitial iadvert", null)]
    [InlineData(1, false, "Medio:Overall:Request Medio:iAd:Request", null, "category")]
    [InlineData(2, true, "Medio:Category:Request Medio:vAd:Request", "Show Video advert", null)]
    [InlineData(2, false, "Medio:Category:Request Medio:vAd:Request", null, "overall")]
    [InlineData(3, false, "Medio:Overall:Request Medio:iAd:Request", null, "category")]
    [InlineData(4, true, "Medio:Category:Request Medio:vAd:Request", "Show Video advert", null)]
    public void Mission_starts_alternate_interstitial_and_video_and_a_missing_ad_gives_the_large_house_panel(
        int missionStart, bool adArrives, string startEvents, string? shown, string? largePanelKind)
    {
        var handler = Handler();
        // Plays the earlier mission starts, so that the call below is number missionStart. For 3
        // it runs twice, and the third start is odd again.
        for (int i = 1; i < missionStart; i++) handler.loadAds();
        w.TakeDesignEvents();
        w.Ads.ClearCalls();
        // Parity decides everything that follows: the ad requested, the kind on the small panel
        // and, reversed, the kind on the large one.
        bool odd = missionStart % 2 == 1;
        var (adType, tag, kind) = odd ? ("INTERSTITIAL", "iadvert", "Interstitial") : ("VIDEO", "advert", "Video");

        handler.loadAds(); // the HUD at mission start
        Assert.Equal(missionStart, handler.playIteration);
        Assert.Equal(startEvents.Split(' '), w.TakeDesignEvents());
        Assert.Equal([$"Load {kind} {tag}"], w.Ads.Calls);
        Answer(adArrives, adType, tag);
        w.TakeDesignEvents();

        // The small panel opens whether or not the ad arrived, with the cross promotion of the
        // kind requested at mission start.
        handler.ShowCrossPromotion(); // the result screen
        Assert.True(smallPanel.ActiveSelf);
        Assert.Same(smallPicture, smallSlot.Sprite);
        Assert.Equal([odd ? "Medio:Overall:Show_D" : "Medio:Category:Show_D"], w.TakeDesignEvents());

        // The large panel is decided before ShowAd, while the ready flag still tells whether the
        // ad came; showing the ad clears that flag.
        handler.ShowPHCrossPromotion(); // Next
        handler.ShowAd();
        handler.CloseMenuAd();
        Assert.False(smallPanel.ActiveSelf);
        Assert.True(handler.isMenuAdHidden);
        Assert.Equal(missionStart, handler.PHPlayIteration);
        // A missing ad leaves the load as the only network call; ShowAd adds nothing to the list.
        Assert.Equal(shown == null ? [$"Load {kind} {tag}"] : [$"Load {kind} {tag}", shown], w.Ads.Calls);
        Assert.Equal(largePanelKind != null, largePanel.ActiveSelf);
        var events = w.TakeDesignEvents();
        if (largePanelKind != null)
        {
            Assert.Same(largePicture, largeSlot.Sprite);
            Assert.Equal(largePanelKind == "overall" ? "Medio:Overall:Show_D" : "Medio:Category:Show_D", events[0]);
        }
        // ShowAd reports its call even when no ad is ready, so this event comes last in both
        // cases, after the house picture's event if there is one.
        Assert.Equal(odd ? "Medio:iAd:ShowCall" : "Medio:vAd:ShowCall", events[^1]);
    }

    [Fact]
    public void Get_it_now_on_the_large_panel_after_an_odd_mission_opens_the_house_address_and_resumes_time()
    {
        var handler = Handler();
        // The interstitial is requested but never answered, which is what makes the large panel
        // open on the next line.
        handler.loadAds();
        handler.ShowPHCrossPromotion();
        w.TakeDesignEvents();
        // Stopped time stands for the result screen; leaving the panel has to start it again.
        Time.TimeScale = 0f;

        handler.ClickLevelEndPHAd();
        // After an odd start the large panel holds the category promotion, the reverse of the
        // overall one requested.
        Assert.Equal(["Medio:Category:Click"], w.TakeDesignEvents());
        Assert.Equal([new Uri(HouseAddress)], w.Opener.Opened);
        Assert.False(largePanel.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Closing_the_large_panel_after_an_even_mission_sends_the_overall_close_and_resumes_time()
    {
        var handler = Handler();
        // Two starts make the count even, so the large panel turns to the overall kind and its
        // close is reported as such.
        handler.loadAds();
        handler.loadAds();
        handler.ShowPHCrossPromotion();
        Assert.True(largePanel.ActiveSelf);
        w.TakeDesignEvents();
        Time.TimeScale = 0f;

        handler.CloseLevelEndPHAd();
        Assert.Equal(["Medio:Overall:Close"], w.TakeDesignEvents());
        Assert.Empty(w.Opener.Opened);
        Assert.False(largePanel.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// Unlike the large panel, the small one reports the same kind that the mission start
    /// requested: overall for one start, category for two.
    /// </summary>
    [Theory]
    [InlineData(1, "Medio:Overall:Click")]
    [InlineData(2, "Medio:Category:Click")]
    public void The_small_panel_opens_the_house_ad_of_its_kind_and_hides(int missionStarts, string expectedEvent)
    {
        var handler = Handler();
        for (int i = 0; i < missionStarts; i++) handler.loadAds();
        handler.ShowCrossPromotion();
        w.TakeDesignEvents();
        handler.ClickLevelEndAd();
        Assert.Equal([expectedEvent], w.TakeDesignEvents());
        Assert.Equal([new Uri(HouseAddress)], w.Opener.Opened);
        Assert.False(smallPanel.ActiveSelf);
    }

    [Fact]
    public void The_pause_screen_shows_the_ready_ad_and_never_a_house_panel()
    {
        var handler = Handler();
        handler.loadAds();
        // ShowAd alone never opens a house panel; that takes ShowPHCrossPromotion, which this path
        // does not call.
        handler.ShowAd(); // interstitial not ready
        Assert.False(largePanel.ActiveSelf);
        Assert.False(smallPanel.ActiveSelf);
        Assert.Equal(["Load Interstitial iadvert"], w.Ads.Calls);

        // Two more starts bring the count to three, so the interstitial is the current ad again
        // and the answer below matches it.
        handler.loadAds();
        handler.loadAds();
        Answer(true, "INTERSTITIAL", "iadvert");
        handler.ShowAd();
        Assert.Equal("Show Interstitial iadvert", w.Ads.Calls[^1]);
        Assert.False(largePanel.ActiveSelf);
    }

    [Fact]
    public void A_rewarded_video_is_shown_only_when_ready_and_the_next_one_is_requested()
    {
        var handler = Handler();
        // With nothing ready the request is dropped whole: no show, and no load for later either.
        handler.ShowRewardedVideo(_ => { });
        Assert.Empty(w.Ads.Calls);
        Answer(true, "REWARD_AD", "radvert");
        handler.ShowRewardedVideo(_ => { });
        // Order matters: the show clears the ready flag, and only then does the manager let the
        // next load through.
        Assert.Equal(["Show RewardedVideo radvert", "Load RewardedVideo radvert"], w.Ads.Calls);
    }

    [Fact]
    public void A_handler_without_its_panels_skips_them()
    {
        var handler = new GameObject("Bare").AddComponent<AdPlacementHandler>();
        // The configuration callback is not raised here, so the two timed requests never start and
        // cannot mix with the events below.
        w.Host.RunFrames(1);
        w.TakeDesignEvents();
        Time.TimeScale = 0f;
        // First start, so the ad is an unanswered interstitial and the calls that follow go
        // through the house-panel path with nothing to open.
        handler.loadAds();
        handler.ShowCrossPromotion();
        handler.ShowPHCrossPromotion();
        handler.ClickLevelEndPHAd();
        handler.CloseMenuAd();
        // no pictures to show, but the requests and the click still go, and time resumes
        Assert.Equal(["Medio:Overall:Request", "Medio:iAd:Request", "Medio:Category:Click"], w.TakeDesignEvents());
        Assert.Equal(1f, Time.TimeScale);
    }
}
