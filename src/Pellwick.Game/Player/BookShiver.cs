using System.Collections;

namespace Pellwick.Game;

/// <summary>Haunted book that shivers while the player's camera is near.</summary>
public class BookShiver : GameBehaviour
{
    /// <summary>Seconds the book shivers.</summary>
    public const float ShiverSeconds = 0.8f;

    /// <summary>Seconds of rest between two shivers.</summary>
    public const float RestSeconds = 2.5f;

    /// <summary>Carries an audio source and an animation controller.</summary>
    public GameObject Book = null!;

    private static readonly WaitForSeconds shiverWait = new(ShiverSeconds);
    private static readonly WaitForSeconds restWait = new(RestSeconds);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Constant.TAG.PLAYER_CAM)) StartCoroutine(ShiverCycle());
    }

    /// <summary>Opens the spell book in front of the camera and hides this one.</summary>
    public void Effect()
    {
        GameObject.FindWithTag(Constant.TAG.PLAYER_CAM)?.GetComponent<EnableObjectAnimator>()?.EnableBook();
        GameObject.SetActive(false);
    }

    // Shivers and rests for as long as the component lives; deactivating its object ends it.
    private IEnumerator ShiverCycle()
    {
        while (true)
        {
            SetShivering(true);
            yield return shiverWait;
            SetShivering(false);
            yield return restWait;
        }
    }

    private void SetShivering(bool on)
    {
        if (Book == null) return;
        var voice = Book.GetComponent<AudioSource>();
        if (voice != null)
        {
            if (on) voice.Play();
            else voice.Stop();
        }
        var animator = Book.GetComponent<Animator>();
        if (animator != null) animator.Enabled = on;
    }
}
