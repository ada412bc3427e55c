/*
 * Keeps a ready flag for interstitial, video and rewarded ads and moves it with the events of the
 * ad network found in the service registry. A load request passes to the network, and the flag
 * turns true when the available event comes back. A show request reaches the network while its
 * flag is true and clears the flag afterwards. Those events arrive once Subscribe has attached the
 * handlers, on enable or, for a network registered later, from InitAds. Cross-promotions take
 * another path: their picture comes from the static served sprites or else from the house pictures
 * that AdPlacementHandler hands over.
 */
namespace Pellwick.Game;

/// <summary>The game's single gateway to the ad mediation: loads and shows full-screen ads and runs the house cross-promotion.</summary>
public class AdManager : SingeltonBase<AdManager>
{
    // Placement tags of the three ad kinds and the two cross-promotions.
    public readonly string interstitialTag = "iadvert";
    /// <summary>
    /// Load and Show pass the same tag for a kind, so an ad is shown from the placement it was
    /// requested under.
    /// </summary>
    public readonly string videoTag = "advert";
    public readonly string rewardeVideoTag = "radvert";
    /// <summary>
    /// Matched against the placement tag of native-ad events, which is how OnAdNotAvailable tells
    /// the two cross-promotions apart.
    /// </summary>
    public readonly string CrossPromotionTagOverall = "overall";
    public readonly string CrossPromotionTagCategory = "category";

    /// <summary>Size of the last cross-promotion request.</summary>
    public AdSizes CPLoadingSize;

    /// <summary>An interstitial is ready to show.</summary>
    public bool IsInterstitialAdLoaded;

    /// <summary>A video is ready to show.</summary>
    public bool IsVideoAdLoaded;

    /// <summary>A rewarded video is ready to show.</summary>
    public bool IsRewardedAdLoaded;

    /// <summary>House cross-promotion picture, small.</summary>
    public Sprite? DefaultCPImageSmall;

    /// <summary>House cross-promotion picture, large.</summary>
    public Sprite? DefaultCPImageLarge;

    /// <summary>Opened by the house cross-promotion's get-it-now action.</summary>
    public string DefaultCPURL = "";

    // Served cross-promotion pictures, one per kind and size; nothing fills them yet.
    public static Sprite? OverallSpriteSmall;
    public static Sprite? CategorySpriteSmall;
    public static Sprite? OverallSpriteLarge;
    public static Sprite? CategorySpriteLarge;

    /// <summary>
    /// Set by InitAds and raised by ConfigLoaded. Being static, it holds one callback for the whole
    /// game, and a later InitAds replaces it.
    /// </summary>
    public static AdsReadyDelegate? NotifyAdsReady;

    /// <summary>Stored by <see cref="InitAds"/>; nothing calls it.</summary>
    public static AdAvailableDelegate? NotifyAdAvailable;

    /// <summary>The reward callback of the latest rewarded-video show.</summary>
    public static RewardUserDelegate? NotifyReward;

    /// <summary>What the mediation reports about one ad: its type ("INTERSTITIAL", "VIDEO", "REWARD_AD", "NATIVE_AD"), placement tag, message and error.</summary>
    public sealed record AdEvent(string AdType, string PlacementTag, string Message, string Error);

    // The nine handlers as subscribed, kept so that exactly these are removed again.
    [NotCopied] private IAdNetwork? subscribed;
    [NotCopied] private Action? configLoadedHandler;
    [NotCopied] private Action<AdNetworkEvent>? availableHandler, notAvailableHandler, willDisplayHandler, didDisplayHandler,
        errorHandler, clickedHandler, closedHandler;
    [NotCopied] private Action<AdReward>? rewardedHandler;
    [NotCopied] private bool missingNetworkReported;

    protected override void Awake()
    {
        // Runs ahead of the check below, which reads the base class's _instance.
        base.Awake();
        // The manager lives for the whole run: one made on demand in the start scene must not go with that scene.
        if (_instance == this && !GameObject.IsTemplate) DontDestroyOnLoad(GameObject);
    }

    /// <summary>
    /// Finds no network if none is registered yet; InitAds then tries again.
    /// </summary>
    protected override void OnEnable() => Subscribe();

    /// <summary>
    /// While the component is inactive no event reaches it, so the ready flags keep their last
    /// values.
    /// </summary>
    protected override void OnDisable() => Unsubscribe();

