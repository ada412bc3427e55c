namespace Pellwick.Game;

/// <summary>Places a tool at its spot and shows the placed tool.</summary>
public class ToolPlacer : Interactable
{
    /// <summary>Number of the tool placed here, used in the "Placed" analytics event.</summary>
    public int DependencyObjectId;

    /// <summary>Placing warns the player.</summary>
    public bool ShouldAlert;

    /// <summary>Seconds the warning stays.</summary>
    public float AlertStopTime = 7f;

    /// <summary>Moves the hint on, schedules the placed tool and the markers, and closes the spot.</summary>
    public override void onInteraction() => throw new NotImplementedException();

    /// <summary>Scheduled by name: shows the placed tool.</summary>
    public void EnableMObject() => throw new NotImplementedException();
}
