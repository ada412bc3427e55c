namespace Pellwick.Game;

/// <summary>Swaps a footprint trail for the next one once its tool is gone.</summary>
public class FootprintsDisable : GameBehaviour
{
}
