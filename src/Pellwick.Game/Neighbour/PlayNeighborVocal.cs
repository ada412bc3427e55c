namespace Pellwick.Game;

/// <summary>Trigger on the neighbour's path that plays a ducked voice line, once: its volume switches itself off.</summary>
public class PlayNeighborVocal : GameBehaviour
{
    public AudioClip vocal = null!;

    /// <summary>The scene's ambience, found at start.</summary>
    [SetInPlay] public EnvironmentSoundChange envSoundChng = null!;

    protected override void Start() => envSoundChng = NeighbourLookup.Ambience() ?? envSoundChng;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Constant.TAG.ENEMY)) return;
        var volume = GetComponent<Collider>();
        if (volume != null) volume.Enabled = false;
        StartCoroutine(NeighbourVoice.SpeakDucked(vocal, envSoundChng));
    }
}
