using Pellwick.Game;

namespace Pellwick.Desktop;

/// <summary>The settings file as the game's settings screen sees it: reads and writes go to the loaded
/// <see cref="DesktopSettings"/> (kept inside the file's ranges), and saving writes the file. The window follows a
/// changed full-screen choice on its next frame; the look settings are read by the input every frame.</summary>
internal sealed class DesktopPlayerSettings : IPlayerSettings
{
    private readonly DesktopSettings settings;
    private readonly string path;

    public DesktopPlayerSettings(DesktopSettings settings, string path)
    {
        this.settings = settings;
        this.path = path;
    }

    public float MasterVolume { get => settings.MasterVolume; set => settings.MasterVolume = PlayerSettingRanges.MasterVolume.Clamp(value, settings.MasterVolume); }
    public float MusicVolume { get => settings.MusicVolume; set => settings.MusicVolume = PlayerSettingRanges.MusicVolume.Clamp(value, settings.MusicVolume); }
    public float EffectsVolume { get => settings.EffectsVolume; set => settings.EffectsVolume = PlayerSettingRanges.EffectsVolume.Clamp(value, settings.EffectsVolume); }
    public float LookSensitivity { get => settings.LookSensitivity; set => settings.LookSensitivity = PlayerSettingRanges.LookSensitivity.Clamp(value, settings.LookSensitivity); }

    public bool InvertLook { get => settings.InvertLook; set => settings.InvertLook = value; }
    public bool Fullscreen { get => settings.Fullscreen; set => settings.Fullscreen = value; }

    public bool Save() => SettingsFile.TrySave(settings, path);
}
