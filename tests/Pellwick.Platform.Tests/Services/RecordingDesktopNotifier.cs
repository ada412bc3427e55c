/*
 * Keeps calls in lists instead of reaching the desktop; a constructor flag set to false makes
 * showing or scheduling fail, and such a call records nothing and uses up no job number.
 */
namespace Pellwick.Platform.Tests.Services;

/// <summary>The operating system's side of reminders for tests: records shows, schedules and cancels.</summary>
internal sealed class RecordingDesktopNotifier(bool canShow = true, bool canSchedule = true) : IDesktopNotifier
{
    private int nextJob = 1;

    public List<string> Shown { get; } = new();
    public List<string> Scheduled { get; } = new();
    public List<string> Cancelled { get; } = new();

    public bool TryShow(ScheduledReminder reminder)
    {
        if (!canShow) return false;
        Shown.Add(reminder.Message);
        return true;
    }

    public string? TrySchedule(ScheduledReminder reminder)
    {
        if (!canSchedule) return null;
        // Ids run "at:1", "at:2" and so on, so a test can predict which one a cancel should carry.
        string job = "at:" + nextJob++;
        Scheduled.Add($"{job} {reminder.DueUtc:yyyy-MM-dd HH:mm} {reminder.Message}");
        return job;
    }

    public void Cancel(string job) => Cancelled.Add(job);
}
