/*
 * Checks how reminders are kept in a file, shown when due, and handed to a system scheduler when
 * the game ends. A DesktopNotificationService takes a world, a file path, an optional notifier and
 * a clock; its constructor loads the file, and running the world's frames is what makes it look
 * for due reminders. Tests move time only through the ManualClock, so a clock step must be
 * followed by a frame before anything is delivered. Building a second service on the same path
 * plays the part of a later run.
 */
namespace Pellwick.Platform.Tests.Services;

public sealed class DesktopNotificationServiceTests : IDisposable
{
    private static readonly DateTimeOffset start = new(2024, 5, 1, 18, 30, 0, TimeSpan.Zero);

    private readonly TempFolder folder = new();
    private readonly ManualClock clock = new(start);

    private string FilePath => folder.File(DesktopNotificationService.FileName);

    public void Dispose() => folder.Dispose();

    private static LocalNotification Reminder(int days, string message) =>
        new() { Delay = TimeSpan.FromDays(days), Title = "Pellwick Pranks", Message = message, SmallIcon = NotificationSymbol.Message, SmallIconColor = new Color(0, 0.6f, 1) };

    [Fact]
    public void A_reminder_that_comes_due_while_the_game_runs_shows_on_the_desktop_once()
    {
        var (world, host) = TestWorld.Create();
        var notifier = new RecordingDesktopNotifier();
        var service = new DesktopNotificationService(world, FilePath, notifier, clock);
        var delivered = new List<string>();
        service.Delivered += (r, where) => delivered.Add($"{where} {r.Message}");
        service.Send(Reminder(1, "day one"));
        service.Send(Reminder(2, "day two"));

        clock.Advance(TimeSpan.FromHours(23));
        host.RunFrames(2);
        Assert.Empty(delivered);

        // The total is now exactly 24 hours, so a reminder is due at its time and not only after
        // it. Two frames are run to show that the second does not deliver it again.
        clock.Advance(TimeSpan.FromHours(1));
        host.RunFrames(2);
        Assert.Equal(["desktop day one"], delivered);
        Assert.Equal(["day one"], notifier.Shown);
        Assert.Equal(1, service.PendingCount);
    }

    [Fact]
    public void Without_a_desktop_notification_service_the_reminder_shows_as_a_toast_in_the_game()
    {
        var (world, host) = TestWorld.Create();
        var toasts = new List<string>();
        world.Services.Register<IToastPresenter>(new ToastList(toasts));
        // This notifier refuses to show, which sends the reminder on to the toast presenter
        // registered in the world's services. The icon colour of the reminder becomes the toast's
        // accent.
        var service = new DesktopNotificationService(world, FilePath, new RecordingDesktopNotifier(canShow: false), clock);
        service.Send(Reminder(1, "day one"));
        clock.Advance(TimeSpan.FromDays(1));
        host.RunFrames(1);
        Assert.Equal(["Pellwick Pranks: day one (0, 0.6, 1)"], toasts);
    }

    private sealed class ToastList(List<string> into) : IToastPresenter
    {
        public void ShowToast(string title, string message, Color accent) => into.Add($"{title}: {message} ({accent.R}, {accent.G}, {accent.B})");
    }

    [Fact]
    public void Pending_reminders_go_to_the_system_scheduler_at_the_end_and_are_withdrawn_on_a_later_run()
    {
        var (world, _) = TestWorld.Create();
        var notifier = new RecordingDesktopNotifier();
        var first = new DesktopNotificationService(world, FilePath, notifier, clock);
        first.Send(Reminder(1, "day one"));
        first.Send(Reminder(2, "day two"));
        Assert.Equal(2, first.HandOff());
        // Due times are the start, 18:30 on 1 May, plus one and two days. The "at:1" and "at:2"
        // handles are what a later run needs to withdraw the jobs.
        Assert.Equal(["at:1 2024-05-02 18:30 day one", "at:2 2024-05-03 18:30 day two"], notifier.Scheduled);

        // the next run: the file still holds both, owned by the system, so the game does not show them itself
        clock.Advance(TimeSpan.FromDays(1.5));
        var (world2, host2) = TestWorld.Create();
        var second = new DesktopNotificationService(world2, FilePath, notifier, clock);
        // Day one is half a day past due, yet it still counts: handed-off reminders stay listed so
        // that CancelAll can reach their jobs.
        Assert.Equal(2, second.PendingCount);
        host2.RunFrames(2);
        Assert.Empty(notifier.Shown);

        second.CancelAll();
        Assert.Equal(["at:1", "at:2"], notifier.Cancelled);
        // A third service on the same file finds nothing, so the cancellation was written to disk
        // and not only made in memory.
        Assert.Equal(0, new DesktopNotificationService(world2, FilePath, notifier, clock).PendingCount);
        // Keeps the first world from being garbage collected before this point.
        GC.KeepAlive(world);
    }

    [Fact]
    public void Without_a_scheduler_reminders_stay_in_the_file_and_those_missed_while_closed_are_dropped()
    {
        var (world, _) = TestWorld.Create();
        var service = new DesktopNotificationService(world, FilePath, notifier: null, clock);
        service.Send(Reminder(1, "day one"));
        service.Send(Reminder(3, "day three"));
        // With no notifier nothing can be handed off, so the count is 0 and the reminders stay
        // owned by the game.
        Assert.Equal(0, service.HandOff());
        Assert.Contains("day three", File.ReadAllText(FilePath));

        clock.Advance(TimeSpan.FromDays(2));
        var reopened = new DesktopNotificationService(world, FilePath, notifier: null, clock);
        // Two days on, day one was due a day ago and is dropped on loading; day three still has a
        // day to go. The icon and colour checked next must survive the trip through the file.
        Assert.Equal(["day three"], reopened.Reminders.Select(r => r.Message));
        Assert.Equal(NotificationSymbol.Message, reopened.Reminders[0].SmallIcon);
        Assert.Equal(new Color(0, 0.6f, 1), reopened.Reminders[0].SmallIconColor);
    }

    [Fact]
    public void A_damaged_reminder_file_starts_with_none()
    {
        File.WriteAllText(FilePath, "{ not json");
        using var capture = new LogCapture();
        var (world, _) = TestWorld.Create();
        var service = new DesktopNotificationService(world, FilePath, new RecordingDesktopNotifier(), clock);
        Assert.Equal(0, service.PendingCount);
        Assert.Contains(capture.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("could not be read", StringComparison.Ordinal));
        service.Send(Reminder(1, "day one"));
        // The reopened service finds the new reminder, so saving has replaced the unreadable
        // content.
        Assert.Equal(1, new DesktopNotificationService(world, FilePath, null, clock).PendingCount);
    }
}
