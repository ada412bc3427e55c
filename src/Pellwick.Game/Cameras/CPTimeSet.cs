namespace Pellwick.Game;

/// <summary>Freezes the game once the panel that carries it has scaled in.</summary>
public class CPTimeSet : GameBehaviour
{
}
