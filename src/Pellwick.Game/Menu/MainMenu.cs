using System.Collections;

namespace Pellwick.Game;

/// <summary>The menu scene's controller: title screen, story board, settings, prompts and the start of a mission.</summary>
public class MainMenu : GameBehaviour
{
    public const string RateUsQuestion = "Do you want to Rate Us?";
    public const string PrivacyPolicyQuestion = "Do you want to View Privacy Policy?";

    /// <summary>Seconds after opening before the bottom bar slides in.</summary>
    public const float BottomBarDelay = 0.2f;

    /// <summary>The menu controller that opened last.</summary>
    public static MainMenu? Instance;

    /// <summary>Version label inside the settings popup.</summary>
    public Text settingsVersion = null!;

    /// <summary>The level map's horizontal scroll view.</summary>
    public ScrollView levelScroller = null!;

    public GameObject settingsPopup = null!;

    /// <summary>Title screen's bottom bar; its first child carries a <see cref="TransitionMove1"/> and an audio source.</summary>
    public GameObject bottumBar = null!;

    public GameObject LevelSelectionScreen = null!;

    /// <summary>The loading screen.</summary>
    public GameObject waitingBG = null!;

    /// <summary>Story board shown on the first run only.</summary>
    public GameObject storyBoard = null!;

    /// <summary>Mission description on the loading screen.</summary>
    public Text DescText = null!;

    /// <summary>Menu music.</summary>
    public AudioSource BGSound = null!;

    /// <summary>The yes/no popup shown before a web page opens.</summary>
    public GameObject ConfirmPopUp = null!;

    /// <summary>The question in the confirmation popup.</summary>
    public Text Msg = null!;

    /// <summary>The address the confirmation popup opens on yes.</summary>
    public string Url = "";

    /// <summary>Click of the level-selection back button.</summary>
    public AudioSource backButtonSound = null!;

    /// <summary>Found when the menu opens.</summary>
    public SoundManager? soundManager;

    /// <summary>The held background load of the gameplay scene.</summary>
    public SceneLoadOperation? async;

    /// <summary>Store page prefix for rating; the application's identifier is appended.</summary>
    public string storePageAddress = "";

    /// <summary>The maker's privacy-policy page.</summary>
    public string privacyPolicyAddress = "";

    [NotCopied] private bool warnedNoGameplay;

    /// <summary>The mission the Go button starts for an unlock index: the newest unlocked one, and the last
    /// mission once all are done (the unlock index then points one past the list of missions).</summary>
    public static int GoMissionFor(int unlockIndex) => Math.Clamp(unlockIndex, 1, AssistantText.Instruction.Count);

    protected override void OnEnable()
    {
        CCPAPopup.onCCPAPopupShowEvent += CCPAPopup_onCCPAPopupShowEvent;
        CCPAPopup.onCCPAPopupClosedEvent += CCPAPopup_onCCPAPopupClosedEvent;
        CCPAPopup.onCCPAAcceptClickedEvent += CCPAPopup_onCCPAAcceptClickedEvent;
        CCPAPopup.onCCPAPrivacyPolicyClickedEvent += CCPAPopup_onCCPAPrivacyPolicyClickedEvent;
        CCPAPopup.onCCPATermsOfServiceClickedEvent += CCPAPopup_onCCPATermsOfServiceClickedEvent;
        ConsentWithdrawPopup.onConsentWithdrawPopupShowEvent += ConsentWithdrawPopup_onConsentWithdrawPopupShowEvent;
        ConsentWithdrawPopup.onConsentWithdrawPopupClosedEvent += ConsentWithdrawPopup_onConsentWithdrawPopupClosedEvent;
        ConsentWithdrawPopup.onConsentWithdrawAcceptPressedEvent += ConsentWithdrawPopup_onConsentWithdrawAcceptPressedEvent;
        ConsentWithdrawPopup.onConsentWithdrawRejectPressedEvent += ConsentWithdrawPopup_onConsentWithdrawRejectPressedEvent;
    }

    protected override void OnDisable()
    {
        CCPAPopup.onCCPAPopupShowEvent -= CCPAPopup_onCCPAPopupShowEvent;
        CCPAPopup.onCCPAPopupClosedEvent -= CCPAPopup_onCCPAPopupClosedEvent;
        CCPAPopup.onCCPAAcceptClickedEvent -= CCPAPopup_onCCPAAcceptClickedEvent;
        CCPAPopup.onCCPAPrivacyPolicyClickedEvent -= CCPAPopup_onCCPAPrivacyPolicyClickedEvent;
        CCPAPopup.onCCPATermsOfServiceClickedEvent -= CCPAPopup_onCCPATermsOfServiceClickedEvent;
        ConsentWithdrawPopup.onConsentWithdrawPopupShowEvent -= ConsentWithdrawPopup_onConsentWithdrawPopupShowEvent;
        ConsentWithdrawPopup.onConsentWithdrawPopupClosedEvent -= ConsentWithdrawPopup_onConsentWithdrawPopupClosedEvent;
        ConsentWithdrawPopup.onConsentWithdrawAcceptPressedEvent -= ConsentWithdrawPopup_onConsentWithdrawAcceptPressedEvent;
        ConsentWithdrawPopup.onConsentWithdrawRejectPressedEvent -= ConsentWithdrawPopup_onConsentWithdrawRejectPressedEvent;
    }

