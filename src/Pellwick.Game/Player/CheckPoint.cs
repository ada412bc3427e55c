namespace Pellwick.Game;

/// <summary>Mission-end checkpoint: wins the mission when the player reaches it.</summary>
public class CheckPoint : GameBehaviour
{
}
