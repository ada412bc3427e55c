namespace Pellwick.Game;

/// <summary>The episode chooser: unlocks Episode 2 and starts either episode.</summary>
public class EpisodeManager : GameBehaviour
{
    /// <summary>Episode 2 opens once missions 1 to 4 are done.</summary>
    public const int SurvivalUnlockIndex = 5;

    /// <summary>The second panel opens once missions 1 to 5 are done.</summary>
    public const int SecondPanelUnlockIndex = 6;

    /// <summary>The three panels; position 0 is the Episode 1 level map.</summary>
    public List<GameObject> episodes = [];

    /// <summary>The episode chooser itself.</summary>
    public GameObject episodeMenu = null!;

    /// <summary>The Episode 2 button; carries an image.</summary>
    public GameObject lockedHard = null!;

    /// <summary>A second locked button, kept for the scene.</summary>
    public GameObject lockedMedium = null!;

    /// <summary>The Episode 2 button's picture once unlocked.</summary>
    public Sprite real = null!;

    public MainMenu mMainMenu = null!;

    private static int UnlockIndex => PreferenceManager.getLevelLockingIndex();

    protected override void OnEnable()
    {
        if (UnlockIndex < SurvivalUnlockIndex) return;
        var image = lockedHard?.GetComponent<Image>();
        if (image != null) image.Sprite = real;
    }

    protected override void Start() => Log.Debug("GetCurrentLevel" + PreferenceManager.getCurrentLevel());

    /// <summary>Episode 1: shows the level map.</summary>
    public void ShowEasyEpisodes()
    {
        Constant.LogDesignEvent("MainMenu:Episode 1");
        PlayOwnSound();
        Panel(0)?.SetActive(true);
        episodeMenu?.SetActive(false);
    }

    /// <summary>Episode 2: starts the survival episode once missions 1 to 4 are done.</summary>
    public void ShowHardEpisodes()
    {
        Constant.LogDesignEvent("MainMenu:Episode 2");
        PlayOwnSound();
        if (UnlockIndex < SurvivalUnlockIndex) return; // the event and the sound are the only answer
        if (mMainMenu == null)
        {
            Log.Error("the episode chooser has no menu controller; Episode 2 cannot start");
            return;
        }
        mMainMenu.waitingBG?.SetActive(true);
        mMainMenu.ShowDescription();
        Constant.survivalMode = true;
        mMainMenu.ActivateScene();
    }

    /// <summary>Shows the second panel once missions 1 to 5 are done.</summary>
    public void ShowMediumEpisodes()
    {
        if (UnlockIndex < SecondPanelUnlockIndex) return;
        Panel(0)?.SetActive(false);
        Panel(1)?.SetActive(true);
        Panel(2)?.SetActive(false);
        episodeMenu?.SetActive(false);
    }

    public void BackButtonEasyEpisodes()
    {
        PlayOwnSound();
        Panel(0)?.SetActive(false);
        episodeMenu?.SetActive(true);
    }

    public void BackButtonMediumEpisodes()
    {
        Panel(1)?.SetActive(false);
        episodeMenu?.SetActive(true);
    }

    public void BackButtonHardEpisodes()
    {
        Panel(2)?.SetActive(false);
        episodeMenu?.SetActive(true);
    }

    private GameObject? Panel(int position) => position < episodes.Count ? episodes[position] : null;

    private void PlayOwnSound() => GetComponent<AudioSource>()?.Play();
}
