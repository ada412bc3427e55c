namespace Pellwick.Game;

/// <summary>Watch zone that sends the neighbour to the player when the player stays out of it too long.</summary>
public class CheckPlayerMovement : GameBehaviour
{
}
