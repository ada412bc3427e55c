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

    /// <summary>Counts the mission start and requests this mission's ad.</summary>
    public void loadAds() => throw new NotImplementedException();

    /// <summary>Shows the small house-ad panel.</summary>
    public void ShowCrossPromotion() => throw new NotImplementedException();

    /// <summary>Shows the large house-ad panel if this mission's full-screen ad is not ready.</summary>
    public void ShowPHCrossPromotion() => throw new NotImplementedException();

    /// <summary>Shows this mission's full-screen ad.</summary>
    public void ShowAd() => throw new NotImplementedException();

    /// <summary>Hides the small panel.</summary>
    public void CloseMenuAd() => throw new NotImplementedException();

    /// <summary>Small panel's button: opens the house ad and hides the panel.</summary>
    public void ClickLevelEndAd() => throw new NotImplementedException();

    /// <summary>Large panel's get-it-now: opens the house ad, hides the panel, resumes time.</summary>
    public void ClickLevelEndPHAd() => throw new NotImplementedException();

    /// <summary>Large panel's close: hides the panel, resumes time.</summary>
    public void CloseLevelEndPHAd() => throw new NotImplementedException();

    /// <summary>Shows a rewarded video if one is ready, then requests the next.</summary>
    public void ShowRewardedVideo(RewardUserDelegate reward) => throw new NotImplementedException();

    /// <summary>Requests the large overall cross-promotion; called by name.</summary>
    public void loadOverAllCP() => throw new NotImplementedException();

    /// <summary>Requests the large category cross-promotion; called by name.</summary>
    public void loadCategoryCP() => throw new NotImplementedException();

    /// <summary>Ad-available callback handed to the ad manager.</summary>
    public void OnAdAvailable(AdTypes type, AdSizes size) => throw new NotImplementedException();

    /// <summary>Ready callback handed to the ad manager: schedules the cross-promotion requests.</summary>
    public void OnAdsReady() => throw new NotImplementedException();

    /// <summary>Pauses the game; reachable only by name from scene data.</summary>
    private void StopTime() => throw new NotImplementedException();
}
