namespace Pellwick.Platform;

/// <summary>An event as the local event store kept it: its place in the order and when it was sent (UTC).</summary>
public sealed record AnalyticsRecord(long Sequence, DateTime TimeUtc, AnalyticsEvent Event);
