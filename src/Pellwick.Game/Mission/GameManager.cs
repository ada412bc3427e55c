namespace Pellwick.Game;

/// <summary>Owns the hide and unhide cycle, the hide button's look and the door keys the player holds.</summary>
public class GameManager : GameBehaviour
{
    /// <summary>Whether the player is hidden or visible.</summary>
    public enum GameState
    {
        HIDE = 0,
        UNHIDE = 1,
    }
}
