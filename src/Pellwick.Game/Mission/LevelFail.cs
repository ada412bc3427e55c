namespace Pellwick.Game;

/// <summary>The level-fail screen: offers home and retry.</summary>
public class LevelFail : GameBehaviour, IRebuiltInPlace
{
    public GameObject waitBG = null!;

    public GameObject Desc = null!;

    public ResetGameplayScene resetGameplayScene = null!;

    public GameObject hudItem = null!;

    public SoundManager? soundManager;

    /// <summary>Seconds before the menu loads after Home.</summary>
    public const float HomeDelay = 2f;

    /// <summary>Seconds before the mission is rebuilt after Retry.</summary>
    public const float RetryDelay = 3f;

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
        soundManager = World.FindObjectOfType<SoundManager>();
        SceneLookup.Ads()?.ShowCrossPromotion();
        SceneLookup.Hud()?.DisableSounds();
        hudItem?.SetActive(false);
    }

    public void OnHomePressed()
    {
        PressButton();
        Invoke(nameof(LoadMenu), HomeDelay);
    }

    /// <summary>Replays the saved mission in place after 3 s; a loss leaves "Level" on the lost mission.</summary>
    public void OnRetryPressed()
    {
        PressButton();
        if (resetGameplayScene == null)
        {
            Log.Warning("the fail screen has no scene reset; reloading the gameplay scene instead");
            Invoke(nameof(LoadGamePlay), RetryDelay);
            return;
        }
        resetGameplayScene.Invoke(nameof(ResetGameplayScene.ResetScene), RetryDelay);
    }

    public void LoadGamePlay() => GameScenes.Load(Constant.SCENE.GAME_PLAY);

    public void LoadMenu() => GameScenes.Load(Constant.SCENE.MAIN_MENU);

    private void PressButton()
    {
        soundManager?.PlaySound(SoundManager.SoundEfect.BUTTON_CLICK);
        var ads = SceneLookup.Ads();
        ads?.ShowPHCrossPromotion();
        ads?.ShowAd();
        waitBG?.SetActive(true);
        Desc?.SetActive(false);
        ads?.CloseMenuAd();
    }
}
