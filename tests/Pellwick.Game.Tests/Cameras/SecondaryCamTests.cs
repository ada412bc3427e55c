/*
 * Drives a SecondaryCam through its resize() call and through switching its object off and on,
 * then checks the camera rectangle, the button sprite and the expanded flag that result. Create
 * builds the world, camera, button image and two sprites, and settles the world before a test
 * touches the window. RunResize is the shared way to wait: it steps single frames while
 * continueLoop stays true, so it belongs directly after a press.
 */
using Pellwick.Game.Tests.Player;
using Pellwick.Platform;

namespace Pellwick.Game.Tests.Cameras;

public class SecondaryCamTests
{
    private sealed record Fixture(PlayWorld Play, SecondaryCam Window, Camera Cam, Image Button);

    private static Fixture Create()
    {
        var play = new PlayWorld();
        var button = new GameObject("resize button").AddComponent<Image>();
        var go = new GameObject("secondary camera") { Tag = Constant.TAG.SecondaryCam };
        var cam = go.AddComponent<Camera>();
        var window = go.AddComponent<SecondaryCam>(s =>
        {
            s.Cam = cam;
            s.expand = button;
            // The sprite names are what the tests read back: the button shows "max" while the
            // window is expanded and "min" while it is small.
            s.max = new Sprite(new Texture2D(4, 4), "max");
            s.min = new Sprite(new Texture2D(4, 4), "min");
        });
        play.Settle();
        return new Fixture(play, window, cam, button);
    }

    /// <summary>Runs frames until the resize stops, checking the window never leaves the left edge; returns the widths seen.</summary>
    private static List<float> RunResize(Fixture f)
    {
        var widths = new List<float>();
        // The cap of 300 frames is five seconds at 60 frames, so a resize that never ends fails at
        // the check below instead of hanging. If continueLoop is already false, no frame runs and
        // the list comes back empty.
        for (int i = 0; i < 300 && f.Window.continueLoop; i++)
        {
            f.Play.RunFrames(1);
            Assert.Equal(0f, f.Cam.Rect.X);
            widths.Add(f.Cam.Rect.Width);
        }
        Assert.False(f.Window.continueLoop);
        return widths;
    }

    [Fact]
    public void The_window_starts_small_in_the_top_left_corner()
    {
        var f = Create();
        // The bottom edge at 0.7 plus the height of 0.3 puts the top edge at 1, the top of the
        // screen.
        Assert.Equal(new ViewportRect(0f, 0.7f, 0.3f, 0.3f), f.Cam.Rect);
        Assert.False(f.Window.isExpanded);
        Assert.Equal("min", f.Button.Sprite!.Name);
    }

    [Fact]
    public void The_button_grows_the_window_to_the_top_left_quarter_easing_out_and_landing_exactly()
    {
        var f = Create();
        f.Window.resize();
        Assert.True(f.Window.isExpanded);
        Assert.Equal("max", f.Button.Sprite!.Name);

        var widths = RunResize(f);
        Assert.Equal(SecondaryCam.LargeWindow, f.Cam.Rect);
        Assert.InRange(widths.Count, 20, 45); // about half a second at 60 frames
        var steps = widths.Zip(widths.Skip(1), (a, b) => b - a).ToList();
        Assert.All(steps, s => Assert.True(s >= 0f));
        // With 30 widths there are 29 steps, and steps[27] is compared with steps[14]. The very
        // last step stays out of the comparison, so a final jump onto the exact size does not
        // affect it.
        Assert.True(steps[^2] < steps[steps.Count / 2]); // slower at the end: it eases out

        f.Window.resize();
        Assert.Equal("min", f.Button.Sprite!.Name);
        RunResize(f);
        Assert.Equal(SecondaryCam.SmallWindow, f.Cam.Rect);
        Assert.False(f.Window.isExpanded);
    }

    [Fact]
    public void A_second_press_during_the_growth_turns_it_back_from_the_current_size()
    {
        var f = Create();
        f.Window.resize();
        f.Play.RunFrames(10);
        float midway = f.Window.Width;
        // Strictly between the small width of 0.3 and the large one of 0.5, so the next press
        // really does interrupt the growth.
        Assert.InRange(midway, 0.31f, 0.49f);

        f.Window.resize();
        Assert.False(f.Window.isExpanded);
        f.Play.RunFrames(1); // the new routine starts after this frame, with t from 0
        Assert.True(f.Window.t < 0.02f);
        var widths = RunResize(f);
        // Shrinking has to carry on from the interrupted size; a restart from the full 0.5 would
        // give a first width above midway.
        Assert.True(widths[0] <= midway);
        Assert.Equal(SecondaryCam.SmallWindow, f.Cam.Rect);
    }

    [Fact]
    public void Showing_the_camera_again_after_it_was_left_large_shows_the_small_window()
    {
        var f = Create();
        f.Window.resize();
        RunResize(f);
        // No frame runs between switching off and on, so the small window has to come from the
        // switch itself and not from a resize routine.
        f.Window.GameObject.SetActive(false);
        f.Window.GameObject.SetActive(true);
        Assert.Equal(SecondaryCam.SmallWindow, f.Cam.Rect);
        Assert.False(f.Window.isExpanded);
        Assert.InRange(f.Window.Width, 0.49f, 0.5f); // the stored size is left as it was

        f.Window.resize(); // the next press grows it again
        Assert.True(f.Window.isExpanded);
        RunResize(f);
        Assert.Equal(SecondaryCam.LargeWindow, f.Cam.Rect);
    }
}
