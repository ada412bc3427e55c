/*
 * Checks which settings path is chosen on Linux for an absolute, relative, empty or unset
 * XDG_CONFIG_HOME; on other systems the test returns before asserting.
 */
namespace Pellwick.Desktop.Tests;

public sealed class ConfigPathsTests
{
    [Theory]
    [InlineData("/srv/conf", "/srv/conf/pellwick-pranks/settings.json")]
    [InlineData("relative/conf", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void On_linux_the_settings_live_in_the_xdg_config_folder_or_dot_config(string? xdg, string? expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        // The variable belongs to the whole process, so its old value is put back in finally even
        // when the assertion fails.
        var saved = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", xdg);
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            Assert.Equal(expected ?? Path.Combine(home, ".config", "pellwick-pranks", "settings.json"), ConfigPaths.SettingsFile());
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", saved);
        }
    }
}