    /// <summary>Starts the mediation with undetermined consent.</summary>
    public void InitAds(AdAvailableDelegate adAvailable, AdsReadyDelegate adsReady)
    {
        AdAnalyticsHelper.doLog("initialising the ad network");
        AdAnalyticsHelper.Log(AdAnalyticsEvents.Initializing);
        // Both callbacks are stored before Initialize, so a configuration event raised during that
        // call already finds its receiver.
        NotifyAdAvailable = adAvailable;
        NotifyAdsReady = adsReady;
        // Must come before Initialize, or the configuration event could pass unheard. The active
        // check keeps an inactive manager unsubscribed, as OnDisable leaves it.
        if (subscribed == null && IsActiveAndEnabled) Subscribe(); // a network registered after this manager woke
        Network()?.Initialize(AdConsent.Undetermined, userId: null, forwardUserId: false);
    }

    /// <summary>Requests a full-screen ad of <paramref name="type"/>; cross-promotion types do nothing.</summary>
    public void LoadAd(AdTypes type)
    {
        // The flag is not set here: the chosen method sends the request, and OnAdAvailable sets
        // the flag when the network answers.
        switch (type)
        {
            case AdTypes.Video: LoadVideo(); break;
            case AdTypes.Interstitial: LoadInterstitial(); break;
            case AdTypes.Rewarded: LoadRewardedVideo(); break;
        }
    }

    /// <summary>Shows the interstitial if ready; the ready flag is cleared either way.</summary>
    public void ShowInterstitial()
    {
        AdAnalyticsHelper.doLog($"show interstitial, ready: {IsInterstitialAdLoaded}");
        // Logged before the ready check, so the event counts show attempts, including those with
        // no ad to show.
        AdAnalyticsHelper.Log(AdAnalyticsEvents.ShowInterstitialAd);
        if (IsInterstitialAdLoaded) Network()?.Show(AdFormat.Interstitial, interstitialTag);
        // With the flag down, a LoadAd right after the show gets past the ready check in
        // LoadInterstitial.
        IsInterstitialAdLoaded = false;
    }

    /// <summary>Shows the video if ready; the ready flag is cleared either way.</summary>
    public void ShowVideo()
    {
        AdAnalyticsHelper.doLog($"show video, ready: {IsVideoAdLoaded}");
        AdAnalyticsHelper.Log(AdAnalyticsEvents.ShowVideoAd);
        if (IsVideoAdLoaded) Network()?.Show(AdFormat.Video, videoTag);
        IsVideoAdLoaded = false;
    }

    /// <summary>Shows the rewarded video if ready; <paramref name="reward"/> is called when the view is rewarded.</summary>
    public void ShowRewardedVideo(RewardUserDelegate reward)
    {
        AdAnalyticsHelper.doLog($"show rewarded video, ready: {IsRewardedAdLoaded}");
        // Stored before Show, so the callback is in place whenever the reward event comes. It also
        // replaces the earlier callback when no ad is ready.
        NotifyReward = reward;
        AdAnalyticsHelper.Log(AdAnalyticsEvents.ShowRewardedAd);
        if (IsRewardedAdLoaded) Network()?.Show(AdFormat.RewardedVideo, rewardeVideoTag);
        else AdAnalyticsHelper.doLog($"the rewarded video with tag {rewardeVideoTag} is not ready");
        // AdPlacementHandler requests the next rewarded video straight after this call, and
        // LoadRewardedVideo would turn that request away if the flag were still true.
        IsRewardedAdLoaded = false;
    }

    /// <summary>
    /// Answers from the flag without asking the network, and logs the answer at each call.
    /// </summary>
    public bool IsRewardedAdReady()
    {
        AdAnalyticsHelper.doLog($"rewarded video ready: {IsRewardedAdLoaded}");
        return IsRewardedAdLoaded;
    }

