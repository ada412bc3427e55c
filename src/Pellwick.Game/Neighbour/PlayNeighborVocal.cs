namespace Pellwick.Game;

/// <summary>Trigger on the neighbour's path that plays a ducked voice line.</summary>
public class PlayNeighborVocal : GameBehaviour
{
    public AudioClip vocal = null!;

    /// <summary>The scene's ambience, found at start.</summary>
    public EnvironmentSoundChange envSoundChng = null!;
}
