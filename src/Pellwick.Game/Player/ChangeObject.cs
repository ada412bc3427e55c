namespace Pellwick.Game;

/// <summary>Swaps one tool object for another.</summary>
public class ChangeObject : GameBehaviour
{
}
