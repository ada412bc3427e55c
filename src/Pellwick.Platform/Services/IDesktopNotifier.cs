namespace Pellwick.Platform;

/// <summary>The operating system's side of reminders: show one now, or leave one with the per-user scheduler.</summary>
public interface IDesktopNotifier
{
    /// <summary>Shows the reminder through the desktop's notification service; false when there is none or it failed.</summary>
    bool TryShow(ScheduledReminder reminder);

    /// <summary>Leaves the reminder with the system's scheduler to show at its due time; the job's handle, or null when no scheduler took it.</summary>
    string? TrySchedule(ScheduledReminder reminder);

    /// <summary>Withdraws a job handed out by <see cref="TrySchedule"/>; unknown or malformed handles are ignored with a log line.</summary>
    void Cancel(string job);
}
