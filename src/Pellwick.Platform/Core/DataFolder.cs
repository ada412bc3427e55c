using System.Text;

namespace Pellwick.Platform;

/// <summary>Whether a folder can keep the game's files (saved progress, events, reminders, screenshots), found out
/// before anything is written there: a file, a device or a path under a file is no folder, a read-only folder keeps
/// nothing, and a path too long for the database engine would keep progress in memory only.</summary>
public static class DataFolder
{
    /// <summary>The longest database path (in UTF-8 bytes) the database engine opens with room for its journal
    /// beside it: its file layer stops short of 512 bytes.</summary>
    public const int LongestDatabasePath = 500;

    // the longest database file name the game keeps in the folder
    private const string LongestDatabaseName = "analytics.db";

    /// <summary>Why the folder cannot be used, or null; looks only, writes nothing.</summary>
    public static string? Refusal(string folder)
    {
        string full;
        try { full = Path.GetFullPath(folder); }
        catch (Exception e) when (e is ArgumentException or PathTooLongException or NotSupportedException)
        {
            return $"'{folder}' is not a usable folder name ({e.Message})";
        }
        if (Path.Exists(full) && !Directory.Exists(full)) return $"'{full}' is not a folder (a file or a device is there)";
        for (var above = Path.GetDirectoryName(full); above != null; above = Path.GetDirectoryName(above))
        {
            if (Directory.Exists(above)) break;
            if (Path.Exists(above)) return $"'{full}' lies under '{above}', which is not a folder";
        }
        int length = Encoding.UTF8.GetByteCount(Path.Combine(full, LongestDatabaseName));
        if (length > LongestDatabasePath)
            return $"'{full}' is too long a path for the saved progress ({length} bytes with its file name; at most {LongestDatabasePath})";
        return null;
    }

    /// <summary>Makes the folder when it is missing and proves it can be written (a file made and removed again);
    /// null when the game can keep its files there, otherwise why not.</summary>
    public static string? Prepare(string folder)
    {
        if (Refusal(folder) is { } refusal) return refusal;
        string full = Path.GetFullPath(folder);
        try
        {
            Directory.CreateDirectory(full);
            var probe = Path.Combine(full, $".write-check-{Environment.ProcessId}");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"'{full}' cannot be written ({e.Message})";
        }
    }
}
