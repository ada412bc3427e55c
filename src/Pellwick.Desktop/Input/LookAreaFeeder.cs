using Pellwick.Platform;

namespace Pellwick.Desktop;

/// <summary>Keeps hold of the live look area for mouse look. The area is looked up again only when the one it had stops
/// being live, so the frame does not search the world.</summary>
internal sealed class LookAreaFeeder
{
    private const int SearchEveryFrames = 30; // while none is found, look again twice a second at most

    private LookArea? area;
    private int framesUntilSearch;

    /// <summary>The live look area, or null when there is none now.</summary>
    public LookArea? Find(World world)
    {
        if (area != null && !area.IsDestroyed && area.IsActiveAndEnabled) return area;
        area = null;
        if (--framesUntilSearch > 0) return null;
        framesUntilSearch = SearchEveryFrames;
        area = world.FindObjectOfType<LookArea>();
        return area is { IsActiveAndEnabled: true } ? area : null;
    }
}
