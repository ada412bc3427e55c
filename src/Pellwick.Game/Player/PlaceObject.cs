namespace Pellwick.Game;

/// <summary>Prank trigger on a placed tool: switches the prank's objects when the neighbour walks in.</summary>
public class PlaceObject : GameBehaviour
{
}
