namespace Pellwick.Game;

/// <summary>Puts the player's torch out.</summary>
public class DisableTorch : GameBehaviour
{
}
