namespace Pellwick.Game;

/// <summary>Look-at flag on the neighbour's model: turns his head towards the player's camera.</summary>
public class MoveFace : GameBehaviour
{
}
