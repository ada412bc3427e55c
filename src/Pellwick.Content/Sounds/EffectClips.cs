using Pellwick.Game;

namespace Pellwick.Content;

/// <summary>Puts the game's clip for every effect into a sound manager: it outlives its scene, so whichever
/// scene made it, a later one may play any effect through it.</summary>
public static class EffectClips
{
    public static void Give(SoundManager s)
    {
        ArgumentNullException.ThrowIfNull(s);
        s.UI_Click = GameSounds.Get(SoundNames.UiClick);
        s.buttonClick = GameSounds.Get(SoundNames.ButtonClick);
        s.FOOTSTEP = GameSounds.Get(SoundNames.Footstep);
        s.SCREAM = GameSounds.Get(SoundNames.Scream);
        s.DOOR_OPEN = GameSounds.Get(SoundNames.DoorOpen);
        s.OPEN_DOOR = GameSounds.Get(SoundNames.OpenDoor);
        s.CLOSE_DOOR = GameSounds.Get(SoundNames.CloseDoor);
        s.HIDE = GameSounds.Get(SoundNames.Hide);
        s.UNHIDE = GameSounds.Get(SoundNames.UnHide);
        s.GRAVESOUND = GameSounds.Get(SoundNames.GraveSound);
        s.TRAPSOUND = GameSounds.Get(SoundNames.TrapSound);
    }
}
