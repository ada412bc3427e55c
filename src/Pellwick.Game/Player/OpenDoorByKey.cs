namespace Pellwick.Game;

/// <summary>A manual door that opens only when the game manager holds its key number.</summary>
public class OpenDoorByKey : GameBehaviour
{
    /// <summary>The manual door learnt from the volume.</summary>
    public GameObject? doorObject;

    public int KeyID;

    /// <summary>The game manager of the object tagged "Manager".</summary>
    public GameManager gameManager = null!;

    public SoundManager soundObject = null!;

    /// <summary>The object tagged "HUD".</summary>
    public GameObject Hud = null!;

    public GameObject interactionBtn = null!;

    /// <summary>Opens the door when its key is held; false without the key.</summary>
    public bool OpenDoor() => throw new NotImplementedException();

    /// <summary>Scheduled by name: plays the door-open effect.</summary>
    public void PlaySoundDoorOpen() => throw new NotImplementedException();
}
