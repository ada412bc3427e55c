namespace Pellwick.Game;

/// <summary>Second logging front for analytics events, gated like the logging of <see cref="Constant"/>.</summary>
public static class AnalyticsManager
{
}
