namespace Pellwick.Game;

/// <summary>The player's own settings as the menu's settings popup shows them. The host registers its settings
/// file behind this in the world's services; without one, <see cref="SessionPlayerSettings"/> keeps them for the run.</summary>
public interface IPlayerSettings
{
    /// <summary>Overall loudness, 0 to 1.</summary>
    float MasterVolume { get; set; }

    /// <summary>Loudness of the music, 0 to 1.</summary>
    float MusicVolume { get; set; }

    /// <summary>Loudness of the sound effects, 0 to 1.</summary>
    float EffectsVolume { get; set; }

    /// <summary>Degrees the view turns per count of mouse motion.</summary>
    float LookSensitivity { get; set; }

    /// <summary>Moving the pointer up looks down.</summary>
    bool InvertLook { get; set; }

    bool Fullscreen { get; set; }

    /// <summary>Keeps the current values for the next run; false when they could not be written.</summary>
    bool Save();
}
