/*
 * Runs the player's movement controller through whole frames and compares where the player ends up
 * with speeds worked out by hand. Each test builds a PlayWorld first, since its constructor resets
 * the game's process-wide values, and then a PlayerRig, whose Create already runs one frame so
 * that the components have started. Push sets the world's axes, which keep their value over the
 * following frames, so one push drives a whole walk. The checks then read the position, the
 * controller's vel, the body's rotation or the walking sound.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Game.Tests.Player;

public class MovementTests
{
    /// <summary>
    /// Has to match the default frame length of PlayWorld, because the expected distances and
    /// angles are multiples of it.
    /// </summary>
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 0f, 1f)]      // straight ahead
    [InlineData(90f, 0f, 0f, 1f, 1f, 0f)]     // the camera faces +x
    [InlineData(0f, 0f, 1f, 0f, 1f, 0f)]      // sideways
    [InlineData(180f, 0f, 1f, 0f, -1f, 0f)]   // sideways with the camera turned round
    [InlineData(0f, 30f, 0f, 1f, 0f, 1f)]     // looking down still walks level, at full speed
    [InlineData(45f, 0f, 0.3f, 0.3f, 1f, 0f)]  // a slight push forward-right, camera half turned: full speed along +x
    public void The_player_walks_level_in_the_camera_frame_at_the_set_speed(float yaw, float pitch, float h, float v, float dirX, float dirZ)
    {
        var play = new PlayWorld();
        var rig = PlayerRig.Create(play);
        // The camera is a child of the pivot, so turning the pivot turns the frame in which the
        // push is read.
        rig.Pivot.LocalEulerAngles = new Vector3(pitch, yaw, 0f);
        var start = rig.FlatPosition;
        PlayerRig.Push(play, h, v);
        play.RunFrames(30);

        // Half a second at 3 units a second gives 1.5 units. In the last row the push (0.3, 0.3)
        // at yaw 45 adds up to (0.42, 0, 0), and normalising makes that the full (1, 0, 0).
        var expected = new Vector3(dirX, 0f, dirZ) * 3f * 30 * Frame;
        Assert.True(Vector3.Distance(start + expected, rig.FlatPosition) < 0.02f, $"walked to {rig.FlatPosition}, expected {start + expected}");
        // vel holds the move of one frame, not a speed per second: about -0.163 down and 0.05
        // along the ground.
        Assert.Equal(-9.8f * Frame, rig.Movement.vel.Y, 4);
        Assert.Equal(3f * Frame, new Vector2(rig.Movement.vel.X, rig.Movement.vel.Z).Length(), 4);
    }

    [Fact]
    public void The_fall_is_a_constant_speed_not_an_acceleration()
    {
        var play = new PlayWorld();
        var rig = PlayerRig.Create(play);
        rig.Character.Transform.Position = new Vector3(0f, 5.92f, 0f); // 5 m above the floor
        play.RunFrames(30);
        // At constant speed half a second falls 4.9 units, to 1.02. Accelerating from rest would
        // have covered only about 1.2 units by now.
        Assert.Equal(5.92f - 9.8f * 30 * Frame, rig.Player.Transform.Position.Y, 2);
        play.RunFrames(60);
        Assert.Equal(0.92f, rig.Player.Transform.Position.Y, 1); // landed, not through the floor
    }

    [Fact]
    public void A_frozen_player_only_falls_but_still_turns_toward_the_push_and_is_silent()
    {
        var play = new PlayWorld();
        var rig = PlayerRig.Create(play, speed: 0f);
        var start = rig.FlatPosition;
        PlayerRig.Push(play, 1f, 0f);
        play.RunFrames(20);

        Assert.Equal(start, rig.FlatPosition);
        Assert.Equal(new Vector3(0f, -9.8f * Frame, 0f), rig.Movement.vel);
        // Each frame covers 1/30 of the angle left, so 20 frames turn the body about 44 of the 90
        // degrees.
        Assert.InRange(PlayScenery.Yaw(rig.Body.Rotation), 5f, 90f); // turning toward +x
        Assert.False(rig.Walking.Enabled);
    }

    [Theory]
    [InlineData(0f, 0f, 3f, false)]
    [InlineData(1f, 0f, 3f, true)]
    [InlineData(0f, -1f, 3f, true)]
    [InlineData(0f, 1f, 0f, false)]
    public void The_walking_sound_plays_only_while_a_moving_player_is_pushed(float h, float v, float speed, bool sounds)
    {
        var play = new PlayWorld();
        var rig = PlayerRig.Create(play, speed);
        // Starts the sound in the opposite state, so the one frame has to set it and a leftover
        // value can't pass.
        rig.Walking.Enabled = !sounds;
        PlayerRig.Push(play, h, v);
        play.RunFrames(1);
        Assert.Equal(sounds, rig.Walking.Enabled);
    }

    [Fact]
    public void An_inactive_controller_ignores_the_joystick()
    {
        var play = new PlayWorld();
        var rig = PlayerRig.Create(play);
        rig.Movement.isActive = false;
        var start = rig.Player.Transform.Position;
        // vel still holds the move of the settling frame, and an inactive controller leaves it as
        // it was instead of clearing it.
        var lastMove = rig.Movement.vel;
        PlayerRig.Push(play, 0f, 1f);
        play.RunFrames(20);
        Assert.Equal(start, rig.Player.Transform.Position);
        Assert.Equal(lastMove, rig.Movement.vel);
    }

    [Fact]
    public void A_hidden_joystick_gives_no_input_even_from_the_keys()
    {
        var play = new PlayWorld();
        var rig = PlayerRig.Create(play);
        rig.Stick.GameObject.SetActive(false);
        var start = rig.FlatPosition;
        PlayerRig.Push(play, 0f, 1f);
        play.RunFrames(20);
        Assert.Equal(start, rig.FlatPosition);
    }

    [Fact]
    public void The_body_turns_a_share_of_the_way_each_frame_and_stops_when_the_stick_is_released()
    {
        var play = new PlayWorld();
        var rig = PlayerRig.Create(play);
        PlayerRig.Push(play, 1f, 0f);
        play.RunFrames(1);
        // One interpolation step of factor 2 × frame time toward a quarter turn.
        Assert.Equal(90f * 2f * Frame, Quat.Angle(Quaternion.Identity, rig.Body.Rotation), 2);

        play.RunFrames(10);
        PlayerRig.Push(play, 0f, 0f);
        // One frame has to see the released stick before the rotation is sampled, and the body is
        // still well short of its quarter turn here.
        play.RunFrames(1);
        var released = rig.Body.Rotation;
        play.RunFrames(30);
        Assert.Equal(0f, Quat.Angle(released, rig.Body.Rotation), 3);
    }

    [Fact]
    public void A_turn_goes_on_while_input_is_off_until_the_body_nearly_faces_the_way()
    {
        var play = new PlayWorld();
        var rig = PlayerRig.Create(play);
        PlayerRig.Push(play, 1f, 0f);
        play.RunFrames(5);
        rig.Movement.isActive = false;
        // The gap between two unit vectors is 2·sin(angle/2), so 0.2 means about 11.5 degrees. At
        // 1/30 of the rest per frame that takes some 61 frames, well within 300.
        play.RunFrames(300);

        float left = (Vector3.UnitX - rig.Body.Forward).Length();
        Assert.InRange(left, 0.15f, 0.2f); // stopped at the first frame within 0.2, short of facing it fully
        var stopped = rig.Body.Rotation;
        play.RunFrames(30);
        Assert.Equal(0f, Quat.Angle(stopped, rig.Body.Rotation), 3);
    }

    [Fact]
    public void The_controller_takes_the_hud_camera_and_the_body_when_it_starts()
    {
        var play = new PlayWorld();
        var rig = PlayerRig.Create(play);
        Assert.Same(rig.Look.Transform, rig.Movement.mainCameraTransform);
        Assert.Same(rig.Body, rig.Movement.playerTransform);
        Assert.Same(rig.Character, rig.Movement.characterController);
        Assert.Equal(60, Time.TargetFrameRate);
    }
}
