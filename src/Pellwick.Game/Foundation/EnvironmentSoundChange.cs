namespace Pellwick.Game;

/// <summary>Switches between the outdoor and indoor ambience at the house's threshold and plays the level's cinematic ambience.</summary>
public class EnvironmentSoundChange : GameBehaviour, IRebuiltInPlace
{
    /// <summary>Outdoor loop, on a scene object of its own.</summary>
    public AudioSource exteriorSound = null!;

    /// <summary>Indoor loop, on a scene object of its own.</summary>
    public AudioSource interiorSound = null!;

    /// <summary>Plays the cinematic ambience while active.</summary>
    public GameObject levelCinematicSound = null!;

    // Bodies inside the house now. A rebuild puts the player back in the street without a walk through the door: his
    // bodies are forgotten then, and their leaving on the next step is no walk out; the loops follow who is still
    // inside, as a fresh load sets them from the bodies it finds there (he is inside at the start).
    [NotCopied] private readonly HashSet<Collider> inside = new();

    /// <summary>The loops for the bodies inside the house other than the player's, the cinematic ambience off; the
    /// mission's start step chooses what plays.</summary>
    public void ResetForRebuild()
    {
        inside.RemoveWhere(static c => c.IsDestroyed || !c.IsActiveAndEnabled || IsPlayers(c));
        SetIndoors(inside.Count > 0);
        levelCinematicSound?.SetActive(false);
    }

    private static bool IsPlayers(Collider c)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
            if (t.GameObject.CompareTag(Constant.TAG.PLAYER)) return true;
        return false;
    }

    // Anything but the player's camera switches: the player's body and the neighbour both do.
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Constant.TAG.PLAYER_CAM)) return;
        inside.Add(other);
        SetIndoors(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(Constant.TAG.PLAYER_CAM)) return;
        if (!inside.Remove(other)) return;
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
