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
}
