namespace Pellwick.Game;

/// <summary>Collect step of the mission 1 tutorial: an ordinary tool collection with an overlay and frozen controls.</summary>
public class ToolCollectionTutorial : ToolCollection
{
}
