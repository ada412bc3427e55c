namespace Pellwick.Game;

/// <summary>Plays the grave sound once when the player walks in.</summary>
public class GraveSoundEffect : GameBehaviour
{
    /// <summary>Found when the component starts.</summary>
    [SetInPlay] public SoundManager soundmanager = null!;

    protected override void Start()
    {
        var sound = World.FindObjectOfType<SoundManager>(includeInactive: true);
        if (sound != null) soundmanager = sound;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Constant.TAG.PLAYER)) return;
        var volume = GetComponent<BoxCollider>();
        if (volume != null) volume.Enabled = false;
        soundmanager?.PlaySound(SoundManager.SoundEfect.GRAVE_SOUND);
        GameObject.SetActive(false);
    }
}
