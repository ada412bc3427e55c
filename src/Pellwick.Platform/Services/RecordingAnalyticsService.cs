namespace Pellwick.Platform;

/// <summary>Keeps delivered events in a list: tests of game code check what it reported.
/// It checks and queues exactly as the local service does.</summary>
public sealed class RecordingAnalyticsService(TimeProvider? clock = null) : AnalyticsServiceBase(clock)
{
    private readonly List<AnalyticsEvent> events = new();

    public IReadOnlyList<AnalyticsEvent> Events => events;

    public void Clear() => events.Clear();

    protected override void Deliver(DateTime timeUtc, AnalyticsEvent e) => events.Add(e);
}
