namespace Pellwick.Game;

/// <summary>Small per-player state: the hide tutorial, whether the camera is inside a check volume, the camera shake.</summary>
public class PlayerController : GameBehaviour, IRebuiltInPlace
{
    /// <summary>Tag of the volume that opens the hide tutorial.</summary>
    public const string HideTutorialTag = "HideTutorial";

    /// <summary>Found when the component starts.</summary>
    [SetInPlay] public HUD mHud = null!;

    /// <summary>The object tagged "PlayerCam", found when the component starts.</summary>
    [SetInPlay] public GameObject playerCamObject = null!;

    /// <summary>1 once the player has walked into the hide-tutorial volume.</summary>
    public int hideTutorialValue;

    public bool HideTutorial;

    /// <summary>The player's camera is inside a check volume.</summary>
    public bool IsPlayerIn;

    public CameraShake cameraShake = null!;

    protected override void Start()
    {
        var hud = World.FindObjectOfType<HUD>(includeInactive: true);
        if (hud != null) mHud = hud;
        var cam = GameObject.FindWithTag(Constant.TAG.PLAYER_CAM);
        if (cam != null) playerCamObject = cam;
        hideTutorialValue = 0;
    }

    /// <summary>No hide tutorial pending: the next unhide is an ordinary one.</summary>
    public void ResetForRebuild()
    {
        hideTutorialValue = 0;
        HideTutorial = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(HideTutorialTag)) return;
        mHud?.EnableHideTutorialPanel();
        hideTutorialValue = 1;
        var volume = other.GetComponent<BoxCollider>();
        if (volume != null) volume.Enabled = false; // fires once
        HideTutorial = true;
        Log.Debug("Hide Tutorial has been done " + hideTutorialValue);
        PreferenceManager.setHideTutorialPlayed();
    }
}
