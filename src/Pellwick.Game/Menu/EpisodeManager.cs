namespace Pellwick.Game;

/// <summary>The episode chooser: unlocks Episode 2 and starts either episode.</summary>
public class EpisodeManager : GameBehaviour
{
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

    /// <summary>Episode 1: shows the level map.</summary>
    public void ShowEasyEpisodes() => throw new NotImplementedException();

    /// <summary>Episode 2: starts the survival episode once missions 1 to 4 are done.</summary>
    public void ShowHardEpisodes() => throw new NotImplementedException();

    /// <summary>Shows the second panel once missions 1 to 5 are done.</summary>
    public void ShowMediumEpisodes() => throw new NotImplementedException();

    public void BackButtonEasyEpisodes() => throw new NotImplementedException();

    public void BackButtonMediumEpisodes() => throw new NotImplementedException();

    public void BackButtonHardEpisodes() => throw new NotImplementedException();
}
