using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Microsoft.Data.Sqlite;

namespace Pellwick.Platform;

/// <summary>Analytics that stay on this computer: every event is written, as its own transaction, to the table
/// <c>events</c> (sequence, time UTC, kind, fields as JSON) of <c>analytics.db</c> in <see cref="Application.DataDirectory"/>,
/// and can be read back in order with <see cref="ReadAll"/>. Events sent before Initialize are queued, not dropped.
/// A damaged file is moved aside and a fresh one started; when no file can be used, events are kept in memory.</summary>
public sealed class LocalAnalyticsService : AnalyticsServiceBase, IDisposable
{
    public const string FileName = "analytics.db";

    private const string Schema = "CREATE TABLE IF NOT EXISTS events (sequence INTEGER PRIMARY KEY AUTOINCREMENT, time TEXT NOT NULL, kind TEXT NOT NULL, fields TEXT NOT NULL);";
    private const string Probe = "SELECT sequence, time, kind, fields FROM events LIMIT 0;";

    private readonly SqliteFile file;
    private SqliteConnection? connection;
    private List<AnalyticsRecord>? memory;
    private bool replacedOnce;
    private SqliteCommand? insert;

    /// <summary>Opens <c>analytics.db</c> in the data folder.</summary>
    public LocalAnalyticsService(TimeProvider? clock = null) : this(Path.Combine(Application.DataDirectory, FileName), clock) { }

    public LocalAnalyticsService(string path, TimeProvider? clock = null) : base(clock)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        file = new SqliteFile(path, "analytics event store", Schema, Probe, "events are kept in memory for this session only", ["events"]);
        connection = file.Open();
        if (connection == null) memory = new List<AnalyticsRecord>();
    }

    public string FilePath => file.FilePath;

    /// <summary>False once the file could not be used and events live in memory only.</summary>
    public bool IsPersistent => memory == null;

    /// <summary>Every stored event, oldest first. Rows that cannot be read are skipped with one log line.</summary>
    public IReadOnlyList<AnalyticsRecord> ReadAll()
    {
        while (true)
        {
            if (memory != null) return memory.ToArray();
            try { return ReadRows(connection!); }
            catch (Exception e) when (SqliteFile.IsStorageFailure(e)) { Recover(e); }
        }
    }

    protected override void Deliver(DateTime timeUtc, AnalyticsEvent e)
    {
        string time = timeUtc.ToString("O", CultureInfo.InvariantCulture);
        string kind = e.Kind.ToString();
        string fields = JsonSerializer.Serialize(e, AnalyticsJsonContext.Default.AnalyticsEvent);
        while (true)
        {
            if (memory != null)
            {
                long next = memory.Count == 0 ? 1 : memory[^1].Sequence + 1;
                memory.Add(new AnalyticsRecord(next, timeUtc, e));
                return;
            }
            try
            {
                if (insert == null)
                {
                    insert = connection!.CreateCommand();
                    insert.CommandText = "INSERT INTO events (time, kind, fields) VALUES ($time, $kind, $fields);";
                    insert.Parameters.Add(new SqliteParameter { ParameterName = "$time" });
                    insert.Parameters.Add(new SqliteParameter { ParameterName = "$kind" });
                    insert.Parameters.Add(new SqliteParameter { ParameterName = "$fields" });
                }
                insert.Parameters[0].Value = time;
                insert.Parameters[1].Value = kind;
                insert.Parameters[2].Value = fields;
                insert.ExecuteNonQuery(); // one statement: SQLite commits it as its own transaction
                return;
            }
            catch (Exception ex) when (SqliteFile.IsStorageFailure(ex)) { Recover(ex); }
        }
    }

    public void Dispose()
    {
        insert?.Dispose();
        insert = null;
        SqliteFile.Close(connection);
        connection = null;
        memory ??= new List<AnalyticsRecord>();
    }

    private static List<AnalyticsRecord> ReadRows(SqliteConnection connection)
    {
        var records = new List<AnalyticsRecord>();
        int unreadable = 0;
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "SELECT sequence, time, kind, fields FROM events ORDER BY sequence;";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                if (TryParse(reader, out var record)) records.Add(record);
                else unreadable++;
            }
        }
        if (unreadable > 0) Log.Warning($"analytics: skipped {unreadable} stored events that could not be read");
        return records;
    }

    private static bool TryParse(SqliteDataReader reader, out AnalyticsRecord record)
    {
        record = null!;
        if (reader.IsDBNull(1) || reader.IsDBNull(2) || reader.IsDBNull(3)) return false;
        if (!DateTime.TryParse(reader.GetString(1), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var time)) return false;
        if (!Enum.TryParse<AnalyticsEventKind>(reader.GetString(2), out var kind) || !Enum.IsDefined(kind)) return false;
        AnalyticsEvent? fields;
        try { fields = JsonSerializer.Deserialize(reader.GetString(3), AnalyticsJsonContext.Default.AnalyticsEvent); }
        catch (JsonException) { return false; }
        if (fields == null) return false;
        record = new AnalyticsRecord(reader.GetInt64(0), time.ToUniversalTime(), fields with { Kind = kind });
        return true;
    }

    /// <summary>Replace a damaged file once; otherwise carry on in memory with whatever can still be read.</summary>
    private void Recover(Exception cause)
    {
        insert?.Dispose();
        insert = null;
        if (SqliteFile.IsDamage(cause) && !replacedOnce)
        {
            replacedOnce = true;
            connection = file.Replace(connection, cause);
            if (connection == null) memory = new List<AnalyticsRecord>();
            return;
        }
        var rescued = new List<AnalyticsRecord>();
        if (connection != null)
        {
            try { rescued = ReadRows(connection); }
            catch (Exception e) when (SqliteFile.IsStorageFailure(e)) { } // nothing more can be read
        }
        file.GiveUp(connection, cause);
        connection = null;
        memory = rescued;
    }
}