    /// <summary>Reports a cross-promotion request unless its picture is already served; asks the mediation for nothing.</summary>
    public void LoadCrossPromotion(AdTypes type, AdSizes size)
    {
        // A picture already present leaves CPLoadingSize unchanged and sends no analytics event.
        if (IsCPLoaded(type, size))
        {
            AdAnalyticsHelper.doLog($"cross-promotion {type} {size} is already loaded");
            return;
        }
        CPLoadingSize = size;
        AdAnalyticsHelper.doLog($"load cross-promotion {type} {size}");
        // A type other than the two cross-promotions sends no event, though its size has been
        // stored by now.
        if (type == AdTypes.CPOverAll) AdAnalyticsHelper.Log(AdAnalyticsEvents.LoadCPOverall);
        else if (type == AdTypes.CPCategory) AdAnalyticsHelper.Log(AdAnalyticsEvents.LoadCPCategory);
    }

    /// <summary>Whether the served picture of that kind and size is present.</summary>
    public bool IsCPLoaded(AdTypes type, AdSizes size) => (type, size) switch
    {
        (AdTypes.CPCategory, AdSizes.Large) => CategorySpriteLarge != null,
        (AdTypes.CPCategory, AdSizes.Small) => CategorySpriteSmall != null,
        (AdTypes.CPOverAll, AdSizes.Large) => OverallSpriteLarge != null,
        (AdTypes.CPOverAll, AdSizes.Small) => OverallSpriteSmall != null,
        _ => false,
    };

    /// <summary>Puts the served picture, or else the house picture, into <paramref name="target"/>.</summary>
    public void ShowCrosspromotionAd(Image target, AdTypes type, AdSizes size, bool isSmallCP)
    {
        // Medium and the full-screen ad types count as not loaded, so they also go to
        // ShowDefaultCP, which makes its own checks on size and target.
        if (!IsCPLoaded(type, size))
        {
            AdAnalyticsHelper.doLog($"no served {type} {size} cross-promotion; showing the house picture");
            ShowDefaultCP(target, type, size, isSmallCP);
            return;
        }
        if (target == null)
        {
            Pellwick.Platform.Log.Warning("ads: a cross-promotion was asked for without a picture slot to put it in");
            return;
        }
        switch (type)
        {
            case AdTypes.CPCategory:
                // IsCPLoaded has let through just Large and Small, so not Large means Small here.
                // The isSmallCP argument plays no part for a served picture.
                target.Sprite = size == AdSizes.Large ? CategorySpriteLarge : CategorySpriteSmall;
                AdAnalyticsHelper.Log(AdAnalyticsEvents.CPCategoryShow);
                break;
            case AdTypes.CPOverAll:
                target.Sprite = size == AdSizes.Large ? OverallSpriteLarge : OverallSpriteSmall;
                AdAnalyticsHelper.Log(AdAnalyticsEvents.CPOverallShow);
                break;
            default:
                AdAnalyticsHelper.doLog($"unrecognised cross-promotion type {type}");
                break;
        }
    }

    /// <summary>"GetItNow" or "Cancel" on a cross-promotion; the house one opens <see cref="DefaultCPURL"/> on get-it-now.</summary>
    public void CrosspromotionAction(string? action, AdTypes type)
    {
        if (action == null) return;
        // Any other type leaves both false; its get-it-now still opens the address below but
        // reports no click.
        bool overall = type == AdTypes.CPOverAll, category = type == AdTypes.CPCategory;
        // The action carries no size, so the large picture decides. If it was served, the choice
        // is reported and DefaultCPURL stays closed, since that address belongs to the house
        // picture.
        if (IsCPLoaded(type, AdSizes.Large))
        {
            if (action == "GetItNow") LogByType(type, AdAnalyticsEvents.CPCategoryClick, AdAnalyticsEvents.CPOverallClick);
            else if (action == "Cancel") LogByType(type, AdAnalyticsEvents.CPCategoryClose, AdAnalyticsEvents.CPOverallClose);
            return;
        }
        if (action == "GetItNow")
        {
            if (overall) AdAnalyticsHelper.Log(AdAnalyticsEvents.CPOverallClick);
            else if (category) AdAnalyticsHelper.Log(AdAnalyticsEvents.CPCategoryClick);
            // Application.OpenURL refuses anything but an http or https address (an unset one included) with a log line
            Application.OpenURL(DefaultCPURL);
        }
        else if (action == "Cancel") LogByType(type, AdAnalyticsEvents.CPCategoryClose, AdAnalyticsEvents.CPOverallClose);
    }

