namespace Pellwick.Game;

/// <summary>Freezes the game while the panel that carries it is active.</summary>
public class TimeSet : GameBehaviour
{
}
