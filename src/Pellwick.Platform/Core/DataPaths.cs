/*
 * Builds the path of the game's folder under the system's per-user data location, without creating
 * it or checking that it can be written.
 */
namespace Pellwick.Platform;

/// <summary>The per-user data folder of each desktop system.</summary>
public static class DataPaths
{
    public static string DefaultDataDirectory()
    {
        string baseDir;
        if (OperatingSystem.IsWindows())
            baseDir = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        else if (OperatingSystem.IsMacOS())
            baseDir = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Application Support");
        else
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            // A relative value such as data/home counts as unset, because the folder would then
            // move with the working directory.
            baseDir = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        // GetFolderPath can return an empty string, which would leave the Windows result a bare
        // relative name.
        if (string.IsNullOrEmpty(baseDir)) baseDir = Path.GetTempPath();
        return Path.Combine(baseDir, "pellwick-pranks");
    }
}
