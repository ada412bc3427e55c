using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Tests;

/// <summary>Stands in for the gameplay scene: notes the two values the menu hands over when the scene wakes.</summary>
internal sealed class HandOverProbe : GameBehaviour
{
    public bool SurvivalMode { get; private set; }
    public int Mission { get; private set; }

    protected override void Awake()
    {
        SurvivalMode = Constant.survivalMode;
        Mission = PreferenceManager.getCurrentLevel();
    }
}