    protected override void Start()
    {
        Instance = this;
        soundManager = World.FindObjectOfType<SoundManager>();
        Constant.survivalMode = false;
        Invoke(nameof(PlayerButtonAnimate), BottomBarDelay);
        Constant.LogDesignEvent("MainMenu");
        if (!PreferenceManager.getStoryBoardShown()) storyBoard?.SetActive(true);
        StartLoading();
        if (settingsVersion != null) settingsVersion.Content = "V " + Application.Version;
    }

    /// <summary>The "really quit?" popup. When there is one, Escape (and the Quit button) ask there first, as a desktop
    /// player expects; without one the back key quits at once, from any screen, as on the phone.</summary>
    public GameObject? quitPopup;

    [NotCopied] private bool screenOverTitle;

    protected override void Update()
    {
        if (quitPopup == null)
        {
            // The device back key quits from every screen of the menu, without asking.
            if (Input.GetKey(Key.Escape)) Application.Quit();
            return;
        }
        // Escape closes the question it opened; on the title screen it asks. A screen over the title (the level map,
        // the settings) takes Escape as its own back, so a screen open last frame means this Escape was a back.
        if (Input.GetKeyDown(Key.Escape))
        {
            if (quitPopup.ActiveSelf) quitPopup.SetActive(false);
            else if (!screenOverTitle && !ScreenOverTitle()) OnQuitButtonPressed();
        }
        screenOverTitle = ScreenOverTitle();
    }

    /// <summary>The title screen's Quit button: asks before the game closes.</summary>
    public void OnQuitButtonPressed()
    {
        if (quitPopup == null) Application.Quit();
        else quitPopup.SetActive(true);
    }

    /// <summary>The quit question's yes.</summary>
    public void QuitGame() => Application.Quit();

    private bool ScreenOverTitle() =>
        LevelSelectionScreen is { ActiveInHierarchy: true } || settingsPopup is { ActiveInHierarchy: true }
        || storyBoard is { ActiveInHierarchy: true } || ConfirmPopUp is { ActiveInHierarchy: true }
        || waitingBG is { ActiveInHierarchy: true };

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Starts the held background load of the gameplay scene.</summary>
    public void StartLoading() => StartCoroutine(load());

    /// <summary>Releases the held load; the gameplay scene replaces the menu once loaded.</summary>
    public void ActivateScene()
    {
        if (async != null)
        {
            async.AllowSceneActivation = true;
            return;
        }
        // The background load never began (no gameplay scene when the menu opened): load it now if there is one.
        if (HasGameplayScene()) World.Scenes.LoadScene(Constant.SCENE.GAME_PLAY);
    }

    public void OnPlayButtonPressed()
    {
        Constant.LogDesignEvent("MainMenu:PLayButton");
        if (ConfirmPopUp != null && ConfirmPopUp.ActiveSelf) ConfirmPopUp.SetActive(false);
        LevelSelectionScreen?.SetActive(true);
    }

    /// <summary>Leaves the level-selection screen.</summary>
    public void GoBack()
    {
        backButtonSound?.Play();
        LevelSelectionScreen?.SetActive(false);
    }

    public void RateUsButtonPressed()
    {
        Constant.LogDesignEvent("MainMenu:RateUsButton");
        PlayOwnSound();
        Url = storePageAddress + Application.Identifier;
        AskToOpen(RateUsQuestion);
    }

    public void PrivacyPolicyButtonPressed()
    {
        Constant.LogDesignEvent("MainMenu:PrivacyPolicyButton");
        PlayOwnSound();
        Url = privacyPolicyAddress;
        AskToOpen(PrivacyPolicyQuestion);
    }

    /// <summary>The confirmation popup's yes: opens <see cref="Url"/>.</summary>
    public void GoToLink()
    {
        Application.OpenURL(Url);
        ConfirmPopUp?.SetActive(false);
    }

    public void OnSettingsBtnPressed()
    {
        Constant.LogDesignEvent("MainMenu:SettingTap");
        settingsPopup?.SetActive(true);
    }

    public void OnSettingsClose()
    {
        Constant.LogDesignEvent("MainMenu:SettingClose");
        settingsPopup?.SetActive(false);
    }

    public void OnWithdrawConsentButtonClicked()
    {
        OnSettingsClose();
        Constant.LogDesignEvent("MainMenu:WithdrawConsentButtonClicked");
        if (CCPAHandler.Instance == null)
        {
            Log.Warning("no consent handler is running; the consent-withdraw popup cannot open");
            return;
        }
        CCPAHandler.Instance.ShowConsentWithdrawPopup();
    }

