using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The menu's web addresses: the host's settings when it registered them, otherwise the game's own pages.</summary>
internal static class MenuAddresses
{
    public static readonly Uri DefaultStorePage = new("https://pellwick-pranks.example/store");
    public static readonly Uri DefaultPrivacyPolicy = new("https://pellwick-pranks.example/privacy");

    public static Uri StorePage(World world) => world.Services.Find<IWebAddresses>()?.StorePage ?? DefaultStorePage;

    public static Uri PrivacyPolicy(World world) => world.Services.Find<IWebAddresses>()?.PrivacyPolicy ?? DefaultPrivacyPolicy;

    /// <summary>The store page with an "id" query left open at the end, so the menu appends the game's identifier.</summary>
    public static string StorePrefix(Uri storePage)
    {
        var text = storePage.AbsoluteUri;
        if (text.EndsWith("id=", StringComparison.Ordinal)) return text;
        return text + (string.IsNullOrEmpty(storePage.Query) ? "?id=" : "&id=");
    }
}
