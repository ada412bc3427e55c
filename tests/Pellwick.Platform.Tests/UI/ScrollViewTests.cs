/*
 * Checks a scroll view from the outside: each test builds the same scene, drives the pointer,
 * wheel or position for some frames, then compares the normalized position, screen rectangles,
 * events or draw commands. Normalized positions run from 0 at the top left to 1 at the bottom
 * right, so a distance in units is divided by 400 across and 600 down. Input only takes effect
 * when a frame runs, so each check follows one.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Platform.Tests.UI;

public class ScrollViewTests
{
    // A 400 x 300 viewport in the middle of the window over 800 x 900 of content: 400 and 600 units to scroll.
    private static readonly Vector2 Middle = new(640f, 360f);

    /// <summary>
    /// Inertia is off so that the content stops where the pointer leaves it and positions can be
    /// compared exactly. The journal records both drag events in call order, and the closing frame
    /// runs before any test sends input.
    /// </summary>
    private static (UiScene Ui, ScrollView Scroll, List<string> Journal) ScrollScene()
    {
        var ui = UiScene.Create();
        var scroll = Ui.CreateScrollView("List", ui.Canvas, new Vector2(800f, 900f));
        scroll.RectTransform.SizeDelta = new Vector2(400f, 300f);
        scroll.Inertia = false;
        var journal = new List<string>();
        scroll.OnBeginDrag.AddListener(p => journal.Add($"begin {p.X},{p.Y}"));
        scroll.OnEndDrag.AddListener(p => journal.Add($"end {p.X},{p.Y}"));
        ui.Frame();
        return (ui, scroll, journal);
    }

    /// <summary>
    /// Content follows the pointer, so dragging left or up raises the position: -60 across is 60 /
    /// 400 = 0.15 and -300 down is 300 / 600 = 0.5. Positive drags from the start stay at 0, and
    /// -1000 stops at 1.
    /// </summary>
    [Theory]
    [InlineData(-100f, 0f, 0.25f, 0f)]
    [InlineData(0f, -150f, 0f, 0.25f)]
    [InlineData(-60f, -300f, 0.15f, 0.5f)]
    [InlineData(250f, 200f, 0f, 0f)]
    [InlineData(-1000f, -1000f, 1f, 1f)]
    public void Dragging_moves_the_content_with_the_pointer_within_its_ends(float dx, float dy, float expectX, float expectY)
    {
        var (ui, scroll, _) = ScrollScene();

        ui.Drag(Middle, Middle + new Vector2(dx, dy));

        Assert.Equal(expectX, scroll.NormalizedPosition.X, 4);
        Assert.Equal(expectY, scroll.NormalizedPosition.Y, 4);
        var viewport = scroll.RectTransform.ScreenRect;
        var content = scroll.Content!.ScreenRect;
        // The content's corner moves opposite to the position: at 0.25 across it lies 100 units
        // left of the viewport's corner.
        Assert.Equal(viewport.X - expectX * 400f, content.X, 3);
        Assert.Equal(viewport.Y - expectY * 600f, content.Y, 3);
    }

    [Fact]
    public void A_drag_tells_its_begin_and_end_once_with_the_press_and_release_points()
    {
        var (ui, _, journal) = ScrollScene();

        ui.Drag(Middle, Middle + new Vector2(-40f, 20f));

        // The end point is the press point plus the whole drag, 640 - 40 and 360 + 20.
        Assert.Equal(["begin 640,360", "end 600,380"], journal);
    }

    [Fact]
    public void Value_changes_are_told_and_code_can_set_the_position()
    {
        var (ui, scroll, _) = ScrollScene();
        var values = new List<Vector2>();
        scroll.OnValueChanged.AddListener(values.Add);

        scroll.NormalizedPosition = new Vector2(1f, 1.5f);
        ui.Frame();

        // The 1.5 is clamped to 1 before listeners hear it, and the one assignment gives one call.
        // At (1, 1) the far edges of content and viewport meet.
        Assert.Equal([new Vector2(1f, 1f)], values);
        var viewport = scroll.RectTransform.ScreenRect;
        Assert.Equal(viewport.Max.X, scroll.Content!.ScreenRect.Max.X, 3);
        Assert.Equal(viewport.Max.Y, scroll.Content.ScreenRect.Max.Y, 3);
    }

    [Fact]
    public void The_wheel_scrolls_vertically_by_the_sensitivity()
    {
        var (ui, scroll, _) = ScrollScene();
        ui.World.Input.SetMousePosition(Middle);

        // The scroll is scripted for the coming frame, hence FrameCount + 1. Three steps down at
        // 40 units each move 120 of 600 units, a position of 0.2.
        ui.World.InputSource = new ScriptedInput().At(ui.World.FrameCount + 1, s => s.AddScroll(-3f));
        ui.Frame();

        Assert.Equal(3f * 40f / 600f, scroll.VerticalNormalizedPosition, 4);
        Assert.True(ui.System.ConsumedPointerThisFrame);
    }

    [Fact]
    public void A_flung_view_coasts_to_a_stop_after_release()
    {
        var (ui, scroll, _) = ScrollScene();
        scroll.Inertia = true;

        // Six steps of 20 units each leave the pointer moving when it is released, which gives the
        // view a speed to coast with.
        ui.Drag(Middle, Middle + new Vector2(0f, -120f), steps: 6);
        float atRelease = scroll.VerticalNormalizedPosition;
        ui.Frame(5);
        float coasting = scroll.VerticalNormalizedPosition;
        ui.Frame(600);

        Assert.True(coasting > atRelease);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        // The lower bound shows the view did not slide back while stopping, the upper that it did
        // not pass its end.
        Assert.InRange(scroll.VerticalNormalizedPosition, coasting, 1f);
    }

    [Fact]
    public void Content_is_clipped_to_the_viewport()
    {
        var (ui, scroll, _) = ScrollScene();
        var inside = new Color(0.1f, 0.9f, 0.1f);
        var outside = new Color(0.9f, 0.1f, 0.1f);
        Ui.CreatePanel("Seen", scroll.Content!, inside).RectTransform.Place(Anchor.TopLeft, new Vector2(10f, 10f), new Vector2(50f, 50f));
        // The viewport is 400 wide, so a panel starting at 450 lies wholly beyond its right edge,
        // while the first one at 10 is inside.
        Ui.CreatePanel("Far", scroll.Content!, outside).RectTransform.Place(Anchor.TopLeft, new Vector2(450f, 10f), new Vector2(50f, 50f));
        ui.Frame();

        var kinds = ui.Commands.Select(c => c.Kind).ToList();
        int push = kinds.IndexOf(UiDrawKind.PushClip);
        int seen = Array.FindIndex(ui.Commands, c => c.Color == inside);
        // The visible panel must be drawn between the push and the pop, or the clip would not
        // apply to it.
        Assert.True(push >= 0 && push < seen && seen < kinds.IndexOf(UiDrawKind.PopClip));
        var clip = ui.Commands[push];
        Assert.Equal(scroll.RectTransform.ScreenRect, new UiRect(clip.Position.X, clip.Position.Y, clip.Size.X, clip.Size.Y));
        Assert.DoesNotContain(ui.Commands, c => c.Color == outside); // wholly outside the clip: not sent at all
        Assert.False(ui.System.IsPointerOverUi(new Vector2(915f, 245f))); // where the clipped panel would be
    }
}
