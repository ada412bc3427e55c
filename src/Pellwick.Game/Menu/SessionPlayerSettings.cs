namespace Pellwick.Game;

/// <summary>Player settings that live for this run only: what the menu uses when the host keeps no settings file
/// (tests, headless runs). Values are kept inside their ranges as the settings file would keep them.</summary>
public sealed class SessionPlayerSettings : IPlayerSettings
{
    private float master = PlayerSettingRanges.MasterVolume.Default;
    private float music = PlayerSettingRanges.MusicVolume.Default;
    private float effects = PlayerSettingRanges.EffectsVolume.Default;
    private float sensitivity = PlayerSettingRanges.LookSensitivity.Default;

    public float MasterVolume { get => master; set => master = PlayerSettingRanges.MasterVolume.Clamp(value, master); }
    public float MusicVolume { get => music; set => music = PlayerSettingRanges.MusicVolume.Clamp(value, music); }
    public float EffectsVolume { get => effects; set => effects = PlayerSettingRanges.EffectsVolume.Clamp(value, effects); }
    public float LookSensitivity { get => sensitivity; set => sensitivity = PlayerSettingRanges.LookSensitivity.Clamp(value, sensitivity); }

    public bool InvertLook { get; set; }
    public bool Fullscreen { get; set; }

    /// <summary>Times <see cref="Save"/> was asked for.</summary>
    public int SaveCount { get; private set; }

    /// <summary>Nothing outlives the run, so there is nothing to write.</summary>
    public bool Save()
    {
        SaveCount++;
        return true;
    }

    /// <summary>The world's registered settings, or session settings registered on first use.</summary>
    public static IPlayerSettings For(World world)
    {
        var settings = world.Services.Find<IPlayerSettings>();
        if (settings != null) return settings;
        settings = new SessionPlayerSettings();
        world.Services.Register(settings);
        return settings;
    }
}
