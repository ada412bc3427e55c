namespace Pellwick.Game;

/// <summary>Player settings that live for this run only: what the menu uses when the host keeps no settings file
/// (tests, headless runs). Values are kept inside their ranges as the settings file would keep them.</summary>
public sealed class SessionPlayerSettings : IPlayerSettings
{
    public const float MinimumLookSensitivity = 0.05f;
    public const float MaximumLookSensitivity = 10f;

    private float master = 1f, music = 0.8f, effects = 1f, sensitivity = 1f;

    public float MasterVolume { get => master; set => master = Unit(value, master); }
    public float MusicVolume { get => music; set => music = Unit(value, music); }
    public float EffectsVolume { get => effects; set => effects = Unit(value, effects); }

    public float LookSensitivity
    {
        get => sensitivity;
        set => sensitivity = float.IsFinite(value) ? Math.Clamp(value, MinimumLookSensitivity, MaximumLookSensitivity) : sensitivity;
    }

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

    private static float Unit(float value, float keep) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : keep;
}
