namespace Pellwick.Game;

/// <summary>Decides where in the game ads are requested and shown, and fills the gaps with the house cross-promotion.</summary>
public class AdPlacementHandler : GameBehaviour
{
    /// <summary>Small cross-promotion panel of the level-complete and level-fail screens.</summary>
    public GameObject mainMenuCPObject = null!;

    /// <summary>Large cross-promotion panel shown in place of a full-screen ad.</summary>
    public GameObject levelEndCPObject = null!;

    /// <summary>Picture slot of the small panel.</summary>
    public Image mainMenuImage = null!;

    /// <summary>Picture slot of the large panel.</summary>
    public Image levelEndImage = null!;

    /// <summary>Not read.</summary>
    public int overallAtLevel = 6;

    /// <summary>Not read.</summary>
    public int categoryAtLevel = 3;

    /// <summary>Not read.</summary>
    public int isCategoryLoaded = 1;

    /// <summary>The small panel has been closed.</summary>
    public bool isMenuAdHidden;

    /// <summary>The mediation start has been requested.</summary>
    public static bool isMainMenuAd;

    /// <summary>Mission starts since the app started; odd is an interstitial mission, even a video mission.</summary>
    public int playIteration = 0;

    /// <summary>A category cross-promotion was reported available.</summary>
    public bool isCategoryCPLoaded;

    /// <summary>An overall cross-promotion was reported available.</summary>
    public bool isOverAllCPLoaded;

    /// <summary><see cref="playIteration"/> when the large panel was last considered.</summary>
    public int PHPlayIteration;

    public Sprite DefaultCPImageSmall = null!;

    public Sprite DefaultCPImageLarge = null!;

    /// <summary>Address opened by the house ad.</summary>
    public string DefaultAndroidCPURL = "";

    /// <summary>Carried for another store build; not used.</summary>
    public string DefaultIOSCPURL = "";

    /// <summary>An odd mission start is an interstitial mission, an even one a video mission.</summary>
    private static bool IsOdd(int iteration) => iteration % 2 != 0;

    protected override void Awake()
    {
        if (!GameObject.IsTemplate) DontDestroyOnLoad(GameObject);
        var ads = AdManager.Instance;
        ads.DefaultCPImageSmall = DefaultCPImageSmall;
        ads.DefaultCPImageLarge = DefaultCPImageLarge;
        ads.DefaultCPURL = DefaultAndroidCPURL;
    }

    protected override void Start()
    {
        AdManager.Instance.InitAds(OnAdAvailable, OnAdsReady);
        isMainMenuAd = true;
    }

    /// <summary>Counts the mission start and requests this mission's ad.</summary>
    public void loadAds()
    {
        playIteration++;
        var ads = AdManager.Instance;
        if (IsOdd(playIteration))
        {
            if (!isOverAllCPLoaded) ads.LoadCrossPromotion(AdTypes.CPOverAll, AdSizes.Large);
            ads.LoadAd(AdTypes.Interstitial);
        }
        else
        {
            if (!isCategoryCPLoaded) ads.LoadCrossPromotion(AdTypes.CPCategory, AdSizes.Large);
            ads.LoadAd(AdTypes.Video);
        }
    }

    /// <summary>Shows the small house-ad panel.</summary>
    public void ShowCrossPromotion()
    {
        var type = IsOdd(playIteration) ? AdTypes.CPOverAll : AdTypes.CPCategory;
        AdAnalyticsHelper.doLog($"small cross-promotion panel: {type}");
        AdManager.Instance.ShowCrosspromotionAd(mainMenuImage, type, AdSizes.Large, true);
        SetShown(mainMenuCPObject, true);
    }

    /// <summary>Shows the large house-ad panel if this mission's full-screen ad is not ready.</summary>
    public void ShowPHCrossPromotion()
    {
        PHPlayIteration = playIteration;
        var ads = AdManager.Instance;
        if (IsOdd(playIteration))
        {
            if (ads.IsInterstitialAdLoaded) return;
            ads.ShowCrosspromotionAd(levelEndImage, AdTypes.CPCategory, AdSizes.Large, false);
        }
        else
        {
            if (ads.IsVideoAdLoaded) return;
            ads.ShowCrosspromotionAd(levelEndImage, AdTypes.CPOverAll, AdSizes.Large, false);
        }
        SetShown(levelEndCPObject, true);
    }

