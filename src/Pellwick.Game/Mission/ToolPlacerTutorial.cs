namespace Pellwick.Game;

/// <summary>Place step of the mission 1 tutorial: an ordinary tool placer with an overlay and frozen controls.</summary>
public class ToolPlacerTutorial : ToolPlacer
{
    /// <summary>The place overlay.</summary>
    public GameObject tutorialCanvas = null!;

    /// <summary>The start event has been sent.</summary>
    protected bool EventPlaced;

    /// <summary>The ordinary trigger handling, then the start of the place step; the trigger switches itself off.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        base.OnTriggerEnter(other);
        if (!EventPlaced)
        {
            Constant.LogDesignEvent("Level1:Tutorial:Placing:Start");
            EventPlaced = true;
        }
        SceneLookup.Hints()?.UpdateHint();
        tutorialCanvas?.SetActive(true);
        TutorialControls.FreezeWalking();
        TutorialControls.TurnCameraTowards(mObject);
        var trigger = GetComponent<SphereCollider>();
        if (trigger != null) trigger.Enabled = false;
    }

    /// <summary>The ordinary placing, then the end of the place step.</summary>
    public override void onInteraction()
    {
        base.onInteraction();
        Constant.LogDesignEvent("Level1:Tutorial:Placing:End");
        SceneLookup.Hints()?.UpdateHint();
        tutorialCanvas?.SetActive(false);
        TutorialControls.Restore();
    }
}
