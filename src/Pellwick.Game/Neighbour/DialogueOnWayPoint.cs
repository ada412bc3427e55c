namespace Pellwick.Game;

/// <summary>Trigger on the neighbour's path that plays a dialogue line a while after he enters, every time he enters.</summary>
public class DialogueOnWayPoint : GameBehaviour
{
    /// <summary>Volume of the line when it plays directly.</summary>
    public const float DialogueVolume = 0.8f;

    /// <summary>Play through the lip-sync player rather than directly.</summary>
    public bool isAllowLipSync = true;

    /// <summary>Its volume is set to 0.8 when the component starts.</summary>
    public AudioSource Dialogue = null!;

    /// <summary>Seconds after the neighbour enters before the line plays.</summary>
    public float TimeToStart;

    /// <summary>The scene's ambience, found at start.</summary>
    [SetInPlay] public EnvironmentSoundChange envSoundChng = null!;

    protected override void Start()
    {
        if (Dialogue != null) Dialogue.Volume = DialogueVolume;
        envSoundChng = NeighbourLookup.Ambience() ?? envSoundChng;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Constant.TAG.ENEMY)) Invoke(nameof(PlaySound), TimeToStart);
    }

    /// <summary>Scheduled by name: plays the line, ducked when lip-synced.</summary>
    public void PlaySound()
    {
        if (Dialogue == null) return;
        if (!isAllowLipSync)
        {
            Dialogue.Play();
            return;
        }
        StartCoroutine(NeighbourVoice.SpeakDucked(Dialogue.Clip, envSoundChng));
    }
}
