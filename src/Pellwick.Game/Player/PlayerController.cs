namespace Pellwick.Game;

/// <summary>Small per-player state: the hide tutorial, whether the camera is inside a check volume, the camera shake.</summary>
public class PlayerController : GameBehaviour
{
    /// <summary>Found when the component starts.</summary>
    public HUD mHud = null!;

    /// <summary>The object tagged "PlayerCam", found when the component starts.</summary>
    public GameObject playerCamObject = null!;

    /// <summary>1 once the player has walked into the hide-tutorial volume.</summary>
    public int hideTutorialValue;

    public bool HideTutorial;

    /// <summary>The player's camera is inside a check volume.</summary>
    public bool IsPlayerIn;

    public CameraShake cameraShake = null!;
}
