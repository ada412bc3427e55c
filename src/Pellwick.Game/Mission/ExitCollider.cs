namespace Pellwick.Game;

/// <summary>One-shot exit trigger of the house: arms the matching entrance trigger.</summary>
public class ExitCollider : GameBehaviour
{
}
