using System.Collections;

namespace Pellwick.Game;

/// <summary>The in-game overlay: on-screen controls, briefings, result panels, and the single gate through which a mission is won or lost.</summary>
public class HUD : GameBehaviour
{
    /// <summary>Briefing of the current mission.</summary>
    public Text DescText1 = null!;

    /// <summary>Briefing of the next mission.</summary>
    public Text DescText2 = null!;

    /// <summary>The player's look control, on the camera that also carries the bloom effect.</summary>
    public CameraFollowExample playerCam = null!;

    /// <summary>The win panel, carrying <see cref="LevelComplete"/>.</summary>
    public GameObject LevelWinScreen = null!;

    /// <summary>The fail panel, carrying <see cref="LevelFail"/>.</summary>
    public GameObject LevelFailScreen = null!;

    /// <summary>The pause panel, carrying the pause screen component.</summary>
    public GameObject PauseScreen = null!;

    /// <summary>Group of the in-play controls.</summary>
    public GameObject HUDITems = null!;

    /// <summary>Shown while a mission is prepared.</summary>
    public GameObject? WaitingBG;

    public GameObject joyStick = null!;

    /// <summary>Hide tutorial part shown with the game paused.</summary>
    public GameObject hideTutorial = null!;

    /// <summary>Hide tutorial part hidden on dismissal and shown again 8 s later.</summary>
    public GameObject HideTutorial = null!;

    public GameObject doorOpenBtn = null!;
    public GameObject doorCloseBtn = null!;

    public GameObject DoorOpenTutorialPanel = null!;

    /// <summary>Uses a key on a locked door.</summary>
    public GameObject keyUnlockBtn = null!;

    public GameObject rateUsPanel = null!;

    /// <summary>The neighbour, for his navigation agent.</summary>
    public GameObject neighborObj = null!;

    public GameObject runBtn = null!;
    public GameObject pauseButton = null!;

    /// <summary>Found when the HUD starts.</summary>
    public SoundManager? soundMgr;

    /// <summary>The player, for the hit shake.</summary>
    public GameObject? playerpos;

    /// <summary>Mission opening dialogue.</summary>
    public AudioClip? StartClip;

    /// <summary>Mission closing dialogue.</summary>
    public AudioClip? EndClip;

    /// <summary>Dialogue interrupted by the pause.</summary>
    public AudioClip? ResumeClip;

    /// <summary>The mission has been won; further wins and losses are ignored.</summary>
    public bool isLevelWon;

    /// <summary>The door the door buttons act on.</summary>
    public DoorManual? doorManual;

    /// <summary>Red hit overlay; its first child has an audio source.</summary>
    public GameObject hitOverlay = null!;

    /// <summary>On-screen alert sign.</summary>
    public AlertIndicator AlertObj = null!;

    /// <summary>Second half of the start step: hides the waiting background and opens the mission's cinematic, tools and sounds.</summary>
    public void HideWaitingBg() => throw new NotImplementedException();

    /// <summary>Disables every audio source of the loaded scenes except the sound manager's.</summary>
    public void DisableSounds() => throw new NotImplementedException();

    /// <summary>Enables every audio source that is not active and enabled.</summary>
    public void EnableSounds() => throw new NotImplementedException();

    /// <summary>The only way to win a mission.</summary>
    public void ShowLevelWin() => throw new NotImplementedException();

    /// <summary>Opens the win panel.</summary>
    public void LevelCompPopup() => throw new NotImplementedException();

    /// <summary>The only way to lose a mission; the fail panel shows <paramref name="delay"/> s later.</summary>
    public void LevelFailed(float delay) => throw new NotImplementedException();

    /// <summary>Opens the fail panel; called by name.</summary>
    public void showLevelFailPopup() => throw new NotImplementedException();

    /// <summary>Takes all controls away from the player.</summary>
    public void disableCountrols() => throw new NotImplementedException();

    public void OnPausePressed() => throw new NotImplementedException();

    /// <summary>Records the rating and opens the game's store page.</summary>
    public void RateUsButtonPressed() => throw new NotImplementedException();

    public void HideRateUsPanel() => throw new NotImplementedException();

    public void OpenDoor() => throw new NotImplementedException();

    public void CloseDoor() => throw new NotImplementedException();

    public void ShowDoorOpenBtn(DoorManual dManual) => throw new NotImplementedException();

    public void ShowDoorCloseBtn(DoorManual dManual) => throw new NotImplementedException();

    public void HideDoorOpenBtn() => throw new NotImplementedException();

    public void HideDoorCloseBtn() => throw new NotImplementedException();

    /// <summary>Remembers the door, shows the door tutorial and pauses the game.</summary>
    public void showDoorOpenTutorial(DoorManual dManual) => throw new NotImplementedException();

    public void hideDoorOpenTutorial() => throw new NotImplementedException();

    public void EnableUnlockKeyBtn() => throw new NotImplementedException();

    public void DisableUnlockKeyBtn() => throw new NotImplementedException();

    /// <summary>Pauses the game and shows the hide tutorial.</summary>
    public void EnableHideTutorialPanel() => throw new NotImplementedException();

    /// <summary>Hides the paused part of the hide tutorial.</summary>
    public void DisableHideTutorialPanelUpdated() => throw new NotImplementedException();

    /// <summary>Dismisses the hide tutorial and shows its button again 8 s later.</summary>
    public void DisableHideTutorialPanel() => throw new NotImplementedException();

    /// <summary>Waits 8 s, then shows the hide tutorial's button again.</summary>
    public IEnumerator enableTutorialHideButton() => throw new NotImplementedException();

    /// <summary>Shakes the player's camera and shows the red overlay.</summary>
    public void ShowHitOverlay() => throw new NotImplementedException();

    /// <summary>Shows the alert sign for <paramref name="AlertStop"/> seconds.</summary>
    public void ShowAlertMsg(float AlertStop) => throw new NotImplementedException();

    /// <summary>Hides the alert sign; called by name.</summary>
    public void StopAlertMsg() => throw new NotImplementedException();

    /// <summary>Pauses the dialogue on the hint icon, remembering its clip.</summary>
    public void DisableDialogue() => throw new NotImplementedException();

    public void EnableDialogue() => throw new NotImplementedException();

    /// <summary>Hands the opening dialogue to the hint manager; called by name.</summary>
    public void StartDialogue() => throw new NotImplementedException();
}
