/*
 * Checks that analytics events are validated, queued until Initialize, numbered, stored in an
 * SQLite file and read back unchanged. Most tests open a LocalAnalyticsService on a file in a
 * temporary folder, send events and compare what ReadAll or the database itself returns; others
 * use the in-memory RecordingAnalyticsService, which must queue and validate in the same way.
 * SendOneOfEach and oneOfEach describe the same four events, one as calls and one as expected
 * values, and must be changed together.
 */
namespace Pellwick.Platform.Tests.Services;

public sealed class AnalyticsTests : IDisposable
{
    private readonly TempFolder folder = new();
    /// <summary>
    /// Holds the services made through Open so that Dispose can close them even when a test fails
    /// halfway.
    /// </summary>
    private readonly List<LocalAnalyticsService> opened = new();

    private string FilePath => folder.File(LocalAnalyticsService.FileName);

    /// <summary>A clock that moves one second per reading, so every event has its own time.</summary>
    private sealed class SteppingClock : TimeProvider
    {
        private DateTimeOffset now = new(2024, 5, 1, 12, 0, 0, TimeSpan.Zero);
        /// <summary>
        /// Steps before returning, so the first reading is 12:00:01 and not 12:00:00; the time
        /// checks in the tests count on that.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => now = now.AddSeconds(1);
    }

    private LocalAnalyticsService Open(TimeProvider? clock = null)
    {
        var service = new LocalAnalyticsService(FilePath, clock);
        opened.Add(service);
        return service;
    }

    public void Dispose()
    {
        // Services are closed before the folder is deleted, because an open database file can
        // block the deletion. A test may already have disposed its service, so a second Dispose
        // call on it has to be harmless.
        foreach (var s in opened) s.Dispose();
        folder.Dispose();
    }

    private static void SendOneOfEach(IAnalyticsService analytics)
    {
        analytics.DesignEvent("Prank:Banana:Set", 1.5f);
        // The score is passed by name because the optional third progression level, left out here,
        // stands before it.
        analytics.ProgressionEvent(ProgressionStatus.Complete, "Story", "Mission03", score: 120);
        analytics.ResourceEvent(ResourceFlow.Sink, "Coins", 1.1f, "Tool", "Glue");
        analytics.BusinessEvent("EUR", 199, "Bundle", "NoAds", "Shop");
    }

    private static readonly AnalyticsEvent[] oneOfEach =
    [
        AnalyticsEvent.Design("Prank:Banana:Set", 1.5f),
        AnalyticsEvent.Progression(ProgressionStatus.Complete, "Story", "Mission03", score: 120),
        AnalyticsEvent.Resource(ResourceFlow.Sink, "Coins", 1.1f, "Tool", "Glue"),
        AnalyticsEvent.Business("EUR", 199, "Bundle", "NoAds", "Shop"),
    ];

    [Fact]
    public void Events_read_back_in_order_after_a_restart()
    {
        var first = Open(new SteppingClock());
        first.Initialize();
        SendOneOfEach(first);
        first.Dispose();

        // Opened without the stepping clock: the times checked below for the first event must come
        // from the file.
        var second = Open();
        second.Initialize();
        second.DesignEvent("Menu:Opened");
        var records = second.ReadAll();

        Assert.Equal([.. oneOfEach, AnalyticsEvent.Design("Menu:Opened")], records.Select(r => r.Event));
        Assert.Equal(records.Select(r => r.Sequence).Order(), records.Select(r => r.Sequence));
        // Sorted order alone would allow equal numbers. Together with five distinct values it
        // proves that the sequence rises strictly, also from the fourth event of the first run to
        // the first event of the second.
        Assert.Equal(5, records.Select(r => r.Sequence).Distinct().Count());
        // The first event got the clock's first reading, so Initialize, called before it, must not
        // use one up.
        Assert.Equal(new DateTime(2024, 5, 1, 12, 0, 1, DateTimeKind.Utc), records[0].TimeUtc);
        Assert.Equal(DateTimeKind.Utc, records[0].TimeUtc.Kind);
    }

