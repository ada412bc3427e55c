using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>On the survival layer: the step display follows <see cref="Constant.currStep"/>, the assistant says
/// each new step's sentence for a while, and the marker of the step's place lights up.</summary>
public sealed class SurvivalStepDisplay : GameBehaviour
{
    /// <summary>Seconds the assistant's card stays after a new step.</summary>
    public const float AssistantSeconds = 6f;

    public GameObject Display = null!;
    public Text StepNumber = null!;
    public Text StepText = null!;
    public Assistant Assistant = null!;

    /// <summary>Where to go at each step, by step.</summary>
    public GameObject[] Markers = [];

    [NotCopied] private int shown = -1;

    protected override void Start()
    {
        Display.SetActive(true);
        Show(Constant.currStep);
    }

    protected override void Update()
    {
        if (Constant.currStep != shown) Show(Constant.currStep);
    }

    protected override void OnDestroy()
    {
        if (!Display.IsDestroyed) Display.SetActive(false);
        if (!Assistant.IsDestroyed) Assistant.GameObject.SetActive(false);
    }

    public void HideAssistant() => Assistant.hidePanel();

    private void Show(int step)
    {
        shown = step;
        int count = AssistantText.InstructionHard.Count;
        bool inChain = step >= 0 && step < count;
        StepNumber.Content = inChain ? $"STEP {step + 1} OF {count}" : "";
        StepText.Content = inChain ? AssistantText.InstructionHard[step] : "";
        for (int i = 0; i < Markers.Length; i++) Markers[i].SetActive(i == step);
        Assistant.ShowAssistant();
        CancelInvoke(nameof(HideAssistant));
        Invoke(nameof(HideAssistant), AssistantSeconds);
    }
}
