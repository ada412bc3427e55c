namespace Pellwick.Game;

/// <summary>Kinds of ad and cross-promotion.</summary>
public enum AdTypes
{
    CPOverAll = 0,
    CPCategory = 1,
    Video = 2,
    Interstitial = 3,
    Rewarded = 4,
}
