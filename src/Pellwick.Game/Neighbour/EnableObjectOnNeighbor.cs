namespace Pellwick.Game;

/// <summary>Swaps an object when the neighbour's hand touches it.</summary>
public class EnableObjectOnNeighbor : GameBehaviour
{
    /// <summary>Tag of the object whose first child is shown; it hides the component's own tag shortcut,
    /// so read the object's tag through <c>GameObject.Tag</c> here.</summary>
    public new string Tag = "";

    /// <summary>Hide the parent instead of the own object.</summary>
    public bool DisableParent;

    public GameObject? DisableObject;
}
