namespace Pellwick.Game;

/// <summary>Scrolls the level map to the current mission.</summary>
public class ScrollerMovement : GameBehaviour
{
}
