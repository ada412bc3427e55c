using System.Collections;

namespace Pellwick.Game;

/// <summary>The player's tap interactions, the double-door buttons with their mission wins and the puppet revival.</summary>
public class DetectionScript : GameBehaviour
{
    /// <summary>The player; its controller says whether he is in the room of mission 4.</summary>
    public GameObject player = null!;

    public HUD gameHUD = null!;

    /// <summary>The player's camera; collected objects float towards it.</summary>
    public GameObject playerCam = null!;

    /// <summary>The revived puppet, shown when the growth ends.</summary>
    public GameObject puppetEnableObject = null!;

    /// <summary>Set when a locker is tapped; not otherwise read.</summary>
    public bool locked;

    /// <summary>The puppet growth is running.</summary>
    public bool puppetReLife;

    /// <summary>Growth clock and scale of the puppet; never reset.</summary>
    public float value = 0.15f;

    /// <summary>The object being revived: the last tapped locker or the last "puppet" volume entered.</summary>
    public GameObject? magicObject;

    /// <summary>The last double door whose volume the player entered.</summary>
    public GameObject? doorObject;

    /// <summary>Not read; the door's own flag is used.</summary>
    public int doorValue;

    /// <summary>Carries an animation controller.</summary>
    public GameObject Potion1 = null!;

    /// <summary>Carries an animation controller.</summary>
    public GameObject Potion2 = null!;

    public GameObject RelifeEffect = null!;

    /// <summary>The line spoken when the puppet comes alive.</summary>
    public AudioClip Clip = null!;

    /// <summary>Floats a tapped collectable towards the camera, hides it, then wins or sets the survival step.</summary>
    public IEnumerator CollectObject(GameObject collectObj) => throw new NotImplementedException();

    /// <summary>The overlay's open button at the last double door.</summary>
    public void OpenDoor() => throw new NotImplementedException();

    /// <summary>The overlay's close button at the last double door.</summary>
    public void CloseDoor() => throw new NotImplementedException();

    /// <summary>The revive button: starts the puppet revival.</summary>
    public void ReLifeAction() => throw new NotImplementedException();

    /// <summary>Scheduled by name: second potion of the revival.</summary>
    public void Spray() => throw new NotImplementedException();

    /// <summary>Scheduled by name: the revival effect.</summary>
    public void Relife() => throw new NotImplementedException();

    /// <summary>Scheduled by name: the puppet starts growing and speaks.</summary>
    public void EnablePuppet() => throw new NotImplementedException();

    /// <summary>Scheduled by name: shows the overlay's win screen.</summary>
    public void LevelEnd() => throw new NotImplementedException();

    /// <summary>Shows the win screen of <see cref="gameHUD"/>.</summary>
    public void ShowLevelWin() => throw new NotImplementedException();
}
