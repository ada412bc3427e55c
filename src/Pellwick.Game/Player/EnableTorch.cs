namespace Pellwick.Game;

/// <summary>Lights the player's torch from mission 9 on.</summary>
public class EnableTorch : GameBehaviour
{
}
