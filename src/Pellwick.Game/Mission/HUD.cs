using System.Collections;

namespace Pellwick.Game;

/// <summary>The in-game overlay: on-screen controls, briefings, result panels, and the single gate through which a mission is won or lost.</summary>
public class HUD : GameBehaviour, IRebuiltInPlace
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

    /// <summary>Store page prefix for rating; the application's identifier is appended. A setting of the build.</summary>
    public string storePageAddress = "";

    /// <summary>Missions after which the rate-us prompt opens over the win panel.</summary>
    public static readonly IReadOnlyList<int> RateUsMissions = [3, 6, 9, 12];

    /// <summary>Seconds the hit shake lasts, and its strength in degrees on each axis.</summary>
    public const float HitShakeSeconds = 1f;
    public const float HitShakeDegrees = 3f;

    /// <summary>Neighbour speed once the hide tutorial is dismissed.</summary>
    public const float NeighbourSpeedAfterHideTutorial = 6f;

    // What DisableSounds and the catch switched off, so exactly these come back on: sources that were off on purpose stay off.
    [NotCopied] private readonly List<AudioSource> switchedOff = new();
    [NotCopied] private Coroutine? hideButtonReturn;

    [NotCopied] private bool itemsShownAsBuilt;
    [NotCopied] private bool joystickShownAsBuilt;

    protected override void Awake()
    {
        itemsShownAsBuilt = HUDITems != null && HUDITems.ActiveSelf;
        joystickShownAsBuilt = joyStick != null && joyStick.ActiveSelf;
    }

    protected override void Start() => RunStartStep();

    /// <summary>Gives back the sounds and the controls' pieces the result screens and the catch took, and puts the
    /// hide tutorial and the alert sign away: a rebuilt mission opens its HUD as a fresh load does.</summary>
    public void ResetForRebuild()
    {
        CancelInvoke(nameof(showLevelFailPopup));
        CancelInvoke(nameof(StopAlertMsg));
        CancelInvoke(nameof(StartDialogue));
        if (hideButtonReturn != null) StopCoroutine(hideButtonReturn);
        hideButtonReturn = null;
        EnableSounds();
        var movement = SceneLookup.Movement();
        var bob = movement?.mainCamera?.GetComponent<Animator>();
        if (bob != null) bob.Enabled = true;
        hitOverlay?.SetActive(false);
        // the controls come with the hand-over, as in a fresh load
        HUDITems?.SetActive(itemsShownAsBuilt);
        joyStick?.SetActive(joystickShownAsBuilt);
        hideTutorial?.SetActive(false);
        HideTutorial?.SetActive(false);
        DoorOpenTutorialPanel?.SetActive(false);
        rateUsPanel?.SetActive(false);
        doorOpenBtn?.SetActive(false);
        doorCloseBtn?.SetActive(false);
        keyUnlockBtn?.SetActive(false);
        doorManual = null;
        ResumeClip = null;
        AlertObj?.StopAlert();
    }

    /// <summary>The start step of a mission: buttons for the mission, ads, briefings, then <see cref="HideWaitingBg"/>.
    /// Runs when the HUD starts and again from the in-place reset. A failing step ends the step, never the HUD.</summary>
    public void RunStartStep()
    {
        try
        {
            bool firstMission = !MissionRules.HasPauseAndRun(Constant.CurrLevel);
            pauseButton?.SetActive(!firstMission);
            runBtn?.SetActive(!firstMission);
            SceneLookup.Ads()?.loadAds();
            soundMgr = World.FindObjectOfType<SoundManager>();
            int mission = LevelSpawner.currentLevel;
            if (DescText1 != null) DescText1.Content = Briefing(mission - 1);
            if (DescText2 != null && mission < AssistantText.Instruction.Count) DescText2.Content = Briefing(mission);
            if (playerpos != null)
            {
                var player = SceneLookup.Player();
                if (player != null) playerpos = player;
            }
        }
        catch (Exception e)
        {
            Log.Warning($"HUD start step stopped early: {e.Message}");
        }
        HideWaitingBg();
    }

    /// <summary>The mission briefing at <paramref name="index"/>, or nothing past the end of the texts.</summary>
    internal static string Briefing(int index) =>
        index >= 0 && index < AssistantText.Instruction.Count ? AssistantText.Instruction[index] : "";

    /// <summary>Second half of the start step: hides the waiting background and opens the mission's cinematic, tools and sounds.</summary>
    public void HideWaitingBg()
    {
        try
        {
            WaitingBG?.SetActive(false);
            if (StartClip != null) Invoke(nameof(StartDialogue), 1f);
            var data = LevelSpawner._instance?.currentLevelObject;
            if (data == null || data.IsDestroyed) return;
            data.cinematicCanvas?.SetActive(true);
            var ambience = World.FindObjectOfType<EnvironmentSoundChange>();
            if (ambience != null)
            {
                if (data.playCinematicSound) ambience.PlayLevelCinematicSound();
                else ambience.TurnOffAllBGSounds();
            }
            foreach (var tool in data.objectiveTools) tool?.SetActive(true);
            foreach (var sound in data.soundsToPlayOnStart) sound?.Play();
        }
        catch (Exception e)
        {
            Log.Warning($"HUD could not open the mission: {e.Message}");
        }
    }

    /// <summary>Disables every audio source of the loaded scenes except the sound manager's.</summary>
    public void DisableSounds()
    {
        var manager = soundMgr != null && !soundMgr.IsDestroyed ? soundMgr : World.FindObjectOfType<SoundManager>();
        foreach (var source in World.FindObjectsOfType<AudioSource>(includeInactive: true))
        {
            if (manager != null && (source.GameObject == manager.GameObject || source == manager.efxSource)) continue;
            SwitchOff(source);
        }
        if (manager == null) return;
        foreach (var source in manager.GetComponents<AudioSource>()) source.Enabled = true;
        if (manager.efxSource != null) manager.efxSource.Enabled = true;
    }

    /// <summary>Enables again every audio source that <see cref="DisableSounds"/> or the catch switched off. Sources
    /// that were off before stay off (the breathing, the hide sound, a screen's own typing sound).</summary>
    public void EnableSounds()
    {
        foreach (var source in switchedOff)
            if (!source.IsDestroyed) source.Enabled = true;
        switchedOff.Clear();
    }

    private void SwitchOff(AudioSource source)
    {
        if (!source.Enabled) return;
        source.Enabled = false;
        switchedOff.Add(source);
    }

    /// <summary>The only way to win a mission; ignored once the mission is won.</summary>
    public void ShowLevelWin()
    {
        if (isLevelWon) return;
        var win = LevelWinScreen?.GetComponent<LevelComplete>();
        if (EndClip != null)
        {
            win?.EndDialogue(EndClip);
            win?.Nextbtn?.SetActive(false);
        }
        else if (MissionRules.WinOffersHomeOnly(Constant.CurrLevel, Constant.survivalMode))
        {
            win?.Nextbtn?.SetActive(false);
            win?.Homebtn?.SetActive(true);
        }
        LevelCompPopup();
    }

    /// <summary>Opens the win panel.</summary>
    public void LevelCompPopup()
    {
        isLevelWon = true;
        disableCountrols();
        Constant.LogMissionProgression(ProgressionStatus.Complete);
        HUDITems?.SetActive(false);
        LevelWinScreen?.SetActive(true);
        if (!PreferenceManager.getHasRated() && RateUsMissions.Contains(Constant.CurrLevel)) rateUsPanel?.SetActive(true);
    }

    /// <summary>The only way to lose a mission; the fail panel shows <paramref name="delay"/> s later. Ignored once the mission is won.</summary>
    public void LevelFailed(float delay)
    {
        if (isLevelWon) return;
        disableCountrols();
        Constant.LogMissionProgression(ProgressionStatus.Fail);
        HUDITems?.SetActive(false);
        Invoke(nameof(showLevelFailPopup), delay);
    }

    /// <summary>Opens the fail panel; called by name. A win that came during the delay keeps its panel alone on screen.</summary>
    public void showLevelFailPopup()
    {
        if (isLevelWon) return;
        LevelFailScreen?.SetActive(true);
        if (hitOverlay != null && hitOverlay.ActiveSelf) hitOverlay.SetActive(false);
        Time.TimeScale = 1f;
    }

    /// <summary>Takes all controls away from the player.</summary>
    public void disableCountrols()
    {
        var player = SceneLookup.Player();
        if (player != null)
        {
            var body = player.GetComponent<Rigidbody>();
            if (body != null) Destroy(body);
            var movement = player.GetComponent<Controller3DExample>();
            if (movement != null)
            {
                var bob = movement.mainCamera?.GetComponent<Animator>();
                if (bob != null) bob.Enabled = false;
                movement.Enabled = false;
            }
            var character = player.GetComponent<CharacterController>();
            if (character != null) character.Enabled = false;
            var voice = player.GetComponent<AudioSource>();
            if (voice != null) SwitchOff(voice);
        }
        if (playerCam != null) playerCam.Enabled = false;
        joyStick?.SetActive(false);
        HUDITems?.SetActive(false);
    }

    public void OnPausePressed()
    {
        Constant.LogDesignEvent("Gameplay:Pause:Tap");
        soundMgr?.PlaySound(SoundManager.SoundEfect.BUTTON_CLICK);
        PauseScreen?.SetActive(true);
    }

    /// <summary>Records the rating and opens the game's store page.</summary>
    public void RateUsButtonPressed()
    {
        rateUsPanel?.SetActive(false);
        PreferenceManager.setHasRated();
        Constant.LogDesignEvent("GamePlay:RateUsButton");
        Application.OpenURL(storePageAddress + Application.Identifier);
    }

    public void HideRateUsPanel()
    {
        rateUsPanel?.SetActive(false);
        soundMgr?.PlaySound(SoundManager.SoundEfect.BUTTON_CLICK);
    }

    public void OpenDoor()
    {
        Time.TimeScale = 1f;
        if (DoorOpenTutorialPanel != null && DoorOpenTutorialPanel.ActiveSelf) DoorOpenTutorialPanel.SetActive(false);
        doorManual?.OpenDoorByPlayer();
        soundMgr?.PlaySound(SoundManager.SoundEfect.OPEN_DOOR);
    }

    public void CloseDoor()
    {
        doorManual?.CloseDoorByPlayer();
        soundMgr?.PlaySound(SoundManager.SoundEfect.CLOSE_DOOR);
    }

    public void ShowDoorOpenBtn(DoorManual dManual)
    {
        doorManual = dManual;
        doorOpenBtn?.SetActive(true);
    }

    public void ShowDoorCloseBtn(DoorManual dManual)
    {
        doorManual = dManual;
        doorCloseBtn?.SetActive(true);
    }

    public void HideDoorOpenBtn() => doorOpenBtn?.SetActive(false);

    public void HideDoorCloseBtn() => doorCloseBtn?.SetActive(false);

    /// <summary>Remembers the door, shows the door tutorial and pauses the game.</summary>
    public void showDoorOpenTutorial(DoorManual dManual)
    {
        doorManual = dManual;
        DoorOpenTutorialPanel?.SetActive(true);
        Time.TimeScale = 0f;
    }

    public void hideDoorOpenTutorial() => DoorOpenTutorialPanel?.SetActive(false);

    public void EnableUnlockKeyBtn() => keyUnlockBtn?.SetActive(true);

    public void DisableUnlockKeyBtn() => keyUnlockBtn?.SetActive(false);

    /// <summary>Pauses the game and shows the hide tutorial.</summary>
    public void EnableHideTutorialPanel()
    {
        Time.TimeScale = 0f;
        hideTutorial?.SetActive(true);
    }

    /// <summary>Hides the paused part of the hide tutorial.</summary>
    public void DisableHideTutorialPanelUpdated() => hideTutorial?.SetActive(false);

    /// <summary>Dismisses the hide tutorial and shows its button again 8 s later.</summary>
    public void DisableHideTutorialPanel()
    {
        Time.TimeScale = 1f;
        var agent = neighborObj?.GetComponent<NavMeshAgent>();
        if (agent != null) agent.Speed = NeighbourSpeedAfterHideTutorial;
        HideTutorial?.SetActive(false);
        if (GameObject.ActiveInHierarchy) hideButtonReturn = StartCoroutine(enableTutorialHideButton());
    }

    /// <summary>Waits 8 s, then shows the hide tutorial's button again.</summary>
    public IEnumerator enableTutorialHideButton()
    {
        yield return new WaitForSeconds(8f);
        HideTutorial?.SetActive(true);
    }

    /// <summary>Shakes the player's camera and shows the red overlay.</summary>
    public void ShowHitOverlay()
    {
        if (playerpos != null)
        {
            var camera = playerpos.GetComponent<Controller3DExample>()?.mainCamera?.Transform ?? Camera.Main?.Transform;
            camera?.ShakeRotation(HitShakeSeconds, new Vector3(HitShakeDegrees));
        }
        hitOverlay?.SetActive(true);
    }

    /// <summary>Shows the alert sign for <paramref name="AlertStop"/> seconds.</summary>
    public void ShowAlertMsg(float AlertStop)
    {
        AlertObj?.ShowAlert();
        Invoke(nameof(StopAlertMsg), AlertStop);
    }

    /// <summary>Hides the alert sign; called by name.</summary>
    public void StopAlertMsg() => AlertObj?.StopAlert();

    /// <summary>Pauses the dialogue on the hint icon, remembering its clip.</summary>
    public void DisableDialogue()
    {
        var icon = SceneLookup.Hints()?.onIcon;
        var voice = icon?.GetComponent<AudioSource>();
        if (voice == null || !voice.IsPlaying) return;
        ResumeClip = voice.Clip;
        voice.Enabled = false;
        var animator = icon!.GetComponent<Animator>();
        if (animator != null) animator.Enabled = false;
    }

    public void EnableDialogue()
    {
        var voice = SceneLookup.Hints()?.onIcon?.GetComponent<AudioSource>();
        if (voice != null && !voice.IsActiveAndEnabled) voice.Enabled = true;
    }

    /// <summary>Hands the opening dialogue to the hint manager; called by name.</summary>
    public void StartDialogue()
    {
        if (StartClip != null) SceneLookup.Hints()?.PlayDialogue(StartClip);
    }
}
