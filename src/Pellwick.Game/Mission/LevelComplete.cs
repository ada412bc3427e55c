using System.Collections;

namespace Pellwick.Game;

/// <summary>The level-win screen: books the win and offers home, next and retry.</summary>
public class LevelComplete : GameBehaviour, IRebuiltInPlace
{
    /// <summary>Waiting background with a typing sound.</summary>
    public GameObject waitBG = null!;

    /// <summary>The description box.</summary>
    public GameObject Desc = null!;

    public Text DescText = null!;

    public GameObject Nextbtn = null!;
    public GameObject Homebtn = null!;

    public ResetGameplayScene resetScene = null!;

    /// <summary>The in-play HUD items.</summary>
    public GameObject hudItem = null!;

    /// <summary>Found when the screen opens.</summary>
    public SoundManager? soundManager;

    /// <summary>Seconds the waiting background covers the change after a button.</summary>
    public const float ButtonDelay = 2f;

    /// <summary>Seconds between two typed characters of the briefing.</summary>
    public const float TypingInterval = 0.08f;

    /// <summary>Books the win as the screen opens: the unlock, the next mission, the sounds.</summary>
    [NotCopied] private bool nextShownAsBuilt = true;
    [NotCopied] private bool homeShownAsBuilt = true;

    protected override void Awake()
    {
        nextShownAsBuilt = Nextbtn == null || Nextbtn.ActiveSelf;
        homeShownAsBuilt = Homebtn == null || Homebtn.ActiveSelf;
    }

    /// <summary>The screen as built: its card with the buttons it was made with, no typing, no sound of its own.</summary>
    public void ResetForRebuild()
    {
        CancelInvoke();
        StopAllCoroutines();
        Nextbtn?.SetActive(nextShownAsBuilt);
        Homebtn?.SetActive(homeShownAsBuilt);
        ShowCard();
        var own = GetComponent<AudioSource>();
        if (own != null) own.Enabled = false;
        var typing = waitBG?.GetComponent<AudioSource>();
        if (typing != null) typing.Enabled = false;
    }

    // A button hides the card behind the waiting background; the next time the screen opens it shows the card again.
    private void ShowCard()
    {
        waitBG?.SetActive(false);
        Desc?.SetActive(true);
    }

    protected override void OnEnable()
    {
        ShowCard();
        if (!MissionRules.HasNext(Constant.CurrLevel)) Nextbtn?.SetActive(false);
        Constant.levelValue = PreferenceManager.getLevelLockingIndex();
        if (Constant.CurrLevel >= Constant.levelValue)
        {
            Constant.levelValue++;
            PreferenceManager.setLevelLockingIndex(Constant.levelValue);
        }
        soundManager = World.FindObjectOfType<SoundManager>();
        var sight = NeighbourSight();
        if (sight != null)
        {
            if (sight.detectionSound != null) sight.detectionSound.Enabled = false;
            if (sight.footSteps != null) sight.footSteps.Enabled = false;
        }
        SceneLookup.Ads()?.ShowCrossPromotion();
        PreferenceManager.setCurrentLevel(Constant.CurrLevel + 1);
        SceneLookup.Hud()?.DisableSounds();
        hudItem?.SetActive(false);
        var own = GetComponent<AudioSource>();
        if (own != null) own.Enabled = true;
    }

    public void OnHomePressed()
    {
        PressButton();
        Desc?.SetActive(false);
        Invoke(nameof(LoadMenu), ButtonDelay);
    }

    public void OnNextPressed()
    {
        PressButton();
        Invoke(nameof(LoadNextLevel), ButtonDelay);
    }

    /// <summary>Replays the mission just won by reloading the gameplay scene.</summary>
    public void OnRetryPressed()
    {
        PressButton();
        Desc?.SetActive(false);
        Constant.ReplayLevel = LevelSpawner.currentLevel;
        Invoke(nameof(LoadGamePlay), ButtonDelay);
    }

    /// <summary>Plays the next mission in place.</summary>
    public void LoadNextLevel()
    {
        if (resetScene == null)
        {
            Log.Warning("the win screen has no scene reset; reloading the gameplay scene instead");
            LoadGamePlay();
            return;
        }
        resetScene.ResetScene();
    }

    public void LoadGamePlay() => GameScenes.Load(Constant.SCENE.GAME_PLAY);

    public void LoadMenu() => GameScenes.Load(Constant.SCENE.MAIN_MENU);

    /// <summary>Starts typing the next mission's briefing.</summary>
    public void StartType() => StartCoroutine(StartTyping());

    /// <summary>Types the next mission's briefing one character every 0.08 s, then plays that mission.
    /// After the last briefing there is nothing to type.</summary>
    public IEnumerator StartTyping()
    {
        yield return new WaitForSeconds(TypingInterval);
        string briefing = HUD.Briefing(Constant.CurrLevel);
        if (DescText != null) DescText.Content = "";
        waitBG?.SetActive(true);
        var typing = waitBG?.GetComponent<AudioSource>();
        if (typing != null) typing.Enabled = true;
        SceneLookup.Hud()?.HUDITems?.SetActive(true);
        foreach (char c in briefing)
        {
            if (DescText != null) DescText.Content += c;
            yield return new WaitForSeconds(TypingInterval);
        }
        if (typing != null) typing.Enabled = false;
        LoadNextLevel();
    }

    /// <summary>Called by the HUD when the mission has an end clip; has no effect.</summary>
    public void EndDialogue(AudioClip clip)
    {
    }

    // The buttons run in play time; a win reached with the game frozen (the coffee) must not leave them waiting forever.
    private void PressButton()
    {
        Time.TimeScale = 1f;
        soundManager?.PlaySound(SoundManager.SoundEfect.BUTTON_CLICK);
        var ads = SceneLookup.Ads();
        ads?.ShowPHCrossPromotion();
        ads?.ShowAd();
        ads?.CloseMenuAd();
        waitBG?.SetActive(true);
    }

    private static AlertComponent? NeighbourSight()
    {
        var neighbour = LevelSpawner._instance?.Neighbor;
        return neighbour != null ? neighbour.GetComponentInChildren<AlertComponent>(includeInactive: true) : World.Current.FindObjectOfType<AlertComponent>(includeInactive: true);
    }
}
