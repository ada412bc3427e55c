namespace Pellwick.Game;

/// <summary>The run button with its energy bar.</summary>
public class Sprint : GameBehaviour
{
}
