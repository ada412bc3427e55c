using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>A tutorial overlay of two pages: each time it is shown it opens on the first; <see cref="Next"/> swaps it for the second.</summary>
internal sealed class TutorialPages : GameBehaviour, IRebuiltInPlace
{
    public GameObject First = null!;
    public GameObject Then = null!;

    protected override void OnEnable() => Show(first: true);

    /// <summary>Back on the first page, as built.</summary>
    public void ResetForRebuild() => Show(first: true);

    public void Next() => Show(first: false);

    private void Show(bool first)
    {
        First?.SetActive(first);
        Then?.SetActive(!first);
    }
}
