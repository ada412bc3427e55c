namespace Pellwick.Game;

/// <summary>The pause panel: resume, home and retry.</summary>
public class PauseScreen : GameBehaviour
{
    public GameObject hudItem = null!;

    public GameObject waitBG = null!;

    public GameObject Desc = null!;

    public GameObject Joystick = null!;

    public ResetGameplayScene resetGamePlayScene = null!;

    public SoundManager? soundMgr;

    public void OnResumePressed() => throw new NotImplementedException();

    public void OnHomePressed() => throw new NotImplementedException();

    /// <summary>Replays the current mission in place at once.</summary>
    public void OnRetryPressed() => throw new NotImplementedException();

    public void PauseButtonClose() => throw new NotImplementedException();

    public void LoadGamePlay() => throw new NotImplementedException();

    public void LoadMenu() => throw new NotImplementedException();
}
