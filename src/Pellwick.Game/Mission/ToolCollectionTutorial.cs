namespace Pellwick.Game;

/// <summary>Collect step of the mission 1 tutorial: an ordinary tool collection with an overlay and frozen controls.</summary>
public class ToolCollectionTutorial : ToolCollection
{
    /// <summary>The collect overlay.</summary>
    public GameObject tutorialCanvas = null!;

    // The player stands still until the tool is collected (no time-out); the view eases to the tool and stays free.
    protected override void OnEnable()
    {
        base.OnEnable();
        Constant.LogDesignEvent("Level1:Tutorial:Collection:Start");
        TutorialControls.FreezeWalking();
        TutorialControls.TurnCameraTowards(mObject);
    }

    /// <summary>The ordinary collect, then the end of the collect step.</summary>
    public override void onInteraction()
    {
        base.onInteraction();
        Constant.LogDesignEvent("Level1:Tutorial:Collection:End");
        SceneLookup.Hints()?.UpdateHint();
        tutorialCanvas?.SetActive(false);
        TutorialControls.Restore();
    }
}
