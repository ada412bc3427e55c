namespace Pellwick.Game;

/// <summary>A level button of the map: locked, finished or current look.</summary>
public class ButtonLocStateManagement : GameBehaviour
{
}
