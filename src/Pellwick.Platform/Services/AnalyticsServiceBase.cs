namespace Pellwick.Platform;

/// <summary>What every analytics service shares: building and checking events, and queueing those sent before
/// <see cref="Initialize"/>. Subclasses only say where a checked event goes.</summary>
public abstract class AnalyticsServiceBase : IAnalyticsService
{
    /// <summary>Events held before Initialize; past this the newest are dropped (with one warning), as a game that never initialises must not grow without end.</summary>
    public const int MaxQueued = 1000;

    private readonly TimeProvider clock;
    private readonly List<(DateTime TimeUtc, AnalyticsEvent Event)> queued = new();
    private bool overflowReported;

    protected AnalyticsServiceBase(TimeProvider? clock) => this.clock = clock ?? TimeProvider.System;

    public bool IsInitialized { get; private set; }

    public int QueuedCount => queued.Count;

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        OnInitialize();
        foreach (var (time, e) in queued) Deliver(time, e);
        queued.Clear();
    }

    public void DesignEvent(string eventId, float? value = null) => Send(AnalyticsEvent.Design(eventId, value));

    public void ProgressionEvent(ProgressionStatus status, string progression1, string? progression2 = null, string? progression3 = null, int? score = null) =>
        Send(AnalyticsEvent.Progression(status, progression1, progression2, progression3, score));

    public void ResourceEvent(ResourceFlow flow, string currency, float amount, string itemType, string itemId) =>
        Send(AnalyticsEvent.Resource(flow, currency, amount, itemType, itemId));

    public void BusinessEvent(string currency, int amount, string itemType, string itemId, string cartType) =>
        Send(AnalyticsEvent.Business(currency, amount, itemType, itemId, cartType));

    /// <summary>Checks an event and delivers it now, or queues it until Initialize.</summary>
    public void Send(AnalyticsEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        var problem = e.FindProblem();
        if (problem != null)
        {
            Log.Warning($"analytics: dropped {e}: {problem}");
            return;
        }
        var time = clock.GetUtcNow().UtcDateTime;
        if (IsInitialized)
        {
            Deliver(time, e);
            return;
        }
        if (queued.Count < MaxQueued) queued.Add((time, e));
        else if (!overflowReported)
        {
            overflowReported = true;
            Log.Warning($"analytics: {MaxQueued} events are waiting for Initialize; later ones are dropped until it is called");
        }
    }

    /// <summary>Runs once, before the queued events are delivered.</summary>
    protected virtual void OnInitialize() { }

    /// <summary>Takes a checked event, in the order sent.</summary>
    protected abstract void Deliver(DateTime timeUtc, AnalyticsEvent e);
}
