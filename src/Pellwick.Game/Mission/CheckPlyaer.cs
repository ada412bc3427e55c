namespace Pellwick.Game;

/// <summary>Room trigger that records that the player's camera is inside.</summary>
public class CheckPlyaer : GameBehaviour
{
}
