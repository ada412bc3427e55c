namespace Pellwick.Platform;

/// <summary>The ad-type strings an ad network puts in its callbacks; game code compares them exactly.</summary>
public static class AdTypeNames
{
    public const string Interstitial = "INTERSTITIAL";
    public const string Video = "VIDEO";
    public const string RewardedVideo = "REWARD_AD";

    /// <summary>Native (cross-promotion) ads; the house network serves none, but callers still match the name.</summary>
    public const string Native = "NATIVE_AD";

    public static string Of(AdFormat format) => format switch
    {
        AdFormat.Interstitial => Interstitial,
        AdFormat.Video => Video,
        AdFormat.RewardedVideo => RewardedVideo,
        _ => throw new ArgumentOutOfRangeException(nameof(format), format, "unknown ad format"),
    };
}
