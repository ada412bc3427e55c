namespace Pellwick.Game;

/// <summary>The level-fail screen: offers home and retry.</summary>
public class LevelFail : GameBehaviour
{
}
