/*
 * Checks which element receives the pointer, and what presses, releases, clicks and drags set off.
 * The frontmost element that accepts the pointer takes it, judged by canvas sort order and then by
 * paint order, and a press stays tied to where it began until the release. Tests drive the pointer
 * through UiScene and count listener calls or keep a journal of them, since the order of the
 * notices matters as well.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Platform.Tests.UI;

public class PointerRoutingTests
{
    private static readonly Vector2 Middle = new(640f, 360f);

    [Theory]
    [InlineData("visible", 1)]
    [InlineData("under a later panel", 0)]
    [InlineData("under a panel that lets the pointer through", 1)]
    [InlineData("under an invisible but hit panel", 0)]
    [InlineData("over an earlier panel", 1)]
    [InlineData("under a panel on a higher canvas", 0)]
    [InlineData("over a panel on a lower canvas", 1)]
    [InlineData("not interactable", 0)]
    [InlineData("button disabled", 0)]
    [InlineData("button object inactive", 0)]
    [InlineData("its image disabled", 0)]
    [InlineData("its canvas disabled", 0)]
    public void A_click_reaches_only_a_visible_interactable_button_on_top(string situation, int expectedClicks)
    {
        var ui = UiScene.Create();
        // Has to be created before the button, because later siblings lie on top; the remaining
        // situations are set up after it.
        if (situation == "over an earlier panel") Ui.CreatePanel("Back", ui.Canvas, Color.Black).RectTransform.Stretch();
        var button = Ui.CreateButton("Play", ui.Canvas, "Play");
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        switch (situation)
        {
            case "under a later panel": Ui.CreatePanel("Cover", ui.Canvas, Color.Black).RectTransform.Stretch(); break;
            // Would cover the centre like the other covers, but with RaycastTarget off the click
            // goes on to the button below.
            case "under a panel that lets the pointer through": Ui.CreatePanel("Cover", ui.Canvas, Color.Black).RaycastTarget = false; break;
            // A clear colour is not drawn, yet the panel still takes the pointer: being hit
            // depends on RaycastTarget and not on being visible.
            case "under an invisible but hit panel": Ui.CreatePanel("Cover", ui.Canvas, Color.Clear).RectTransform.Stretch(); break;
            case "under a panel on a higher canvas": Ui.CreatePanel("Cover", Ui.CreateCanvas("Top", sortOrder: 5), Color.Black).RectTransform.Stretch(); break;
            // Created after the button and still beneath it, because the lower sort order decides.
            case "over a panel on a lower canvas": Ui.CreatePanel("Cover", Ui.CreateCanvas("Below", sortOrder: -5), Color.Black).RectTransform.Stretch(); break;
            case "not interactable": button.Interactable = false; break;
            case "button disabled": button.Enabled = false; break;
            case "button object inactive": button.GameObject.SetActive(false); break;
            // The button is hit through its image, so without the image there is nothing to click.
            case "its image disabled": button.GetComponent<Image>()!.Enabled = false; break;
            case "its canvas disabled": ui.Canvas.Enabled = false; break;
        }
        ui.Frame();

        ui.Click(Middle);

        Assert.Equal(expectedClicks, clicks);
    }

    [Fact]
    public void A_click_needs_the_press_and_the_release_on_the_same_button()
    {
        var ui = UiScene.Create();
        var left = Ui.CreateButton("Left", ui.Canvas, "L");
        left.RectTransform.Place(Anchor.Left, new Vector2(100f, 0f), new Vector2(200f, 80f));
        var right = Ui.CreateButton("Right", ui.Canvas, "R");
        right.RectTransform.Place(Anchor.Right, new Vector2(-100f, 0f), new Vector2(200f, 80f));
        var clicked = new List<string>();
        left.OnClick.AddListener(() => clicked.Add("left"));
        right.OnClick.AddListener(() => clicked.Add("right"));
        // The middle of the left button, which spans x 100 to 300; the right one spans 980 to
        // 1180, with its middle at 1080.
        var leftAt = new Vector2(200f, 360f);
        var rightAt = new Vector2(1080f, 360f);

        ui.Press(leftAt);
        ui.MoveTo(rightAt);
        ui.Release();
        Assert.Empty(clicked);

        // Leaving the button while pressed does not spoil the click, as long as the pointer is
        // back on it at the release.
        ui.Press(rightAt);
        ui.MoveTo(new Vector2(640f, 600f));
        ui.MoveTo(rightAt);
        ui.Release();
        Assert.Equal(["right"], clicked);
    }

    [Fact]
    public void Press_and_release_notices_bracket_the_click_and_fire_even_when_released_elsewhere()
    {
        var ui = UiScene.Create();
        var button = Ui.CreateButton("Run", ui.Canvas, "Run");
        var journal = new List<string>();
        button.OnPress.AddListener(() => journal.Add("press"));
        button.OnRelease.AddListener(() => journal.Add("release"));
        button.OnClick.AddListener(() => journal.Add("click"));
        ui.Frame();

        ui.Click(Middle);
        ui.Press(Middle);
        ui.MoveTo(new Vector2(10f, 10f));
        // The pointer has left the button, but it stays pressed until the release.
        Assert.True(button.IsPressed);
        ui.Release();

        // The release comes before the click. The second press ends elsewhere, so it brings a
        // release without a click.
        Assert.Equal(["press", "release", "click", "press", "release"], journal);
    }

    [Fact]
    public void The_ui_reports_taking_the_pointer_so_the_world_tap_can_ignore_it()
    {
        var ui = UiScene.Create();
        Ui.CreatePanel("Panel", ui.Canvas, Color.Black).RectTransform.Place(Anchor.TopLeft, Vector2.Zero, new Vector2(300f, 300f));

        ui.Press(new Vector2(100f, 100f));
        Assert.True(ui.System.PointerOverUi);
        // PointerOverUi tells where the pointer is now, while ConsumedPointerThisFrame follows the
        // place where the press began; the move below pulls the two apart.
        Assert.True(ui.System.ConsumedPointerThisFrame);
        ui.MoveTo(new Vector2(900f, 500f)); // a press that began on the UI stays the UI's
        Assert.False(ui.System.PointerOverUi);
        Assert.True(ui.System.ConsumedPointerThisFrame);
        ui.Release();

        // A new press on empty ground belongs to the world again, so the earlier claim must have
        // ended with the release.
        ui.Press(new Vector2(900f, 500f));
        Assert.False(ui.System.ConsumedPointerThisFrame);
        // Asks about a given point, whatever the pointer is doing: it is at (900, 500) here, while
        // the panel covers 0 to 300 both ways.
        Assert.True(ui.System.IsPointerOverUi(new Vector2(10f, 10f)));
        Assert.False(ui.System.IsPointerOverUi(new Vector2(310f, 10f)));
    }

    [Fact]
    public void A_locked_pointer_is_not_routed()
    {
        var ui = UiScene.Create();
        var button = Ui.CreateButton("Play", ui.Canvas, "Play");
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // Middle lies on the button, so without the lock this click would count.
        ui.World.Input.PointerLocked = true;

        ui.Click(Middle);

        Assert.Equal(0, clicks);
        Assert.False(ui.System.PointerOverUi);
    }

    [Fact]
    public void Dragging_a_scroll_view_from_a_button_inside_it_scrolls_and_does_not_click()
    {
        var ui = UiScene.Create();
        var scroll = Ui.CreateScrollView("List", ui.Canvas, new Vector2(400f, 1200f), horizontal: false);
        scroll.RectTransform.SizeDelta = new Vector2(400f, 300f);
        // Without inertia the content stops where the drag leaves it, so the position can be
        // checked exactly.
        scroll.Inertia = false;
        var button = Ui.CreateButton("Item", scroll.Content!, "Item");
        button.RectTransform.Place(Anchor.TopLeft, new Vector2(0f, 150f), new Vector2(400f, 100f));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        ui.Frame();
        var onButton = button.RectTransform.ScreenRect.Center;

        // Turning into a drag takes the click away from the button and gives the movement to the
        // view around it.
        ui.Drag(onButton, onButton - new Vector2(0f, 90f));

        Assert.Equal(0, clicks);
        // Content of 1200 in a view of 300 leaves 900 to scroll, so 90 pixels upwards give 0.1.
        Assert.Equal(90f / 900f, scroll.VerticalNormalizedPosition, 4);
        // The rectangle is read again because the button has moved up with the content.
        ui.Click(button.RectTransform.ScreenRect.Center);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Game_components_can_take_pointer_notices_on_an_element()
    {
        var ui = UiScene.Create();
        var area = Ui.CreatePanel("Area", ui.Canvas, Color.Black);
        var handler = area.GameObject.AddComponent<PointerJournal>();
        ui.Frame();

        ui.Drag(Middle, Middle + new Vector2(40f, 0f), steps: 2);

        // The 40 pixels arrive as two steps of 20, and starting the drag uses up none of them. The
        // end of the drag is reported before the pointer up, which still counts as over the
        // element that was pressed.
        Assert.Equal(["down", "begin", "drag 20", "drag 20", "end", "up over"], handler.Journal);
    }

    /// <summary>
    /// Sits on the same object as the panel and is notified through the two handler interfaces,
    /// without subscribing to any event.
    /// </summary>
    private sealed class PointerJournal : GameBehaviour, IUiPointerHandler, IUiDragHandler
    {
        public readonly List<string> Journal = new();
        public void OnUiPointerDown(UiPointer pointer) => Journal.Add("down");
        /// <summary>
        /// Tells whether the pointer was still over the pressed element when it was let go.
        /// </summary>
        public void OnUiPointerUp(UiPointer pointer) => Journal.Add(pointer.ReleasedOverPress ? "up over" : "up elsewhere");
        public void OnUiBeginDrag(UiPointer pointer) => Journal.Add("begin");
        public void OnUiDrag(UiPointer pointer) => Journal.Add($"drag {pointer.Delta.X}");
        public void OnUiEndDrag(UiPointer pointer) => Journal.Add("end");
    }
}
