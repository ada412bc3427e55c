namespace Pellwick.Game;

/// <summary>Moves the minimap marker to the next point.</summary>
public class NextMapPoint : GameBehaviour
{
}
