using System.Collections;

namespace Pellwick.Game;

/// <summary>The hint bar: shows the current hint of the mission, shakes and blinks its icon on each advance.</summary>
public class HintManager : GameBehaviour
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

    /// <summary>Takes the mission's hints and shows the first.</summary>
    public void ShowHint(string[] hints) => throw new NotImplementedException();

    /// <summary>Advances to the next hint, or "Good Job!" after the last.</summary>
    public void UpdateHint() => throw new NotImplementedException();

    /// <summary>Blinks the icon while the manager's object is active.</summary>
    public void HintIconChange() => throw new NotImplementedException();

    /// <summary>Disables the animation controller on the lit icon.</summary>
    public void AnimatorOFF() => throw new NotImplementedException();

    /// <summary>Called with a dialogue clip by several callers; it has no effect.</summary>
    public void PlayDialogue(AudioClip Audclip)
    {
    }

    /// <summary>The icon blink: 24 steps of 0.09 s, ending with the lit icon.</summary>
    public IEnumerator ChangeHint() => throw new NotImplementedException();
}
