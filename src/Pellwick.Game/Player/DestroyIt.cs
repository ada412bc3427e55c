namespace Pellwick.Game;

/// <summary>Deactivates its own object when the player's camera enters.</summary>
public class DestroyIt : GameBehaviour
{
}
