namespace Pellwick.Game;

/// <summary>The pause panel: resume, home and retry.</summary>
public class PauseScreen : GameBehaviour, IRebuiltInPlace
{
    public GameObject hudItem = null!;

    public GameObject waitBG = null!;

    public GameObject Desc = null!;

    public GameObject Joystick = null!;

    public ResetGameplayScene resetGamePlayScene = null!;

    public SoundManager? soundMgr;

    /// <summary>Seconds before the menu loads after Home.</summary>
    public const float HomeDelay = 2f;

    /// <summary>Drops a pending home or retry: the rebuilt mission is what the player asked for.</summary>
    public void ResetForRebuild()
    {
        CancelInvoke();
        ShowCard();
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
        Time.TimeScale = 0f;
        soundMgr = World.FindObjectOfType<SoundManager>();
        SceneLookup.Hud()?.DisableSounds();
        hudItem?.SetActive(false);
        Joystick?.SetActive(false);
    }

    protected override void OnDisable()
    {
        Time.TimeScale = 1f;
        SceneLookup.Movement()?.MovementJoystick?.GameObject.SetActive(true);
        SceneLookup.Hud()?.EnableSounds();
    }

    public void OnResumePressed()
    {
        Time.TimeScale = 1f;
        Click();
        hudItem?.SetActive(true);
        Joystick?.SetActive(true);
        GameObject.SetActive(false);
        SceneLookup.Hud()?.EnableSounds();
    }

    public void OnHomePressed()
    {
        Time.TimeScale = 1f;
        Click();
        SceneLookup.Ads()?.ShowAd();
        waitBG?.SetActive(true);
        Desc?.SetActive(false);
        Invoke(nameof(LoadMenu), HomeDelay);
    }

    /// <summary>Replays the current mission in place at once.</summary>
    public void OnRetryPressed()
    {
        Time.TimeScale = 1f;
        Click();
        SceneLookup.Ads()?.ShowAd();
        waitBG?.SetActive(true);
        Desc?.SetActive(false);
        Constant.ReplayLevel = LevelSpawner.currentLevel;
        GameObject.SetActive(false);
        if (resetGamePlayScene == null)
        {
            Log.Warning("the pause screen has no scene reset; reloading the gameplay scene instead");
            LoadGamePlay();
            return;
        }
        resetGamePlayScene.ResetScene();
    }

    public void PauseButtonClose()
    {
        Constant.LogDesignEvent("Gameplay:Pause:Close");
        Click();
        GameObject.SetActive(false);
    }

    public void LoadGamePlay() => GameScenes.Load(Constant.SCENE.GAME_PLAY);

    public void LoadMenu() => GameScenes.Load(Constant.SCENE.MAIN_MENU);

    private void Click()
    {
        if (soundMgr != null) soundMgr.PlaySingle(soundMgr.UI_Click);
    }
}
