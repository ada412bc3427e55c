namespace Pellwick.Game;

/// <summary>Page-indicator button of the story board; its object's name is the page number.</summary>
public class ButtonAction : GameBehaviour
{
}
