using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Desktop;

/// <summary>The player's settings, kept in one JSON file in the user's config folder
/// (see <see cref="SettingsFile"/>). Registered in the world's services for the game to read.</summary>
public sealed class DesktopSettings
{
    public const float DefaultHouseAdFillRate = 0.9f;
    public const float DefaultHouseAdLatency = 0.5f;
    public const float MaximumHouseAdLatency = 30f; // an ad slower than this is treated as a failed load anyway
    public const float MinimumRenderScale = 0.5f;
    public const float MaximumRenderScale = 1f;

    public float MasterVolume { get; set; } = PlayerSettingRanges.MasterVolume.Default;
    public float MusicVolume { get; set; } = PlayerSettingRanges.MusicVolume.Default;
    public float EffectsVolume { get; set; } = PlayerSettingRanges.EffectsVolume.Default;

    /// <summary>Degrees the view turns per count of mouse motion.</summary>
    public float LookSensitivity { get; set; } = PlayerSettingRanges.LookSensitivity.Default;

    /// <summary>Moving the pointer up looks down.</summary>
    public bool InvertLook { get; set; }

    public bool Fullscreen { get; set; }

    /// <summary>Send the game the application-paused notice when the window loses focus
    /// (it is always sent when the window is minimised).</summary>
    public bool PauseOnFocusLoss { get; set; } = true;

    /// <summary>Share of the window's width and height the 3D view is drawn at (the HUD is always drawn at full
    /// size); 0 lets the game choose: full size on a graphics card, less on a software renderer.</summary>
    public float RenderScale { get; set; }

    public KeyBindings KeyBindings { get; set; } = KeyBindings.CreateDefault();

    public GameAddresses Addresses { get; set; } = new();

    /// <summary>Share of house-ad requests that get an ad, 0..1.</summary>
    public float HouseAdFillRate { get; set; } = DefaultHouseAdFillRate;

    /// <summary>Seconds the house-ad network takes to answer a request.</summary>
    public float HouseAdLatency { get; set; } = DefaultHouseAdLatency;
}
