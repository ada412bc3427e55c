using System.Collections;

namespace Pellwick.Game;

/// <summary>Instruction panel that shows the current briefing on demand.</summary>
public class Assistant : GameBehaviour
{
    public Text instruction = null!;

    public GameObject Panel = null!;
    public GameObject closeButton = null!;

    // The first-showing flow (hold the stick, show the pause button once skipped) needs these; a briefing card
    // shown on demand over play has only its panel, text and close button.
    public GameObject? pauseObject;
    public GameObject? skipBtn;
    public GameObject? joyStick;
    public GameObject? mainCameraObject;
    public Text? timer;

    public float time = 30f;

    /// <summary>The panel has closed itself and given the joystick back.</summary>
    public bool startMovement;

    /// <summary>The cinematic camera's route, bound by <see cref="bindEvent"/>.</summary>
    public WayPointMovement? CineCam;

    /// <summary>Seconds between two typed characters.</summary>
    public const float TypingInterval = 0.05f;

    // Runs before Start at first activation: Start clears the flag again, so the panel waits for the skip button.
    protected override void OnEnable() => Skip();

    protected override void Start()
    {
        time = 30f;
        joyStick?.SetActive(false);
        pauseObject?.SetActive(false);
        if (timer != null) timer.Enabled = false;
        WayPointMovement.getReady = false;
    }

    protected override void Update()
    {
        if (!WayPointMovement.getReady || time < 0f || startMovement) return;
        pauseObject?.SetActive(true);
        startMovement = true;
        GameObject.SetActive(false);
        joyStick?.SetActive(true);
    }

    /// <summary>The skip button.</summary>
    public void Skip() => WayPointMovement.getReady = true;

    /// <summary>Shows the panel with the current briefing: the survival step's in Episode 2, the mission's otherwise.</summary>
    public void ShowAssistant()
    {
        Panel?.SetActive(true);
        GameObject.SetActive(true);
        closeButton?.SetActive(true);
        if (instruction == null) return;
        instruction.Content = Constant.survivalMode ? SurvivalText(Constant.currStep) : HUD.Briefing(LevelSpawner.currentLevel - 1);
    }

    public void onCloseTap() => hidePanel();

    public void hidePanel() => Panel?.SetActive(false);

    public void showPanel() => Panel?.SetActive(true);

    public void OnMoveStart() => hidePanel();

    /// <summary>Binds <see cref="CineCam"/> to the object tagged "CineCam", if any.</summary>
    public void bindEvent()
    {
        var cine = GameObject.FindWithTag(Constant.TAG.CineCam);
        if (cine != null) CineCam = cine.GetComponent<WayPointMovement>();
    }

    /// <summary>Types <paramref name="pInstruction"/> into the instruction text, one character every 0.05 s.</summary>
    public IEnumerator showTextTypewriter(string pInstruction)
    {
        if (instruction == null) yield break;
        instruction.Content = "";
        var wait = new WaitForSeconds(TypingInterval);
        foreach (char c in pInstruction ?? "")
        {
            instruction.Content += c;
            yield return wait;
        }
    }

    /// <summary>The survival step's text, or nothing for a step outside the chain.</summary>
    internal static string SurvivalText(int step) =>
        step >= 0 && step < AssistantText.InstructionHard.Count ? AssistantText.InstructionHard[step] : "";

    /// <summary>Kept for the wiring; no effect.</summary>
    public void DisablePlayer()
    {
    }

    /// <summary>Kept for the wiring; no effect.</summary>
    public void OnStop()
    {
    }
}
