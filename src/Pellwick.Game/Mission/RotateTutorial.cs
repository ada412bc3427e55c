namespace Pellwick.Game;

/// <summary>Second tutorial step: ends when the look target comes into view.</summary>
public class RotateTutorial : GameBehaviour
{
    /// <summary>Shown when the step ends.</summary>
    public GameObject Target = null!;

    /// <summary>The swipe overlay.</summary>
    public GameObject rotateTutorialUI = null!;
}
