namespace Pellwick.Game;

/// <summary>Methods that the neighbour's clips call by name at fixed moments: props, effects, voice lines, prank endings.</summary>
public class NeighborAnimationEvents : GameBehaviour
{
}
