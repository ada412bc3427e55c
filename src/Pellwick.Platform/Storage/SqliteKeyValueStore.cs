using Microsoft.Data.Sqlite;

namespace Pellwick.Platform;

/// <summary>The persistent key-value store: one small SQLite file (<c>store.db</c> in <see cref="Application.DataDirectory"/>
/// unless given a path). It writes through: every write is one statement, committed as its own transaction before the
/// call returns, so a new store on the same file sees it and a killed process loses nothing. A damaged file is moved
/// aside and play starts from defaults; when no file can be used at all, values live in memory for the session.
/// A row that cannot be read as its kind (text in an int row, a number out of range, an unknown kind) reads as
/// missing: it is moved, as it stands, into the table <c>unreadable_entries</c>, so the next write of its key loses
/// nothing. Each problem costs one log line and nothing throws into play.</summary>
public sealed class SqliteKeyValueStore : IKeyValueStore, IDisposable
{
    public const string FileName = "store.db";

    private const string Schema =
        "CREATE TABLE IF NOT EXISTS entries (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID;"
        + "CREATE TABLE IF NOT EXISTS unreadable_entries (key TEXT NOT NULL, kind, value, set_aside_utc TEXT NOT NULL);";
    private const string Probe = "SELECT key, kind, value FROM entries LIMIT 0; SELECT key, kind, value, set_aside_utc FROM unreadable_entries LIMIT 0;";
    private static readonly string[] ownTables = ["entries", "unreadable_entries"];

    private readonly SqliteFile file;
    private SqliteConnection? connection;
    private InMemoryKeyValueStore? memory;
    private bool replacedOnce;
    private SqliteCommand? select;
    private SqliteCommand? upsert;
    private SqliteCommand? delete;

    /// <summary>Opens <c>store.db</c> in the data folder.</summary>
    public SqliteKeyValueStore() : this(Path.Combine(Application.DataDirectory, FileName)) { }

    public SqliteKeyValueStore(string path) : this(path, SqliteFile.DefaultBusyTimeoutSeconds) { }

