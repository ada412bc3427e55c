/*
 * Checks when play reminders are scheduled and withdrawn as the game starts, pauses, resumes and
 * quits, and what a custom reminder contains. Most tests read the recording notification service
 * that ServiceWorld registers. One test registers the desktop service in its place and moves a
 * settable clock through three days. Manager creates the component and runs a frame, so anything
 * that must exist before start-up, such as a left-over reminder or another service, has to be set
 * up before calling it.
 */
using Pellwick.Platform;

namespace Pellwick.Game.Tests.Services;

public sealed class RemindersTests : IDisposable
{
    private readonly ServiceWorld w = new();
    /// <summary>
    /// The random part keeps parallel runs apart. Just the desktop service test hands this folder
    /// out, so Dispose checks that it exists before deleting it.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "pellwick-reminders-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private LocalNotificationManager Manager()
    {
        var manager = new GameObject("Notifications").AddComponent<LocalNotificationManager>();
        w.Host.RunFrames(1);
        return manager;
    }

    [Fact]
    public void Going_to_the_background_schedules_a_week_of_reminders_and_coming_back_cancels_them()
    {
        var manager = Manager();
        Assert.Equal(Application.ProductName, manager.gameName);
        // Start-up withdraws reminders too, so the resume is measured against this count and not
        // against zero.
        int cancelsAtStart = w.Notifications.CancelAllCount;

        w.World.SetApplicationPaused(true);
        var week = w.Notifications.Pending;
        // Seven delays in order: 24, 48 and so on up to 168 hours after the pause.
        Assert.Equal(Enumerable.Range(1, 7).Select(d => TimeSpan.FromHours(24 * d)), week.Select(n => n.Delay));
        Assert.All(week, n =>
        {
            Assert.Equal(Application.ProductName, n.Title);
            Assert.Equal(NotificationSymbol.Message, n.SmallIcon);
            Assert.Equal(new Color(0f, 0.6f, 1f, 1f), n.SmallIconColor);
            Assert.Equal(LocalNotification.AppIcon, n.LargeIcon);
        });
        // The second day's text is the one that differs; the other six are the same.
        Assert.Equal(
            ["Its time to prank your neighbor !", "Neighbor has captured your pet. Save them !", "Its time to prank your neighbor !",
             "Its time to prank your neighbor !", "Its time to prank your neighbor !", "Its time to prank your neighbor !", "Its time to prank your neighbor !"],
            week.Select(n => n.Message));

        w.World.SetApplicationPaused(false);
        Assert.Equal(cancelsAtStart + 1, w.Notifications.CancelAllCount);
        Assert.Empty(w.Notifications.Pending);
        Assert.Same(w.World.Scenes.Persistent, manager.GameObject.Scene);
    }

    /// <summary>
    /// Two ways to quit: from the background, where the week is already scheduled, and straight
    /// from play, where quitting itself has to schedule it.
    /// </summary>
    [Fact]
    public void Ending_the_game_leaves_the_week_in_place_once_whether_or_not_it_was_in_the_background()
    {
        Manager();
        w.World.SetApplicationPaused(true);
        Application.Quit();
        // Sent counts what was handed to the service, so scheduling again on quit would give 14.
        Assert.Equal(7, w.Notifications.Sent.Count);

        // Building a second world resets the statics, among them the manager's singleton instance,
        // so the new manager isn't measured against the first.
        var other = new ServiceWorld();
        new GameObject("Notifications").AddComponent<LocalNotificationManager>();
        other.Host.RunFrames(1);
        Application.Quit();
        Assert.Equal(7, other.Notifications.PendingCount);
    }

    /// <summary>
    /// The reminder is sent before the manager exists, as one from an earlier run would be.
    /// </summary>
    [Fact]
    public void Starting_the_game_withdraws_the_reminders_left_by_the_last_run()
    {
        w.Notifications.Send(new LocalNotification { Delay = TimeSpan.FromDays(4), Message = "left over" });
        Manager();
        Assert.Empty(w.Notifications.Pending);
    }

    [Fact]
    public void Three_days_in_the_background_fire_the_first_three_reminders_and_coming_back_withdraws_the_other_four()
    {
        var clock = new SettableClock(new DateTimeOffset(2024, 5, 1, 18, 0, 0, TimeSpan.Zero));
        var notifier = new ShownList();
        // Registered before the manager is made, so the pause below schedules with this service
        // and its test clock.
        var service = new DesktopNotificationService(w.World, Path.Combine(folder, DesktopNotificationService.FileName), notifier, clock);
        w.World.Services.Register<INotificationService>(service);
        Manager();

        w.World.SetApplicationPaused(true);
        // Moves 72 hours in one-hour steps, with a frame after each so the service can see the new
        // time. Reminders fall due at 24, 48 and 72 hours. The third is due exactly on the last
        // step, and 7 - 3 leaves 4 pending.
        for (int hour = 0; hour < 3 * 24; hour++)
        {
            clock.Now += TimeSpan.FromHours(1);
            w.Host.RunFrames(1);
        }
        Assert.Equal(["Its time to prank your neighbor !", "Neighbor has captured your pet. Save them !", "Its time to prank your neighbor !"], notifier.Shown);
        Assert.Equal(4, service.PendingCount);

        w.World.SetApplicationPaused(false);
        Assert.Equal(0, service.PendingCount);
    }

    [Fact]
    public void The_unused_custom_reminder_has_a_seeded_id_and_its_fixed_sound_icon_and_colour()
    {
        LocalPushNotificationHandler.ScheduleCustom(TimeSpan.FromHours(2), "t", "m", sound: false, vibrate: false, lights: false,
            LocalPushNotificationHandler.NotificationIcon.Star, Color.Red);
        var n = Assert.Single(w.Notifications.Sent);
        Assert.Equal((true, true, true), (n.Sound, n.Vibrate, n.Lights));
        Assert.Equal(NotificationSymbol.Heart, n.SmallIcon);
        Assert.Equal(new Color(0f, 0.5f, 0f), n.SmallIconColor);
        Assert.Equal("app_icon", n.LargeIcon);
        // ServiceWorld seeds its world with 7 by default, so a new world with that seed repeats
        // the same first draw. An earlier draw from the world's random source would break this
        // match.
        Assert.Equal(new World(7).Random.Range(0, int.MaxValue), n.Id);
    }

    /// <summary>
    /// Time stands still until a test sets Now, so due times don't depend on how long the test
    /// takes.
    /// </summary>
    private sealed class SettableClock(DateTimeOffset start) : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = start;
        public override DateTimeOffset GetUtcNow() => Now;
    }

    /// <summary>
    /// Reports each reminder as shown and keeps its text. TrySchedule gives back no job, so what
    /// the test sees comes through TryShow.
    /// </summary>
    private sealed class ShownList : IDesktopNotifier
    {
        public List<string> Shown { get; } = new();
        public bool TryShow(ScheduledReminder reminder) { Shown.Add(reminder.Message); return true; }
        public string? TrySchedule(ScheduledReminder reminder) => null;
        public void Cancel(string job) { }
    }
}
