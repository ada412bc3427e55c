using System.Globalization;

namespace Pellwick.Game;

/// <summary>Second logging front for analytics events, gated like the logging of <see cref="Constant"/>.</summary>
public static class AnalyticsManager
{
    public static void LogDesignEvent(string eventName) => Constant.LogDesignEvent(eventName);

    /// <summary>Sends a two-level progression event: <paramref name="world"/>, then point and phase joined.</summary>
    public static void LogProgressionEvent(int status, string world, string point, string phase, int prize)
    {
        Log.Debug($"Prog:: {GameAnalytics.StatusName(status)}:{point}:{phase}");
        if (Constant.isAmazonBuild) return;
        GameAnalytics.Service?.ProgressionEvent((ProgressionStatus)status, world, point + phase, null, prize);
    }

    /// <summary>Sends a resource event; <paramref name="flowType"/> is source or sink (<see cref="ResourceFlow"/> values).</summary>
    public static void LogResourceEvent(int flowType, string currency, float amount, string itemType, string itemId)
    {
        if (Constant.isAmazonBuild) return;
        Log.Debug($"resource:: {GameAnalytics.FlowName(flowType)}::{currency}:{amount.ToString(CultureInfo.InvariantCulture)}:{itemType}:{itemId}");
        GameAnalytics.Service?.ResourceEvent((ResourceFlow)flowType, currency, amount, itemType, itemId);
    }
}
