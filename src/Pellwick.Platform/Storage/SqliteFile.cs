using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Pellwick.Platform;

/// <summary>One small SQLite database file that heals itself: a damaged file (not a database, failed integrity check,
/// another layout, another program's database) is moved aside as <c>NAME.damaged-TIMESTAMP</c> and a fresh one made. Every problem costs one log line;
/// when no file can be used at all the caller is told (a null connection) and keeps its data in memory.</summary>
internal sealed class SqliteFile
{
    private const int SqliteError = 1;     // generic: here, a table without the expected columns
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;
    private static readonly string[] companionSuffixes = ["-journal", "-wal", "-shm"];

    private readonly string label;
    private readonly string schemaSql;
    private readonly string probeSql;
    private readonly IReadOnlySet<string> ownTables;
    private readonly string fallbackNote;
    private readonly int busyTimeoutSeconds;

    /// <summary>How long a write waits for another holder of the file (a second copy of the game) before the caller gives up on it.</summary>
    public const int DefaultBusyTimeoutSeconds = 2;

    /// <param name="label">What the file holds, for log lines ("key-value store").</param>
    /// <param name="schemaSql">Creates the tables when missing.</param>
    /// <param name="probeSql">Reads every expected column, so a file with another layout is caught at open.</param>
    /// <param name="fallbackNote">What happens when no file can be used, for the log line.</param>
    /// <param name="ownTables">The tables the schema makes: a file holding any other is another program's, not ours to add to.</param>
    public SqliteFile(string path, string label, string schemaSql, string probeSql, string fallbackNote, IEnumerable<string> ownTables,
        int busyTimeoutSeconds = DefaultBusyTimeoutSeconds)
    {
        if (busyTimeoutSeconds < 1) throw new ArgumentOutOfRangeException(nameof(busyTimeoutSeconds), busyTimeoutSeconds, "0 would wait for ever");
        this.busyTimeoutSeconds = busyTimeoutSeconds;
        FilePath = Path.GetFullPath(path);
        this.label = label;
        this.schemaSql = schemaSql;
        this.probeSql = probeSql;
        this.fallbackNote = fallbackNote;
        this.ownTables = new HashSet<string>(ownTables, StringComparer.OrdinalIgnoreCase);
    }

    public string FilePath { get; }

    /// <summary>Opens the file, replacing it when damaged; null (after one log line) when no file can be used.</summary>
    public SqliteConnection? Open()
    {
        try { return Connect(); }
        catch (Exception e) when (IsDamage(e)) { return Replace(null, e); }
        catch (Exception e) when (IsStorageFailure(e))
        {
            Log.Warning($"could not open the {label} '{FilePath}' ({e.Message}); {fallbackNote}");
            return null;
        }
    }

    /// <summary>The file proved damaged: closes it, moves it aside and opens a fresh one; null (after one log line) when that fails.</summary>
    public SqliteConnection? Replace(SqliteConnection? damaged, Exception cause)
    {
        Close(damaged);
        string aside;
        try { aside = MoveAside(); }
        catch (Exception e) when (IsStorageFailure(e))
        {
            Log.Warning($"the {label} '{FilePath}' is damaged ({cause.Message}) and could not be moved aside ({e.Message}); {fallbackNote}");
            return null;
        }
        try
        {
            var fresh = Connect();
            Log.Warning($"the {label} '{FilePath}' was damaged ({cause.Message}); moved it to '{aside}' and started a fresh one");
            return fresh;
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            Log.Warning($"the {label} '{FilePath}' was damaged ({cause.Message}) and moved to '{aside}', but no fresh one could be made ({e.Message}); {fallbackNote}");
            return null;
        }
    }

    /// <summary>The file stopped working for a reason other than damage (read-only, disk full): close it, with one log line.</summary>
    public void GiveUp(SqliteConnection? connection, Exception cause)
    {
        Close(connection);
        Log.Warning($"the {label} '{FilePath}' stopped working ({cause.Message}); {fallbackNote}");
    }

    public static bool IsDamage(Exception e) =>
        e is DamagedDatabaseException || e is SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase };

    /// <summary>Failures of the file or its folder, as opposed to faults in the calling code.</summary>
    public static bool IsStorageFailure(Exception e) =>
        e is SqliteException or IOException or UnauthorizedAccessException or DamagedDatabaseException;

    public static void Close(SqliteConnection? connection)
    {
        if (connection == null) return;
        SqliteConnection.ClearPool(connection);
        connection.Dispose();
    }

    private SqliteConnection Connect()
    {
        var folder = Path.GetDirectoryName(FilePath);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = FilePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false, // one connection per store for its whole life; closing it really lets go of the file
            DefaultTimeout = busyTimeoutSeconds,
        }.ToString());
        try
        {
            connection.Open();
            // per connection, so after every open: a finished write survives a crash or power cut
            Execute(connection, "PRAGMA synchronous = FULL;");
            using (var check = connection.CreateCommand())
            {
                check.CommandText = "PRAGMA quick_check;";
                var verdict = check.ExecuteScalar() as string;
                if (verdict != "ok") throw new DamagedDatabaseException($"integrity check failed: {verdict}");
            }
            if (ForeignObjects(connection) is { Count: > 0 } foreign)
                throw new DamagedDatabaseException($"it is another program's database (it holds {string.Join(", ", foreign)})");
            // in one transaction: a file with another layout is moved aside exactly as it was found
            using (var transaction = connection.BeginTransaction())
            {
                try
                {
                    Execute(connection, transaction, schemaSql);
                    Execute(connection, transaction, probeSql);
                }
                catch (SqliteException e) when (e.SqliteErrorCode == SqliteError)
                {
                    transaction.Rollback();
                    throw new DamagedDatabaseException($"unexpected layout: {e.Message}", e);
                }
                transaction.Commit();
            }
            return connection;
        }
        catch
        {
            Close(connection);
            throw;
        }
    }

    /// <summary>Tables, views and triggers that none of this file's own tables account for.</summary>
    private List<string> ForeignObjects(SqliteConnection connection)
    {
        var foreign = new List<string>();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT type, name, tbl_name FROM sqlite_master WHERE name NOT LIKE 'sqlite!_%' ESCAPE '!';";
        using var reader = command.ExecuteReader();
        while (reader.Read())
            if (!ownTables.Contains(reader.GetString(2))) foreign.Add($"{reader.GetString(0)} '{reader.GetString(1)}'");
        return foreign;
    }

    private static void Execute(SqliteConnection connection, string sql) => Execute(connection, null, sql);

    private static void Execute(SqliteConnection connection, SqliteTransaction? transaction, string sql)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private string MoveAside()
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = $"{FilePath}.damaged-{stamp}";
        for (int n = 2; File.Exists(aside); n++) aside = $"{FilePath}.damaged-{stamp}-{n}";
        if (File.Exists(FilePath)) File.Move(FilePath, aside);
        // a leftover journal belongs to the damaged file; next to a fresh one it would be replayed into it
        foreach (var suffix in companionSuffixes)
            if (File.Exists(FilePath + suffix)) File.Move(FilePath + suffix, aside + suffix);
        return aside;
    }
}
