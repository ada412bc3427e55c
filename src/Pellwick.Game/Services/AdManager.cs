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
}