    /// <summary>Shows this mission's full-screen ad.</summary>
    public void ShowAd()
    {
        if (IsOdd(playIteration)) AdManager.Instance.ShowInterstitial();
        else AdManager.Instance.ShowVideo();
    }

    /// <summary>Hides the small panel.</summary>
    public void CloseMenuAd()
    {
        isMenuAdHidden = true;
        SetShown(mainMenuCPObject, false);
    }

    /// <summary>Small panel's button: opens the house ad and hides the panel.</summary>
    public void ClickLevelEndAd()
    {
        AdAnalyticsHelper.doLog("small cross-promotion panel pressed");
        AdManager.Instance.CrosspromotionAction("GetItNow", IsOdd(playIteration) ? AdTypes.CPOverAll : AdTypes.CPCategory);
        SetShown(mainMenuCPObject, false);
    }

    /// <summary>Large panel's get-it-now: opens the house ad, hides the panel, resumes time.</summary>
    public void ClickLevelEndPHAd()
    {
        AdAnalyticsHelper.doLog("large cross-promotion panel: get it now");
        AdManager.Instance.CrosspromotionAction("GetItNow", IsOdd(PHPlayIteration) ? AdTypes.CPCategory : AdTypes.CPOverAll);
        SetShown(levelEndCPObject, false);
        Time.TimeScale = 1f;
    }

    /// <summary>Large panel's close: hides the panel, resumes time.</summary>
    public void CloseLevelEndPHAd()
    {
        SetShown(levelEndCPObject, false);
        AdAnalyticsHelper.doLog("large cross-promotion panel closed");
        AdManager.Instance.CrosspromotionAction("Cancel", IsOdd(PHPlayIteration) ? AdTypes.CPCategory : AdTypes.CPOverAll);
        Time.TimeScale = 1f;
    }

    /// <summary>Shows a rewarded video if one is ready, then requests the next.</summary>
    public void ShowRewardedVideo(RewardUserDelegate reward)
    {
        var ads = AdManager.Instance;
        if (!ads.IsRewardedAdReady()) return;
        ads.ShowRewardedVideo(reward);
        ads.LoadAd(AdTypes.Rewarded);
    }

    /// <summary>Requests the large overall cross-promotion; called by name.</summary>
    public void loadOverAllCP() => AdManager.Instance.LoadCrossPromotion(AdTypes.CPOverAll, AdSizes.Large);

    /// <summary>Requests the large category cross-promotion; called by name.</summary>
    public void loadCategoryCP() => AdManager.Instance.LoadCrossPromotion(AdTypes.CPCategory, AdSizes.Large);

    /// <summary>Ad-available callback handed to the ad manager.</summary>
    public void OnAdAvailable(AdTypes type, AdSizes size)
    {
        AdAnalyticsHelper.doLog("type is : " + type);
        if (type == AdTypes.CPCategory) isCategoryCPLoaded = true;
        else if (type == AdTypes.CPOverAll) isOverAllCPLoaded = true;
    }

    /// <summary>Ready callback handed to the ad manager: schedules the cross-promotion requests.</summary>
    public void OnAdsReady()
    {
        AdManager.Instance.IsRewardedAdReady();
        Invoke(nameof(loadOverAllCP), 1f);
        Invoke(nameof(loadCategoryCP), 6f);
    }

    /// <summary>Pauses the game; reachable only by name from scene data.</summary>
    private void StopTime() => Time.TimeScale = 0f;

    // The panels are scene references a bare scene may lack; missing ones are skipped.
    private static void SetShown(GameObject? panel, bool shown)
    {
        if (panel != null && !panel.IsDestroyed) panel.SetActive(shown);
    }
}
