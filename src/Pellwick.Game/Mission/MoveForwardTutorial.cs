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

    /// <summary>Names of the two trigger objects; the name chooses the role.</summary>
    public const string ShowTriggerName = "ShowForwardTutorial";
    public const string HideTriggerName = "HideForwardTutorial";

    /// <summary>Seconds after the first trigger before the walk-forward overlay shows.</summary>
    public const float OverlayDelay = 15f;

    protected override void Start()
    {
        var data = LevelSpawner._instance?.currentLevelObject;
        if (data != null) delay = data.startCinematicDuration;
        neighbor = World.FindObjectOfType<NeighborAnimationEvents>();
        // The neighbour holds his bat while the tutorial runs.
        neighbor?.bat?.SetActive(true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Constant.TAG.PLAYER)) return;
        if (GameObject.Name == ShowTriggerName) Invoke(nameof(EnableFwdHand), OverlayDelay);
        else if (GameObject.Name == HideTriggerName) StartLookStep();
    }

    /// <summary>Shows the walk-forward overlay; called by name 15 s after the first trigger.</summary>
    public void EnableFwdHand()
    {
        moveforwardTutorialUI?.SetActive(true);
        Constant.LogDesignEvent("Level1:Tutorial:MoveForward:Start");
        DisableTrigger();
        foreach (var cage in cages) cage?.SetActive(false);
        neighbor?.bat?.SetActive(false);
    }

    // The end of walking forward is the start of looking around: only sideways swipes turn the view.
    private void StartLookStep()
    {
        Constant.LogDesignEvent("Level1:Tutorial:MoveForward:End");
        Constant.LogDesignEvent("Level1:Tutorial:SwipeOnScreen:Start");
        SceneLookup.Hints()?.UpdateHint();
        moveforwardTutorialUI?.SetActive(false);
        DisableTrigger();
        rotateTutorial?.SetActive(true);
        rotateTutorialUI?.SetActive(true);
        if (Transform.ChildCount > 0) Transform.GetChild(0).GameObject.SetActive(false);
        TutorialControls.Set(0f, TutorialControls.LookYawSpeed, 0f);
    }

    private void DisableTrigger()
    {
        var trigger = GetComponent<Collider>();
        if (trigger != null) trigger.Enabled = false;
    }
}
