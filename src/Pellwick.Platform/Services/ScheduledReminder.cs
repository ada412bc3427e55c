namespace Pellwick.Platform;

/// <summary>A reminder waiting for its time, as kept in the data folder between runs.</summary>
public sealed class ScheduledReminder
{
    public int Id { get; set; }
    public DateTime DueUtc { get; set; }
    public string Title { get; set; } = "";
    public string Message { get; set; } = "";
    public NotificationSymbol SmallIcon { get; set; }
    public Color SmallIconColor { get; set; } = Color.White;
    public string LargeIcon { get; set; } = LocalNotification.AppIcon;

    /// <summary>Set once the system's scheduler holds the reminder ("systemd:UNIT" or "at:JOB"); the game then no longer shows it itself.</summary>
    public string? SystemJob { get; set; }
}