    /// <summary>
    /// Takes the category event first and the overall event second. Both have the same type, so
    /// swapped arguments would compile and report the wrong promotion.
    /// </summary>
    private static void LogByType(AdTypes type, AdAnalyticsEvents category, AdAnalyticsEvents overall)
    {
        if (type == AdTypes.CPCategory) AdAnalyticsHelper.Log(category);
        else if (type == AdTypes.CPOverAll) AdAnalyticsHelper.Log(overall);
    }

    private void LoadInterstitial()
    {
        AdAnalyticsHelper.doLog("load interstitial");
        // An ad already waiting is kept: neither the request event nor another network load goes
        // out.
        if (IsInterstitialAdLoaded)
        {
            AdAnalyticsHelper.doLog("Interstitial Ad is Ready. Call Show");
            return;
        }
        AdAnalyticsHelper.Log(AdAnalyticsEvents.LoadInterstitialAd);
        Network()?.Load(AdFormat.Interstitial, interstitialTag);
    }

    private void LoadVideo()
    {
        AdAnalyticsHelper.doLog("load video");
        // The same guard as for interstitials, on the video's own flag, so a waiting interstitial
        // does not hold back a video request.
        if (IsVideoAdLoaded)
        {
            AdAnalyticsHelper.doLog("Video Ad is Ready. Call Show");
            return;
        }
        AdAnalyticsHelper.Log(AdAnalyticsEvents.LoadVideoAd);
        Network()?.Load(AdFormat.Video, videoTag);
    }

    private void LoadRewardedVideo()
    {
        AdAnalyticsHelper.doLog("load rewarded video");
        if (IsRewardedAdLoaded)
        {
            AdAnalyticsHelper.doLog("Rewarded Ad is Ready. Call Show");
            return;
        }
        AdAnalyticsHelper.Log(AdAnalyticsEvents.LoadRewardedAd);
        // Uses the same format and tag as the Show call in ShowRewardedVideo; change them
        // together.
        Network()?.Load(AdFormat.RewardedVideo, rewardeVideoTag);
    }

    /// <summary>The house picture: only for <see cref="AdSizes.Large"/> requests with both pictures present.</summary>
    private void ShowDefaultCP(Image target, AdTypes type, AdSizes size, bool isSmallCp)
    {
        // Both pictures must be present even though one is used. On refusal the target keeps the
        // sprite it had.
        if (size != AdSizes.Large || DefaultCPImageSmall == null || DefaultCPImageLarge == null)
        {
            AdAnalyticsHelper.doLog($"the house cross-promotion cannot be shown for {type} {size}");
            return;
        }
        if (target == null)
        {
            Pellwick.Platform.Log.Warning("ads: the house cross-promotion was asked for without a picture slot to put it in");
            return;
        }
        // The flag, not the size, picks the picture: AdPlacementHandler's small panel asks for
        // Large with true and gets the small picture, its large panel asks for Large with false
        // and gets the large one.
        target.Sprite = isSmallCp ? DefaultCPImageSmall : DefaultCPImageLarge;
        // The _D events stand for the house picture; ShowCrosspromotionAd logs the plain show
        // events for a served one.
        if (type == AdTypes.CPOverAll) AdAnalyticsHelper.Log(AdAnalyticsEvents.CPOverallShow_D);
        else if (type == AdTypes.CPCategory) AdAnalyticsHelper.Log(AdAnalyticsEvents.CPCategoryShow_D);
    }

    // Mediation callbacks, subscribed while the component is active.
    private void ConfigLoaded()
    {
        AdAnalyticsHelper.doLog("ad network configured");
        AdAnalyticsHelper.Log(AdAnalyticsEvents.Initialized);
        // Null until InitAds has run. With AdPlacementHandler's callback, this schedules the
        // overall cross-promotion request after 1 second and the category one after 6.
        NotifyAdsReady?.Invoke();
    }

