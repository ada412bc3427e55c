namespace Pellwick.Platform;

/// <summary>Local reminders on a desktop. While the game runs, a reminder that comes due is shown through the
/// desktop's notification service, or in the game as a toast where there is none. Pending reminders are kept in
/// <c>reminders.json</c> in the data folder; when the game ends (<see cref="HandOff"/>) they are left with the system's
/// per-user scheduler where one is available, so they still fire on their day, and <see cref="CancelAll"/> withdraws
/// them again on a later run. Times are wall-clock times, so a reminder keeps its day across runs.</summary>
public sealed class DesktopNotificationService : INotificationService, IFrameSystem, IDisposable
{
    public const string FileName = "reminders.json";

    private readonly World world;
    private readonly IDesktopNotifier? notifier;
    private readonly TimeProvider clock;
    private readonly List<ScheduledReminder> reminders;
    private DateTime nextDueUtc = DateTime.MaxValue;
    private int nextId = 1;

    /// <param name="notifier">The operating system's side; null keeps everything inside the game (toasts, no hand-off).</param>
    public DesktopNotificationService(World world, string filePath, IDesktopNotifier? notifier, TimeProvider? clock = null)
    {
        this.world = world ?? throw new ArgumentNullException(nameof(world));
        ArgumentException.ThrowIfNullOrWhiteSpace(filePath);
        FilePath = filePath;
        this.notifier = notifier;
        this.clock = clock ?? TimeProvider.System;
        reminders = Load();
        foreach (var r in reminders) nextId = Math.Max(nextId, r.Id + 1);
        UpdateNextDue();
        world.AddSystem(this);
    }

    /// <summary>Raised for each reminder shown while the game runs, with where it went: "desktop", "toast" or "log".</summary>
    public event Action<ScheduledReminder, string>? Delivered;

    public string FilePath { get; }

    public int Order => HouseAdNetwork.SystemOrder + 2;

    /// <summary>Pending reminders, in the order scheduled.</summary>
    public IReadOnlyList<ScheduledReminder> Reminders => reminders;

    public int PendingCount => reminders.Count;

    public void Send(LocalNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        var delay = notification.Delay < TimeSpan.Zero ? TimeSpan.Zero : notification.Delay;
        reminders.Add(new ScheduledReminder
        {
            Id = notification.Id > 0 ? notification.Id : nextId,
            DueUtc = Now + delay,
            Title = notification.Title,
            Message = notification.Message,
            SmallIcon = notification.SmallIcon,
            SmallIconColor = notification.SmallIconColor,
            LargeIcon = notification.LargeIcon,
        });
        nextId = Math.Max(nextId, reminders[^1].Id) + 1;
        UpdateNextDue();
        Save();
    }

    public void CancelAll()
    {
        if (reminders.Count == 0) return;
        foreach (var r in reminders)
            if (r.SystemJob != null) notifier?.Cancel(r.SystemJob);
        reminders.Clear();
        UpdateNextDue();
        Save();
    }

    public void FrameStep(float deltaSeconds)
    {
        if (nextDueUtc == DateTime.MaxValue) return;
        var now = Now;
        if (now >= nextDueUtc) DeliverDue(now); // apart, so the lambdas' closure is only made when something is due
    }

    private void DeliverDue(DateTime now)
    {
        var due = reminders.FindAll(r => r.SystemJob == null && r.DueUtc <= now);
        reminders.RemoveAll(r => r.SystemJob == null && r.DueUtc <= now);
        UpdateNextDue();
        Save();
        foreach (var r in due) Deliver(r);
    }

    /// <summary>The game is ending: leave the reminders still waiting with the system's scheduler. Returns how many it took;
    /// the rest stay in the file only.</summary>
    public int HandOff()
    {
        int taken = 0;
        foreach (var r in reminders)
        {
            if (r.SystemJob != null) continue;
            r.SystemJob = notifier?.TrySchedule(r);
            if (r.SystemJob != null) taken++;
        }
        int left = reminders.Count(r => r.SystemJob == null);
        if (left > 0) Log.Info($"reminders: {left} pending reminders are kept in {FilePath}; no system scheduler took them");
        UpdateNextDue();
        Save();
        return taken;
    }

    public void Dispose() => HandOff();

    private DateTime Now => clock.GetUtcNow().UtcDateTime;

    private void Deliver(ScheduledReminder r)
    {
        if (notifier != null && notifier.TryShow(r))
        {
            Delivered?.Invoke(r, "desktop");
            return;
        }
        var toast = world.Services.Find<IToastPresenter>();
        if (toast != null)
        {
            toast.ShowToast(r.Title, r.Message, r.SmallIconColor);
            Delivered?.Invoke(r, "toast");
            return;
        }
        Log.Info($"reminder: {r.Title}: {r.Message}");
        Delivered?.Invoke(r, "log");
    }

    private void UpdateNextDue()
    {
        nextDueUtc = DateTime.MaxValue;
        foreach (var r in reminders)
            if (r.SystemJob == null && r.DueUtc < nextDueUtc) nextDueUtc = r.DueUtc;
    }

    private List<ScheduledReminder> Load()
    {
        if (!File.Exists(FilePath)) return new List<ScheduledReminder>();
        List<ScheduledReminder>? stored = null;
        try
        {
            if (!Json.TryDeserialize(File.ReadAllText(FilePath), out stored, out var error))
                Log.Warning($"reminders: {FilePath} could not be read ({error}); starting with none");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"reminders: {FilePath} could not be read ({e.Message}); starting with none");
        }
        var kept = new List<ScheduledReminder>();
        var now = Now;
        int stale = 0;
        foreach (var r in stored ?? [])
        {
            if (r == null) continue;
            r.DueUtc = DateTime.SpecifyKind(r.DueUtc, DateTimeKind.Utc);
            r.Title ??= "";
            r.Message ??= "";
            r.LargeIcon ??= LocalNotification.AppIcon;
            // one that nobody held while the game was closed has missed its moment; showing it late helps no one
            if (r.SystemJob == null && r.DueUtc <= now) { stale++; continue; }
            kept.Add(r);
        }
        if (stale > 0) Log.Info($"reminders: dropped {stale} reminders that came due while the game was closed");
        return kept;
    }

    private void Save()
    {
        try { AtomicFile.WriteAllText(FilePath, Json.Serialize(reminders, indented: true, enumsAsStrings: true)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"reminders: could not write {FilePath} ({e.Message}); pending reminders live in memory only");
        }
    }
}
