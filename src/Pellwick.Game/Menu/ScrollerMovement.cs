using System.Collections;

namespace Pellwick.Game;

/// <summary>Scrolls the level map to the current mission.</summary>
public class ScrollerMovement : GameBehaviour
{
    /// <summary>Below this unlock index the map stays where the scene put it.</summary>
    public const int FirstScrolledIndex = 4;

    /// <summary>Map position for an unlock index: each mission past the third moves it a tenth of the way; null leaves it.</summary>
    public static float? PositionFor(int unlockIndex) =>
        unlockIndex >= FirstScrolledIndex ? Math.Min(1f, (unlockIndex - 3) * 0.1f) : null;

    protected override void Start() => StartCoroutine(PlaceMap());

    private IEnumerator PlaceMap()
    {
        // After one physics step the scroll view has its layout from the first frame.
        yield return WaitForFixedUpdate.Instance;
        var scroller = MainMenu.Instance?.levelScroller;
        if (scroller == null) yield break;
        if (PositionFor(PreferenceManager.getLevelLockingIndex()) is { } position) scroller.HorizontalNormalizedPosition = position;
    }
}
