namespace Pellwick.Game;

/// <summary>Trap volume that catches the player at once.</summary>
public class Trap : GameBehaviour
{
}
