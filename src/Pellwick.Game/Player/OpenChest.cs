namespace Pellwick.Game;

/// <summary>A chest opened with a crowbar once the crowbar has been collected.</summary>
public class OpenChest : GameBehaviour
{
    /// <summary>Seconds the crowbar works before the cover opens.</summary>
    public const float CrowbarSeconds = 1.5f;

    /// <summary>Local euler angles of the opened cover.</summary>
    public static readonly Vector3 CoverOpenRotation = new(-50f, 0f, 0f);

    /// <summary>Seconds the cover takes to open.</summary>
    public const float CoverOpenSeconds = 1f;

    /// <summary>The key inside, shown when the cover opens.</summary>
    public GameObject Key = null!;

    public GameObject cover = null!;

    /// <summary>Carries an animation controller; without it the cover opens at once.</summary>
    public GameObject? Crowbar;

    /// <summary>The collectable that opens the chest; still active while not collected.</summary>
    public GameObject KeyToChest = null!;

    public void OpenChestCover()
    {
        if (Crowbar == null)
        {
            OpenCover();
            return;
        }
        if (KeyToChest != null && KeyToChest.ActiveSelf) return; // the crowbar still lies in the level
        Crowbar.SetActive(true);
        var animator = Crowbar.GetComponent<Animator>();
        if (animator != null) animator.Enabled = true;
        Invoke(nameof(OpenCover), CrowbarSeconds);
    }

    /// <summary>Scheduled by name: swings the cover open and shows the key.</summary>
    public void OpenCover()
    {
        Crowbar?.SetActive(false);
        cover?.Transform.TweenLocalRotate(CoverOpenRotation, CoverOpenSeconds);
        Key?.SetActive(true);
    }
}
