namespace Pellwick.Game;

/// <summary>Marks a hide spot: shows the hide button while the player's hide sensor is inside.</summary>
public class PlayerCheck : GameBehaviour
{
    /// <summary>The hide button's scene object.</summary>
    public GameObject hideBtn = null!;

    /// <summary>Where the camera rig goes when hiding here.</summary>
    public Transform hidePos = null!;

    public GameObject TutorialPanel = null!;

    public bool hideCheck;

    protected override void Start()
    {
        hideBtn?.SetActive(false);
        hideCheck = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Constant.TAG.HIDE_COl)) return;
        hideBtn?.SetActive(true);
        var spot = hidePos != null ? hidePos.Position : Transform.Position;
        GameObject.FindWithTag(Constant.TAG.MANAGER)?.GetComponent<GameManager>()?.GetPosition(spot.X, spot.Y, spot.Z);
        Log.Debug("Hiding position is " + spot);
    }

    // Leaving only hides the button: a hidden player stays hidden.
    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(Constant.TAG.HIDE_COl)) hideBtn?.SetActive(false);
    }

    /// <summary>Pauses the game and shows the tutorial panel.</summary>
    public void ShowTutorialPanel()
    {
        Time.TimeScale = 0f;
        TutorialPanel?.SetActive(true);
    }

    /// <summary>Resumes the game and hides the tutorial panel.</summary>
    public void HideTutorialPanel()
    {
        Time.TimeScale = 1f;
        TutorialPanel?.SetActive(false);
    }
}
