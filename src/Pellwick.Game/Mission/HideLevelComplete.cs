namespace Pellwick.Game;

/// <summary>Hides the win popup while the panel that carries it is open.</summary>
public class HideLevelComplete : GameBehaviour
{
    public GameObject LevelCompletePopUp = null!;

    protected override void OnEnable() => LevelCompletePopUp?.SetActive(false);

    protected override void OnDisable() => LevelCompletePopUp?.SetActive(true);
}
