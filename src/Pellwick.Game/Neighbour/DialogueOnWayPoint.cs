namespace Pellwick.Game;

/// <summary>Trigger on the neighbour's path that plays a ducked dialogue line after a delay.</summary>
public class DialogueOnWayPoint : GameBehaviour
{
    /// <summary>Play through the lip-sync player rather than directly.</summary>
    public bool isAllowLipSync = true;

    /// <summary>Its volume is set to 0.8 when the component starts.</summary>
    public AudioSource Dialogue = null!;

    /// <summary>Seconds after the neighbour enters before the line plays.</summary>
    public float TimeToStart;

    /// <summary>The scene's ambience, found at start.</summary>
    public EnvironmentSoundChange envSoundChng = null!;

    /// <summary>Scheduled by name: plays the line, ducked when lip-synced.</summary>
    public void PlaySound() => throw new NotImplementedException();
}
