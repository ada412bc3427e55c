namespace Pellwick.Game;

/// <summary>Opens the basement's double door once.</summary>
public class OpenDoorBasement : GameBehaviour
{
    /// <summary>Tag of the basement's double door.</summary>
    public const string KeyUnlockBasementTag = "KeyUnlockBasement";

    /// <summary>The basement door learnt from the volume.</summary>
    public GameObject? doorObject;

    /// <summary>False once the door has been opened.</summary>
    public bool key = true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(KeyUnlockBasementTag)) return;
        Log.Debug("Getting true");
        doorObject = other.GameObject;
    }

    public void OpenDoor()
    {
        var door = DoorKeys.DoubleDoorOf(this, doorObject);
        if (door == null || door.doorValue != 0) return;
        door.DoorTrigger();
        door.doorValue = 1;
        key = false;
    }
}
