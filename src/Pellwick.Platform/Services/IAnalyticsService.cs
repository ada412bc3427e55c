namespace Pellwick.Platform;

/// <summary>Gameplay analytics. Events sent before <see cref="Initialize"/> are queued and delivered, in order and with
/// the time they were sent, when it is called. Invalid events (empty ids, non-finite numbers) are dropped with a log line.</summary>
public interface IAnalyticsService
{
    void Initialize();

    bool IsInitialized { get; }

    /// <summary>A named game event, e.g. "Prank:Banana:Set", with an optional number.</summary>
    void DesignEvent(string eventId, float? value = null);

    /// <summary>A level or mission started, was completed or failed; up to three levels of names.</summary>
    void ProgressionEvent(ProgressionStatus status, string progression1, string? progression2 = null, string? progression3 = null, int? score = null);

    /// <summary>The player gained (Source) or spent (Sink) an in-game currency.</summary>
    void ResourceEvent(ResourceFlow flow, string currency, float amount, string itemType, string itemId);

    /// <summary>A real-money purchase; <paramref name="amount"/> is in the currency's smallest unit.</summary>
    void BusinessEvent(string currency, int amount, string itemType, string itemId, string cartType);
}
