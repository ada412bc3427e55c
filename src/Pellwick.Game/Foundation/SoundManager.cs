namespace Pellwick.Game;

/// <summary>Plays the short sound effects through one shared effects source and owns the heartbeat loop.</summary>
public class SoundManager : GameBehaviour
{
    /// <summary>The sound manager created last.</summary>
    public static SoundManager? instance;

    /// <summary>Sound-effect ids played through the shared effects source.</summary>
    public enum SoundEfect
    {
        CLICK = 0,
        FOOTSTEP = 1,
        DOOR_OPEN = 2,
        SCREAM = 3,
        OPEN_DOOR = 4,
        CLOSE_DOOR = 5,
        HIDE = 6,
        UNHIDE = 7,
        GRAVE_SOUND = 8,
        HEART_BEAT = 9,
        BUTTON_CLICK = 10,
        TRAP_CLOSE = 11,
    }

    /// <summary>Shared source through which every effect clip plays.</summary>
    public AudioSource efxSource = null!;

    public AudioSource FootStepSound = null!;

    public float lowPitchRange = 0.95f;
    public float highPitchRange = 1.05f;

    public AudioClip UI_Click = null!;
    public AudioClip buttonClick = null!;
    public AudioClip FOOTSTEP = null!;
    public AudioClip SCREAM = null!;
    public AudioClip DOOR_OPEN = null!;
    public AudioClip OPEN_DOOR = null!;
    public AudioClip CLOSE_DOOR = null!;
    public AudioClip HIDE = null!;
    public AudioClip UNHIDE = null!;
    public AudioClip GRAVESOUND = null!;
    public AudioClip TRAPSOUND = null!;

    /// <summary>Looping heartbeat of the neighbour's alert.</summary>
    public AudioSource heartBeat = null!;

    [NotCopied] private bool reportedNoSource;

    /// <summary>Becomes the current sound manager and outlives scene loads. The one it replaces goes away with its
    /// object, so managers do not pile up (with their sources and heartbeat) as scenes come and go.</summary>
    protected override void Awake()
    {
        var previous = instance;
        instance = this;
        if (previous != null && previous != this && !previous.IsDestroyed && previous.World == World) Retire(previous);
        DontDestroyOnLoad(GameObject);
    }

    // Gone at once, so the new scene's look-ups find only the new manager. The object goes too when it only
    // served the manager; anything else living there is left alone.
    private static void Retire(SoundManager previous)
    {
        bool ownObject = previous.GameObject.Components.All(c => c == previous || c is not GameBehaviour);
        DestroyImmediate(ownObject ? previous.GameObject : previous);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void PlaySound(SoundEfect sound)
    {
        switch (sound)
        {
            case SoundEfect.CLICK: PlaySingle(buttonClick); break;
            case SoundEfect.FOOTSTEP: PlayFootstep(); break;
            case SoundEfect.DOOR_OPEN: PlaySingle(DOOR_OPEN); break;
            case SoundEfect.SCREAM: PlaySingle(SCREAM); break;
            case SoundEfect.OPEN_DOOR: PlaySingle(OPEN_DOOR); break;
            case SoundEfect.CLOSE_DOOR: PlaySingle(CLOSE_DOOR); break;
            case SoundEfect.HIDE: PlaySingle(HIDE); break;
            case SoundEfect.UNHIDE: PlaySingle(UNHIDE); break;
            case SoundEfect.GRAVE_SOUND: PlaySingle(GRAVESOUND); break;
            case SoundEfect.HEART_BEAT: break; // the heartbeat has its own start and stop
            case SoundEfect.BUTTON_CLICK: PlaySingle(UI_Click); break;
            case SoundEfect.TRAP_CLOSE: PlaySingle(TRAPSOUND); break;
        }
    }

    /// <summary>Puts <paramref name="clip"/> into the effects source and plays it, cutting off the effect still playing.</summary>
    public void PlaySingle(AudioClip clip)
    {
        if (!HasEffectsSource()) return;
        efxSource.Clip = clip;
        efxSource.Play();
    }

    /// <summary>Plays the given source.</summary>
    public void PlaySingle(AudioSource clip) => clip?.Play();

    public void PlayFootstep() => FootStepSound?.Play();

    public void PlayHeartBeat() => heartBeat?.Play();

    public void StopHeartBeat() => heartBeat?.Stop();

    /// <summary>Plays one of <paramref name="clips"/> at a random pitch within the range; the pitch stays.</summary>
    public void RandomizeSfx(AudioClip[] clips)
    {
        if (clips == null || clips.Length == 0 || !HasEffectsSource()) return;
        var clip = clips[GameRandom.Range(0, clips.Length)];
        efxSource.Pitch = GameRandom.Range(lowPitchRange, highPitchRange);
        PlaySingle(clip);
    }

    private bool HasEffectsSource()
    {
        if (efxSource != null) return true;
        if (!reportedNoSource) Log.Warning($"sound manager on '{GameObject.Name}' has no effects source; effects are silent");
        reportedNoSource = true;
        return false;
    }
}
