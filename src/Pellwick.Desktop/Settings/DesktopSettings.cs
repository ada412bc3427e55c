namespace Pellwick.Desktop;

/// <summary>The player's settings, kept in one JSON file in the user's config folder
/// (see <see cref="SettingsFile"/>). Registered in the world's services for the game to read.</summary>
public sealed class DesktopSettings
{
    public const float DefaultMasterVolume = 1f;
    public const float DefaultMusicVolume = 0.8f;
    public const float DefaultEffectsVolume = 1f;
    public const float DefaultLookSensitivity = 1f;
    public const float MinimumLookSensitivity = 0.05f;
    public const float MaximumLookSensitivity = 10f;
    public const float DefaultHouseAdFillRate = 0.9f;
    public const float DefaultHouseAdLatency = 0.5f;
    public const float MaximumHouseAdLatency = 30f; // an ad slower than this is treated as a failed load anyway
    public const float MinimumRenderScale = 0.5f;
    public const float MaximumRenderScale = 1f;

    public float MasterVolume { get; set; } = DefaultMasterVolume;
    public float MusicVolume { get; set; } = DefaultMusicVolume;
    public float EffectsVolume { get; set; } = DefaultEffectsVolume;

    /// <summary>Multiplies the pointer motion that turns the view.</summary>
    public float LookSensitivity { get; set; } = DefaultLookSensitivity;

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