    /// <summary>A level button; <paramref name="index"/> is its mission number, ignored above the unlock index.</summary>
    public void BtnPressed(int index)
    {
        if (index > PreferenceManager.getLevelLockingIndex()) return; // locked: no sound, no event
        soundManager?.PlaySound(SoundManager.SoundEfect.BUTTON_CLICK);
        storyBoard?.SetActive(false);
        waitingBG?.SetActive(true);
        LevelSelectionScreen?.SetActive(false);
        if (BGSound != null) BGSound.Enabled = false;
        PreferenceManager.setCurrentLevel(index);
        StartCoroutine(StartTyping(index));
    }

    /// <summary>Plays the newest unlocked mission.</summary>
    public void BtnGoPressed()
    {
        Constant.survivalMode = false;
        PlayOwnSound();
        waitingBG?.SetActive(true);
        LevelSelectionScreen?.SetActive(false);
        int mission = GoMissionFor(PreferenceManager.getLevelLockingIndex());
        if (DescText != null) DescText.Content = AssistantText.Instruction[mission - 1];
        ActivateScene();
        PreferenceManager.setCurrentLevel(mission); // activation waits for the end of the frame, so this is in place first
    }

    /// <summary>Puts the last mission description on the loading screen.</summary>
    public void ShowDescription()
    {
        if (DescText != null) DescText.Content = AssistantText.Instruction[^1];
    }

    /// <summary>Slides the bottom bar in; called by name 0.2 s after opening.</summary>
    public void PlayerButtonAnimate()
    {
        Transform? bar = bottumBar != null && bottumBar.Transform.ChildCount > 0 ? bottumBar.Transform.GetChild(0) : null;
        var move = bar?.GameObject.GetComponent<TransitionMove1>();
        if (move != null) move.Enabled = true;
        if (PreferenceManager.getStoryBoardShown()) bar?.GameObject.GetComponent<AudioSource>()?.Play();
        else PreferenceManager.setStoryBoardShown();
    }

    /// <summary>The background load of the gameplay scene, activation held.</summary>
    public IEnumerator load()
    {
        if (!HasGameplayScene()) yield break;
        async = World.Scenes.LoadSceneAsync(Constant.SCENE.GAME_PLAY);
        async.AllowSceneActivation = false;
        Log.Debug($"loading {Constant.SCENE.GAME_PLAY}: {async.Progress:0.00}");
        while (!async.IsDone) yield return null;
    }

    /// <summary>Waits for the end of the frame, then loads the gameplay scene.</summary>
    public IEnumerator StartTyping(int index)
    {
        yield return WaitForEndOfFrame.Instance;
        // The held background load of the same scene is released rather than built a second time.
        if (HasGameplayScene()) World.Scenes.LoadScene(Constant.SCENE.GAME_PLAY);
    }

    private bool HasGameplayScene()
    {
        if (World.Scenes.IsRegistered(Constant.SCENE.GAME_PLAY)) return true;
        if (!warnedNoGameplay) Log.Error($"no '{Constant.SCENE.GAME_PLAY}' scene is registered; the menu cannot start a mission");
        warnedNoGameplay = true;
        return false;
    }

    private void AskToOpen(string question)
    {
        if (Msg != null) Msg.Content = question;
        ConfirmPopUp?.SetActive(true);
    }

    private void PlayOwnSound() => GetComponent<AudioSource>()?.Play();

    private void CCPAPopup_onCCPAPopupShowEvent() => Constant.LogDesignEvent("MainMenu:CCPAPopup:Show");

    private void CCPAPopup_onCCPAPopupClosedEvent() => Constant.LogDesignEvent("MainMenu:CCPAPopup:Close");

    private void CCPAPopup_onCCPAAcceptClickedEvent() => Constant.LogDesignEvent("MainMenu:CCPAPopup:AgreeClicked");

    /// <summary>Logs nothing.</summary>
    private void CCPAPopup_onCCPAPrivacyPolicyClickedEvent()
    {
    }

    /// <summary>Logs nothing.</summary>
    private void CCPAPopup_onCCPATermsOfServiceClickedEvent()
    {
    }

    private void ConsentWithdrawPopup_onConsentWithdrawPopupShowEvent() => Constant.LogDesignEvent("MainMenu:ConsentWithdrawPopup:Show");

    private void ConsentWithdrawPopup_onConsentWithdrawPopupClosedEvent() => Constant.LogDesignEvent("MainMenu:ConsentWithdrawPopup:Close");

    private void ConsentWithdrawPopup_onConsentWithdrawAcceptPressedEvent() => Constant.LogDesignEvent("MainMenu:ConsentWithdrawPopup:YesClicked");

    private void ConsentWithdrawPopup_onConsentWithdrawRejectPressedEvent() => Constant.LogDesignEvent("MainMenu:ConsentWithdrawPopup:NoClicked");
}
