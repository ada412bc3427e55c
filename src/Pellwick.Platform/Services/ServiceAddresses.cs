namespace Pellwick.Platform;

/// <summary>The web addresses the game may open, as the host's settings give them (empty when unset).
/// The host registers one in the world's services; every address still goes through <see cref="Application.OpenURL"/>.</summary>
public sealed record ServiceAddresses
{
    public string StorePage { get; init; } = "";
    public string PrivacyPolicy { get; init; } = "";
    public string TermsOfService { get; init; } = "";

    /// <summary>Where the get-it-now action of a house ad leads.</summary>
    public string HouseAd { get; init; } = "";
}
