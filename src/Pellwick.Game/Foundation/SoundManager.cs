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

    public void PlaySound(SoundEfect sound) => throw new NotImplementedException();

    /// <summary>Puts <paramref name="clip"/> into the effects source and plays it.</summary>
    public void PlaySingle(AudioClip clip) => throw new NotImplementedException();

    /// <summary>Plays the given source.</summary>
    public void PlaySingle(AudioSource clip) => throw new NotImplementedException();

    public void PlayFootstep() => throw new NotImplementedException();

    public void PlayHeartBeat() => throw new NotImplementedException();

    public void StopHeartBeat() => throw new NotImplementedException();

    /// <summary>Plays one of <paramref name="clips"/> at a random pitch within the range; the pitch stays.</summary>
    public void RandomizeSfx(AudioClip[] clips) => throw new NotImplementedException();
}
