namespace Pellwick.Game;

/// <summary>First tutorial step of mission 1: walk forward, then start the look-around step.</summary>
public class MoveForwardTutorial : GameBehaviour
{
    /// <summary>The walk-forward overlay.</summary>
    public GameObject moveforwardTutorialUI = null!;

    /// <summary>The swipe overlay.</summary>
    public GameObject rotateTutorialUI = null!;

    /// <summary>Carries the <see cref="RotateTutorial"/> step.</summary>
    public GameObject rotateTutorial = null!;

    /// <summary>The level's start cinematic duration, taken at start; not read afterwards.</summary>
    public float delay;

    /// <summary>Hidden when the walk-forward overlay is shown.</summary>
    public List<GameObject> cages = [];

    /// <summary>The neighbour's animation events, found at start.</summary>
    public NeighborAnimationEvents? neighbor;

    /// <summary>Shows the walk-forward overlay; called by name 15 s after the first trigger.</summary>
    public void EnableFwdHand() => throw new NotImplementedException();
}
