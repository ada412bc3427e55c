/*
 * Checks the ad manager against a fake ad network, a recorder of analytics events and a recorder
 * of opened addresses, all held by one ServiceWorld. A test gets its manager from Manager, calls
 * it or raises a network callback, then compares the network calls, the events and the three ready
 * flags. Those flags steer everything: an available callback sets one, a load is skipped while it
 * is set, and a show reaches the network only when it is set. Cross promotions take another path,
 * which uses a served or house picture and never calls the network. TakeDesignEvents empties the
 * record as it reads, so each check sees only what happened since the last one.
 */
using Pellwick.Platform;

namespace Pellwick.Game.Tests.Services;

public sealed class AdManagerTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one starts with its own
    /// world.
    /// </summary>
    private readonly ServiceWorld w = new();

    /// <summary>
    /// Reading Instance creates the manager if there is none. One frame lets it start, and events
    /// sent so far are dropped so that a test's first check holds only its own.
    /// </summary>
    private AdManager Manager()
    {
        var ads = AdManager.Instance;
        w.Host.RunFrames(1);
        w.TakeDesignEvents();
        return ads;
    }

    /// <summary>The three ready flags as letters: i interstitial, v video, r rewarded.</summary>
    private static string Flags(AdManager ads) =>
        (ads.IsInterstitialAdLoaded ? "i" : "") + (ads.IsVideoAdLoaded ? "v" : "") + (ads.IsRewardedAdLoaded ? "r" : "");

    /// <summary>
    /// Maps the callback name in a data row to the fake network's raise method. An unknown name
    /// throws, so a mistyped row fails instead of passing as a callback that does nothing.
    /// </summary>
    private void Raise(string callback, string adType, string tag)
    {
        var e = new AdNetworkEvent(adType, tag, "test");
        switch (callback)
        {
            case "available": w.Ads.RaiseAvailable(e); break;
            case "not available": w.Ads.RaiseNotAvailable(e); break;
            case "will display": w.Ads.RaiseWillDisplay(e); break;
            case "did display": w.Ads.RaiseDidDisplay(e); break;
            case "error": w.Ads.RaiseError(e); break;
            case "clicked": w.Ads.RaiseClicked(e); break;
            case "closed": w.Ads.RaiseClosed(e); break;
            default: throw new ArgumentException(callback);
        }
    }

    /// <summary>
    /// Columns are callback, ad type, tag, flags before, event and flags after, with flag letters
    /// in the order i, v, r that Flags builds. Available sets the flag of its type; not available
    /// and did display clear it; the other callbacks leave the flags alone. Native ads have no
    /// flag, and their tag picks the event. The type must match exactly: BANNER and lower-case
    /// video do nothing. For example, not available for VIDEO turns ivr into ir.
    /// </summary>
    [Theory]
    [InlineData("available", "NATIVE_AD", "overall", "", "", "")]
    [InlineData("available", "NATIVE_AD", "category", "", "", "")]
    [InlineData("available", "VIDEO", "advert", "", "Medio:vAd:Loaded", "v")]
    [InlineData("available", "REWARD_AD", "radvert", "", "Medio:rAd:Loaded", "r")]
    [InlineData("available", "INTERSTITIAL", "iadvert", "", "Medio:iAd:Loaded", "i")]
    [InlineData("not available", "NATIVE_AD", "category", "ivr", "Medio:Category:NoInventory", "ivr")]
    [InlineData("not available", "NATIVE_AD", "overall", "ivr", "Medio:Overall:NoInventory", "ivr")]
    [InlineData("not available", "VIDEO", "advert", "ivr", "Medio:vAd:NoInventory", "ir")]
    [InlineData("not available", "REWARD_AD", "radvert", "ivr", "Medio:rAd:NoInventory", "iv")]
    [InlineData("not available", "INTERSTITIAL", "iadvert", "ivr", "Medio:iAd:NoInventory", "vr")]
    [InlineData("will display", "VIDEO", "advert", "ivr", "Medio:vAd:WillDisplay", "ivr")]
    [InlineData("will display", "REWARD_AD", "radvert", "ivr", "Medio:rAd:WillDisplay", "ivr")]
    [InlineData("will display", "INTERSTITIAL", "iadvert", "ivr", "Medio:iAd:WillDisplay", "ivr")]
    [InlineData("did display", "VIDEO", "advert", "ivr", "Medio:vAd:Displayed", "ir")]
    [InlineData("did display", "REWARD_AD", "radvert", "ivr", "Medio:rAd:Displayed", "iv")]
    [InlineData("did display", "INTERSTITIAL", "iadvert", "ivr", "Medio:iAd:Displayed", "vr")]
    [InlineData("error", "VIDEO", "advert", "ivr", "", "ivr")]
    [InlineData("clicked", "INTERSTITIAL", "iadvert", "ivr", "", "ivr")]
    [InlineData("closed", "REWARD_AD", "radvert", "ivr", "", "ivr")]
    [InlineData("available", "BANNER", "advert", "", "", "")]
    [InlineData("did display", "video", "advert", "ivr", "", "ivr")]
    public void Each_callback_sends_its_event_and_moves_its_flag(string callback, string adType, string tag, string before, string expectedEvent, string after)
    {
        var ads = Manager();
        ads.IsInterstitialAdLoaded = before.Contains('i');
        ads.IsVideoAdLoaded = before.Contains('v');
        ads.IsRewardedAdLoaded = before.Contains('r');
        // Capturing starts before the callback is raised, because only later log lines are
        // recorded.
        using var capture = new LogCapture();

        Raise(callback, adType, tag);

        Assert.Equal(expectedEvent == "" ? [] : [expectedEvent], w.TakeDesignEvents());
        Assert.Equal(after, Flags(ads));
        // Only the error callback may log an error, so this line also keeps the other rows quiet.
        Assert.Equal(callback == "error", capture.Errors.Any());
    }

    [Fact]
    public void A_validated_rewarded_view_passes_the_record_unchanged_to_the_latest_reward_callback()
    {
        var ads = Manager();
        var record = new AdReward("radvert", "reward", 1);
        object? first = null, latest = null;
        // Neither call finds a ready ad, yet the callback is stored each time, and the second
        // replaces the first.
        ads.ShowRewardedVideo(r => first = r);
        ads.ShowRewardedVideo(r => latest = r);
        w.Ads.RaiseRewardedViewValidated(record);
        Assert.Null(first);
        // Same compares references, so a copy of the record with equal values would fail.
        Assert.Same(record, latest);
    }

    [Fact]
    public void A_load_is_sent_until_the_network_answers_and_not_again_while_the_ad_is_ready()
    {
        var ads = Manager();
        using var capture = new LogCapture();
        // A request still in flight does not block the next one: only the ready flag does, so both
        // loads reach the network and both are reported.
        ads.LoadAd(AdTypes.Interstitial);
        ads.LoadAd(AdTypes.Interstitial);
        Assert.Equal(["Load Interstitial iadvert", "Load Interstitial iadvert"], w.Ads.Calls);
        Assert.Equal(["Medio:iAd:Request", "Medio:iAd:Request"], w.TakeDesignEvents());

        // The answer sets the flag and sends its own Loaded event, which is dropped so that the
        // empty check below covers only the third load.
        w.Ads.RaiseAvailable(new AdNetworkEvent("INTERSTITIAL", "iadvert"));
        w.TakeDesignEvents();
        ads.LoadAd(AdTypes.Interstitial);
        Assert.Equal(2, w.Ads.Calls.Count);
        Assert.Empty(w.TakeDesignEvents());
        Assert.True(capture.Contains("Interstitial Ad is Ready. Call Show"));
    }

    /// <summary>
    /// Null marks the kinds for which LoadAd does nothing: cross promotions neither reach the
    /// network nor send an event by this route.
    /// </summary>
    [Theory]
    [InlineData(AdTypes.Video, "Load Video advert", "Medio:vAd:Request")]
    [InlineData(AdTypes.Rewarded, "Load RewardedVideo radvert", "Medio:rAd:Request")]
    [InlineData(AdTypes.CPOverAll, null, null)]
    [InlineData(AdTypes.CPCategory, null, null)]
    public void Each_ad_kind_loads_under_its_own_tag(AdTypes type, string? expectedCall, string? expectedEvent)
    {
        Manager().LoadAd(type);
        Assert.Equal(expectedCall == null ? [] : [expectedCall], w.Ads.Calls);
        Assert.Equal(expectedEvent == null ? [] : [expectedEvent], w.TakeDesignEvents());
    }

    [Fact]
    public void Showing_an_ad_that_is_not_ready_sends_the_show_call_but_asks_the_network_nothing()
    {
        var ads = Manager();
        ads.ShowVideo();
        ads.ShowInterstitial();
        ads.ShowRewardedVideo(_ => { });
        // The show call is reported before or without regard to readiness, in the order of the
        // calls; only the request to the network depends on the flag.
        Assert.Equal(["Medio:vAd:ShowCall", "Medio:iAd:ShowCall", "Medio:rAd:ShowCall"], w.TakeDesignEvents());
        Assert.Empty(w.Ads.Calls);
    }

    [Fact]
    public void Showing_a_ready_ad_asks_the_network_and_clears_the_flag_so_the_next_load_is_sent()
    {
        var ads = Manager();
        ads.IsVideoAdLoaded = true;
        ads.IsRewardedAdLoaded = true;
        ads.ShowVideo();
        ads.ShowRewardedVideo(_ => { });
        Assert.Equal(["Show Video advert", "Show RewardedVideo radvert"], w.Ads.Calls);
        // No did display callback has been raised, so it was the show itself that cleared both
        // flags. If it left them set, the load below would be skipped as already ready.
        Assert.Equal("", Flags(ads));
        ads.LoadAd(AdTypes.Video);
        Assert.Equal("Load Video advert", w.Ads.Calls[^1]);
    }

    [Fact]
    public void Init_starts_the_network_with_undetermined_consent_and_the_configuration_calls_the_ready_callback()
    {
        var ads = Manager();
        // A counter rather than a bool, so that a ready callback run twice would fail too.
        int ready = 0;
        ads.InitAds((_, _) => { }, () => ready++);
        Assert.Equal(["Initialize"], w.Ads.Calls);
        // Consent stays undetermined and no user id is set or forwarded, so a change that passes
        // more to the network at start-up breaks here.
        Assert.Equal(AdConsent.Undetermined, w.Ads.Consent);
        Assert.Null(w.Ads.UserId);
        Assert.False(w.Ads.ForwardUserId);
        Assert.Equal(["Medio:Init"], w.TakeDesignEvents());

        // Initialize only starts the work; Initialized is reported when the network says that its
        // configuration is loaded.
        w.Ads.RaiseConfigurationLoaded();
        Assert.Equal(1, ready);
        Assert.Equal(["Medio:Initialized"], w.TakeDesignEvents());
    }

    [Fact]
    public void A_manager_made_on_demand_keeps_its_ready_flags_and_house_address_across_scene_loads()
    {
        w.World.Scenes.Register("Next", _ => { });
        var ads = Manager();
        ads.DefaultCPURL = "https://example.org/more-games";
        // The flag is set through a callback, which also shows that the manager was subscribed
        // before the scene change.
        w.Ads.RaiseAvailable(new AdNetworkEvent("VIDEO", "advert"));
        w.World.Scenes.LoadScene("Next");
        w.Host.RunFrames(2);
        Assert.Same(ads, AdManager.Instance);
        Assert.False(ads.IsDestroyed);
        Assert.True(ads.IsVideoAdLoaded);
        // Still nine: the scene change neither dropped the manager's subscriptions nor added a
        // second set.
        Assert.Equal(9, w.Ads.SubscriberCount);
    }

    [Fact]
    public void The_nine_callbacks_follow_the_active_state_of_the_manager()
    {
        var ads = Manager();
        Assert.Equal(9, w.Ads.SubscriberCount);
        // Deactivating the object removes the handlers at once, without a frame being run. An ad
        // that becomes available meanwhile goes unheard, so its flag stays clear even after
        // reactivation.
        ads.GameObject.SetActive(false);
        Assert.Equal(0, w.Ads.SubscriberCount);
        w.Ads.RaiseAvailable(new AdNetworkEvent("VIDEO", "advert"));
        Assert.False(ads.IsVideoAdLoaded);
        ads.GameObject.SetActive(true);
        // Nine again, not eighteen, because each activation is paired with a removal.
        Assert.Equal(9, w.Ads.SubscriberCount);
    }

    [Fact]
    public void With_no_served_picture_the_house_picture_goes_in_for_large_requests_only()
    {
        var ads = Manager();
        var small = SpriteFactory.Solid(4, Color.Red, "house-small");
        var large = SpriteFactory.Solid(4, Color.Blue, "house-large");
        ads.DefaultCPImageSmall = small;
        ads.DefaultCPImageLarge = large;
        var image = new GameObject("Slot").AddComponent<Image>();

        // Nothing has been served, so the house picture is the only candidate, and a medium
        // request leaves both slot and events untouched.
        ads.ShowCrosspromotionAd(image, AdTypes.CPOverAll, AdSizes.Medium, true);
        Assert.Null(image.Sprite);
        Assert.Empty(w.TakeDesignEvents());

        // For large requests the last argument picks the picture: true gives the small one, false
        // the large one. The ending _D on the event tells a house picture from a served one, which
        // sends ShowCall.
        ads.ShowCrosspromotionAd(image, AdTypes.CPOverAll, AdSizes.Large, true);
        Assert.Same(small, image.Sprite);
        Assert.Equal(["Medio:Overall:Show_D"], w.TakeDesignEvents());

        ads.ShowCrosspromotionAd(image, AdTypes.CPCategory, AdSizes.Large, false);
        Assert.Same(large, image.Sprite);
        Assert.Equal(["Medio:Category:Show_D"], w.TakeDesignEvents());

        // Without the small picture no event goes out, even for a call that passes false; the slot
        // still holds the large picture from the call before.
        ads.DefaultCPImageSmall = null;
        ads.ShowCrosspromotionAd(image, AdTypes.CPOverAll, AdSizes.Large, false);
        Assert.Same(large, image.Sprite);
        Assert.Empty(w.TakeDesignEvents());
    }

    [Fact]
    public void A_served_picture_is_shown_instead_of_the_house_one()
    {
        var ads = Manager();
        ads.DefaultCPImageSmall = ads.DefaultCPImageLarge = SpriteFactory.Solid(4, Color.Red);
        var served = SpriteFactory.Solid(4, Color.Green);
        // Served pictures sit in static members, one for each kind and size, and take precedence
        // over the house pictures set just above.
        AdManager.CategorySpriteLarge = served;
        var image = new GameObject("Slot").AddComponent<Image>();
        ads.ShowCrosspromotionAd(image, AdTypes.CPCategory, AdSizes.Large, true);
        Assert.Same(served, image.Sprite);
        Assert.Equal(["Medio:Category:ShowCall"], w.TakeDesignEvents());
        // Loaded means that a picture exists for exactly this kind and size, which is why Medium
        // is still false.
        Assert.True(ads.IsCPLoaded(AdTypes.CPCategory, AdSizes.Large));
        Assert.False(ads.IsCPLoaded(AdTypes.CPCategory, AdSizes.Medium));

        // A picture already served makes a new request needless, so not even the Request event is
        // sent.
        ads.LoadCrossPromotion(AdTypes.CPCategory, AdSizes.Large);
        Assert.Empty(w.TakeDesignEvents());
        ads.CrosspromotionAction("GetItNow", AdTypes.CPCategory);
        Assert.Equal(["Medio:Category:Click"], w.TakeDesignEvents());
        Assert.Empty(w.Opener.Opened); // a served picture's click opens nothing of ours
    }

    /// <summary>
    /// The event depends on action and kind together, while opening depends on the action alone. So
    /// GetItNow with Video opens the address but reports nothing, Cancel reports a close and opens
    /// nothing, and an unknown or null action does neither.
    /// </summary>
    [Theory]
    [InlineData("GetItNow", AdTypes.CPCategory, "Medio:Category:Click", true)]
    [InlineData("GetItNow", AdTypes.CPOverAll, "Medio:Overall:Click", true)]
    [InlineData("GetItNow", AdTypes.Video, null, true)]
    [InlineData("Cancel", AdTypes.CPCategory, "Medio:Category:Close", false)]
    [InlineData("Cancel", AdTypes.CPOverAll, "Medio:Overall:Close", false)]
    [InlineData("Other", AdTypes.CPOverAll, null, false)]
    [InlineData(null, AdTypes.CPOverAll, null, false)]
    public void House_cross_promotion_actions_send_their_event_and_get_it_now_opens_the_house_address(string? action, AdTypes type, string? expectedEvent, bool opens)
    {
        var ads = Manager();
        ads.DefaultCPURL = "https://example.org/more-games";
        ads.CrosspromotionAction(action, type);
        Assert.Equal(expectedEvent == null ? [] : [expectedEvent], w.TakeDesignEvents());
        Assert.Equal(opens ? [new Uri("https://example.org/more-games")] : [], w.Opener.Opened);
    }

    /// <summary>
    /// The click is reported before the address is judged, so the event goes out even though
    /// nothing opens. The script address parses as a valid URI, so turning it down takes a check of
    /// the scheme and not only of the form.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("javascript:alert(1)")]
    public void Get_it_now_with_an_unusable_house_address_opens_nothing_and_says_so(string address)
    {
        var ads = Manager();
        ads.DefaultCPURL = address;
        using var capture = new LogCapture();
        ads.CrosspromotionAction("GetItNow", AdTypes.CPOverAll);
        Assert.Equal(["Medio:Overall:Click"], w.TakeDesignEvents());
        Assert.Empty(w.Opener.Opened);
        Assert.Contains(capture.Lines, l => l.Level == LogLevel.Warning);
    }

    [Theory]
    [InlineData(AdTypes.CPOverAll, "Medio:Overall:Request")]
    [InlineData(AdTypes.CPCategory, "Medio:Category:Request")]
    [InlineData(AdTypes.Video, null)]
    public void A_cross_promotion_request_is_only_reported(AdTypes type, string? expectedEvent)
    {
        // The size is remembered even for Video, which has no cross-promotion event; the network
        // is not called for any of the kinds.
        var ads = Manager();
        ads.LoadCrossPromotion(type, AdSizes.Small);
        Assert.Equal(AdSizes.Small, ads.CPLoadingSize);
        Assert.Equal(expectedEvent == null ? [] : [expectedEvent], w.TakeDesignEvents());
        Assert.Empty(w.Ads.Calls);
    }

    /// <summary>
    /// The helper is static and needs no manager, so each step goes straight in. Null rows are
    /// steps that have no event name and therefore send nothing.
    /// </summary>
    [Theory]
    [InlineData(AdAnalyticsEvents.CPCategoryShow_D, "Medio:Category:Show_D")]
    [InlineData(AdAnalyticsEvents.Initialized, "Medio:Initialized")]
    [InlineData(AdAnalyticsEvents.ShowRewardedAd, "Medio:rAd:ShowCall")]
    [InlineData(AdAnalyticsEvents.RewardedAdNoInventory, "Medio:rAd:NoInventory")]
    [InlineData(AdAnalyticsEvents.CPCategoryLoaded, "Medio:Category:Loaded")]
    [InlineData(AdAnalyticsEvents.CPOverallNoInventory, "Medio:Overall:NoInventory")]
    [InlineData(AdAnalyticsEvents.CPOverallClose, "Medio:Overall:Close")]
    [InlineData(AdAnalyticsEvents.AdClicked, null)]
    [InlineData(AdAnalyticsEvents.AdClosed, null)]
    [InlineData(AdAnalyticsEvents.AdError, null)]
    public void The_helper_sends_each_step_under_its_name_and_nothing_for_click_close_and_error(AdAnalyticsEvents step, string? expected)
    {
        AdAnalyticsHelper.Log(step);
        Assert.Equal(expected == null ? [] : [expected], w.TakeDesignEvents());
    }

    [Fact]
    public void Every_named_step_has_its_own_event()
    {
        // Steps without a name are filtered out, leaving 34. Adding a step with an event means
        // raising this count, and the distinct check catches a name copied from another step.
        var names = Enum.GetValues<AdAnalyticsEvents>().Select(AdAnalyticsHelper.EventName).Where(n => n != null).ToList();
        Assert.Equal(34, names.Count);
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.All(names, n => Assert.StartsWith("Medio:", n));
    }
}
