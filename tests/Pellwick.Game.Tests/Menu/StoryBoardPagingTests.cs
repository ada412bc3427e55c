/*
 * Checks two ways of turning a paged view: a swipe fed through the mouse input frame by frame, and
 * page buttons that take the page from their object's name. Tests begin with Board, which selects
 * page index 1, so there is a page on either side to turn to. Page numbers in the asserts count
 * from zero.
 */
namespace Pellwick.Game.Tests;

public class StoryBoardPagingTests
{
    /// <summary>A full-screen paged view of four pages with the swipe component and page buttons, on page 2.</summary>
    private static (PagedScrollView Paged, DragScrollRect Swipe) Board(GameTest test)
    {
        var canvas = Ui.CreateCanvas("Canvas");
        var paged = Ui.CreatePagedView("Story", canvas, 4);
        paged.RectTransform.Stretch();
        var swipe = paged.GameObject.AddComponent<DragScrollRect>(d => d.paing = paged);
        foreach (var indicator in paged.Indicators)
        {
            var action = indicator.GameObject.AddComponent<ButtonAction>();
            // Wires the button as a click would need it; the tests below call CallParentFunction
            // directly and skip the click.
            indicator.GetComponent<Button>()!.OnClick.AddListener(action.CallParentFunction);
        }
        test.RunFrames(1);
        paged.GoToPage(1, animate: false);
        return (paged, swipe);
    }

    /// <summary>
    /// Presses at fromX, moves and releases, with a frame after each step so that every position is
    /// seen. The path 700, 760, 900 takes four frames: press, two moves, release. The height stays
    /// at 300, which keeps the drag horizontal.
    /// </summary>
    private static void Drag(GameTest test, float fromX, params float[] throughX)
    {
        var input = test.World.Input;
        input.SetMousePosition(new Vector2(fromX, 300f));
        input.SetMouseButton(0, true);
        test.RunFrames(1);
        foreach (var x in throughX)
        {
            input.SetMousePosition(new Vector2(x, 300f));
            test.RunFrames(1);
        }
        input.SetMouseButton(0, false);
        test.RunFrames(1);
    }

    [Theory]
    [InlineData(700f, new[] { 760f, 900f }, 0)]   // swipe to the right: the page before
    [InlineData(700f, new[] { 640f, 500f }, 2)]   // swipe to the left: the page after
    [InlineData(700f, new[] { 730f, 700f }, 1)]   // back where it began: no change
    public void A_swipe_turns_one_page_against_its_direction(float fromX, float[] throughX, int page)
    {
        var test = GameTest.Create();
        var (paged, swipe) = Board(test);

        Drag(test, fromX, throughX);

        Assert.Equal(fromX, swipe.startPoint);
        // The end point is the last position, not the furthest one: in the third case both points
        // are 700, so the 30 units moved in between turn no page.
        Assert.Equal(throughX[^1], swipe.endPoint);
        Assert.Equal(page, paged.CurrentPage);
    }

    [Fact]
    public void A_page_button_selects_the_page_its_name_gives()
    {
        var test = GameTest.Create();
        var (paged, _) = Board(test);

        paged.Indicators[3].GetComponent<ButtonAction>()!.CallParentFunction();
        Assert.Equal(3, paged.CurrentPage);
        paged.Indicators[0].GetComponent<ButtonAction>()!.CallParentFunction();
        Assert.Equal(0, paged.CurrentPage);
    }

    [Fact]
    public void A_page_button_without_a_page_number_name_selects_nothing()
    {
        var test = GameTest.Create();
        var (paged, _) = Board(test);
        var stray = new GameObject("Next").AddComponent<ButtonAction>();
        // Opened before the call, since the message is logged during it.
        using var log = new LogCapture();

        stray.CallParentFunction();

        Assert.Equal(1, paged.CurrentPage);
        Assert.True(log.Contains("'Next' is not named by a page number"));
    }
}
