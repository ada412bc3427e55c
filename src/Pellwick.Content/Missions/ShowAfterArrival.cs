using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>On a middle stop of a prank's chain: switches its prop on a moment after he arrives there, while the
/// stop's own target is the next stop.</summary>
internal sealed class ShowAfterArrival : GameBehaviour
{
    public RedirectToMe Station = null!;
    public GameObject Shown = null!;
    public float Delay;

    [NotCopied] private bool arrived;

    protected override void OnTriggerEnter(Collider other)
    {
        if (arrived || !other.CompareTag(Constant.TAG.ENEMY)) return;
        arrived = true;
        Invoke(nameof(Show), Delay);
    }

    public void Show() => Shown.SetActive(true);
}
