namespace Pellwick.Game;

/// <summary>Place step of the mission 1 tutorial: an ordinary tool placer with an overlay and frozen controls.</summary>
public class ToolPlacerTutorial : ToolPlacer
{
    /// <summary>The place overlay.</summary>
    public GameObject tutorialCanvas = null!;

    /// <summary>The start event has been sent.</summary>
    protected bool EventPlaced;

    /// <summary>The ordinary placing, then the end of the place step.</summary>
    public override void onInteraction() => throw new NotImplementedException();
}
