namespace Pellwick.Game;

/// <summary>Place point of a tool: shows the placed tool and may warn the player.</summary>
public class ToolPlacer : Interactable
{
}
