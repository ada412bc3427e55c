using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The menu's web addresses: the host's settings when it registered them, otherwise the game's own pages.</summary>
internal static class MenuAddresses
{
    public static readonly Uri DefaultStorePage = new("https://pellwick-pranks.example/store");
    public static readonly Uri DefaultPrivacyPolicy = new("https://pellwick-pranks.example/privacy");

    public static Uri StorePage(World world) => Setting(world.Services.Find<ServiceAddresses>()?.StorePage, DefaultStorePage);

    public static Uri PrivacyPolicy(World world) => Setting(world.Services.Find<ServiceAddresses>()?.PrivacyPolicy, DefaultPrivacyPolicy);

    /// <summary>The store page with an "id" query left open at the end, so the menu appends the game's identifier.</summary>
    public static string StorePrefix(Uri storePage)
    {
        var text = storePage.AbsoluteUri;
        if (text.EndsWith("id=", StringComparison.Ordinal)) return text;
        return text + (string.IsNullOrEmpty(storePage.Query) ? "?id=" : "&id=");
    }

    /// <summary>An address from the settings; an empty or unusable one gives the game's own page, said once in the log.</summary>
    private static Uri Setting(string? value, Uri fallback)
    {
        if (string.IsNullOrEmpty(value)) return fallback;
        if (WebAddress.TryParse(value, out var uri)) return uri;
        Log.Warning($"menu: the address '{value}' is not an http or https address; using {fallback}");
        return fallback;
    }
}
