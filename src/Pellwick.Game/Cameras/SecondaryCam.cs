namespace Pellwick.Game;

/// <summary>The picture-in-picture window of the neighbour's camera, which the player can enlarge and shrink.</summary>
public class SecondaryCam : GameBehaviour
{
}
