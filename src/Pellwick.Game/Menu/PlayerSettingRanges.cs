namespace Pellwick.Game;

/// <summary>The numeric player settings, each defined once.</summary>
public static class PlayerSettingRanges
{
    public static readonly PlayerSettingRange MasterVolume = new("masterVolume", 1f, 0f, 1f);
    public static readonly PlayerSettingRange MusicVolume = new("musicVolume", 0.8f, 0f, 1f);
    public static readonly PlayerSettingRange EffectsVolume = new("effectsVolume", 1f, 0f, 1f);

    /// <summary>Degrees the view turns per count of mouse motion. 0.1 turns a quarter circle for a 900-count sweep
    /// (a few centimetres of an ordinary mouse), which most players keep.</summary>
    public static readonly PlayerSettingRange LookSensitivity = new("lookDegreesPerCount", 0.1f, 0.01f, 1f);
}
