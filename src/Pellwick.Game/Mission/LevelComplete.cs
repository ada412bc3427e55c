using System.Collections;

namespace Pellwick.Game;

/// <summary>The level-win screen: books the win and offers home, next and retry.</summary>
public class LevelComplete : GameBehaviour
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

    public void OnHomePressed() => throw new NotImplementedException();

    public void OnNextPressed() => throw new NotImplementedException();

    public void OnRetryPressed() => throw new NotImplementedException();

    /// <summary>Plays the next mission in place.</summary>
    public void LoadNextLevel() => throw new NotImplementedException();

    public void LoadGamePlay() => throw new NotImplementedException();

    public void LoadMenu() => throw new NotImplementedException();

    /// <summary>Starts typing the next mission's briefing.</summary>
    public void StartType() => throw new NotImplementedException();

    /// <summary>Types the next mission's briefing one character every 0.08 s, then plays that mission.</summary>
    public IEnumerator StartTyping() => throw new NotImplementedException();

    /// <summary>Called by the HUD when the mission has an end clip; has no effect.</summary>
    public void EndDialogue(AudioClip clip)
    {
    }
}
