/*
 * Checks where ScrollerMovement puts the level map for a saved unlock index. From four on the
 * position is the index less three, divided by ten: 5 gives 0.2 and 13 gives the far end, 1.
 */
namespace Pellwick.Game.Tests;

public class LevelMapPositionTests
{
    [Theory]
    [InlineData(1, 0.33f)]   // below four the map stays where the scene put it
    [InlineData(3, 0.33f)]
    [InlineData(4, 0.1f)]
    [InlineData(5, 0.2f)]
    [InlineData(12, 0.9f)]
    [InlineData(13, 1f)]
    public void The_map_scrolls_a_tenth_per_mission_past_the_third_after_one_physics_step(int unlockIndex, float expected)
    {
        var test = GameTest.Create();
        test.Store.SetInt(PreferenceManager.LOCK_LEVEL, unlockIndex);
        var viewport = new GameObject("LevelScroller");
        var content = new GameObject("Content").AddComponent<RectTransform>();
        content.Transform.SetParent(viewport.Transform);
        var scroller = viewport.AddComponent<ScrollView>(s => s.Content = content);
        // Not a multiple of a tenth, so an untouched map cannot be mistaken for a scrolled one.
        scroller.HorizontalNormalizedPosition = 0.33f;
        // The menu only supplies the scroller through its static Instance, and is disabled so its
        // own start-up stays out of the test.
        MainMenu.Instance = new GameObject("Menu").AddComponent<MainMenu>(m => { m.levelScroller = scroller; m.Enabled = false; });

        new GameObject("Map").AddComponent<ScrollerMovement>();
        test.RunFrames(1);
        Assert.Equal(0.33f, scroller.HorizontalNormalizedPosition);
        test.RunSeconds(0.05f);

        Assert.Equal(expected, scroller.HorizontalNormalizedPosition, 4);
    }
}
