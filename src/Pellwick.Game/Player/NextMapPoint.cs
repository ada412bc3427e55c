namespace Pellwick.Game;

/// <summary>Moves the minimap's highlight to the next point.</summary>
public class NextMapPoint : GameBehaviour
{
    /// <summary>The player's camera entering also moves the highlight.</summary>
    public bool OnTrigger;

    public void AfterCollection() => throw new NotImplementedException();
}
