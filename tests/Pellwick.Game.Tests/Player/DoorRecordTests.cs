/*
 * Checks how JsonController stores door records as JSON in the preferences and reads them back
 * into the static DoorDataBase.doorModel. Starting the component appends two fixed records to that
 * list and saves the whole list, so the number of starts in a run decides the stored text.
 */
using Pellwick.Platform;

namespace Pellwick.Game.Tests.Player;

public class DoorRecordTests
{
    private const string TwoRecords = """[{"id":1,"isLock":true,"isTrapPlace":true},{"id":2,"isLock":true,"isTrapPlace":false}]""";

    [Fact]
    public void One_start_on_a_fresh_list_stores_the_two_records_byte_for_byte_and_reads_them_back()
    {
        var play = new PlayWorld();
        using var log = new LogCapture();
        var json = new GameObject("json").AddComponent<JsonController>();
        play.Settle();

        Assert.Equal(TwoRecords, Prefs.GetString(PreferenceManager.DOORS_PLAYER_USED));
        var read = json.ReadJson();
        Assert.Equal([(1, true, true), (2, true, false)], read.Select(m => (m.id, m.isLock, m.isTrapPlace)));
        // ReadJson publishes the very list it returns, so callers share it with the database.
        Assert.Same(read, DoorDataBase.doorModel);
        Assert.True(log.Contains("1 True True"));
        Assert.True(log.Contains("2 True False"));
    }

    [Fact]
    public void Each_further_start_in_the_same_run_appends_two_more_records()
    {
        var play = new PlayWorld();
        new GameObject("first").AddComponent<JsonController>();
        play.Settle();
        new GameObject("second").AddComponent<JsonController>();
        play.Settle();
        Assert.Equal(4, DoorDataBase.doorModel.Count);
        // The range [1..^1] strips the outer brackets, so the two pairs can be joined into one
        // array of four.
        Assert.Equal("[" + TwoRecords[1..^1] + "," + TwoRecords[1..^1] + "]", Prefs.GetString(PreferenceManager.DOORS_PLAYER_USED));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("{\"id\":1}")]
    public void Unreadable_stored_records_read_as_an_empty_list(string stored)
    {
        var play = new PlayWorld();
        var json = new GameObject("json").AddComponent<JsonController>();
        // Disabled before it can start, the component adds no records of its own.
        json.Enabled = false;
        play.Settle();
        PreferenceManager.SetPlayerUsedDoor(stored);
        Assert.Empty(json.ReadJson());
        Assert.Empty(DoorDataBase.doorModel);
    }
}
