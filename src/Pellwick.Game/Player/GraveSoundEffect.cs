namespace Pellwick.Game;

/// <summary>Plays the grave sound once when the player walks in.</summary>
public class GraveSoundEffect : GameBehaviour
{
    /// <summary>Found when the component starts.</summary>
    public SoundManager soundmanager = null!;
}
