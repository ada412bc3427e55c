namespace Pellwick.Game;

/// <summary>Second tutorial step: ends when the look target comes into view.</summary>
public class RotateTutorial : GameBehaviour
{
    /// <summary>Shown when the step ends.</summary>
    public GameObject Target = null!;

    /// <summary>The swipe overlay.</summary>
    public GameObject rotateTutorialUI = null!;

    // The step's objects go away with the parent, so it runs once.
    protected override void OnBecameVisible()
    {
        SceneLookup.Hints()?.UpdateHint();
        rotateTutorialUI?.SetActive(false);
        Target?.SetActive(true);
        Constant.LogDesignEvent("Level1:Tutorial:SwipeOnScreen:End");
        (Transform.Parent?.GameObject ?? GameObject).SetActive(false);
    }
}
