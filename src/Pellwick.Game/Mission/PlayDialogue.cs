namespace Pellwick.Game;

/// <summary>Trigger that hands its clip to the hint manager once, when the player's camera enters.</summary>
public class PlayDialogue : GameBehaviour
{
    public AudioClip clip = null!;

    /// <summary>The clip has been handed over.</summary>
    public bool once;

    protected override void OnTriggerEnter(Collider other)
    {
        if (once || !other.CompareTag(Constant.TAG.PLAYER_CAM)) return;
        SceneLookup.Hints()?.PlayDialogue(clip);
        once = true;
    }
}
