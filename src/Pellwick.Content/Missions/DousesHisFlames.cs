using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>On a prank's prop: when it comes on, the water reaches him a moment later and the flames on his head and
/// hand go out. (The prop reset hides them too; this only ends them early, in play.)</summary>
internal sealed class DousesHisFlames : GameBehaviour
{
    public NeighborAnimationEvents Events = null!;

    /// <summary>Seconds from the prop coming on to the flames going out.</summary>
    public float Delay = 0.8f;

    protected override void OnEnable() => Invoke(nameof(Douse), Delay);

    public void Douse()
    {
        foreach (var fire in Events.fires)
            if (fire != null && !fire.IsDestroyed) fire.SetActive(false);
    }
}
