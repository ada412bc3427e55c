/*
 * Turns a reminder into command lines and runs them through the ICommandRunner, either to show it
 * at once or to leave it with a scheduler. TrySchedule tries a systemd timer first and an at job
 * second, and returns a handle whose prefix names the scheduler that took it. Cancel reads that
 * prefix to choose systemctl or atrm. The immediate and the scheduled paths build the same
 * notify-send arguments. No list of jobs is kept here, so a caller must hold on to the handle if
 * it wants to withdraw the reminder later.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Pellwick.Platform;

/// <summary>Reminders on a Linux desktop: shown with <c>notify-send</c>, left for later with a per-user timer of
/// <c>systemd-run --user</c> or, failing that, an <c>at</c> job. Each tool is used only where it is installed; when none is,
/// the calls report that nothing was done and the service falls back to showing reminders in the game.</summary>
public sealed partial class LinuxDesktopNotifier : IDesktopNotifier
{
    /// <summary>
    /// Used both to name new timers and, unescaped, inside the UnitName pattern, so it must stay
    /// free of regex special characters. After a change, Cancel rejects handles made with the old
    /// prefix.
    /// </summary>
    public const string UnitPrefix = "pellwick-reminder-";
    private const string SystemdJob = "systemd:";
    private const string AtJob = "at:";

    private readonly ICommandRunner runner;
    private readonly TimeProvider clock;
    private readonly string appName;

    public LinuxDesktopNotifier(ICommandRunner runner, TimeProvider? clock = null, string appName = Application.ProductName)
    {
        this.runner = runner ?? throw new ArgumentNullException(nameof(runner));
        this.clock = clock ?? TimeProvider.System;
        this.appName = appName;
    }

    public bool TryShow(ScheduledReminder reminder)
    {
        var notify = runner.Locate("notify-send");
        if (notify == null) return false;
        var result = runner.Run(notify, NotifyArguments(reminder));
        if (result is { Succeeded: true }) return true;
        Log.Warning($"notify-send could not show the reminder ({Describe(result)})");
        return false;
    }

    public string? TrySchedule(ScheduledReminder reminder)
    {
        // a scheduled job that cannot show anything when it runs is no use
        var notify = runner.Locate("notify-send");
        if (notify == null) return null;
        // The at job is tried only when systemd gave no handle, so one accepted timer is not
        // doubled by a second job.
        return ScheduleWithSystemd(notify, reminder) ?? ScheduleWithAt(notify, reminder);
    }

    public void Cancel(string job)
    {
        if (job.StartsWith(SystemdJob, StringComparison.Ordinal))
        {
            string unit = job[SystemdJob.Length..];
            // Only names of the shape ScheduleWithSystemd makes reach systemctl, so a damaged
            // handle does not stop some unrelated timer.
            if (!UnitName().IsMatch(unit)) { Log.Warning($"reminders: ignored a malformed timer name '{unit}'"); return; }
            var systemctl = runner.Locate("systemctl");
            if (systemctl == null) return;
            var result = runner.Run(systemctl, ["--user", "stop", unit + ".timer"]);
            if (result is not { Succeeded: true }) Log.Info($"reminders: timer {unit} was not stopped ({Describe(result)}); it may have fired already");
            return;
        }
        if (job.StartsWith(AtJob, StringComparison.Ordinal))
        {
            string id = job[AtJob.Length..];
            if (!JobNumber().IsMatch(id)) { Log.Warning($"reminders: ignored a malformed at job '{id}'"); return; }
            var atrm = runner.Locate("atrm");
            if (atrm == null) return;
            var result = runner.Run(atrm, [id]);
            if (result is not { Succeeded: true }) Log.Info($"reminders: at job {id} was not removed ({Describe(result)}); it may have run already");
            return;
        }
        Log.Warning($"reminders: ignored an unknown system job '{job}'");
    }

    private string? ScheduleWithSystemd(string notify, ScheduledReminder reminder)
    {
        var systemdRun = runner.Locate("systemd-run");
        if (systemdRun == null) return null;
        // Twelve lowercase hex digits of a new Guid, which fits the 1 to 32 that UnitName accepts
        // when the handle comes back to Cancel.
        string unit = UnitPrefix + Guid.NewGuid().ToString("N")[..12];
        var due = DateTime.SpecifyKind(reminder.DueUtc, DateTimeKind.Utc);
        // Order matters: systemd-run takes its own options before the program path, and all that
        // follows the path belongs to notify-send. Without AccuracySec systemd may delay a timer
        // by up to a minute.
        var args = new List<string>
        {
            "--user", "--quiet", "--collect",
            "--unit=" + unit,
            "--on-calendar=" + due.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) + " UTC",
            "--timer-property=AccuracySec=1s",
            notify,
        };
        args.AddRange(NotifyArguments(reminder));
        var result = runner.Run(systemdRun, args);
        if (result is { Succeeded: true }) return SystemdJob + unit;
        Log.Info($"reminders: systemd-run --user did not take the reminder ({Describe(result)})");
        return null;
    }

    private string? ScheduleWithAt(string notify, ScheduledReminder reminder)
    {
        var at = runner.Locate("at");
        if (at == null) return null;
        // at reads -t as local time, so the UTC due time is converted first: 18:30:05 in a zone
        // two hours ahead ends in "2030.05". SpecifyKind only relabels the value, because
        // ConvertTimeFromUtc throws on one marked Local.
        var local = TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(reminder.DueUtc, DateTimeKind.Utc), clock.LocalTimeZone);
        // at runs its job through the shell, so every word of it is quoted here
        var script = new StringBuilder(ShellQuote(notify));
        foreach (var a in NotifyArguments(reminder)) script.Append(' ').Append(ShellQuote(a));
        script.Append('\n');
        var result = runner.Run(at, ["-t", local.ToString("yyyyMMddHHmm.ss", CultureInfo.InvariantCulture)], script.ToString());
        if (result is { Succeeded: true })
        {
            // at announces its job on standard error, so that text comes first. The added line
            // break also gives the pattern its closing white space when the error text ends at the
            // number. "job 42 at ..." yields the handle "at:42".
            var match = AtAnswer().Match(result.Error + "\n" + result.Output);
            if (match.Success) return AtJob + match.Groups[1].Value;
        }
        Log.Info($"reminders: at did not take the reminder ({Describe(result)})");
        return null;
    }

    /// <summary>
    /// The "--" ends the options, so a title or message that starts with a dash is still taken as
    /// text.
    /// </summary>
    private List<string> NotifyArguments(ScheduledReminder r) =>
        ["--app-name=" + appName, "--icon=" + IconName(r.SmallIcon), "--", r.Title, r.Message];

    /// <summary>Freedesktop icon names closest to each symbol.</summary>
    public static string IconName(NotificationSymbol symbol) => symbol switch
    {
        NotificationSymbol.Bell => "dialog-information",
        NotificationSymbol.Clock => "appointment-soon",
        NotificationSymbol.Event => "x-office-calendar",
        NotificationSymbol.Heart => "emblem-favorite",
        NotificationSymbol.Message => "mail-unread",
        NotificationSymbol.Star => "emblem-important",
        _ => "dialog-information",
    };

    /// <summary>
    /// Inside single quotes the shell expands nothing; an embedded quote closes the string, adds an
    /// escaped quote and opens it again, so it's becomes 'it'\''s'.
    /// </summary>
    public static string ShellQuote(string word) => "'" + word.Replace("'", "'\\''", StringComparison.Ordinal) + "'";

    private static string Describe(CommandResult? r) =>
        r == null ? "it did not start" : $"exit {r.ExitCode}{(string.IsNullOrWhiteSpace(r.Error) ? "" : ": " + r.Error.Trim())}";

    [GeneratedRegex("^" + UnitPrefix + "[0-9a-f]{1,32}$")]
    private static partial Regex UnitName();

    /// <summary>
    /// Same digit limit as AtAnswer, so a job number captured there is accepted here.
    /// </summary>
    [GeneratedRegex("^[0-9]{1,10}$")]
    private static partial Regex JobNumber();

    [GeneratedRegex(@"job\s+([0-9]{1,10})\s")]
    private static partial Regex AtAnswer();
}
