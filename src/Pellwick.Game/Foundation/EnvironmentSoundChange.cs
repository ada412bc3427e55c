namespace Pellwick.Game;

/// <summary>Switches between the outdoor and indoor ambience at the house's threshold and plays the level's cinematic ambience.</summary>
public class EnvironmentSoundChange : GameBehaviour
{
    /// <summary>Outdoor loop, on a scene object of its own.</summary>
    public AudioSource exteriorSound = null!;

    /// <summary>Indoor loop, on a scene object of its own.</summary>
    public AudioSource interiorSound = null!;

    /// <summary>Plays the cinematic ambience while active.</summary>
    public GameObject levelCinematicSound = null!;

    /// <summary>Stops both loops and turns the cinematic ambience on.</summary>
    public void PlayLevelCinematicSound() => throw new NotImplementedException();

    /// <summary>Stops both loops and turns the cinematic ambience off.</summary>
    public void TurnOffAllBGSounds() => throw new NotImplementedException();

    /// <summary>Starts the indoor loop and turns the cinematic ambience off.</summary>
    public void PlayLevelSound() => throw new NotImplementedException();
}
