/*
 * Checks the two touch controls, the joystick and the look area, by pressing and moving a
 * simulated pointer and reading their axes, offsets and touch events. The joystick holds its value
 * while the pointer is held and also feeds the world's input axes, whereas the look area reports
 * only the motion of the latest frame. Screen y grows downward, so upward motion gives a positive
 * Vertical in both. The journals show that touch and lift come in pairs, once each.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Platform.Tests.UI;

public class TouchWidgetTests
{
    private static readonly Vector2 StickCentre = new(640f, 360f);

    /// <summary>
    /// The stick is centred at StickCentre, and the frame at the end runs before any test presses
    /// it.
    /// </summary>
    private static (UiScene Ui, MovementJoystick Stick, List<string> Journal) StickScene()
    {
        var ui = UiScene.Create();
        var stick = Ui.CreateJoystick("Stick", ui.Canvas, size: 200f); // radius 100
        var journal = new List<string>();
        stick.FingerTouched.AddListener(() => journal.Add("touched"));
        stick.FingerLifted.AddListener(() => journal.Add("lifted"));
        ui.Frame();
        return (ui, stick, journal);
    }

    /// <summary>
    /// Offsets are divided by the radius of 100 and y is flipped, so (-20, 80) gives -0.2 and -0.8.
    /// Beyond the rim the direction is kept and the length cut to 1: (-300, -300) becomes -0.70711
    /// and 0.70711.
    /// </summary>
    [Theory]
    [InlineData(50f, 0f, 0.5f, 0f)]
    [InlineData(0f, -30f, 0f, 0.3f)]
    [InlineData(-20f, 80f, -0.2f, -0.8f)]
    [InlineData(250f, 0f, 1f, 0f)]
    [InlineData(-300f, -300f, -0.70711f, 0.70711f)]
    public void The_stick_follows_the_pointer_up_to_its_rim(float dx, float dy, float horizontal, float vertical)
    {
        var (ui, stick, _) = StickScene();

        ui.DragHold(StickCentre, StickCentre + new Vector2(dx, dy));

        Assert.Equal(horizontal, stick.Horizontal, 4);
        Assert.Equal(vertical, stick.Vertical, 4);
        Assert.Equal(horizontal, ui.World.Input.GetAxis("Horizontal"), 4);
        Assert.Equal(vertical, ui.World.Input.GetAxis("Vertical"), 4);
        Assert.Equal(horizontal * 100f, stick.Handle!.AnchoredPosition.X, 3);
        // The handle's y grows downward like the screen's, so the flip is undone here.
        Assert.Equal(-vertical * 100f, stick.Handle.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void Releasing_the_stick_returns_it_to_zero_and_tells_touch_and_lift_once()
    {
        var (ui, stick, journal) = StickScene();

        ui.DragHold(StickCentre + new Vector2(10f, 0f), StickCentre + new Vector2(60f, 0f));
        Assert.True(stick.IsTouched);
        ui.Release();

        Assert.False(stick.IsTouched);
        Assert.Equal(0f, stick.Horizontal);
        Assert.Equal(0f, ui.World.Input.GetAxis("Horizontal"));
        Assert.Equal(Vector2.Zero, stick.Handle!.AnchoredPosition);
        Assert.Equal(["touched", "lifted"], journal);
    }

    [Fact]
    public void A_press_outside_the_stick_does_not_move_it()
    {
        var (ui, stick, journal) = StickScene();

        // The press is 150 from the centre, outside the radius of 100. Moving onto the stick
        // afterwards does not grab it, because the press decides who owns the drag.
        ui.DragHold(StickCentre + new Vector2(150f, 0f), StickCentre);

        Assert.False(stick.IsTouched);
        Assert.Equal(0f, stick.Horizontal);
        Assert.Empty(journal);
    }

    [Fact]
    public void Hiding_a_held_stick_lifts_it()
    {
        var (ui, stick, journal) = StickScene();
        ui.DragHold(StickCentre, StickCentre + new Vector2(0f, -70f));

        // No release is sent: the lift must come from the hiding alone, or the axis would stay at
        // 0.7.
        stick.GameObject.SetActive(false);
        ui.Frame();

        Assert.Equal(["touched", "lifted"], journal);
        Assert.Equal(0f, ui.World.Input.GetAxis("Vertical"));
    }

    [Fact]
    public void An_idle_stick_reports_the_keyboard_axes()
    {
        var (ui, stick, _) = StickScene();

        // The key reaches the stick through the world's axes, so it reports a value without
        // counting as touched.
        ui.World.Input.SetKey(Key.W, true);
        ui.Frame();

        Assert.Equal(1f, stick.Vertical);
        Assert.False(stick.IsTouched);
    }

    [Fact]
    public void Dragging_in_the_look_area_gives_look_motion_for_the_next_frame()
    {
        var ui = UiScene.Create(1920, 1080); // 1.5 pixels per canvas unit
        var look = Ui.CreateLookArea("Look", ui.Canvas);
        var journal = new List<string>();
        look.FingerTouched.AddListener(() => journal.Add("touched"));
        look.FingerLifted.AddListener(() => journal.Add("lifted"));
        ui.Frame();

        ui.Press(new Vector2(900f, 500f));
        Assert.True(look.IsTouched);
        ui.MoveTo(new Vector2(915f, 494f));

        // The pointer moved (15, -6) pixels, which at 1.5 pixels per unit is (10, -4) units.
        Assert.Equal(new Vector2(10f, -4f), look.LookDelta);
        // The divisor is about 16.67, so 10 units give 0.6 and 4 give 0.24.
        Assert.Equal(10f / (1000f / 60f), look.Horizontal, 3);
        Assert.Equal(4f / (1000f / 60f), look.Vertical, 3);
        ui.Frame();
        Assert.Equal(Vector2.Zero, look.LookDelta); // each motion is read once
        ui.Release();
        Assert.Equal(["touched", "lifted"], journal);
    }

    [Fact]
    public void Fed_mouse_look_counts_as_a_touch_until_a_frame_without_it()
    {
        var ui = UiScene.Create();
        var look = Ui.CreateLookArea("Look", ui.Canvas);
        look.Sensitivity = 2f;
        var journal = new List<string>();
        look.FingerTouched.AddListener(() => journal.Add("touched"));
        look.FingerLifted.AddListener(() => journal.Add("lifted"));
        ui.Frame();

        look.FeedLook(new Vector2(3f, 1f));
        // Sensitivity is applied as the motion is fed, and the result can be read before a frame
        // runs.
        Assert.Equal(new Vector2(6f, 2f), look.LookDelta);
        ui.Frame();
        // Feeding zero motion still counts as feeding, so the touch goes on. Only the later frame
        // with no call at all lifts it.
        look.FeedLook(Vector2.Zero);
        ui.Frame();
        Assert.Equal(["touched"], journal);
        ui.Frame();

        Assert.Equal(["touched", "lifted"], journal);
        Assert.False(look.IsTouched);
    }
}
