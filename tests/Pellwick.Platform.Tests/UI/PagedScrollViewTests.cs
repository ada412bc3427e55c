/*
 * Checks a scroll view that comes to rest on whole pages, whether a page is chosen by a call, by a
 * drag or by an indicator. PagedScene builds the view and records the page changes it reports. The
 * current page switches at once while the view slides there over SnapDuration, so tests run
 * slightly longer than that before they check the position.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Platform.Tests.UI;

public class PagedScrollViewTests
{
    // Four pages of 600 canvas units in a view centred in a 1280 x 720 window.
    private static readonly Vector2 Middle = new(640f, 360f);
    private const float PageWidth = 600f;

    private static (UiScene Ui, PagedScrollView Paged, List<int> Changes) PagedScene()
    {
        var ui = UiScene.Create();
        var paged = Ui.CreatePagedView("Story", ui.Canvas, pages: 4);
        paged.RectTransform.SizeDelta = new Vector2(PageWidth, 300f);
        var changes = new List<int>();
        paged.OnPageChanged.AddListener(changes.Add);
        // Lays the view out before a test starts, so that pages and indicators have their screen
        // rectangles.
        ui.Frame();
        return (ui, paged, changes);
    }

    /// <summary>
    /// The position runs from 0 to 1 over the distance that can be scrolled: 4 x 600 - 600 = 1800
    /// units, so page 1 lies at 600 / 1800 = 1/3.
    /// </summary>
    private static float PagePosition(int page) => page / 3f;

    [Theory]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(-1, 0)]
    [InlineData(9, 3)]
    public void Selecting_a_page_slides_to_it_clamped_to_the_pages_there_are(int asked, int expected)
    {
        var (ui, paged, _) = PagedScene();

        paged.GoToPage(asked);
        // Read before any time has passed: the page number does not wait for the slide.
        Assert.Equal(expected, paged.CurrentPage);
        ui.Host.RunSeconds(paged.SnapDuration + 0.05f);

        Assert.Equal(PagePosition(expected), paged.HorizontalNormalizedPosition, 4);
        var page = paged.Content!.Transform.GetChild(expected).GetComponent<RectTransform>()!;
        // The chosen page's left edge must line up with that of the view.
        Assert.Equal(paged.RectTransform.ScreenRect.X, page.ScreenRect.X, 2);
    }

    [Fact]
    public void Next_and_previous_stop_at_the_ends_and_tell_only_real_changes()
    {
        var (_, paged, changes) = PagedScene();

        paged.PreviousPage();
        // Starting on page 0, three of the five calls move on to 1, 2 and 3; the other two, like
        // the PreviousPage before them, change nothing and must not be reported.
        for (int i = 0; i < 5; i++) paged.NextPage();
        paged.PreviousPage();

        Assert.Equal(2, paged.CurrentPage);
        Assert.Equal([1, 2, 3, 2], changes);
        Assert.Equal(4, paged.PageCount);
    }

    [Fact]
    public void The_current_page_indicator_is_highlighted()
    {
        var (ui, paged, _) = PagedScene();
        paged.IndicatorHighlightColor = Color.Yellow;

        paged.GoToPage(2);
        ui.Frame();

        var colours = paged.Indicators.Select(i => i.Color).ToArray();
        Assert.Equal([paged.IndicatorColor, paged.IndicatorColor, Color.Yellow, paged.IndicatorColor], colours);
        // Indicator names count from 1 while pages count from 0, so page 2 lights up the indicator
        // named "3".
        Assert.Equal(["1", "2", "3", "4"], paged.Indicators.Select(i => i.Name));
    }

    /// <summary>
    /// 0.1 of a page falls back. 0.25 is nearer to page 0 but counts as a swipe to the next page.
    /// From 0.6 on the nearest page wins, so 1.4 gives 1 and 1.6 gives 2. The negative drag pulls
    /// past the start and returns to page 0.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0)]
    [InlineData(0.25f, 1)]
    [InlineData(0.6f, 1)]
    [InlineData(1.4f, 1)]
    [InlineData(1.6f, 2)]
    [InlineData(-0.5f, 0)]
    public void After_a_drag_the_view_settles_on_the_nearest_page_or_the_swiped_one(float pagesDragged, int expected)
    {
        var (ui, paged, _) = PagedScene();

        ui.Drag(Middle, Middle - new Vector2(pagesDragged * PageWidth, 0f), steps: 8);
        // Settling has to begin with the release itself, even where the view goes back to the page
        // it came from.
        Assert.True(paged.IsSnapping);
        ui.Host.RunSeconds(paged.SnapDuration + 0.05f);

        Assert.Equal(expected, paged.CurrentPage);
        Assert.Equal(PagePosition(expected), paged.HorizontalNormalizedPosition, 4);
    }

    [Fact]
    public void Settling_runs_in_real_time_while_the_game_is_paused()
    {
        var (ui, paged, _) = PagedScene();
        // Stops game time, so a slide driven by it would not move at all.
        ui.World.Clock.TimeScale = 0f;

        paged.GoToPage(1);
        ui.Host.RunSeconds(paged.SnapDuration + 0.05f);

        Assert.Equal(PagePosition(1), paged.HorizontalNormalizedPosition, 4);
    }

    [Fact]
    public void A_drag_end_listener_that_picks_a_page_overrides_the_settle()
    {
        var (ui, paged, _) = PagedScene();
        paged.OnEndDrag.AddListener(_ => paged.NextPage()); // a swipe handler reacting to any leftward drag

        // A drag of 0.1 would by itself settle back on page 0, so ending on page 1 shows that the
        // listener's choice was kept.
        ui.Drag(Middle, Middle - new Vector2(0.1f * PageWidth, 0f));
        ui.Host.RunSeconds(paged.SnapDuration + 0.05f);

        Assert.Equal(1, paged.CurrentPage);
        Assert.Equal(PagePosition(1), paged.HorizontalNormalizedPosition, 4);
    }

    [Fact]
    public void Clicking_an_indicator_button_can_select_its_page()
    {
        var (ui, paged, _) = PagedScene();
        var third = paged.Indicators[2];
        third.GetComponent<Button>()!.OnClick.AddListener(() => paged.GoToPage(int.Parse(third.Name) - 1));
        ui.Frame();

        ui.Click(third.RectTransform.ScreenRect.Center);

        Assert.Equal(2, paged.CurrentPage);
    }
}