    private void OnAdAvailable(AdEvent adEvent)
    {
        AdAnalyticsHelper.doLog($"ad available: {adEvent.AdType} {adEvent.PlacementTag}");
        // The ad type alone picks the flag; the placement tag is not compared for full-screen ads.
        // An unknown type is logged above and changes nothing.
        switch (adEvent.AdType)
        {
            // Cross-promotion availability touches no ready flag and sends no event.
            case AdTypeNames.Native when adEvent.PlacementTag == CrossPromotionTagOverall || adEvent.PlacementTag == CrossPromotionTagCategory:
                return;
            case AdTypeNames.Video:
                AdAnalyticsHelper.Log(AdAnalyticsEvents.VideoAdLoaded);
                IsVideoAdLoaded = true;
                break;
            case AdTypeNames.RewardedVideo:
                AdAnalyticsHelper.Log(AdAnalyticsEvents.RewardedAdLoaded);
                IsRewardedAdLoaded = true;
                break;
            case AdTypeNames.Interstitial:
                AdAnalyticsHelper.Log(AdAnalyticsEvents.InterstitialAdLoaded);
                IsInterstitialAdLoaded = true;
                break;
        }
    }

    private void OnAdNotAvailable(AdEvent adEvent)
    {
        AdAnalyticsHelper.doLog($"ad not available: {adEvent.AdType} {adEvent.PlacementTag} {adEvent.Message}");
        switch (adEvent.AdType)
        {
            // Both cross-promotions arrive as native ads, so the tag has to choose the event. A
            // native ad with another tag matches no case.
            case AdTypeNames.Native when adEvent.PlacementTag == CrossPromotionTagCategory:
                AdAnalyticsHelper.Log(AdAnalyticsEvents.CPCategoryNoInventory);
                break;
            case AdTypeNames.Native when adEvent.PlacementTag == CrossPromotionTagOverall:
                AdAnalyticsHelper.Log(AdAnalyticsEvents.CPOverallNoInventory);
                break;
            case AdTypeNames.Video:
                AdAnalyticsHelper.Log(AdAnalyticsEvents.VideoAdNoInventory);
                // Drops a readiness reported earlier, so the next ShowVideo does not call the
                // network for an ad it no longer has.
                IsVideoAdLoaded = false;
                break;
            case AdTypeNames.RewardedVideo:
                AdAnalyticsHelper.Log(AdAnalyticsEvents.RewardedAdNoInventory);
                IsRewardedAdLoaded = false;
                break;
            case AdTypeNames.Interstitial:
                AdAnalyticsHelper.Log(AdAnalyticsEvents.InterstitialAdNoInventory);
                IsInterstitialAdLoaded = false;
                break;
        }
    }

    /// <summary>
    /// Reports the step and leaves the flags alone; they change in OnAdDidDisplay.
    /// </summary>
    private void OnAdWillDisplay(AdEvent adEvent)
    {
        AdAnalyticsHelper.doLog($"ad will display: {adEvent.AdType} {adEvent.PlacementTag}");
        switch (adEvent.AdType)
        {
            case AdTypeNames.Video: AdAnalyticsHelper.Log(AdAnalyticsEvents.VideoAdWillDisplay); break;
            case AdTypeNames.RewardedVideo: AdAnalyticsHelper.Log(AdAnalyticsEvents.RewardedAdWillDisplay); break;
            case AdTypeNames.Interstitial: AdAnalyticsHelper.Log(AdAnalyticsEvents.InterstitialAdWillDisplay); break;
        }
    }

    private void OnAdDidDisplay(AdEvent adEvent)
    {
        AdAnalyticsHelper.doLog($"ad displayed: {adEvent.AdType} {adEvent.PlacementTag}");
        switch (adEvent.AdType)
        {
            case AdTypeNames.Video:
                AdAnalyticsHelper.Log(AdAnalyticsEvents.VideoAdDisplayed);
                // ShowVideo has normally cleared this already; clearing it here also covers a
                // display that did not start there.
                IsVideoAdLoaded = false;
                break;
            case AdTypeNames.RewardedVideo:
                AdAnalyticsHelper.Log(AdAnalyticsEvents.RewardedAdDisplayed);
                IsRewardedAdLoaded = false;
                break;
            case AdTypeNames.Interstitial:
                AdAnalyticsHelper.Log(AdAnalyticsEvents.InterstitialAdDisplayed);
                IsInterstitialAdLoaded = false;
                break;
        }
    }

    /// <summary>
    /// The flags stay as they are. TrimEnd removes the space left at the end when the error text is
    /// empty.
    /// </summary>
    private void OnAdError(AdEvent adEvent) =>
        Pellwick.Platform.Log.Error($"ads: {adEvent.AdType} under '{adEvent.PlacementTag}' failed: {adEvent.Message} {adEvent.Error}".TrimEnd());

