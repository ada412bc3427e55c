/*
 * Checks the components that animate a transform: a move, a scale transition, a pulse and two
 * kinds of rotator. Each test builds a bare object, lets RunSeconds advance the time and compares
 * the transform with a worked-out value. Waits run slightly past a duration where the end state
 * matters, and stop part way where a value in between matters. Several tests also switch a
 * component off and on, because enabling and disabling have effects of their own.
 */
namespace Pellwick.Game.Tests;

public class UiAnimatorTests
{
    [Fact]
    public void A_move_in_plays_in_real_time_and_disabling_snaps_it_back_to_its_start()
    {
        var test = GameTest.Create();
        var parent = new GameObject("Bar");
        // The offset makes local and world positions differ, which shows that from is local and to
        // is a world position: the target (100, 20, 0) is (0, 20, 0) within this parent.
        parent.Transform.Position = new Vector3(100f, 0f, 0f);
        var go = new GameObject("Buttons");
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var move = go.AddComponent<TransitionMove1>(t =>
        {
            t.from = new Vector3(0f, 300f, 0f);
            t.to = new Vector3(100f, 20f, 0f);
            t.duration = 0.5f;
            t.Looptype = LoopType.None;
            t.Enabled = false;
        });
        Time.TimeScale = 0f; // paused: the move still plays

        move.Enabled = true;
        test.RunSeconds(0.6f);
        Near.Equal(new Vector3(100f, 20f, 0f), go.Transform.Position);

        move.Enabled = false;
        // No frame runs between disabling and this check, so the snap back has to happen at once.
        Assert.Equal(new Vector3(0f, 300f, 0f), go.Transform.LocalPosition);
        test.RunSeconds(0.2f);
        Assert.Equal(new Vector3(0f, 300f, 0f), go.Transform.LocalPosition);

        move.Enabled = true;
        test.RunSeconds(0.25f);
        // Half of the 0.5 second move has passed, so the height lies strictly between 300 and 20.
        // The wide range leaves the shape of the easing open.
        Assert.InRange(go.Transform.LocalPosition.Y, 20.5f, 299f);
        test.RunSeconds(0.3f);
        Near.Equal(new Vector3(0f, 20f, 0f), go.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_scale_transition_goes_to_from_on_enable_only_when_set_to_and_to_to_on_disable(bool runOnStart)
    {
        var test = GameTest.Create();
        var go = new GameObject("Popup");
        go.AddComponent<RectTransform>();
        var scale = go.AddComponent<TransitionScale1>(t =>
        {
            t.from = new Vector3(1f, 1f, 1f);
            t.to = new Vector3(0.2f, 0.2f, 1f);
            t.duration = 0.3f;
            t.Looptype = LoopType.None;
            t.runOnStart = runOnStart;
            t.Enabled = false;
        });
        // Differs from both from (1) and to (0.2), so the result tells the cases apart: with
        // runOnStart the scale reaches 1, without it the scale stays at 0.5.
        go.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);

        scale.Enabled = true;
        test.RunSeconds(0.35f);
        Near.Equal(runOnStart ? Vector3.One : new Vector3(0.5f, 0.5f, 1f), go.Transform.LocalScale);
        Assert.Same(go.GetComponent<RectTransform>(), scale.transform_);

        scale.Enabled = false;
        // Disabling starts a shrink that goes on while the component is off, so the test waits for
        // its duration plus a small margin.
        test.RunSeconds(TransitionScale1.DisableDuration + 0.02f);
        Near.Equal(new Vector3(0.2f, 0.2f, 1f), go.Transform.LocalScale);
    }

    [Theory]
    [InlineData("Play", 1.05f)]
    [InlineData("Settings", 1.2f)]
    [InlineData("Glow", 1.2f)]
    public void A_pulse_runs_between_the_rest_scale_and_its_size_by_name(string name, float top)
    {
        var test = GameTest.Create();
        var go = new GameObject(name);
        var pulse = go.AddComponent<ScaleAnim>();

        // PulseSeconds is half a cycle: after one the scale is at its top, after two it is back at
        // 1.
        test.RunSeconds(ScaleAnim.PulseSeconds);
        Assert.Equal(top, go.Transform.LocalScale.X, 2);
        Assert.Equal(1f, go.Transform.LocalScale.Z);
        test.RunSeconds(ScaleAnim.PulseSeconds);
        Assert.Equal(1f, go.Transform.LocalScale.X, 2);

        // Off and on again: one pulse, from the rest scale, not two fighting.
        test.RunSeconds(ScaleAnim.PulseSeconds * 0.5f);
        // Stopped half way up, the scale lies between rest and top, so a scale of exactly one
        // proves that disabling resets it.
        pulse.Enabled = false;
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
        pulse.Enabled = true;
        test.RunSeconds(ScaleAnim.PulseSeconds);
        Assert.Equal(top, go.Transform.LocalScale.X, 2);
    }

    [Theory]
    [InlineData(Directions.UP, 0f, 1f, 0f)]
    [InlineData(Directions.DOWN, 0f, -1f, 0f)]
    [InlineData(Directions.LEFT, -1f, 0f, 0f)]
    [InlineData(Directions.RIGHT, 1f, 0f, 0f)]
    [InlineData(Directions.FORWARD, 0f, 0f, 1f)]
    [InlineData(Directions.BACK, 0f, 0f, -1f)]
    [InlineData(Directions.ALL, 0.57735f, 0.57735f, 0.57735f)]
    public void A_spinner_turns_about_its_direction_at_its_speed_on_physics_steps(Directions direction, float x, float y, float z)
    {
        var test = GameTest.Create();
        var go = new GameObject("Spinner");
        go.AddComponent<RotateAll>(r => { r.Direction = direction; r.speed = 90f; });

        test.RunSeconds(0.5f); // 25 physics steps: 45 degrees

        var q = go.Transform.LocalRotation;
        // W is the cosine of half the angle: a 45 degree turn gives cos 22.5, about 0.924, and
        // doubling the arc cosine gives 45 again. The clamp keeps a rounding error beyond 1 from
        // turning the result into NaN.
        float angle = 2f * MathF.Acos(Math.Clamp(q.W, -1f, 1f)) * Mathf.Rad2Deg;
        // The vector part is the axis scaled by the sine of half the angle, so normalising it
        // leaves the axis. For ALL that is 1/√3, or 0.57735, in each component.
        var axis = Vector3.Normalize(new Vector3(q.X, q.Y, q.Z));
        Assert.Equal(45f, angle, 1);
        Assert.True(Vector3.Distance(new Vector3(x, y, z), axis) < 1e-3f, $"turned about {axis}");
    }

    [Fact]
    public void A_spinner_outside_the_directions_stays_still_and_a_pick_up_also_pulses()
    {
        var test = GameTest.Create();
        var still = new GameObject("Still");
        still.AddComponent<RotateAll>(r => r.Direction = (Directions)42);
        var bag = new GameObject("FirstAidBag");
        // A start other than 1 shows that the pulse builds on the object's own scale: the expected
        // 2.6 is 1.3 times the starting 2.
        bag.Transform.LocalScale = new Vector3(2f);
        bag.AddComponent<RotateAll>(r => { r.isFirstAidBag = true; r.Direction = Directions.UP; });

        test.RunSeconds(0.5f);

        Assert.Equal(Quaternion.Identity, still.Transform.LocalRotation);
        Assert.Equal(2.6f, bag.Transform.LocalScale.X, 2);
    }

    [Fact]
    public void A_rotator_turns_by_its_angles_times_speed_per_second_in_its_own_frame()
    {
        var test = GameTest.Create();
        var go = new GameObject("Fan");
        // With this tilt, a turn about the object's own Y axis differs from one about the world's,
        // so the wrong frame would fail the test.
        go.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        go.AddComponent<Rotate>(r => { r.rotateAngle = new Vector3(0f, 30f, 0f); r.speed = 2f; });

        test.RunSeconds(1f);

        // 30 degrees times speed 2 for one second gives 60. The turn stands on the right of the
        // product, which applies it in the object's own frame.
        var expected = Quat.Euler(new Vector3(0f, 0f, 90f)) * Quat.Euler(new Vector3(0f, 60f, 0f));
        // A quaternion and its negative are the same rotation, hence the absolute value. The limit
        // allows an error of about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, go.Transform.LocalRotation)) > 0.9999f);
    }
}
