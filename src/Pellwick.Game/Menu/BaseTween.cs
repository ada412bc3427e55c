namespace Pellwick.Game;

/// <summary>Empty base of the UI transition components.</summary>
public class BaseTween : GameBehaviour
{
}
