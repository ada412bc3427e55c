namespace Pellwick.Game;

/// <summary>One-shot exit trigger of the house: arms the matching entrance trigger.</summary>
public class ExitCollider : GameBehaviour
{
    public AudioSource internalSound = null!;

    /// <summary>Played once at the trigger as the player leaves.</summary>
    public AudioClip exitSound = null!;

    /// <summary>The matching entrance trigger, re-armed on exit.</summary>
    public GameObject entranceCollider = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Constant.TAG.PLAYER)) return;
        internalSound?.Stop();
        entranceCollider?.SetActive(true);
        AudioSource.PlayClipAtPoint(exitSound, Transform.Position);
        GameObject.SetActive(false);
    }

    protected override void OnTriggerExit(Collider other) => Time.TimeScale = 1f;
}
