namespace Pellwick.Game;

/// <summary>A grave dug up in three tries, uncovering the buried key.</summary>
public class Grave : GameBehaviour
{
    /// <summary>Seconds from the dig to its verdict, and from a successful verdict to the uncovered key.</summary>
    public const float DigStepSeconds = 0.5f;

    /// <summary>Attempts counted before one digs through.</summary>
    public const int FailedTriesNeeded = 2;

    /// <summary>The buried key.</summary>
    public GameObject key = null!;

    public GameObject grave = null!;

    /// <summary>Carries an animation controller.</summary>
    public GameObject Spade = null!;

    /// <summary>Digging attempts so far, shared by every grave and never reset within a run.</summary>
    public static int tries;

    /// <summary>One digging attempt.</summary>
    public void SpadeAnimation()
    {
        Spade?.SetActive(true);
        SetSpadeAnimating(true);
        Invoke(nameof(CheckTries), DigStepSeconds);
    }

    /// <summary>Scheduled by name: decides whether the attempt digs through.</summary>
    public void CheckTries()
    {
        if (tries >= FailedTriesNeeded)
        {
            Invoke(nameof(onDig), DigStepSeconds);
            return;
        }
        tries++;
        Spade?.SetActive(false);
        SetSpadeAnimating(false);
    }

    /// <summary>Scheduled by name: uncovers the key.</summary>
    public void onDig()
    {
        Spade?.SetActive(false);
        grave?.SetActive(false);
        key?.SetActive(true);
    }

    private void SetSpadeAnimating(bool on)
    {
        var animator = Spade?.GetComponent<Animator>();
        if (animator != null) animator.Enabled = on;
    }
}
