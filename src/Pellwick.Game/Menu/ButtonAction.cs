namespace Pellwick.Game;

/// <summary>Page-indicator button of the story board; its object's name is the page number.</summary>
public class ButtonAction : GameBehaviour
{
    /// <summary>Selects the page named by this button's object.</summary>
    public void CallParentFunction() => throw new NotImplementedException();
}
