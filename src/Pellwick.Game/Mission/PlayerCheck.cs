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

    /// <summary>Pauses the game and shows the tutorial panel.</summary>
    public void ShowTutorialPanel() => throw new NotImplementedException();

    /// <summary>Resumes the game and hides the tutorial panel.</summary>
    public void HideTutorialPanel() => throw new NotImplementedException();
}
