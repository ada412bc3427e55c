using System.Globalization;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Mission records in the saved-progress store, one string value per mission under a key of their own
/// ("PellwickRecord.Mission3"), so one write keeps a record whole and the game's own keys are never touched.
/// A value that does not read back (damaged, or from a newer game) counts as no record.</summary>
public sealed class MissionRecordStore
{
    public const string KeyPrefix = "PellwickRecord.Mission";
    private const string Version = "r1";

    private readonly IKeyValueStore store;

    public MissionRecordStore(IKeyValueStore store) => this.store = store;

    public static string KeyOf(int mission) => KeyPrefix + mission.ToString(CultureInfo.InvariantCulture);

    public MissionRecord Read(int mission)
    {
        string text = store.GetString(KeyOf(mission), "");
        if (text.Length == 0) return MissionRecord.None;
        if (TryParse(text, out var record)) return record;
        Log.Warning($"the record of mission {mission} cannot be read; it starts again");
        return MissionRecord.None;
    }

    public void Write(int mission, MissionRecord record) => store.SetString(KeyOf(mission), Format(record));

    public static string Format(MissionRecord r) => string.Join(';',
        Version,
        "best=" + (r.BestSeconds is { } b ? b.ToString("R", CultureInfo.InvariantCulture) : "-"),
        "tries=" + r.Tries.ToString(CultureInfo.InvariantCulture),
        "caught=" + r.Caught.ToString(CultureInfo.InvariantCulture),
        "unseen=" + (r.WonUnseen ? "1" : "0"));

    public static bool TryParse(string text, out MissionRecord record)
    {
        record = MissionRecord.None;
        var parts = text.Split(';');
        if (parts.Length != 5 || parts[0] != Version) return false;
        if (!Field(parts[1], "best", out var best) || !Field(parts[2], "tries", out var tries)
            || !Field(parts[3], "caught", out var caught) || !Field(parts[4], "unseen", out var unseen)) return false;
        float? bestSeconds = null;
        if (best != "-")
        {
            if (!float.TryParse(best, NumberStyles.Float, CultureInfo.InvariantCulture, out float s) || !float.IsFinite(s) || s < 0f) return false;
            bestSeconds = s;
        }
        if (!int.TryParse(tries, NumberStyles.None, CultureInfo.InvariantCulture, out int t)
            || !int.TryParse(caught, NumberStyles.None, CultureInfo.InvariantCulture, out int c)
            || unseen is not ("0" or "1")) return false;
        // a win or a catch is always part of a try
        if (c > t || (bestSeconds != null && t == 0)) return false;
        record = new MissionRecord(bestSeconds, t, c, unseen == "1");
        return true;
    }

    private static bool Field(string part, string name, out string value)
    {
        value = "";
        if (!part.StartsWith(name + "=", StringComparison.Ordinal)) return false;
        value = part[(name.Length + 1)..];
        return value.Length > 0;
    }
}
