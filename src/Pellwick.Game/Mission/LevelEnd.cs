namespace Pellwick.Game;

/// <summary>Level trigger that wins the mission some time after the neighbour walks into it.</summary>
public class LevelEnd : GameBehaviour
{
    public bool isAllowLipSync = true;

    public GameObject? objectToHide;

    /// <summary>Seconds from the neighbour's entry to the win.</summary>
    public float time = 15f;

    /// <summary>The dialogue has been played.</summary>
    public bool once;

    public AudioSource? dialogue;

    /// <summary>Seconds from the neighbour's entry to the dialogue.</summary>
    public float Dialogue_Delay;

    // A second entry schedules another win; the HUD ignores it.
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Constant.TAG.ENEMY)) return;
        objectToHide?.SetActive(false);
        Invoke(nameof(PlayDialogue), Dialogue_Delay);
        Invoke(nameof(Finish), time);
    }

    /// <summary>Plays the dialogue at most once, lip-synced when allowed; called by name.</summary>
    public void PlayDialogue()
    {
        if (once) return;
        if (isAllowLipSync)
        {
            var clip = dialogue?.Clip;
            var lipSync = World.FindObjectOfType<LipSyncPlayer>();
            if (clip != null && lipSync != null)
            {
                lipSync.SetClip(clip);
                lipSync.Play();
            }
        }
        else dialogue?.Play();
        once = true;
    }

    /// <summary>Wins the mission; called by name.</summary>
    public void Finish() => SceneLookup.Hud()?.ShowLevelWin();
}
