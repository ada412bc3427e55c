namespace Pellwick.Game;

/// <summary>Rebuilds the mission in place, without reloading the scene.</summary>
public class ResetGameplayScene : GameBehaviour
{
    public GameObject waitBGTemp = null!;

    public GameObject soundObj = null!;

    public GameObject secondaryCam = null!;

    public CameraShake cameraShake = null!;

    public Camera mainCam = null!;

    public GameObject joystickCam = null!;

    /// <summary>The player's look control.</summary>
    public CameraFollowExample cameraFollowExample = null!;

    /// <summary>The player's movement control.</summary>
    public Controller3DExample controller3DExample = null!;

    /// <summary>Enabled again after the reset.</summary>
    public List<AudioSource> audioSourceToEnable = [];

    /// <summary>The in-place reset: destroys the level copy, resets player, cameras and neighbour and builds the mission again.</summary>
    public void ResetScene() => throw new NotImplementedException();
}
