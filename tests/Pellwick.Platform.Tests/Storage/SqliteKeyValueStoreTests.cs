/*
 * Runs the shared store contract against SqliteKeyValueStore and adds what concerns its file:
 * restarts, damage, locks and unreadable rows. Tests open several stores on one path to act as
 * later runs, and use raw SQLite connections to act as other programs. A log capture is started
 * after the set-up, so its counts cover just the behaviour under test. The common rule is that the
 * game keeps playing, with one warning for each problem and the old data set aside where possible.
 */
using Microsoft.Data.Sqlite;

namespace Pellwick.Platform.Tests.Storage;

public sealed class SqliteKeyValueStoreTests : KeyValueStoreContract
{
    /// <summary>
    /// Collects the stores for clean-up. Some tests dispose a store themselves, so its Dispose must
    /// accept a second call.
    /// </summary>
    private readonly List<SqliteKeyValueStore> opened = new();

    private string StorePath => Folder.File(SqliteKeyValueStore.FileName);

    protected override IKeyValueStore CreateStore() => Open();

    /// <summary>
    /// Without a path each call opens the same file again, which is how a test starts a later run.
    /// </summary>
    private SqliteKeyValueStore Open(string? path = null)
    {
        var store = new SqliteKeyValueStore(path ?? StorePath);
        opened.Add(store);
        return store;
    }

    public override void Dispose()
    {
        // Stores are closed before the base class disposes the folder, because Windows will not
        // delete a file that is still open.
        foreach (var s in opened) s.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Counts errors as well as warnings, so a problem logged at a higher level cannot slip past an
    /// expected count of one.
    /// </summary>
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
        // With both stores closed, the value can come from the file alone.
        Assert.Equal(4, Open().GetInt("level"));
    }

    /// <summary>
    /// Each name must match a case in MakeDamagedFile; one without a case would create no file, and
    /// the test would fail when reading its bytes.
    /// </summary>
    public static TheoryData<string> DamageKinds() => new() { "garbage", "other layout", "truncated", "another program's database" };

    [Theory]
    [MemberData(nameof(DamageKinds))]
    public void A_damaged_file_is_moved_aside_and_play_starts_from_defaults(string damage)
    {
        MakeDamagedFile(damage);
        // Taken before the store opens the file, to prove later that the copy set aside is
        // identical byte for byte.
        var damagedBytes = File.ReadAllBytes(StorePath);

        using var log = new LogCapture();
        var store = Open();
        Assert.True(store.IsPersistent);
        Assert.Equal(0, store.GetInt("level"));
        Assert.Equal(1, Warnings(log));
        Assert.Contains("damaged", log.Lines[0].Message);

        // The end of the name is left to the store, hence the wildcard; exactly one file may
        // match.
        var aside = Directory.GetFiles(Folder.Path, SqliteKeyValueStore.FileName + ".damaged-*");
        Assert.Single(aside);
        Assert.Equal(damagedBytes, File.ReadAllBytes(aside[0]));

        store.SetInt("level", 2);
        Assert.Equal(2, Open().GetInt("level"));
        // Still one: the replacement file opens without complaint.
        Assert.Equal(1, Warnings(log));
    }

