namespace Pellwick.Game;

/// <summary>Decides where in the game ads are requested and shown, and fills the gaps with the house cross-promotion.</summary>
public class AdPlacementHandler : GameBehaviour
{
}
