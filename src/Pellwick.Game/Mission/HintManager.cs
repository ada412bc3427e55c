using System.Collections;

namespace Pellwick.Game;

/// <summary>The hint bar: shows the current hint of the mission, shakes and blinks its icon on each advance.</summary>
public class HintManager : GameBehaviour, IRebuiltInPlace
{
    public Text HintText = null!;

    /// <summary>The hints of the running mission.</summary>
    public string[] HintArr = [];

    public GameObject Hintbar = null!;

    /// <summary>The lit hint icon; carries an audio source and an animation controller.</summary>
    public GameObject onIcon = null!;

    /// <summary>The unlit hint icon.</summary>
    public GameObject offIcon = null!;

    /// <summary>Use <see cref="customisedHints"/> instead of the level's hints.</summary>
    public bool shouldAssignHintsManually;

    public string[] customisedHints = [];

    /// <summary>Shown once every hint of the mission has been shown.</summary>
    public const string AllDoneText = "Good Job!";

    /// <summary>How far the hint bar shakes along y, and for how long, when a later hint comes in.</summary>
    public const float ShakeUnits = 30f;
    public const float ShakeSeconds = 0.5f;

    /// <summary>The icon blink: steps and seconds per step.</summary>
    public const int BlinkSteps = 24;
    public const float BlinkStepSeconds = 0.09f;

    private static readonly WaitForSeconds blinkWait = new(BlinkStepSeconds);

    [NotCopied] private bool onIconAsBuilt = true;
    [NotCopied] private bool offIconAsBuilt = true;

    protected override void Awake()
    {
        if (onIcon != null) onIconAsBuilt = onIcon.ActiveSelf;
        if (offIcon != null) offIconAsBuilt = offIcon.ActiveSelf;
    }

    /// <summary>No blink left half way: the icons and the text as built.</summary>
    public void ResetForRebuild()
    {
        StopAllCoroutines();
        onIcon?.SetActive(onIconAsBuilt);
        offIcon?.SetActive(offIconAsBuilt);
        if (HintText != null) HintText.Color = Color.White;
    }

    protected override void Start()
    {
        if (shouldAssignHintsManually) HintArr = customisedHints;
    }

    // Disabling the manager stops a running blink, as deactivating its object does.
    protected override void OnDisable() => StopAllCoroutines();

    /// <summary>Takes the mission's hints and shows the first.</summary>
    public void ShowHint(string[] hints)
    {
        if (Hintbar != null && !Hintbar.ActiveSelf) Hintbar.SetActive(true);
        HintArr = hints ?? [];
        UpdateHint();
    }

    /// <summary>Advances to the next hint, or "Good Job!" after the last.</summary>
    public void UpdateHint()
    {
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
        if (Constant.HintCount > 0) Hintbar?.Transform.ShakePosition(ShakeSeconds, new Vector3(0f, ShakeUnits, 0f));
        HintIconChange();
        int next = Constant.HintCount;
        // a hint names a key as "{action}": the player's own binding is written in
        if (HintText != null) HintText.Content = KeyLabels.Expand(World, next >= 0 && next < HintArr.Length ? HintArr[next] : AllDoneText);
        Constant.HintCount++;
    }

    /// <summary>Blinks the icon while the manager's object is active.</summary>
    public void HintIconChange()
    {
        if (GameObject.ActiveInHierarchy) StartCoroutine(ChangeHint());
    }

    /// <summary>Disables the animation controller on the lit icon.</summary>
    public void AnimatorOFF()
    {
        var animator = onIcon?.GetComponent<Animator>();
        if (animator != null) animator.Enabled = false;
    }

    /// <summary>Called with a dialogue clip by several callers; it has no effect.</summary>
    public void PlayDialogue(AudioClip Audclip)
    {
    }

    /// <summary>The icon blink: 24 steps of 0.09 s, ending with the lit icon.</summary>
    public IEnumerator ChangeHint()
    {
        for (int i = 0; i < BlinkSteps; i++)
        {
            bool lit = i % 2 == 1;
            offIcon?.SetActive(!lit);
            onIcon?.SetActive(lit);
            if (HintText != null) HintText.Color = lit ? Color.Yellow : Color.White;
            yield return blinkWait;
        }
        offIcon?.SetActive(false);
        onIcon?.SetActive(true);
        if (HintText != null) HintText.Color = Color.White;
    }
}
