namespace Pellwick.Game;

/// <summary>One-shot entrance trigger of the house: arms the matching exit trigger.</summary>
public class SoundChange : GameBehaviour, IRebuiltInPlace
{
    public AudioSource nightSound = null!;

    /// <summary>Played once at the trigger as the player enters.</summary>
    public AudioClip internalSound = null!;

    /// <summary>The matching exit trigger, armed on entry.</summary>
    public GameObject exitCollider = null!;

    /// <summary>The pair as built: this entrance armed, the exit not.</summary>
    public void ResetForRebuild()
    {
        exitCollider?.SetActive(false);
        GameObject.SetActive(true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Constant.TAG.PLAYER)) return;
        nightSound?.Stop();
        exitCollider?.SetActive(true);
        AudioSource.PlayClipAtPoint(internalSound, Transform.Position);
        GameObject.SetActive(false);
    }

    protected override void OnTriggerExit(Collider other) => Time.TimeScale = 1f;
}
