using Microsoft.Data.Sqlite;

namespace Pellwick.Platform.Tests.Storage;

public sealed class SqliteKeyValueStoreTests : KeyValueStoreContract
{
    private readonly List<SqliteKeyValueStore> opened = new();

    private string StorePath => Folder.File(SqliteKeyValueStore.FileName);

    protected override IKeyValueStore CreateStore() => Open();

    private SqliteKeyValueStore Open(string? path = null)
    {
        var store = new SqliteKeyValueStore(path ?? StorePath);
        opened.Add(store);
        return store;
    }

    public override void Dispose()
    {
        foreach (var s in opened) s.Dispose();
        base.Dispose();
    }

    private static int Warnings(LogCapture log) => log.Lines.Count(l => l.Level >= LogLevel.Warning);

    [Fact]
    public void A_new_store_on_the_same_file_sees_every_earlier_write()
    {
        var first = Open();
        first.SetInt("level", 4);
        first.SetFloat("volume", 0.25f);
        first.SetString("name", "Pip");
        first.SetInt("gone", 1);
        first.DeleteKey("gone");

        var second = Open(); // the first is still open: nothing waits in a buffer
        Assert.Equal(4, second.GetInt("level"));
        Assert.Equal(0.25f, second.GetFloat("volume"));
        Assert.Equal("Pip", second.GetString("name"));
        Assert.False(second.HasKey("gone"));
        Assert.Equal(-1f, second.GetFloat("level", -1f)); // the type survives the restart too

        first.Dispose();
        second.Dispose();
        Assert.Equal(4, Open().GetInt("level"));
    }

    public static TheoryData<string> DamageKinds() => new() { "garbage", "other layout", "truncated" };

    [Theory]
    [MemberData(nameof(DamageKinds))]
    public void A_damaged_file_is_moved_aside_and_play_starts_from_defaults(string damage)
    {
        MakeDamagedFile(damage);
        var damagedBytes = File.ReadAllBytes(StorePath);

        using var log = new LogCapture();
        var store = Open();
        Assert.True(store.IsPersistent);
        Assert.Equal(0, store.GetInt("level"));
        Assert.Equal(1, Warnings(log));
        Assert.Contains("damaged", log.Lines[0].Message);

        var aside = Directory.GetFiles(Folder.Path, SqliteKeyValueStore.FileName + ".damaged-*");
        Assert.Single(aside);
        Assert.Equal(damagedBytes, File.ReadAllBytes(aside[0]));

        store.SetInt("level", 2);
        Assert.Equal(2, Open().GetInt("level"));
        Assert.Equal(1, Warnings(log));
    }

    private void MakeDamagedFile(string damage)
    {
        switch (damage)
        {
            case "garbage":
                var bytes = new byte[4096];
                new Random(5).NextBytes(bytes);
                File.WriteAllBytes(StorePath, bytes);
                break;
            case "other layout":
                using (var c = new SqliteConnection($"Data Source={StorePath};Pooling=False"))
                {
                    c.Open();
                    using var cmd = c.CreateCommand();
                    cmd.CommandText = "CREATE TABLE entries (name TEXT, amount REAL); INSERT INTO entries VALUES ('x', 1);";
                    cmd.ExecuteNonQuery();
                }
                break;
            case "truncated":
                using (var s = new SqliteKeyValueStore(StorePath))
                    for (int i = 0; i < 2000; i++) s.SetString($"key {i}", new string('x', 100));
                using (var f = File.Open(StorePath, FileMode.Open)) f.SetLength(f.Length / 2);
                break;
        }
    }

    [Fact]
    public void Damage_found_during_play_is_replaced_once_and_play_goes_on()
    {
        var store = Open();
        store.SetInt("level", 3);
        using var log = new LogCapture();
        File.WriteAllBytes(StorePath, new byte[8192]); // zeros: not a database header
        Assert.Equal(0, store.GetInt("level"));
        store.SetInt("level", 5);
        Assert.Equal(5, store.GetInt("level"));
        Assert.True(store.IsPersistent);
        Assert.Equal(1, Warnings(log));
        Assert.Equal(5, Open().GetInt("level"));
    }

    [Fact]
    public void A_file_that_stops_taking_writes_keeps_the_session_going_in_memory_with_what_it_had()
    {
        var store = new SqliteKeyValueStore(StorePath, busyTimeoutSeconds: 1);
        opened.Add(store);
        store.SetInt("level", 3);
        using var other = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        other.Open();
        using var hold = other.BeginTransaction(deferred: false); // another copy of the game holds the write lock
        using (var take = other.CreateCommand()) { take.CommandText = "DELETE FROM entries WHERE key = 'none';"; take.ExecuteNonQuery(); }

        using var log = new LogCapture();
        store.SetInt("coins", 10);
        Assert.False(store.IsPersistent);
        Assert.Equal(3, store.GetInt("level"));
        Assert.Equal(10, store.GetInt("coins"));
        Assert.Equal(1, Warnings(log));
        Assert.Contains("stopped working", log.Lines[0].Message);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_leaves_values_in_memory_with_one_log_line()
    {
        File.WriteAllText(Folder.File("blocker"), "a file where the data folder should be");
        using var log = new LogCapture();
        var store = Open(Path.Combine(Folder.File("blocker"), SqliteKeyValueStore.FileName));
        Assert.False(store.IsPersistent);
        store.SetInt("level", 9);
        Assert.Equal(9, store.GetInt("level"));
        store.DeleteAll();
        Assert.False(store.HasKey("level"));
        Assert.Equal(1, Warnings(log));
    }
}
