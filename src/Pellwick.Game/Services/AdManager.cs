namespace Pellwick.Game;

/// <summary>The game's single gateway to the ad mediation: loads and shows full-screen ads and runs the house cross-promotion.</summary>
public class AdManager : SingeltonBase<AdManager>
{
    // Placement tags of the three ad kinds and the two cross-promotions.
    public readonly string interstitialTag = "iadvert";
    public readonly string videoTag = "advert";
    public readonly string rewardeVideoTag = "radvert";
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

    public static AdsReadyDelegate? NotifyAdsReady;

    /// <summary>Stored by <see cref="InitAds"/>; nothing calls it.</summary>
    public static AdAvailableDelegate? NotifyAdAvailable;

    /// <summary>The reward callback of the latest rewarded-video show.</summary>
    public static RewardUserDelegate? NotifyReward;

    /// <summary>What the mediation reports about one ad: its type ("INTERSTITIAL", "VIDEO", "REWARD_AD", "NATIVE_AD"), placement tag, message and error.</summary>
    public sealed record AdEvent(string AdType, string PlacementTag, string Message, string Error);

    /// <summary>Starts the mediation with undetermined consent.</summary>
    public void InitAds(AdAvailableDelegate adAvailable, AdsReadyDelegate adsReady) => throw new NotImplementedException();

    /// <summary>Requests a full-screen ad of <paramref name="type"/>; cross-promotion types do nothing.</summary>
    public void LoadAd(AdTypes type) => throw new NotImplementedException();

    /// <summary>Shows the interstitial if ready; the ready flag is cleared either way.</summary>
    public void ShowInterstitial() => throw new NotImplementedException();

    /// <summary>Shows the video if ready; the ready flag is cleared either way.</summary>
    public void ShowVideo() => throw new NotImplementedException();

    /// <summary>Shows the rewarded video if ready; <paramref name="reward"/> is called when the view is rewarded.</summary>
    public void ShowRewardedVideo(RewardUserDelegate reward) => throw new NotImplementedException();

    public bool IsRewardedAdReady() => throw new NotImplementedException();

    /// <summary>Reports a cross-promotion request unless its picture is already served; asks the mediation for nothing.</summary>
    public void LoadCrossPromotion(AdTypes type, AdSizes size) => throw new NotImplementedException();

    /// <summary>Whether the served picture of that kind and size is present.</summary>
    public bool IsCPLoaded(AdTypes type, AdSizes size) => throw new NotImplementedException();

    /// <summary>Puts the served picture, or else the house picture, into <paramref name="target"/>.</summary>
    public void ShowCrosspromotionAd(Image target, AdTypes type, AdSizes size, bool isSmallCP) => throw new NotImplementedException();

    /// <summary>"GetItNow" or "Cancel" on a cross-promotion; the house one opens <see cref="DefaultCPURL"/> on get-it-now.</summary>
    public void CrosspromotionAction(string? action, AdTypes type) => throw new NotImplementedException();

    private void LoadInterstitial() => throw new NotImplementedException();

    private void LoadVideo() => throw new NotImplementedException();

    private void LoadRewardedVideo() => throw new NotImplementedException();

    /// <summary>The house picture: only for <see cref="AdSizes.Large"/> requests with both pictures present.</summary>
    private void ShowDefaultCP(Image target, AdTypes type, AdSizes size, bool isSmallCp) => throw new NotImplementedException();

    // Mediation callbacks, subscribed while the component is active.
    private void ConfigLoaded() => throw new NotImplementedException();

    private void OnAdAvailable(AdEvent adEvent) => throw new NotImplementedException();

    private void OnAdNotAvailable(AdEvent adEvent) => throw new NotImplementedException();

    private void OnAdWillDisplay(AdEvent adEvent) => throw new NotImplementedException();

    private void OnAdDidDisplay(AdEvent adEvent) => throw new NotImplementedException();

    private void OnAdError(AdEvent adEvent) => throw new NotImplementedException();

    private void OnAdClicked(AdEvent adEvent) => throw new NotImplementedException();

    private void OnAdClosed(AdEvent adEvent) => throw new NotImplementedException();

    /// <summary>Passes the mediation's reward record to <see cref="NotifyReward"/>.</summary>
    private void OnRewardVideoValidated(object reward) => throw new NotImplementedException();
}