    internal SqliteKeyValueStore(string path, int busyTimeoutSeconds)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        file = new SqliteFile(path, "key-value store", Schema, Probe, "saved values are kept in memory for this session only", ownTables, busyTimeoutSeconds);
        connection = file.Open();
        if (connection == null) { memory = new InMemoryKeyValueStore(); return; }
        try { SetAsideUnreadableRows(); }
        catch (Exception e) when (SqliteFile.IsStorageFailure(e)) { Recover(e); }
    }

    public string FilePath => file.FilePath;

    /// <summary>False once the file could not be used and values live in memory only.</summary>
    public bool IsPersistent => memory == null;

    public int GetInt(string key, int defaultValue = 0) => Read(key).AsInt(defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => Read(key).AsFloat(defaultValue);
    public string GetString(string key, string defaultValue = "") => Read(key).AsString(defaultValue);

    public void SetInt(string key, int value) => Write(key, StoredValue.OfInt(value));
    public void SetFloat(string key, float value) => Write(key, StoredValue.OfFloat(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, StoredValue.OfString(value));
    }

    public bool HasKey(string key) => Read(key).Exists;

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        while (true)
        {
            if (memory != null) { memory.DeleteKey(key); return; }
            try
            {
                delete ??= Prepare("DELETE FROM entries WHERE key = $key;", "$key");
                delete.Parameters[0].Value = key;
                delete.ExecuteNonQuery();
                return;
            }
            catch (Exception e) when (SqliteFile.IsStorageFailure(e)) { Recover(e); }
        }
    }

    public void DeleteAll()
    {
        while (true)
        {
            if (memory != null) { memory.DeleteAll(); return; }
            try
            {
                using var command = connection!.CreateCommand();
                command.CommandText = "DELETE FROM entries;";
                command.ExecuteNonQuery();
                return;
            }
            catch (Exception e) when (SqliteFile.IsStorageFailure(e)) { Recover(e); }
        }
    }

    /// <summary>Nothing to do: every write is already on disk.</summary>
    public void Save() { }

    public void Dispose()
    {
        DisposeCommands();
        SqliteFile.Close(connection);
        connection = null;
        memory ??= new InMemoryKeyValueStore(); // a disposed store answers from memory rather than throwing
    }

    private StoredValue Read(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        while (true)
        {
            if (memory != null) return memory.Read(key);
            try
            {
                select ??= Prepare("SELECT kind, value FROM entries WHERE key = $key;", "$key");
                select.Parameters[0].Value = key;
                object kind, value;
                using (var reader = select.ExecuteReader())
                {
                    if (!reader.Read()) return default;
                    kind = reader.GetValue(0);
                    value = reader.GetValue(1);
                }
                var stored = StoredValue.FromDatabase(kind is long k ? k : 0, value is DBNull ? null : value);
                // another program wrote the row after the store opened
                if (!stored.Exists) SetAside(key, kind, value);
                return stored;
            }
            catch (Exception e) when (SqliteFile.IsStorageFailure(e)) { Recover(e); }
        }
    }

    private void Write(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        while (true)
        {
            if (memory != null) { memory.Write(key, value); return; }
            try
            {
                upsert ??= Prepare("INSERT OR REPLACE INTO entries (key, kind, value) VALUES ($key, $kind, $value);", "$key", "$kind", "$value");
                upsert.Parameters[0].Value = key;
                upsert.Parameters[1].Value = (long)value.Kind;
                upsert.Parameters[2].Value = value.DatabaseValue;
                upsert.ExecuteNonQuery();
                return;
            }
            catch (Exception e) when (SqliteFile.IsStorageFailure(e)) { Recover(e); }
        }
    }

    private void SetAsideUnreadableRows()
    {
        var unreadable = new List<(string Key, object Kind, object Value)>();
        using (var command = connection!.CreateCommand())
        {
            command.CommandText = "SELECT key, kind, value FROM entries;";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                object kind = reader.GetValue(1), value = reader.GetValue(2);
                if (!StoredValue.FromDatabase(kind is long k ? k : 0, value is DBNull ? null : value).Exists)
                    unreadable.Add((reader.GetString(0), kind, value));
            }
        }
        foreach (var (key, kind, value) in unreadable) SetAside(key, kind, value);
    }

    /// <summary>Moves an unreadable row, exactly as it is, out of the way of the next write of its key, with one log line.</summary>
    private void SetAside(string key, object kind, object value)
    {
        using (var transaction = connection!.BeginTransaction())
        {
            using var move = connection.CreateCommand();
            move.Transaction = transaction;
            move.CommandText = "INSERT INTO unreadable_entries (key, kind, value, set_aside_utc) SELECT key, kind, value, $now FROM entries WHERE key = $key;"
                + "DELETE FROM entries WHERE key = $key;";
            move.Parameters.AddWithValue("$key", key);
            move.Parameters.AddWithValue("$now", DateTime.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
            move.ExecuteNonQuery();
            transaction.Commit();
        }
        Log.Warning($"the saved value '{key}' cannot be read ({StoredValue.Describe(kind, value)}); it reads as missing, and the row is kept as it was in the table unreadable_entries of '{FilePath}'");
    }

    private SqliteCommand Prepare(string sql, params string[] parameters)
    {
        var command = connection!.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameters) command.Parameters.Add(new SqliteParameter { ParameterName = name });
        return command;
    }

    /// <summary>An operation failed: replace a damaged file once, otherwise carry on in memory with whatever can still be read.
    /// Either way the next attempt cannot fail the same way, so the callers' retry loops end.</summary>
    private void Recover(Exception cause)
    {
        DisposeCommands();
        if (SqliteFile.IsDamage(cause) && !replacedOnce)
        {
            replacedOnce = true;
            connection = file.Replace(connection, cause);
            if (connection == null) memory = new InMemoryKeyValueStore();
            return;
        }
        var rescued = new InMemoryKeyValueStore();
        CopyReadableRows(rescued);
        file.GiveUp(connection, cause);
        connection = null;
        memory = rescued;
    }

    private void CopyReadableRows(InMemoryKeyValueStore into)
    {
        if (connection == null) return;
        try
        {
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT key, kind, value FROM entries;";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                var value = StoredValue.FromDatabase(reader.GetInt64(1), reader.IsDBNull(2) ? null : reader.GetValue(2));
                if (value.Exists) into.Write(reader.GetString(0), value);
                else Log.Warning($"the saved value '{reader.GetString(0)}' cannot be read ({StoredValue.Describe(reader.GetValue(1), reader.GetValue(2))}); it is left in '{FilePath}'");
            }
        }
        catch (Exception e) when (SqliteFile.IsStorageFailure(e) || e is InvalidCastException or FormatException)
        {
            // nothing more can be read; the session goes on with what was rescued
        }
    }

    private void DisposeCommands()
    {
        select?.Dispose();
        upsert?.Dispose();
        delete?.Dispose();
        select = upsert = delete = null;
    }
}
