using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>On the survival layer: once the spell book is taken (the step of the revival begins) the player reads
/// it, held up in front of the camera for its time, standing still.</summary>
public sealed class ReadsSpellBook : GameBehaviour
{
    public BookShiver MagicBook = null!;

    [NotCopied] private bool read;

    protected override void Update()
    {
        if (read || Constant.currStep != (int)SurvivalSteps.RELIFE) return;
        read = true;
        MagicBook.Effect();
    }

    protected override void OnDestroy()
    {
        // a reading cut short by a catch or a retry gives the book back to the camera's holder and the stick to the player
        if (!read) return;
        var reader = GameObject.FindWithTag(Constant.TAG.PLAYER_CAM)?.GetComponent<EnableObjectAnimator>();
        if (reader == null) return;
        reader.CancelInvoke(nameof(EnableObjectAnimator.Dialogue));
        reader.CancelInvoke(nameof(EnableObjectAnimator.DisableBook));
        reader.Book?.SetActive(false);
    }
}
