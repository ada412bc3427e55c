using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Desktop;

/// <summary>Feeds mouse-look motion into the live look area while the pointer is captured. The area is looked up
/// again only when the one it had stops being live, so the frame does not search the world.</summary>
internal sealed class LookAreaFeeder
{
    private const int SearchEveryFrames = 30; // while none is found, look again twice a second at most

    private LookArea? area;
    private int framesUntilSearch;

    public void Feed(World world, Vector2 motion)
    {
        if (area == null || area.IsDestroyed || !area.IsActiveAndEnabled)
        {
            area = null;
            if (--framesUntilSearch > 0) return;
            framesUntilSearch = SearchEveryFrames;
            area = world.FindObjectOfType<LookArea>();
            if (area == null) return;
        }
        area.FeedLook(motion);
    }
}
