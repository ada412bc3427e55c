namespace Pellwick.Game;

/// <summary>Owns the hide and unhide cycle, the hide button's look and the door keys the player holds.</summary>
public class GameManager : GameBehaviour
{
    /// <summary>Whether the player is hidden or visible.</summary>
    public enum GameState
    {
        HIDE = 0,
        UNHIDE = 1,
    }

    /// <summary>Carries the movement control and <see cref="PlayerController"/>.</summary>
    public GameObject player = null!;

    /// <summary>Carries the <see cref="AlertComponent"/>.</summary>
    public GameObject neighbor = null!;

    /// <summary>The player's camera rig, parent of the HUD's player camera; found at start.</summary>
    public GameObject camObject = null!;

    /// <summary>The object tagged "HUD"; found at start.</summary>
    public GameObject HUD = null!;

    public SoundManager? soundMgr;

    public Image hideBtn = null!;

    /// <summary>Button face while the player is visible.</summary>
    public Sprite hide = null!;

    /// <summary>Button face while the player is hidden.</summary>
    public Sprite unHide = null!;

    public GameObject joyStick = null!;

    public Text HideText = null!;

    /// <summary>Overlay shown while hidden.</summary>
    public GameObject hideMode = null!;

    /// <summary>Ambience: 0.5 volume while hidden, 0.05 otherwise.</summary>
    public AudioSource bgSound = null!;

    /// <summary>The camera's walking bob.</summary>
    public Animator bobbing = null!;

    /// <summary>Camera rig position before hiding.</summary>
    public Vector3 previousPosition;

    /// <summary>Position of the current hide spot.</summary>
    public Vector3 movingPosition;

    /// <summary>A hide has started and its return has not yet finished.</summary>
    public bool clicked;

    /// <summary>No camera glide is in progress.</summary>
    public bool ActionCompleted = true;

    /// <summary>The last unhide went through the hide tutorial.</summary>
    public bool tutorialBasedHide;

    public GameState previousGameState;
    public GameState currentGameState;

    /// <summary>Ids of the door keys the player holds.</summary>
    public Dictionary<int, bool> DoorKeys = new();

    /// <summary>The hide button: toggles between hiding and unhiding; ignored during a glide.</summary>
    public void HidePlayer() => throw new NotImplementedException();

    /// <summary>Stores the position of the hide spot entered last.</summary>
    public void GetPosition(float x, float y, float z) => throw new NotImplementedException();

    /// <summary>The unhide used while the hide tutorial runs.</summary>
    public void UnHideTutorial() => throw new NotImplementedException();

    /// <summary>Sets and applies a state without moving the camera.</summary>
    public void ChangeState(GameState state) => throw new NotImplementedException();

    /// <summary>Previous state takes the current one, the current takes <paramref name="state"/>.</summary>
    public void SetGameState(GameState state) => throw new NotImplementedException();

    public GameState GetCurrentGameState() => currentGameState;

    public GameState GetPreviousGameState() => previousGameState;

    public void SetPreviousGameState(GameState state) => previousGameState = state;

    /// <summary>Clears <see cref="clicked"/>.</summary>
    public void UNHIDE() => throw new NotImplementedException();

    public bool hasKey(int keyId) => throw new NotImplementedException();

    /// <summary>Adds the key unless it is already held.</summary>
    public void AddKeyToInventory(int keyId) => throw new NotImplementedException();

    /// <summary>Kept for the button wiring; opening a door has no effect here.</summary>
    public void OpenDoor()
    {
    }
}
