/*
 * Checks how look input turns the player's view pivot. PlayerRig builds the player, and a test
 * either drags in pixels, which act as a turning rate, or feeds degrees straight into the look
 * area, which are applied as they are. Frames are then run and the pivot's angles compared, with
 * 60 frames counted as one second. Other tests cover the pitch limits, the scripted turn, and the
 * time scale being restored when the controller is enabled.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Game.Tests.Player;

public class LookTests
{
    // 100 px a frame is well past a full axis (1000 px/s), so each frame turns by the full speed.
    private const float FullDrag = 100f;

    /// <summary>
    /// A whole second of dragging pushes against the limit in each direction. Angles read from 0 to
    /// 360, so 40 degrees up appears as 320. The yaw of 30 set beforehand must survive, which shows
    /// that clamping the pitch leaves the other axes alone.
    /// </summary>
    [Theory]
    [InlineData(FullDrag, 40f)]    // dragging down looks down, at most 40 degrees
    [InlineData(-FullDrag, 320f)]  // dragging up looks up, at most 40 degrees
    public void Looking_up_or_down_stops_at_forty_degrees(float dy, float limit)
    {
        var play = new PlayWorld();
        var rig = PlayerRig.Create(play);
        rig.Pivot.LocalEulerAngles = new Vector3(0f, 30f, 0f);
        rig.Drag(play, 0f, dy, 60);
        var euler = rig.Pivot.LocalEulerAngles;
        Assert.Equal(limit, euler.X, 3);
        Assert.Equal(30f, euler.Y, 2);
        // Compared as an angle difference because a roll of nearly zero may read as nearly 360.
        Assert.Equal(0f, PlayScenery.AngleBetween(euler.Z, 0f), 2);
    }

    [Fact]
    public void Pitch_moves_at_150_degrees_a_second_times_its_factor_within_the_limits()
    {
        var play = new PlayWorld();
        var rig = PlayerRig.Create(play);
        rig.Look.VerticalRotationSpeed = 0.5f;
        rig.Drag(play, 0f, FullDrag, 12); // 0.2 s after the first fed frame
        // 150 x 0.5 x 12 / 60 = 15 degrees, well below the limit of 40, so the clamp cannot hide a
        // wrong speed.
        Assert.Equal(150f * 0.5f * 12 / 60f, rig.Pivot.LocalEulerAngles.X, 1);
    }

    [Fact]
    public void Yaw_turns_about_the_world_up_axis_by_the_horizontal_speed()
    {
        var play = new PlayWorld();
        var rig = PlayerRig.Create(play);
        rig.Pivot.LocalEulerAngles = new Vector3(20f, 0f, 0f); // pitched: a turn about world up keeps it level
        rig.Drag(play, FullDrag, 0f, 30);
        var euler = rig.Pivot.LocalEulerAngles;
        // 100 degrees a second for half a second gives 50. A turn about the pivot's own tilted
        // axis would also have changed the pitch of 20.
        Assert.Equal(100f * 30 / 60f, euler.Y, 1);
        Assert.Equal(20f, euler.X, 2);
    }

    [Fact]
    public void With_both_look_speeds_at_zero_dragging_does_nothing()
    {
        var play = new PlayWorld();
        var rig = PlayerRig.Create(play);
        rig.Look.HorizontalRotationSpeed = 0f;
        rig.Look.VerticalRotationSpeed = 0f;
        rig.Drag(play, FullDrag, FullDrag, 30);
        // One angle for the whole rotation catches a turn about any axis.
        Assert.Equal(0f, Quat.Angle(Quaternion.Identity, rig.Pivot.LocalRotation), 3);
    }

    [Fact]
    public void The_finger_flag_follows_the_touch_area_and_gates_the_look()
    {
        var play = new PlayWorld();
        var rig = PlayerRig.Create(play);
        rig.Drag(play, FullDrag, 0f, 3);
        Assert.True(rig.Look.isFingerDown);
        // Taken while the finger is still down, so any drift in the three unfed frames would show
        // as a difference.
        var turned = rig.Pivot.LocalRotation;
        play.RunFrames(3); // nothing fed: the finger has lifted
        Assert.False(rig.Look.isFingerDown);
        Assert.Equal(0f, Quat.Angle(turned, rig.Pivot.LocalRotation), 3);
    }

    [Fact]
    public void The_look_controller_resumes_time_when_it_becomes_active()
    {
        var play = new PlayWorld();
        var rig = PlayerRig.Create(play);
        // The controller is switched off first because only a change to enabled triggers the code
        // under test; time is stopped in between, so the 1 must come from that.
        rig.Look.Enabled = false;
        Time.TimeScale = 0f;
        rig.Look.Enabled = true;
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Mouse_degrees_turn_the_view_by_what_the_mouse_moved_whatever_the_frame_rate_and_a_zero_speed_freezes_its_axis()
    {
        var play = new PlayWorld();
        var rig = PlayerRig.Create(play);
        // Ten feeds of (3, 1) add up to exactly 30 degrees of yaw and 10 of pitch, with no frame
        // time in the sum.
        for (int i = 0; i < 10; i++)
        {
            rig.LookArea.FeedDegrees(new Vector2(3f, 1f));
            play.RunFrames(1);
        }
        Assert.Equal(30f, rig.Pivot.LocalEulerAngles.Y, 2);
        Assert.Equal(10f, rig.Pivot.LocalEulerAngles.X, 2);

        // Zero freezes only its own axis: yaw stays at 30 while pitch still goes from 10 to 12.
        rig.Look.HorizontalRotationSpeed = 0f;
        rig.LookArea.FeedDegrees(new Vector2(5f, 2f));
        play.RunFrames(1);
        Assert.Equal(30f, rig.Pivot.LocalEulerAngles.Y, 2);
        Assert.Equal(12f, rig.Pivot.LocalEulerAngles.X, 2);
    }

    [Fact]
    public void Without_look_input_the_view_never_turns()
    {
        var play = new PlayWorld();
        var rig = PlayerRig.Create(play);
        rig.Pivot.LocalEulerAngles = new Vector3(10f, 45f, 0f);
        var before = rig.Pivot.Rotation;
        PlayerRig.Push(play, 0.7f, 1f); // walking, hiding from nothing: only the look area turns the view
        play.RunFrames(300);
        // Uses the world rotation, so a turn inherited from a parent object would be caught as
        // well.
        Assert.Equal(0f, Quat.Angle(before, rig.Pivot.Rotation), 3);
    }

    [Fact]
    public void A_scripted_turn_eases_the_view_round_and_gives_way_at_once_to_look_input()
    {
        var play = new PlayWorld();
        var rig = PlayerRig.Create(play);
        // A point straight to the side at the pivot's own height, so facing it means a yaw of 90
        // and no pitch.
        var right = rig.Pivot.Position + new Vector3(10f, 0f, 0f);

        rig.Look.TurnTowards(right, 1f);
        play.RunFrames(6); // a tenth of the way in time: eased, so well under a tenth of the angle
        float early = rig.Pivot.LocalEulerAngles.Y;
        // An even turn would have covered 9 degrees after 6 of 60 frames, so the upper bound shows
        // the slow start and the lower one that it has begun.
        Assert.InRange(early, 0.1f, 9f);
        play.RunFrames(60);
        Assert.Equal(90f, rig.Pivot.LocalEulerAngles.Y, 1);

        rig.Look.TurnTowards(rig.Pivot.Position + new Vector3(-10f, 0f, 0f), 1f);
        play.RunFrames(10);
        // Half a degree of input is enough to cancel the turn for good: the yaw read one frame
        // later must still hold after a further second.
        rig.LookArea.FeedDegrees(new Vector2(0.5f, 0f));
        play.RunFrames(1);
        float held = rig.Pivot.LocalEulerAngles.Y;
        play.RunFrames(60);
        Assert.False(rig.Look.IsTurning);
        Assert.Equal(held, rig.Pivot.LocalEulerAngles.Y, 2);
    }
}
