/*
 * Checks mission records at two levels. The first tests play real missions with the pilot on a
 * SQLite file in a temporary folder, where Play and Read each open the store anew, so whatever one
 * passes to the other has gone through the file. The later tests use an in-memory store to check
 * which stored texts are rejected and how a record adds up and is worded.
 */
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Tests;

/// <summary>Mission records are kept through play in the saved-progress store, beside the game's own keys.</summary>
public sealed class MissionRecordTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case gets its own
    /// folder and no record leaks between them.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("pellwick-records-").FullName;

    private string StorePath => Path.Combine(folder, SqliteKeyValueStore.FileName);

    public void Dispose()
    {
        // Disposed SQLite connections can stay open in the pool and hold the file, which would
        // make deleting the folder fail on Windows.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    private sealed record Played(PilotOutcome Outcome, string WinLine);

    /// <summary>Plays a mission with the pilot in a new world on the store file, as a restart of the game would.</summary>
    private Played Play(int mission, bool careless, Action<IKeyValueStore>? before = null)
    {
        // Disposed when the method returns, which is after the finally block has destroyed the
        // objects, so the store is still open for anything they do on the way out.
        using var store = new SqliteKeyValueStore(StorePath);
        // Runs before the world exists, so a test can plant stored values that the game then finds
        // as saved progress.
        before?.Invoke(store);
        var (world, host) = TestWorld.Create();
        world.Services.Register<IKeyValueStore>(store);
        world.Services.Register<IAnalyticsService>(new RecordingAnalyticsService());
        GamePlayFixture.ResetStatics();
        Time.TimeScale = 1f;
        GameContent.Register(world);
        MissionPilot? pilot = null;
        // This builder adds the pilot to the scene and keeps a reference to it. The load below
        // must run it, because the frame loop reads pilot without a null check.
        world.Scenes.Register(GamePlayScene.Name, scene =>
        {
            var objects = GamePlayScene.Build(scene.World);
            pilot = new GameObject("Pilot").AddComponent<MissionPilot>(p =>
            {
                p.Scene = objects;
                if (careless) p.Walkthroughs = CarelessWalkthroughs.For;
            });
        });
        Constant.ReplayLevel = mission;
        var console = Console.Out;
        Console.SetOut(TextWriter.Null);
        try
        {
            world.Scenes.LoadSceneNow(GamePlayScene.Name);
            host.RunUntil(() => pilot!.Outcome != PilotOutcome.Playing, 60 * 300);
            host.RunFrames(2);
            // Inactive objects are included because the line is read after losses too, when its
            // screen need not be showing; a null here would throw.
            var line = world.FindObjectOfType<WinRecordLine>(includeInactive: true)!.Line.Content;
            return new Played(pilot!.Outcome, line);
        }
        finally
        {
            Console.SetOut(console);
            foreach (var go in world.AllObjects.ToArray()) EngineObject.DestroyImmediate(go);
        }
    }

    /// <summary>
    /// Opens its own connection, so the answer comes from the file and not from objects left over
    /// from a play.
    /// </summary>
    private MissionRecord Read(int mission)
    {
        using var store = new SqliteKeyValueStore(StorePath);
        return new MissionRecordStore(store).Read(mission);
    }

    [Fact]
    public void A_win_and_a_catch_are_kept_across_restarts_and_the_win_screen_shows_the_best()
    {
        var won = Play(1, careless: false);
        Assert.Equal(PilotOutcome.Won, won.Outcome);
        var afterWin = Read(1);
        Assert.Equal(1, afterWin.Tries);
        Assert.Equal(0, afterWin.Caught);
        Assert.True(afterWin.WonUnseen); // the pilot sneaks: he never gives chase
        Assert.InRange(afterWin.BestSeconds!.Value, 5f, MissionPilot.TimeLimitSeconds);
        Assert.Equal($"Best: {RecordText.Time(afterWin.BestSeconds.Value)} · won unseen", won.WinLine);

        Assert.Equal(PilotOutcome.Lost, Play(1, careless: true).Outcome);
        var afterLoss = Read(1);
        // A loss adds one try and one catch, 1 to 2 and 0 to 1, and must leave the best time and
        // the unseen mark of the earlier win as they were.
        Assert.Equal(afterWin with { Tries = 2, Caught = 1 }, afterLoss);
        Assert.Equal(MissionRecord.None, Read(2));
    }

    [Fact]
    public void A_damaged_record_reads_as_none_starts_again_and_leaves_the_game_s_keys_as_a_clean_run_does()
    {
        Play(1, careless: false);
        var clean = SpecKeys();
        // The second run has to start from an empty store as the first did, or keys left by the
        // first would hide a difference.
        File.Delete(StorePath);

        // Only the best time is unreadable here, yet the whole record is dropped: had tries=3 been
        // kept, this play would make it 4 and not the 1 expected below.
        Play(1, careless: false, store => store.SetString(MissionRecordStore.KeyOf(1), "r1;best=oops;tries=3;caught=1;unseen=1"));
        Assert.Equal(clean, SpecKeys());
        Assert.Equal(1, Read(1).Tries); // the damaged record was replaced by this try's
    }

    private Dictionary<string, string> SpecKeys()
    {
        using var store = new SqliteKeyValueStore(StorePath);
        // Each key becomes its presence, its integer and its text, with -99 and - as fallbacks, so
        // a key that is missing differs from one that holds a default such as 0.
        return new[]
        {
            PreferenceManager.LEVEL_KEY, PreferenceManager.LOCK_LEVEL, PreferenceManager.HIDE_TUTORIAL_PLAYED,
            PreferenceManager.ROTATE_TUTORIAL, PreferenceManager.DOOR_TUTORIAL_WATCHED, PreferenceManager.DOORS_PLAYER_USED,
        }.ToDictionary(k => k, k => $"{store.HasKey(k)} {store.GetInt(k, -99)} {store.GetString(k, "-")}");
    }

    [Theory]
    [InlineData("")]
    [InlineData("garbage")]
    [InlineData("r2;best=1;tries=1;caught=0;unseen=0")]         // a newer game's record
    [InlineData("r1;best=-4;tries=1;caught=0;unseen=0")]
    [InlineData("r1;best=NaN;tries=1;caught=0;unseen=0")]
    [InlineData("r1;best=12;tries=0;caught=0;unseen=0")]        // a win without a try
    [InlineData("r1;best=-;tries=1;caught=2;unseen=0")]         // more catches than tries
    [InlineData("r1;best=-;tries=1;caught=0;unseen=yes")]
    [InlineData("r1;best=-;tries=1;caught=0")]
    public void An_unreadable_record_is_no_record(string stored)
    {
        var store = new InMemoryKeyValueStore();
        store.SetString(MissionRecordStore.KeyOf(4), stored);
        Assert.Equal(MissionRecord.None, new MissionRecordStore(store).Read(4));
    }

    [Fact]
    public void A_record_reads_back_as_written_and_keeps_the_best_time()
    {
        var store = new MissionRecordStore(new InMemoryKeyValueStore());
        // Four tries with wins at 80.25, 72.9 and 90 seconds and one catch give a best of 72.9,
        // and the slower win that was seen does not remove the unseen mark.
        var record = MissionRecord.None.WithTry().WithWin(80.25f, unseen: false).WithTry().WithWin(72.9f, unseen: true).WithTry().WithCatch().WithTry().WithWin(90f, unseen: false);
        store.Write(3, record);
        Assert.Equal(new MissionRecord(72.9f, 4, 1, true), store.Read(3));
        // 72.9 seconds reads as 1:12, so the fraction is cut off and not rounded up to 1:13.
        Assert.Equal("Best: 1:12 · won unseen", RecordText.WinLine(record));
        Assert.Equal("Best 1:12 · 4 tries · 1 caught", RecordText.DiaryLine(record));
        Assert.Equal("Pranked! · won unseen", RecordText.Pranked(record));
    }
}
