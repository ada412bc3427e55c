namespace Pellwick.Game;

/// <summary>The unlock rule the key doors share: a key still lying in the level keeps its double door shut.</summary>
internal static class DoorKeys
{
    /// <summary>Opens the double door of <paramref name="door"/> unless <paramref name="key"/> is still active.
    /// A door not yet learnt from the volume, or one without a double door, is reported and left alone.</summary>
    public static void OpenWithKey(Component caller, GameObject? door, GameObject? key)
    {
        if (key == null)
        {
            Log.Warning($"{caller} has no key object set; the door stays shut");
            return;
        }
        if (key.ActiveSelf) return; // the key has not been collected
        DoubleDoorOf(caller, door)?.UnlockWithKey();
    }

    /// <summary>The double door on <paramref name="door"/>, or null with one warning line naming the caller.</summary>
    public static OpenDoor? DoubleDoorOf(Component caller, GameObject? door)
    {
        if (door == null || door.IsDestroyed)
        {
            Log.Warning($"{caller} was used before its volume met a door; nothing opens");
            return null;
        }
        var doubleDoor = door.GetComponent<OpenDoor>();
        if (doubleDoor == null) Log.Warning($"{caller}: '{door.Name}' has no double door to open");
        return doubleDoor;
    }
}
