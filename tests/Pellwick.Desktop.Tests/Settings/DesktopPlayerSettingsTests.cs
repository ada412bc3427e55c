/*
 * Sets player options through DesktopPlayerSettings, saves them and loads the file again to see
 * what was kept of values in range, too large and not a number.
 */
using Pellwick.Game;

namespace Pellwick.Desktop.Tests;

public sealed class DesktopPlayerSettingsTests
{
    [Fact]
    public void The_settings_screen_writes_into_the_settings_file_within_its_ranges()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        var file = SettingsFile.Load(path);
        var player = new DesktopPlayerSettings(file, path);

        player.MusicVolume = 0.3f;
        // A value past its range is pulled to the nearest limit, so 7 is kept as 1 and 1000 as the
        // sensitivity maximum; NaN has no nearest limit and becomes the default.
        player.EffectsVolume = 7f;
        player.MasterVolume = float.NaN;
        player.LookSensitivity = 1000f;
        player.InvertLook = true;
        player.Fullscreen = true;

        Assert.True(player.Save());
        var loaded = SettingsFile.Load(path);
        Assert.Equal(0.3f, loaded.MusicVolume);
        Assert.Equal(1f, loaded.EffectsVolume);
        Assert.Equal(PlayerSettingRanges.MasterVolume.Default, loaded.MasterVolume);
        Assert.Equal(PlayerSettingRanges.LookSensitivity.Maximum, loaded.LookSensitivity);
        Assert.True(loaded.InvertLook);
        Assert.True(loaded.Fullscreen);
        Assert.Equal(0.3f, file.MusicVolume); // the host reads the same object the screen wrote
    }
}
