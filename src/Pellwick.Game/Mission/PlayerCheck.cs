namespace Pellwick.Game;

/// <summary>Marks a hide spot: shows the hide button while the player's hide sensor is inside.</summary>
public class PlayerCheck : GameBehaviour
{
}
