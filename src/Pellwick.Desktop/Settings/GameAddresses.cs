namespace Pellwick.Desktop;

/// <summary>The web addresses the game may open; each is an absolute http or https address.</summary>
public sealed class GameAddresses
{
    public const string DefaultStorePage = "https://pellwick-pranks.example/store";
    public const string DefaultPrivacyPolicy = "https://pellwick-pranks.example/privacy";
    public const string DefaultTermsOfService = "https://pellwick-pranks.example/terms";
    public const string DefaultHouseAd = "https://pellwick-pranks.example/more-games";

    public Uri StorePage { get; set; } = new(DefaultStorePage);
    public Uri PrivacyPolicy { get; set; } = new(DefaultPrivacyPolicy);
    public Uri TermsOfService { get; set; } = new(DefaultTermsOfService);

    /// <summary>Where a click on a house ad leads.</summary>
    public Uri HouseAd { get; set; } = new(DefaultHouseAd);
}
