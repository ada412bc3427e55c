/*
 * Checks that DisableScrollRect and EnableScrollers do their work on each activation of their own
 * object, not just the first.
 */
namespace Pellwick.Game.Tests;

public class ScrollSwitchTests
{
    [Fact]
    public void The_show_and_hide_components_act_each_time_they_become_active()
    {
        var test = GameTest.Create();
        var viewport = new GameObject("Scroller");
        var scroll = viewport.AddComponent<ScrollView>();
        viewport.SetActive(false);
        var loading = new GameObject("Loading");
        loading.SetActive(false);
        loading.AddComponent<DisableScrollRect>(d => d.Object = viewport);
        var map = new GameObject("Map");
        map.SetActive(false);
        map.AddComponent<EnableScrollers>(e => e.Scrollers = viewport);

        map.SetActive(true);
        Assert.True(viewport.ActiveSelf);
        loading.SetActive(true);
        Assert.False(scroll.Enabled);

        // Undoes both effects by hand, so the final asserts can hold only if the components act a
        // second time.
        viewport.SetActive(false);
        scroll.Enabled = true;
        // The map is already active, so it must go off before switching it on counts as an
        // activation.
        map.SetActive(false);
        map.SetActive(true);
        loading.SetActive(false);
        loading.SetActive(true);
        Assert.True(viewport.ActiveSelf);
        Assert.False(scroll.Enabled);
    }
}
