namespace Pellwick.Game;

/// <summary>Turns a swipe on the story board into a page change.</summary>
public class DragScrollRect : GameBehaviour
{
}
