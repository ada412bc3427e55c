namespace Pellwick.Game;

/// <summary>Where the game's logging fronts send their events: the analytics service registered with the current world.</summary>
internal static class GameAnalytics
{
    /// <summary>The registered service, or null when the host registered none (events are then only in the debug log).</summary>
    public static IAnalyticsService? Service => World.HasCurrent ? World.Current.Services.Find<IAnalyticsService>() : null;

    /// <summary>The name of a progression status for debug lines; an unknown number is shown as it is.</summary>
    public static string StatusName(int status) =>
        Enum.IsDefined((ProgressionStatus)status) ? ((ProgressionStatus)status).ToString() : status.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string FlowName(int flowType) =>
        Enum.IsDefined((ResourceFlow)flowType) ? ((ResourceFlow)flowType).ToString() : flowType.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
