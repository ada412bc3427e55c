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

    // Anything but the player's camera switches: the player's body and the neighbour both do.
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Constant.TAG.PLAYER_CAM)) return;
        SetIndoors(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(Constant.TAG.PLAYER_CAM)) return;
        SetIndoors(false);
    }

    /// <summary>Stops both loops and turns the cinematic ambience on.</summary>
    public void PlayLevelCinematicSound()
    {
        StopLoops();
        levelCinematicSound?.SetActive(true);
    }

    /// <summary>Stops both loops and turns the cinematic ambience off.</summary>
    public void TurnOffAllBGSounds()
    {
        StopLoops();
        levelCinematicSound?.SetActive(false);
    }

    /// <summary>Starts the indoor loop and turns the cinematic ambience off.</summary>
    public void PlayLevelSound()
    {
        interiorSound?.Play();
        levelCinematicSound?.SetActive(false);
    }

    private void SetIndoors(bool indoors)
    {
        exteriorSound?.GameObject.SetActive(!indoors);
        interiorSound?.GameObject.SetActive(indoors);
    }

    private void StopLoops()
    {
        exteriorSound?.Stop();
        interiorSound?.Stop();
    }
}
