namespace Pellwick.Platform;

/// <summary>The full-screen ad kinds an ad network loads and shows.</summary>
public enum AdFormat
{
    Interstitial,
    Video,
    RewardedVideo,
}
