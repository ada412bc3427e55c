namespace Pellwick.Game;

/// <summary>Collect step of the mission 1 tutorial: an ordinary tool collection with an overlay and frozen controls.</summary>
public class ToolCollectionTutorial : ToolCollection
{
    /// <summary>The collect overlay.</summary>
    public GameObject tutorialCanvas = null!;

    /// <summary>The ordinary collect, then the end of the collect step.</summary>
    public override void onInteraction() => throw new NotImplementedException();
}
