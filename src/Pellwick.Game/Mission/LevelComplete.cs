namespace Pellwick.Game;

/// <summary>The level-win screen: books the win and offers home, next and retry.</summary>
public class LevelComplete : GameBehaviour
{
}
