namespace Pellwick.Platform;

/// <summary>Local reminder notifications: scheduled with a delay, all withdrawn at once.</summary>
public interface INotificationService
{
    void Send(LocalNotification notification);

    /// <summary>Withdraws every reminder this game scheduled, also those handed to the system in an earlier run.</summary>
    void CancelAll();

    /// <summary>Reminders scheduled and not yet shown or withdrawn.</summary>
    int PendingCount { get; }
}
