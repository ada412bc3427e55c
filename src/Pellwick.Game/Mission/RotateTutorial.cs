namespace Pellwick.Game;

/// <summary>Second tutorial step: ends when the look target comes into view.</summary>
public class RotateTutorial : GameBehaviour
{
}
