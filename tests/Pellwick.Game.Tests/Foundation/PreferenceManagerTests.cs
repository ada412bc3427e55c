/*
 * Checks the static PreferenceManager against the key-value store registered with the current
 * world. Most tests take the in-memory store from GameTest.Create, go through the manager on one
 * side and look at the raw keys on the other. The restart test instead builds two worlds by hand
 * over one SQLite file and disposes the first store before opening the second.
 */
namespace Pellwick.Game.Tests;

/// <summary>Saved progress and one-time flags, through the persistent store only.</summary>
public class PreferenceManagerTests
{
    [Fact]
    public void A_fresh_install_reads_the_defaults()
    {
        var test = GameTest.Create();
        Assert.Equal(1, PreferenceManager.getCurrentLevel());
        Assert.Equal(1, PreferenceManager.getLevelLockingIndex());
        Assert.Equal(0, PreferenceManager.getRotateTutorialValue());
        Assert.False(PreferenceManager.getHasRated());
        Assert.Equal(0, PreferenceManager.getDoortutorialWatchedStatus());
        Assert.False(PreferenceManager.getStoryBoardShown());
        Assert.Equal("", PreferenceManager.GetPlayerUsedDoor());
        Assert.Equal(0, test.Store.Count); // reading writes nothing
    }

    /// <summary>
    /// Past fourteen the value falls back to one and is not reduced by a remainder: 200 reads as 1,
    /// where counting round in fourteens would give 4.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(14, 14)]
    [InlineData(15, 1)]
    [InlineData(200, 1)]
    public void The_next_mission_wraps_to_the_first_past_fourteen(int stored, int read)
    {
        var test = GameTest.Create();
        PreferenceManager.setCurrentLevel(stored);
        Assert.Equal(read, PreferenceManager.getCurrentLevel());
        // The raw key must agree with the value read, so after 15 was set the store itself holds
        // 1.
        Assert.Equal(read, test.Store.GetInt("Level"));
    }

    /// <summary>
    /// The 2 row shows that the flag is compared with one, not merely with zero.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    public void Only_the_value_one_counts_as_rated_or_shown(int stored, bool set)
    {
        var test = GameTest.Create();
        // Raw keys are written here because the two setters take no argument and could not store 0
        // or 2.
        test.Store.SetInt("HAS_RATED", stored);
        test.Store.SetInt("Story_Shown", stored);
        Assert.Equal(set, PreferenceManager.getHasRated());
        Assert.Equal(set, PreferenceManager.getStoryBoardShown());
    }

    [Fact]
    public void Every_setter_writes_its_own_key()
    {
        var test = GameTest.Create();
        // Level and lock index get different numbers, 4 and 5, so two setters with swapped keys
        // would fail the comparison.
        PreferenceManager.setCurrentLevel(4);
        PreferenceManager.setLevelLockingIndex(5);
        PreferenceManager.setHideTutorialPlayed();
        PreferenceManager.setRotateTutorialValue(2);
        PreferenceManager.setHasRated();
        PreferenceManager.setDoortutorialWatchedStatus(2);
        PreferenceManager.setStoryBoardShown();
        PreferenceManager.SetPlayerUsedDoor("[{\"id\":3}]");

        Assert.Equal(
            (4, 5, 1, 2, 1, 2, 1, "[{\"id\":3}]"),
            (test.Store.GetInt("Level"), test.Store.GetInt("LevelLocked"), test.Store.GetInt("HIDE_TUTORIAL_PLAYER"), test.Store.GetInt("RotateTutorial"),
             test.Store.GetInt("HAS_RATED"), test.Store.GetInt("DOOR_TUTORIAL_WATCHED"), test.Store.GetInt("Story_Shown"), test.Store.GetString("DOORS_PLAYER_USED")));
    }

    [Fact]
    public void A_restarted_game_sees_what_the_last_one_saved()
    {
        string folder = Path.Combine(Path.GetTempPath(), "pellwick-prefs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        string file = Path.Combine(folder, SqliteKeyValueStore.FileName);
        try
        {
            // The statics are reset once, before the first run, and not between the two runs.
            GameStatics.ResetProcess();
            var firstRun = new World(1);
            // Leaving this block disposes the store, which ends the first run before the same file
            // is opened again.
            using (var store = new SqliteKeyValueStore(file))
            {
                firstRun.Services.Register<IKeyValueStore>(store);
                PreferenceManager.setCurrentLevel(6);
                PreferenceManager.setLevelLockingIndex(6);
                PreferenceManager.setHasRated();
                PreferenceManager.SetPlayerUsedDoor("doors");
            }

            var secondRun = new World(2);
            using (var store = new SqliteKeyValueStore(file))
            {
                secondRun.Services.Register<IKeyValueStore>(store);
                Assert.Equal(6, PreferenceManager.getCurrentLevel());
                Assert.Equal(6, PreferenceManager.getLevelLockingIndex());
                Assert.True(PreferenceManager.getHasRated());
                Assert.Equal("doors", PreferenceManager.GetPlayerUsedDoor());
            }
        }
        finally
        {
            // Microsoft.Data.Sqlite pools connections, so a disposed one can still hold the file
            // open and block the delete on Windows.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            // A folder that cannot be deleted is left behind, so clean-up does not fail the test
            // or hide an earlier failed assertion.
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }
}
