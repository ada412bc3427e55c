namespace Pellwick.Desktop;

/// <summary>Where each desktop system keeps a user's configuration.</summary>
public static class ConfigPaths
{
    public const string FolderName = "pellwick-pranks";
    public const string SettingsFileName = "settings.json";

    public static string SettingsFile() => Path.Combine(ConfigFolder(), SettingsFileName);

    public static string ConfigFolder()
    {
        string baseDir;
        if (OperatingSystem.IsWindows())
            baseDir = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create);
        else if (OperatingSystem.IsMacOS())
            baseDir = Path.Combine(Home(), "Library", "Preferences");
        else
        {
            // An XDG variable that is set but relative is invalid by the standard and must be ignored.
            var xdg = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
            baseDir = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(Home(), ".config");
        }
        if (string.IsNullOrEmpty(baseDir)) baseDir = Path.GetTempPath();
        return Path.Combine(baseDir, FolderName);
    }

    private static string Home()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return string.IsNullOrEmpty(home) ? Path.GetTempPath() : home;
    }
}
