namespace Pellwick.Game;

/// <summary>Sends the ad life-cycle steps as analytics design events.</summary>
public static class AdAnalyticsHelper
{
    // Indexed by the enum's value; the click, close and error steps (34 and up) have no event.
    private static readonly string[] eventNames =
    [
        "Medio:Category:Show_D",
        "Medio:Overall:Show_D",
        "Medio:Init",
        "Medio:Initialized",
        "Medio:iAd:Request",
        "Medio:vAd:Request",
        "Medio:rAd:Request",
        "Medio:iAd:Loaded",
        "Medio:vAd:Loaded",
        "Medio:rAd:Loaded",
        "Medio:iAd:ShowCall",
        "Medio:vAd:ShowCall",
        "Medio:rAd:ShowCall",
        "Medio:iAd:WillDisplay",
        "Medio:vAd:WillDisplay",
        "Medio:rAd:WillDisplay",
        "Medio:iAd:Displayed",
        "Medio:vAd:Displayed",
        "Medio:rAd:Displayed",
        "Medio:iAd:NoInventory",
        "Medio:vAd:NoInventory",
        "Medio:rAd:NoInventory",
        "Medio:Overall:Request",
        "Medio:Category:Request",
        "Medio:Overall:Loaded",
        "Medio:Category:Loaded",
        "Medio:Category:NoInventory",
        "Medio:Overall:NoInventory",
        "Medio:Category:ShowCall",
        "Medio:Overall:ShowCall",
        "Medio:Category:Click",
        "Medio:Category:Close",
        "Medio:Overall:Click",
        "Medio:Overall:Close",
    ];

    /// <summary>The design event of <paramref name="adEvent"/>, or null for the steps that send none.</summary>
    public static string? EventName(AdAnalyticsEvents adEvent) =>
        (uint)adEvent < (uint)eventNames.Length ? eventNames[(int)adEvent] : null;

    /// <summary>Sends the design event of <paramref name="adEvent"/>; the click, close and error steps send nothing.</summary>
    public static void Log(AdAnalyticsEvents adEvent)
    {
        var name = EventName(adEvent);
        if (name != null) LogAnalyticsEvent(name);
    }

    /// <summary>Sends <paramref name="name"/> as a design event.</summary>
    public static void LogAnalyticsEvent(string name) => Constant.LogDesignEvent(name);

    /// <summary>Writes a line to the diagnostic log.</summary>
    public static void doLog(string message) => Pellwick.Platform.Log.Debug("ads: " + message);
}
