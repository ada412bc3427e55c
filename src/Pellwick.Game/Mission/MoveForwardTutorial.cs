namespace Pellwick.Game;

/// <summary>First tutorial step of mission 1: walk forward, then start the look-around step.</summary>
public class MoveForwardTutorial : GameBehaviour
{
}
