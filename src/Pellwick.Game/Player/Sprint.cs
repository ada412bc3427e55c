using System.Collections;

namespace Pellwick.Game;

/// <summary>The run button and its energy bar.</summary>
public class Sprint : GameBehaviour
{
    /// <summary>Seconds after a physics step at which that step's change reaches the bar.</summary>
    public const float BarChangeDelay = 0.2f;

    /// <summary>Bar change per physics step while the held sprint runs: a full bar lasts about 143 steps.</summary>
    public const float DrainPerStep = 0.007f;

    /// <summary>Bar change per physics step otherwise: an empty bar fills in 200 steps.</summary>
    public const float RefillPerStep = 0.005f;

    /// <summary>Seconds a timed sprint lasts.</summary>
    public float waitTime = 5f;

    /// <summary>Speed of a timed sprint.</summary>
    public float runningSpeed = 10f;

    /// <summary>Speed after a timed sprint.</summary>
    public float walkingSpeed = 3f;

    /// <summary>A timed sprint runs; the bar neither drains nor refills meanwhile.</summary>
    public bool onSprint;

    public Controller3DExample controller = null!;

    /// <summary>Carries the image whose fill amount (0..1) is the energy bar.</summary>
    public GameObject eneryFiller = null!;

    /// <summary>The player camera's animation controller.</summary>
    public Animator cameraController = null!;

    /// <summary>This is the run button shown inside the sprint tutorial.</summary>
    public bool isSprintTutorial;

    // Each physics step used to start its own short routine; the due times now wait in one reused queue that a
    // single long-lived routine empties, so the bar keeps its timing (same wait, same frame pass) without allocating.
    [NotCopied] private Queue<double> pendingChanges = new(32);
    [NotCopied] private Coroutine? barLoop;

    protected override void Awake()
    {
        // The run button's own press and release; adding after removing keeps one registration whoever else wires it.
        var button = GetComponent<Button>();
        if (button == null) return;
        button.OnPress.RemoveListener(onDown);
        button.OnPress.AddListener(onDown);
        button.OnRelease.RemoveListener(onUp);
        button.OnRelease.AddListener(onUp);
    }

    protected override void OnEnable()
    {
        if (barLoop is { IsDone: false }) return;
        pendingChanges ??= new Queue<double>(32);
        pendingChanges.Clear(); // changes pending when the object was switched off died with their routines
        barLoop = StartCoroutine(BarLoop());
    }

    protected override void Start()
    {
        if (controller != null) controller.isSprint = false;
    }

    protected override void OnDestroy()
    {
        var button = GetComponent<Button>();
        if (button == null) return;
        button.OnPress.RemoveListener(onDown);
        button.OnRelease.RemoveListener(onUp);
    }

    protected override void FixedUpdate()
    {
        if (onSprint || controller == null || EnergyBar() == null) return; // a timed sprint freezes the bar
        pendingChanges.Enqueue(World.Clock.FrameSeconds + BarChangeDelay);
    }

    /// <summary>Pointer-down handler of the run button.</summary>
    public void onDown()
    {
        Time.TimeScale = 1f;
        if (isSprintTutorial)
        {
            // Restarts the tutorial's animation on the button.
            if (Transform.ChildCount == 0) return;
            var child = Transform.GetChild(0).GameObject;
            child.SetActive(false);
            child.SetActive(true);
            return;
        }
        var bar = EnergyBar();
        if (bar == null || !(bar.FillAmount > 0f) || controller == null) return;
        cameraController?.SetBool("Sprint", true);
        SetRunningSound(true);
        controller.isSprint = true;
        controller.movementSpeed = Controller3DExample.SprintSpeed;
    }

    /// <summary>Pointer-up handler of the run button.</summary>
    public void onUp()
    {
        if (isSprintTutorial) return;
        cameraController?.SetBool("Sprint", false);
        SetRunningSound(false);
        if (controller == null) return;
        controller.isSprint = false;
        controller.movementSpeed = Controller3DExample.WalkSpeed;
    }

    /// <summary>Timed sprint toggle; schedules itself by name to end the sprint.</summary>
    public void PlayerSprint()
    {
        if (controller == null) return;
        if (!onSprint)
        {
            controller.movementSpeed = runningSpeed;
            onSprint = true;
            Invoke(nameof(PlayerSprint), waitTime);
        }
        else
        {
            controller.movementSpeed = walkingSpeed;
            onSprint = false;
        }
    }

    /// <summary>One energy-bar change, 0.2 s after a physics step (the queued form of it runs in <see cref="BarLoop"/>).</summary>
    public IEnumerator FillBar()
    {
        if (onSprint) yield break;
        yield return new WaitForSeconds(BarChangeDelay);
        ChangeBar();
    }

    private IEnumerator BarLoop()
    {
        while (true)
        {
            yield return null;
            double now = World.Clock.FrameSeconds;
            while (pendingChanges.Count > 0 && pendingChanges.Peek() <= now)
            {
                pendingChanges.Dequeue();
                ChangeBar();
            }
        }
    }

    private void ChangeBar()
    {
        var bar = EnergyBar();
        if (bar == null || controller == null) return;
        bar.FillAmount += controller.isSprint ? -DrainPerStep : RefillPerStep;
        if (bar.FillAmount == 0f) controller.isSprint = false; // the auto-run stops; speed and sound wait for the release
    }

    private Image? EnergyBar() => eneryFiller != null ? eneryFiller.GetComponent<Image>() : null;

    private void SetRunningSound(bool on)
    {
        var sound = GetComponent<AudioSource>();
        if (sound != null) sound.Enabled = on;
    }
}