    [Fact]
    public void Stored_fields_hold_only_what_the_kind_uses_with_enums_by_name()
    {
        var analytics = Open();
        analytics.Initialize();
        SendOneOfEach(analytics);
        analytics.Dispose();

        // Reads the table directly to pin the stored form, which ReadAll would hide. Pooling is
        // off so that closing the connection also releases the file and the folder can be deleted.
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={FilePath};Pooling=False");
        connection.Open();
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT kind, fields FROM events ORDER BY sequence;";
        using var reader = select.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read()) rows.Add($"{reader.GetString(0)} {reader.GetString(1)}");
        // Fields that were not given are left out instead of written as null, as with the third
        // progression level. The float 1.1f must appear as 1.1, not as the longer number it
        // becomes when widened to double.
        Assert.Equal(
        [
            """Design {"EventId":"Prank:Banana:Set","Value":1.5}""",
            """Progression {"Status":"Complete","Progression1":"Story","Progression2":"Mission03","Score":120}""",
            """Resource {"Flow":"Sink","Currency":"Coins","Amount":1.1,"ItemType":"Tool","ItemId":"Glue"}""",
            """Business {"Currency":"EUR","Amount":199,"ItemType":"Bundle","ItemId":"NoAds","CartType":"Shop"}""",
        ], rows);
    }

    [Fact]
    public void Events_sent_before_Initialize_wait_and_keep_their_order_and_time()
    {
        var analytics = Open(new SteppingClock());
        analytics.DesignEvent("Boot:Early");
        analytics.DesignEvent("Boot:Later");
        Assert.Empty(analytics.ReadAll());
        analytics.Initialize();
        analytics.DesignEvent("Boot:Ready");
        var records = analytics.ReadAll();
        Assert.Equal(["Boot:Early", "Boot:Later", "Boot:Ready"], records.Select(r => r.Event.EventId));
        // 12 * 3600 + 1 is 12:00:01 in seconds since midnight, the clock's first reading, so the
        // earliest queued event keeps the earliest time.
        Assert.Equal(12 * 3600 + 1, (int)records[0].TimeUtc.TimeOfDay.TotalSeconds);
    }

    [Fact]
    public void The_recording_double_records_what_the_game_sent()
    {
        var analytics = new RecordingAnalyticsService();
        analytics.DesignEvent("Early");
        Assert.Empty(analytics.Events);
        analytics.Initialize();
        SendOneOfEach(analytics);
        Assert.Equal([AnalyticsEvent.Design("Early"), .. oneOfEach], analytics.Events);
        analytics.Clear();
        Assert.Empty(analytics.Events);
    }

    /// <summary>
    /// Covers empty and blank names, a missing currency or item, numbers that are not finite, a
    /// negative amount, an enum value outside the ones defined, and a third progression level given
    /// without the second.
    /// </summary>
    public static TheoryData<Action<IAnalyticsService>> InvalidEvents() => new()
    {
        a => a.DesignEvent(""),
        a => a.DesignEvent("Score", float.NaN),
        a => a.ProgressionEvent(ProgressionStatus.Start, " "),
        a => a.ProgressionEvent(ProgressionStatus.Start, "Story", null, "Step"),
        a => a.ProgressionEvent((ProgressionStatus)9, "Story"),
        a => a.ResourceEvent(ResourceFlow.Source, "Coins", -5f, "Reward", "Mission"),
        a => a.ResourceEvent(ResourceFlow.Source, "Coins", float.PositiveInfinity, "Reward", "Mission"),
        a => a.ResourceEvent(ResourceFlow.Source, "", 5f, "Reward", "Mission"),
        a => a.BusinessEvent("EUR", 199, "Bundle", "", "Shop"),
    };

    [Theory]
    [MemberData(nameof(InvalidEvents))]
    public void Invalid_events_are_dropped_with_one_log_line(Action<IAnalyticsService> send)
    {
        var analytics = new RecordingAnalyticsService();
        analytics.Initialize();
        // Capturing starts after Initialize, so only lines written by the send itself are
        // examined.
        using var log = new LogCapture();
        send(analytics);
        Assert.Empty(analytics.Events);
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith("analytics: dropped"));
    }

    [Fact]
    public void A_damaged_event_file_is_moved_aside_and_recording_goes_on()
    {
        File.WriteAllText(FilePath, "these are not the events you are looking for");
        using var log = new LogCapture();
        var analytics = Open();
        analytics.Initialize();
        analytics.DesignEvent("After:Damage");
        // Still persistent: a fresh file has taken the place of the one moved aside, whose new
        // name starts with the old one followed by ".damaged-".
        Assert.True(analytics.IsPersistent);
        Assert.Equal(["After:Damage"], analytics.ReadAll().Select(r => r.Event.EventId));
        Assert.Single(log.Lines);
        Assert.Contains("damaged", log.Lines[0].Message);
        Assert.Single(Directory.GetFiles(folder.Path, LocalAnalyticsService.FileName + ".damaged-*"));
    }

    [Fact]
    public void An_unusable_folder_keeps_events_in_memory()
    {
        // An ordinary file stands where the path needs a folder, so the database cannot be created
        // on any platform, whatever rights the test run has.
        File.WriteAllText(folder.File("blocker"), "");
        using var log = new LogCapture();
        var analytics = new LocalAnalyticsService(Path.Combine(folder.File("blocker"), LocalAnalyticsService.FileName));
        analytics.Initialize();
        analytics.DesignEvent("A");
        analytics.DesignEvent("B");
        Assert.False(analytics.IsPersistent);
        Assert.Equal([1L, 2L], analytics.ReadAll().Select(r => r.Sequence));
        // Two events were sent but only one line is logged: the trouble is reported once, not per
        // event.
        Assert.Single(log.Lines);
    }
}
