namespace Pellwick.Game;

/// <summary>Opens the basement's double door once, with its key.</summary>
public class OpenDoorBasement : GameBehaviour
{
    /// <summary>Tag of the basement's double door.</summary>
    public const string KeyUnlockBasementTag = "KeyUnlockBasement";

    /// <summary>The basement door learnt from the volume.</summary>
    public GameObject? doorObject;

    /// <summary>False once the door has been opened.</summary>
    public bool key = true;

    /// <summary>The basement key; while it still lies in the level (active) the door stays shut. Without one the
    /// door needs no key.</summary>
    public GameObject? Key;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(KeyUnlockBasementTag)) return;
        Log.Debug("Getting true");
        doorObject = other.GameObject;
    }

    public void OpenDoor()
    {
        if (Key != null && Key.ActiveSelf) return; // the key has not been collected
        var door = DoorKeys.DoubleDoorOf(this, doorObject);
        if (door == null || door.doorValue != 0) return;
        door.UnlockWithKey();
        key = false;
    }
}