    private void MakeDamagedFile(string damage)
    {
        switch (damage)
        {
            case "garbage":
                var bytes = new byte[4096];
                // A fixed seed produces the same bytes on every run.
                new Random(5).NextBytes(bytes);
                File.WriteAllBytes(StorePath, bytes);
                break;
            case "other layout":
                // Without pooling, disposing the connection really closes the file, so the store
                // can move it afterwards.
                using (var c = new SqliteConnection($"Data Source={StorePath};Pooling=False"))
                {
                    c.Open();
                    using var cmd = c.CreateCommand();
                    // The table has the store's name but lacks its key, kind and value columns, so
                    // checking for the name alone would not find this damage.
                    cmd.CommandText = "CREATE TABLE entries (name TEXT, amount REAL); INSERT INTO entries VALUES ('x', 1);";
                    cmd.ExecuteNonQuery();
                }
                break;
            case "another program's database":
                using (var c = new SqliteConnection($"Data Source={StorePath};Pooling=False"))
                {
                    c.Open();
                    using var cmd = c.CreateCommand();
                    // A healthy SQLite file, but with no entries table.
                    cmd.CommandText = "CREATE TABLE contacts (name TEXT, phone TEXT); INSERT INTO contacts VALUES ('Ann', '555');";
                    cmd.ExecuteNonQuery();
                }
                break;
            case "truncated":
                // The store is disposed when the loop ends, before the file is cut. 2000 values of
                // 100 characters fill over 200,000 bytes, so halving the file removes whole pages
                // that its header still counts.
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
        // This read is the first to meet the damage. The stored 3 is gone, so the default 0 comes
        // back and a fresh file takes over.
        Assert.Equal(0, store.GetInt("level"));
        store.SetInt("level", 5);
        Assert.Equal(5, store.GetInt("level"));
        Assert.True(store.IsPersistent);
        Assert.Equal(1, Warnings(log));
        // A second store reads the 5, so the replacement is a real file and not values held in
        // memory.
        Assert.Equal(5, Open().GetInt("level"));
    }

    [Fact]
    public void A_file_that_stops_taking_writes_keeps_the_session_going_in_memory_with_what_it_had()
    {
        // Built without Open in order to set a timeout of one second, which keeps the wait for the
        // lock short; it is therefore added to the clean-up list by hand.
        var store = new SqliteKeyValueStore(StorePath, busyTimeoutSeconds: 1);
        opened.Add(store);
        store.SetInt("level", 3);
        using var other = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        other.Open();
        using var hold = other.BeginTransaction(deferred: false); // another copy of the game holds the write lock
        // No row has this key, so the data stays as it was while the transaction remains open.
        using (var take = other.CreateCommand()) { take.CommandText = "DELETE FROM entries WHERE key = 'none';"; take.ExecuteNonQuery(); }

        using var log = new LogCapture();
        // The write waits for the lock, gives up and moves the session to memory. The earlier
        // level 3 must come along, and the 10 that failed to reach the file must be kept.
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
        // A plain file takes the place of the folder in the path, so creating the folder fails.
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

    /// <summary>
    /// Changes the file through a separate connection, behind the store's back, as another program
    /// would.
    /// </summary>
    private void Execute(string sql)
    {
        using var c = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    /// <summary>
    /// Reads the table in which the store keeps rows it could not use. Kind and value stay plain
    /// objects because SQLite may return a long, text, a blob or DBNull. The query throws if the
    /// store has not made the table.
    /// </summary>
    private List<(string Key, object Kind, object Value)> SetAsideRows()
    {
        var rows = new List<(string, object, object)>();
        using var c = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT key, kind, value FROM unreadable_entries;";
        using var reader = cmd.ExecuteReader();
        while (reader.Read()) rows.Add((reader.GetString(0), reader.GetValue(1), reader.GetValue(2)));
        return rows;
    }

    /// <summary>
    /// Each case gives the stored kind, the value as an SQL literal and the words expected in the
    /// log. 99999999999 is a whole number but exceeds the int limit of 2147483647, so it counts as
    /// unreadable too.
    /// </summary>
    [Theory]
    [InlineData(1, "'three'", "kind int holding the text 'three'")]
    [InlineData(1, "NULL", "kind int holding NULL")]
    [InlineData(1, "x'00ff'", "kind int holding a blob of 2 bytes")]
    [InlineData(1, "99999999999", "kind int holding the number 99999999999")]
    [InlineData(3, "42", "kind string holding the number 42")]
    [InlineData(7, "3", "unknown kind 7 holding the number 3")]
    public void An_unreadable_value_is_logged_with_its_key_and_kept_before_a_write_replaces_it(long kind, string value, string found)
    {
        // Opening a store first creates the entries table that the raw insert needs.
        Open().SetInt("Level", 1);
        Execute($"INSERT OR REPLACE INTO entries (key, kind, value) VALUES ('Level', {kind}, {value});");
        // Read back from the database, so that the later comparison uses the value as SQLite holds
        // it, whatever the column made of the literal.
        var original = StoredValueOf("Level");

        using var log = new LogCapture();
        // The capture already runs, so a warning is caught whether it comes on opening or on
        // reading.
        var store = Open();
        Assert.Equal(5, store.GetInt("Level", 5));
        var warning = Assert.Single(log.Lines, l => l.Level >= LogLevel.Warning);
        Assert.Contains("'Level'", warning.Message);
        Assert.Contains(found, warning.Message);

        store.SetInt("Level", 4); // the next win
        Assert.Equal(4, Open().GetInt("Level"));
        // SetInt has overwritten the row by now, so the old value survives here alone, and just
        // once.
        var kept = Assert.Single(SetAsideRows());
        Assert.Equal("Level", kept.Key);
        Assert.Equal(kind, kept.Kind);
        Assert.Equal(original, kept.Value);
        Assert.Equal(1, Warnings(log)); // said once, not at every start
    }

    private object StoredValueOf(string key)
    {
        using var c = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT value FROM entries WHERE key = $key;";
        cmd.Parameters.AddWithValue("$key", key);
        // A missing result becomes DBNull, which is also what a reader returns for NULL, so the
        // two compare equal.
        return cmd.ExecuteScalar() ?? DBNull.Value;
    }

    [Fact]
    public void A_value_spoilt_by_another_program_during_play_is_logged_and_kept_when_read()
    {
        var store = Open();
        store.SetInt("LevelLocked", 6);
        // The row keeps its int kind while its value turns into text.
        Execute("UPDATE entries SET value = 'six' WHERE key = 'LevelLocked';");

        using var log = new LogCapture();
        Assert.Equal(1, store.GetInt("LevelLocked", 1));
        Assert.Contains("'LevelLocked'", Assert.Single(log.Lines).Message);
        // SQLite returns integers as long, hence 1L for the kind.
        Assert.Equal(("LevelLocked", (object)1L, (object)"six"), Assert.Single(SetAsideRows()));
        // A second read gives the default again but must not log again.
        Assert.Equal(1, store.GetInt("LevelLocked", 1));
        Assert.Single(log.Lines);
    }
}
