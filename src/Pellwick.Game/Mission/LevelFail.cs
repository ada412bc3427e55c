namespace Pellwick.Game;

/// <summary>The level-fail screen: offers home and retry.</summary>
public class LevelFail : GameBehaviour
{
    public GameObject waitBG = null!;

    public GameObject Desc = null!;

    public ResetGameplayScene resetGameplayScene = null!;

    public GameObject hudItem = null!;

    public SoundManager? soundManager;

    public void OnHomePressed() => throw new NotImplementedException();

    /// <summary>Replays the saved mission in place after 3 s.</summary>
    public void OnRetryPressed() => throw new NotImplementedException();

    public void LoadGamePlay() => throw new NotImplementedException();

    public void LoadMenu() => throw new NotImplementedException();
}
