namespace Pellwick.Game;

/// <summary>A manual door that opens only when the game manager holds its key number.</summary>
public class OpenDoorByKey : GameBehaviour
{
    /// <summary>Seconds between the opening and its sound.</summary>
    public const float SoundDelay = 2f;

    /// <summary>The manual door learnt from the volume.</summary>
    public GameObject? doorObject;

    public int KeyID;

    /// <summary>The game manager of the object tagged "Manager".</summary>
    [SetInPlay] public GameManager gameManager = null!;

    [SetInPlay] public SoundManager soundObject = null!;

    /// <summary>The object tagged "HUD".</summary>
    [SetInPlay] public GameObject Hud = null!;

    public GameObject interactionBtn = null!;

    protected override void Start()
    {
        var manager = GameObject.FindWithTag(Constant.TAG.MANAGER)?.GetComponent<GameManager>();
        if (manager != null) gameManager = manager;
        var sound = World.FindObjectOfType<SoundManager>(includeInactive: true);
        if (sound != null) soundObject = sound;
        var hud = GameObject.FindWithTag(Constant.TAG.HUD);
        if (hud != null) Hud = hud;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(DoorTags.Door))
        {
            doorObject = other.GameObject;
            // The key door's own volume stops offering the ordinary door buttons.
            var volume = doorObject.GetComponent<BoxCollider>();
            if (volume != null) volume.Enabled = false;
        }
        else if (other.CompareTag(Constant.TAG.PLAYER))
        {
            if (doorObject != null && doorObject.GetComponent<DoorManual>() != null) interactionBtn?.SetActive(true);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(Constant.TAG.PLAYER)) interactionBtn?.SetActive(false);
    }

    /// <summary>Opens the door when its key is held; false without the key.</summary>
    public bool OpenDoor()
    {
        if (gameManager == null || !gameManager.hasKey(KeyID)) return false;
        var door = doorObject != null ? doorObject.GetComponent<DoorManual>() : null;
        if (door == null)
        {
            Log.Warning($"{this}: the key is held but no manual door has been learnt from the volume; nothing opens");
            return false;
        }
        Invoke(nameof(PlaySoundDoorOpen), SoundDelay);
        door.OpenDoor();
        return true;
    }

    /// <summary>Scheduled by name: plays the door-open effect.</summary>
    public void PlaySoundDoorOpen() => soundObject?.PlaySound(SoundManager.SoundEfect.DOOR_OPEN);
}
