namespace Pellwick.Game;

/// <summary>Sends the ad life-cycle steps as analytics design events.</summary>
public static class AdAnalyticsHelper
{
    /// <summary>Sends the design event of <paramref name="adEvent"/>; the click, close and error steps send nothing.</summary>
    public static void Log(AdAnalyticsEvents adEvent) => throw new NotImplementedException();

    /// <summary>Sends <paramref name="name"/> as a design event.</summary>
    public static void LogAnalyticsEvent(string name) => throw new NotImplementedException();

    /// <summary>Writes a line to the diagnostic log.</summary>
    public static void doLog(string message) => throw new NotImplementedException();
}
