namespace Pellwick.Game;

/// <summary>Trigger on the neighbour's path that plays a ducked voice line.</summary>
public class PlayNeighborVocal : GameBehaviour
{
}
