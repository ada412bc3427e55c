namespace Pellwick.Game;

/// <summary>Place step of the mission 1 tutorial: an ordinary tool placer with an overlay and frozen controls.</summary>
public class ToolPlacerTutorial : ToolPlacer
{
}
