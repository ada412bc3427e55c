namespace Pellwick.Game.Tests;

/// <summary>Stands in for the gameplay scene in menu tests: notes what the menu handed over when the scene woke.</summary>
internal sealed class GameplayProbe : GameBehaviour
{
    public bool SurvivalMode { get; private set; }
    public int Mission { get; private set; }

    protected override void Awake()
    {
        SurvivalMode = Constant.survivalMode;
        Mission = PreferenceManager.getCurrentLevel();
    }
}
