namespace Pellwick.Game;

/// <summary>Second logging front for analytics events, gated like the logging of <see cref="Constant"/>.</summary>
public static class AnalyticsManager
{
    public static void LogDesignEvent(string eventName) => throw new NotImplementedException();

    /// <summary>Sends a two-level progression event: <paramref name="world"/>, then point and phase joined.</summary>
    public static void LogProgressionEvent(int status, string world, string point, string phase, int prize) => throw new NotImplementedException();

    /// <summary>Sends a resource event; <paramref name="flowType"/> is source or sink.</summary>
    public static void LogResourceEvent(int flowType, string currency, float amount, string itemType, string itemId) => throw new NotImplementedException();
}
