using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Game.Tests.Player;

public class LookTests
{
    // 100 px a frame is well past a full axis (1000 px/s), so each frame turns by the full speed.
    private const float FullDrag = 100f;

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
        Assert.Equal(0f, PlayScenery.AngleBetween(euler.Z, 0f), 2);
    }

    [Fact]
    public void Pitch_moves_at_150_degrees_a_second_times_its_factor_within_the_limits()
    {
        var play = new PlayWorld();
        var rig = PlayerRig.Create(play);
        rig.Look.VerticalRotationSpeed = 0.5f;
        rig.Drag(play, 0f, FullDrag, 12); // 0.2 s after the first fed frame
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
        Assert.Equal(0f, Quat.Angle(Quaternion.Identity, rig.Pivot.LocalRotation), 3);
    }

    [Fact]
    public void The_finger_flag_follows_the_touch_area_and_gates_the_look()
    {
        var play = new PlayWorld();
        var rig = PlayerRig.Create(play);
        rig.Drag(play, FullDrag, 0f, 3);
        Assert.True(rig.Look.isFingerDown);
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
        rig.Look.Enabled = false;
        Time.TimeScale = 0f;
        rig.Look.Enabled = true;
        Assert.Equal(1f, Time.TimeScale);
    }
}
