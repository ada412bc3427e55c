namespace Pellwick.Game;

/// <summary>Plays the grave sound once when the player passes.</summary>
public class GraveSoundEffect : GameBehaviour
{
}
