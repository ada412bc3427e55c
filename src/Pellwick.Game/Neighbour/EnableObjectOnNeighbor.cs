namespace Pellwick.Game;

/// <summary>Swaps an object when the neighbour's hand touches it.</summary>
public class EnableObjectOnNeighbor : GameBehaviour
{
}
