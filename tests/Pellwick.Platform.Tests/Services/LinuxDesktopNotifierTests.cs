/*
 * Checks which commands the Linux notifier runs to show, schedule and cancel a reminder, without
 * starting a process. The names given to RecordingCommandRunner are the programs it pretends are
 * installed; it records each run and returns the answers set for it. Scheduling tries systemd-run
 * first and falls back to at, and the job text it returns carries a prefix that tells Cancel which
 * tool to use.
 */
namespace Pellwick.Platform.Tests.Services;

public sealed class LinuxDesktopNotifierTests
{
    private static readonly ScheduledReminder reminder = new()
    {
        DueUtc = new DateTime(2024, 5, 2, 18, 30, 0, DateTimeKind.Utc),
        Title = "Pellwick Pranks",
        Message = "Its time to prank your neighbor !",
        SmallIcon = NotificationSymbol.Message,
    };

    /// <summary>
    /// The "--" ends the options, so a title or message that begins with a dash is still read as
    /// text.
    /// </summary>
    private static readonly string[] notifyArguments =
        ["--app-name=Pellwick Pranks", "--icon=mail-unread", "--", "Pellwick Pranks", "Its time to prank your neighbor !"];

    [Fact]
    public void Showing_runs_notify_send_with_the_texts_as_separate_arguments()
    {
        var runner = new RecordingCommandRunner("notify-send");
        Assert.True(new LinuxDesktopNotifier(runner).TryShow(reminder));
        var run = Assert.Single(runner.Runs);
        Assert.Equal("notify-send", run.Program);
        Assert.Equal(notifyArguments, run.Arguments);
    }

    [Fact]
    public void With_no_notification_tool_nothing_runs_and_nothing_is_shown_or_scheduled()
    {
        // Both schedulers exist but notify-send does not, and a timer with nothing to start would
        // be useless, so scheduling gives null before running anything.
        var runner = new RecordingCommandRunner("systemd-run", "at");
        var notifier = new LinuxDesktopNotifier(runner);
        Assert.False(notifier.TryShow(reminder));
        Assert.Null(notifier.TrySchedule(reminder));
        Assert.Empty(runner.Runs);
    }

    [Fact]
    public void A_user_timer_of_systemd_takes_the_reminder_at_its_time_and_is_stopped_on_cancel()
    {
        var runner = new RecordingCommandRunner("notify-send", "systemd-run", "systemctl");
        var notifier = new LinuxDesktopNotifier(runner);
        string job = notifier.TrySchedule(reminder)!;

        Assert.StartsWith("systemd:" + LinuxDesktopNotifier.UnitPrefix, job);
        var run = Assert.Single(runner.Runs);
        Assert.Equal("systemd-run", run.Program);
        string unit = job["systemd:".Length..];
        // The due time is passed with an explicit UTC, so the machine's zone does not matter.
        // AccuracySec is set because systemd may otherwise delay a timer by up to a minute.
        Assert.Equal(["--user", "--quiet", "--collect", "--unit=" + unit, "--on-calendar=2024-05-02 18:30:00 UTC", "--timer-property=AccuracySec=1s", "/usr/bin/notify-send", .. notifyArguments], run.Arguments);

        notifier.Cancel(job);
        Assert.Equal("systemctl", runner.Runs[1].Program);
        Assert.Equal(["--user", "stop", unit + ".timer"], runner.Runs[1].Arguments);
    }

    [Fact]
    public void When_the_user_timer_is_refused_an_at_job_takes_the_reminder_in_local_time_with_every_word_quoted()
    {
        var runner = new RecordingCommandRunner("notify-send", "systemd-run", "at", "atrm");
        // A non-zero exit code counts as refusal and leads on to at, so the at run is the second
        // one recorded.
        runner.Answers["systemd-run"] = new CommandResult(1, "", "Failed to connect to bus");
        // The job number has to be picked out of text that also holds a warning line.
        runner.Answers["at"] = new CommandResult(0, "", "warning: commands will be executed using /bin/sh\njob 42 at Thu May  2 20:30:00 2024\n");
        var zone = TimeZoneInfo.CreateCustomTimeZone("plus two", TimeSpan.FromHours(2), "plus two", "plus two");
        var notifier = new LinuxDesktopNotifier(runner, new ManualClock(DateTimeOffset.UnixEpoch, zone));
        var tricky = new ScheduledReminder { DueUtc = reminder.DueUtc, Title = "Pellwick's", Message = "$(rm -rf ~) `x`" };

        Assert.Equal("at:42", notifier.TrySchedule(tricky));
        var at = runner.Runs[1];
        // at reads local time: 18:30 UTC in a zone two hours ahead is 20:30. The zone comes from
        // the clock, not from the machine.
        Assert.Equal(["-t", "202405022030.00"], at.Arguments);
        // at hands its input to a shell, so each word stands in single quotes, where $( ) and
        // backticks stay plain text. An apostrophe closes the quotes, is written escaped, and
        // opens them again.
        Assert.Equal("'/usr/bin/notify-send' '--app-name=Pellwick Pranks' '--icon=dialog-information' '--' 'Pellwick'\\''s' '$(rm -rf ~) `x`'\n", at.Input);

        notifier.Cancel("at:42");
        Assert.Equal("atrm", runner.Runs[2].Program);
        Assert.Equal(["42"], runner.Runs[2].Arguments);
    }

    [Theory]
    [InlineData("at:42; rm -rf ~")]
    [InlineData("systemd:other-unit")]
    [InlineData("cron:1")]
    public void A_malformed_job_from_the_file_runs_nothing(string job)
    {
        // Both cancelling tools are available, so an empty run list means the job text itself was
        // rejected: a number followed by more text, a unit without the expected prefix, and an
        // unknown kind.
        var runner = new RecordingCommandRunner("systemctl", "atrm");
        new LinuxDesktopNotifier(runner).Cancel(job);
        Assert.Empty(runner.Runs);
    }
}
