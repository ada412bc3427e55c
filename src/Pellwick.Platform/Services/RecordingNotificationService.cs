namespace Pellwick.Platform;

/// <summary>A notification service for tests: keeps what was sent; nothing is ever shown.</summary>
public sealed class RecordingNotificationService : INotificationService
{
    private readonly List<LocalNotification> sent = new();
    private readonly List<LocalNotification> pending = new();

    /// <summary>Everything sent, in order, cancelled or not.</summary>
    public IReadOnlyList<LocalNotification> Sent => sent;

    /// <summary>Sent since the last CancelAll.</summary>
    public IReadOnlyList<LocalNotification> Pending => pending;

    public int CancelAllCount { get; private set; }

    public int PendingCount => pending.Count;

    public void Send(LocalNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        sent.Add(notification);
        pending.Add(notification);
    }

    public void CancelAll()
    {
        CancelAllCount++;
        pending.Clear();
    }
}
