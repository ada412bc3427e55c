namespace Pellwick.Game;

/// <summary>The survival-step chain of the second episode.</summary>
public class SurvivalMode : GameBehaviour
{
    /// <summary>The spell book, shown at its step.</summary>
    public GameObject MagicBook = null!;

    protected override void Start() => Constant.currStep = (int)SurvivalSteps.GET_SPADE;

    /// <summary>Reacts to a new current step.</summary>
    public void OnStepUpdated()
    {
        if (Constant.currStep == (int)SurvivalSteps.GET_SPELLBOOK) MagicBook?.SetActive(true);
    }
}
