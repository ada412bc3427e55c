namespace Pellwick.Game;

/// <summary>A point of the neighbour's route: where he goes, how he gets there and what he does on arrival.</summary>
public class WayPoint : GameBehaviour
{
}
