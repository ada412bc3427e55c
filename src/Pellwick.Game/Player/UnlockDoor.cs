namespace Pellwick.Game;

/// <summary>Opens a key-unlockable double door once its key has been collected, with an unlock button.</summary>
public class UnlockDoor : GameBehaviour
{
    /// <summary>Tag of the double doors a key opens.</summary>
    public const string KeyUnlockDoorTag = "KeyUnlockDoor";

    /// <summary>The double door learnt from the volume.</summary>
    public GameObject? doorObject;

    /// <summary>The key; collecting it deactivates it.</summary>
    public GameObject Key = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(KeyUnlockDoorTag))
        {
            Log.Debug("Getting true");
            doorObject = other.GameObject;
        }
        else if (other.CompareTag(Constant.TAG.PLAYER_CAM)) SceneLookup.Hud()?.EnableUnlockKeyBtn();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(Constant.TAG.PLAYER_CAM)) SceneLookup.Hud()?.DisableUnlockKeyBtn();
    }

    public void OpenKeyDoor() => DoorKeys.OpenWithKey(this, doorObject, Key);
}
