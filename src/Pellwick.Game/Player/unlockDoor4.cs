namespace Pellwick.Game;

/// <summary>Opens a key-unlockable double door once its key has been collected, without a button.</summary>
public class unlockDoor4 : GameBehaviour
{
    /// <summary>The double door learnt from the volume.</summary>
    public GameObject? doorObject;

    /// <summary>The key; collecting it deactivates it.</summary>
    public GameObject Key = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(UnlockDoor.KeyUnlockDoorTag)) return;
        Log.Debug("Getting true");
        doorObject = other.GameObject;
    }

    public void OpenKeyDoor4() => DoorKeys.OpenWithKey(this, doorObject, Key);
}
