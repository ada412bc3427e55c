using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Plays a mission as a player would, through the player's input only, step by step along the
/// mission's walkthrough; it watches the result screens for the outcome and gives up after
/// <see cref="TimeLimitSeconds"/> of game time.</summary>
public sealed class MissionPilot : GameBehaviour
{
    public const float TimeLimitSeconds = 600f;

    public GamePlayObjects Scene = null!;

    /// <summary>The walkthrough of a mission number; null for a mission it cannot play.</summary>
    public Func<int, GamePlayObjects, IReadOnlyList<PilotStep>?> Walkthroughs = MissionWalkthroughs.For;

    /// <summary>The walkthrough of the survival episode, played on whichever template the saved mission names.</summary>
    public Func<GamePlayObjects, IReadOnlyList<PilotStep>> SurvivalWalkthrough = MissionCatalogue.Survival.Walkthrough;

    [NotCopied] private IReadOnlyList<PilotStep> steps = [];
    [NotCopied] private int index;
    [NotCopied] private bool begun;
    [NotCopied] private double startedAt;
    [NotCopied] private readonly List<string> history = new();

    public PilotInput Input { get; private set; } = null!;
    public PilotOutcome Outcome { get; private set; } = PilotOutcome.Playing;
    public int Mission { get; private set; }

    /// <summary>The run is the survival episode (on the template of <see cref="Mission"/>).</summary>
    public bool Survival { get; private set; }

    /// <summary>Game time since the mission began (scaled: a paused game does not count).</summary>
    public float GameTime => (float)(World.Clock.Seconds - startedAt);

    public float DeltaTime => Time.DeltaTime;

    /// <summary>Each step begun so far, with the game time it began at: what the pilot did, for messages.</summary>
    public IReadOnlyList<string> History => history;

    /// <summary>The step being played, for messages.</summary>
    public PilotStep? CurrentStep => index < steps.Count ? steps[index] : null;

    /// <summary>Raised once when the mission ends (won, lost or out of time).</summary>
    public event Action<MissionPilot>? Finished;

    /// <summary>The player's feet.</summary>
    public Vector3 Feet => Scene.Player.Player.Transform.Position + new Vector3(0f, PlayerRig.FeetAboveOrigin, 0f);

    /// <summary>Whether the feet stand within <paramref name="tolerance"/> of a floor point (height aside).</summary>
    public bool IsNear(Vector3 floor, float tolerance = 0.3f)
    {
        var off = floor - Feet;
        return new Vector2(off.X, off.Z).Length() < tolerance;
    }

    /// <summary>The camera the movement is relative to.</summary>
    public Transform View => Scene.Player.CameraObject.Transform;

    protected override void Awake() => Input = new PilotInput(World);

    protected override void Start() => BeginMission();

    /// <summary>Starts the walkthrough of the mission now running (also after "Next" rebuilds the scene in place).</summary>
    public void BeginMission()
    {
        Mission = Constant.CurrLevel;
        Survival = Constant.survivalMode;
        steps = (Survival ? SurvivalWalkthrough(Scene) : Walkthroughs(Mission, Scene)) ?? [];
        if (steps.Count == 0) Log.Warning($"the pilot has no walkthrough of mission {Mission}; it only waits");
        index = 0;
        begun = false;
        history.Clear();
        startedAt = World.Clock.Seconds;
        Outcome = PilotOutcome.Playing;
    }

    // After the frame's UI pass, like input that arrives before the next frame: a swipe fed here is what the
    // look control reads in the next Update, and the look area has not yet cleared it.
    protected override void LateUpdate()
    {
        using var hands = InputRecorder.Hands(World); // a recorded run keeps what the pilot does here
        if (Outcome != PilotOutcome.Playing) return;
        if (Scene.Hud.WinPanel.ActiveInHierarchy) { Finish(PilotOutcome.Won); return; }
        if (Scene.Hud.FailPanel.ActiveInHierarchy) { Finish(PilotOutcome.Lost); return; }
        if (GameTime > TimeLimitSeconds) { Finish(PilotOutcome.TimedOut); return; }
        if (index >= steps.Count) return;
        var step = steps[index];
        if (!begun)
        {
            begun = true;
            history.Add($"{GameTime:F1} s: {step.What}");
            Log.Info($"pilot: {history[^1]}");
            step.Begin(this);
        }
        if (!step.Tick(this)) return;
        index++;
        begun = false;
    }

    private void Finish(PilotOutcome outcome)
    {
        Outcome = outcome;
        Input.Release();
        Finished?.Invoke(this);
    }
}