    /// <summary>
    /// Clicks and closes go to the diagnostic log, with no analytics event and no change of flag.
    /// </summary>
    private void OnAdClicked(AdEvent adEvent) => AdAnalyticsHelper.doLog($"ad clicked: {adEvent.AdType} {adEvent.PlacementTag}");

    private void OnAdClosed(AdEvent adEvent) => AdAnalyticsHelper.doLog($"ad closed: {adEvent.AdType} {adEvent.PlacementTag}");

    /// <summary>Passes the mediation's reward record to <see cref="NotifyReward"/>.</summary>
    private void OnRewardVideoValidated(object reward)
    {
        AdAnalyticsHelper.doLog($"rewarded view validated: {reward}");
        // The callback stays stored afterwards and receives further rewards until the next
        // ShowRewardedVideo replaces it.
        NotifyReward?.Invoke(reward);
    }

    /// <summary>
    /// Looks the network up at each call instead of keeping it, so one registered late is found.
    /// Callers use ?. and skip their request on null.
    /// </summary>
    private IAdNetwork? Network()
    {
        var network = World.Services.Find<IAdNetwork>();
        // Warns once per manager, since each load or show would otherwise repeat the line.
        if (network == null && !missingNetworkReported)
        {
            missingNetworkReported = true;
            Pellwick.Platform.Log.Warning("ads: no ad network is registered; no ad will load or show");
        }
        return network;
    }

    private void Subscribe()
    {
        // Searches directly rather than through Network(), so a network still missing on enable
        // raises no warning.
        var network = World.Services.Find<IAdNetwork>();
        // With no network, or the one already held, nothing changes; attaching twice would run
        // each handler twice per event. A different network goes on, and the old one is detached
        // first.
        if (network == null || ReferenceEquals(network, subscribed)) return;
        Unsubscribe();
        // Built once and reused. Removal needs the same delegate, and a lambda written again in
        // Unsubscribe would be another one and leave the first attached.
        configLoadedHandler ??= ConfigLoaded;
        availableHandler ??= e => OnAdAvailable(ToAdEvent(e));
        notAvailableHandler ??= e => OnAdNotAvailable(ToAdEvent(e));
        willDisplayHandler ??= e => OnAdWillDisplay(ToAdEvent(e));
        didDisplayHandler ??= e => OnAdDidDisplay(ToAdEvent(e));
        errorHandler ??= e => OnAdError(ToAdEvent(e));
        clickedHandler ??= e => OnAdClicked(ToAdEvent(e));
        closedHandler ??= e => OnAdClosed(ToAdEvent(e));
        rewardedHandler ??= r => OnRewardVideoValidated(r);
        network.ConfigurationLoaded += configLoadedHandler;
        network.AdAvailable += availableHandler;
        network.AdNotAvailable += notAvailableHandler;
        network.AdWillDisplay += willDisplayHandler;
        network.AdError += errorHandler;
        network.RewardedViewValidated += rewardedHandler;
        network.AdDidDisplay += didDisplayHandler;
        network.AdClicked += clickedHandler;
        network.AdClosed += closedHandler;
        subscribed = network;
    }

    private void Unsubscribe()
    {
        // Detaches from the network that was subscribed, which may no longer be the one in the
        // registry.
        var network = subscribed;
        if (network == null) return;
        // This list must mirror the one in Subscribe; a handler missing here would go on being
        // called after the component is disabled.
        network.ConfigurationLoaded -= configLoadedHandler;
        network.AdAvailable -= availableHandler;
        network.AdNotAvailable -= notAvailableHandler;
        network.AdWillDisplay -= willDisplayHandler;
        network.AdError -= errorHandler;
        network.RewardedViewValidated -= rewardedHandler;
        network.AdDidDisplay -= didDisplayHandler;
        network.AdClicked -= clickedHandler;
        network.AdClosed -= closedHandler;
        // Lets a later Subscribe attach to the same network again, which its same-network check
        // would otherwise refuse.
        subscribed = null;
    }

    /// <summary>
    /// Turns null texts into empty ones, so the handlers can compare and print them without null
    /// checks.
    /// </summary>
    private static AdEvent ToAdEvent(AdNetworkEvent e) => new(e.AdType ?? "", e.PlacementTag ?? "", e.Message ?? "", e.Error ?? "");
}
