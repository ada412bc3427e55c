/*
 * Checks tweens by playing them frame by frame in a test world and comparing values at known
 * times. TestWorld.Create makes a fresh world the current one, and tweens made afterwards join it
 * without being handed it, so it has to come first in a test. The host then steps the frames, 60
 * to a second, and a tween moves only while they run. The tests cover timing and loops, callbacks,
 * pausing and killing, ownership, world and local space, shakes, and errors.
 */
using System.Numerics;

namespace Pellwick.Platform.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// Records every level it receives. SetLevel is private and reached by its name as a string, so
    /// renaming it compiles but breaks the tests at run time.
    /// </summary>
    private sealed class Dimmer : GameBehaviour
    {
        public readonly List<float> Levels = new();
        private void SetLevel(float level) => Levels.Add(level);
    }

    /// <summary>
    /// Frame steps add up rounding errors, so positions are compared by distance and not for
    /// equality.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// A count of -1 loops without end. At 1.25 s a Loop is 0.25 into its second pass and gives
    /// 2.5, while a PingPong is on its way back and gives 10 - 2.5 = 7.5. An even number of
    /// PingPong passes ends at 0, an odd number at 10. LoopType.None plays one pass whatever the
    /// count.
    /// </summary>
    [Theory]
    // from 0 to 10 over one second, linear
    [InlineData(LoopType.None, 1, 0.25f, 2.5f, false)]
    [InlineData(LoopType.None, 1, 1.25f, 10f, true)]
    [InlineData(LoopType.Loop, -1, 1.25f, 2.5f, false)]
    [InlineData(LoopType.Loop, -1, 5.5f, 5f, false)]
    [InlineData(LoopType.PingPong, -1, 1.25f, 7.5f, false)]
    [InlineData(LoopType.PingPong, -1, 2.25f, 2.5f, false)]
    [InlineData(LoopType.Loop, 2, 1.5f, 5f, false)]
    [InlineData(LoopType.Loop, 2, 3f, 10f, true)]
    [InlineData(LoopType.PingPong, 2, 3f, 0f, true)]
    [InlineData(LoopType.PingPong, 3, 4f, 10f, true)]
    [InlineData(LoopType.None, 5, 1.5f, 10f, true)]
    public void Loop_types_give_the_value_at_a_known_time(LoopType type, int loops, float seconds, float expected, bool complete)
    {
        var (_, host) = TestWorld.Create();
        // Lies outside the tween's range, so a setter that was not called is noticed.
        float value = -1f;
        var tween = Tween.Float(0f, 10f, 1f, v => value = v).SetLoops(loops, type);
        host.RunSeconds(seconds);
        Assert.Equal(expected, value, 2);
        Assert.Equal(complete, tween.IsComplete);
        Assert.Equal(!complete, tween.IsPlaying);
    }

    [Fact]
    public void Ease_shapes_the_value()
    {
        var (_, host) = TestWorld.Create();
        float value = 0f;
        Tween.Float(0f, 1f, 1f, v => value = v).SetEase(Ease.InQuad);
        host.RunSeconds(0.5f);
        Assert.Equal(0.25f, value, 3);
    }

    [Fact]
    public void A_delay_holds_the_start_then_the_tween_plays_its_full_length()
    {
        var (_, host) = TestWorld.Create();
        var t = new GameObject("crate").Transform;
        // The start position is read when the delay ends, not here. From z = 2 the tween reaches 6
        // halfway, at 1 s, and 10 at 1.5 s.
        var tween = t.TweenMove(new Vector3(0, 0, 10), 1f).SetDelay(0.5f);
        t.Position = new Vector3(0, 0, 2); // moved during the delay: the tween starts from here
        host.RunSeconds(0.5f);
        AssertNear(new Vector3(0, 0, 2), t.Position);
        // Elapsed leaves the delay out, so it is still 0 here.
        Assert.Equal(0f, tween.Elapsed, 3);
        host.RunSeconds(0.5f);
        AssertNear(new Vector3(0, 0, 6), t.Position);
        host.RunSeconds(0.5f);
        AssertNear(new Vector3(0, 0, 10), t.Position);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void An_unscaled_tween_plays_while_time_is_frozen_and_a_scaled_one_waits()
    {
        var (world, host) = TestWorld.Create();
        world.Clock.TimeScale = 0f;
        float scaled = 0f, unscaled = 0f;
        Tween.Float(0f, 1f, 1f, v => scaled = v);
        Tween.Float(0f, 1f, 1f, v => unscaled = v).SetUnscaled();
        host.RunSeconds(0.5f);
        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, unscaled, 3);
        // At double speed, 0.25 s of real time moves the scaled tween by 0.5, while the unscaled
        // one gains 0.25 and reaches 0.75.
        world.Clock.TimeScale = 2f;
        host.RunSeconds(0.25f);
        Assert.Equal(0.5f, scaled, 3);
        Assert.Equal(0.75f, unscaled, 3);
    }

    [Fact]
    public void OnComplete_runs_once_and_OnUpdate_every_step_until_then()
    {
        var (_, host) = TestWorld.Create();
        int completed = 0, updates = 0;
        var tween = Tween.Float(0f, 1f, 0.5f, _ => { }).SetLoops(2, LoopType.PingPong)
            .OnUpdate(() => updates++).OnComplete(() => completed++);
        host.RunSeconds(3f);
        // Two passes of 0.5 s end after 1 s. Completion is reported after the last pass and not
        // after each, and the remaining 2 s add no calls.
        Assert.Equal(1, completed);
        Assert.Equal(60, updates); // one second of frames at 60 a second
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Zero_duration_completes_on_the_next_step()
    {
        var (_, host) = TestWorld.Create();
        var t = new GameObject("lid").Transform;
        bool done = false;
        var tween = t.TweenLocalMove(new Vector3(1, 2, 3), 0f).OnComplete(() => done = true);
        // Creating the tween must not complete it, or a callback attached afterwards would come
        // too late.
        Assert.False(done);
        host.RunFrames(1);
        Assert.True(done && tween.IsComplete);
        AssertNear(new Vector3(1, 2, 3), t.LocalPosition);
    }

    [Fact]
    public void Kill_stops_where_it_is_and_kill_with_complete_jumps_to_the_end()
    {
        var (_, host) = TestWorld.Create();
        float a = 0f, b = 0f;
        int completions = 0;
        var killed = Tween.Float(0f, 10f, 1f, v => a = v).OnComplete(() => completions++);
        var finished = Tween.Float(0f, 10f, 1f, v => b = v).OnComplete(() => completions++);
        host.RunSeconds(0.5f);
        killed.Kill();
        finished.Kill(complete: true);
        // Kill with complete sets the end value and runs OnComplete inside the call, before
        // another frame is stepped.
        Assert.Equal(10f, b);
        Assert.Equal(1, completions);
        host.RunSeconds(1f);
        // The plain kill leaves the value halfway, at 5, and its callback does not run.
        Assert.Equal(5f, a, 2);
        Assert.False(killed.IsComplete);
        Assert.True(finished.IsComplete);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_paused_tween_holds_its_value_and_resumes_where_it_was()
    {
        var (_, host) = TestWorld.Create();
        float value = 0f;
        var tween = Tween.Float(0f, 1f, 1f, v => value = v);
        host.RunSeconds(0.25f);
        tween.Pause();
        host.RunSeconds(1f);
        // The paused second does not count, so 0.25 s before it and 0.25 s after it make 0.5 s.
        Assert.Equal(0.25f, value, 3);
        Assert.False(tween.IsPlaying);
        tween.Play();
        host.RunSeconds(0.25f);
        Assert.Equal(0.5f, value, 3);
        Assert.Equal(0.5f, tween.Elapsed, 3);
    }

    [Fact]
    public void Destroying_the_owner_kills_its_tweens_without_callbacks()
    {
        var (_, host) = TestWorld.Create();
        var go = new GameObject("vase");
        var dimmer = go.AddComponent<Dimmer>();
        bool called = false;
        var move = go.Transform.TweenMove(Vector3.One, 1f).OnComplete(() => called = true).OnUpdate(() => called = true);
        var named = Tween.Float(dimmer, 0f, 1f, 1f, "SetLevel").OnComplete(() => called = true);
        // The three tweens are tied to the object in different ways: through its transform,
        // through a component and through SetOwner. Destroying the object has to end them all.
        var linked = Tween.Float(0f, 1f, 1f, _ => called = true).SetOwner(go);
        EngineObject.Destroy(go);
        host.RunFrames(1); // destroyed at the end of this frame; the tweens ran once before
        called = false;
        // SetLevel was called in that first frame too, so the count is taken now and must not
        // grow.
        int levels = dimmer.Levels.Count;
        host.RunSeconds(2f);
        Assert.False(called);
        Assert.Equal(levels, dimmer.Levels.Count);
        // A killed tween is no longer active, but it does not count as complete either.
        Assert.All([move, named, linked], t => Assert.False(t.IsActive || t.IsComplete));
    }

    [Fact]
    public void A_float_tween_calls_a_component_method_by_name()
    {
        var (_, host) = TestWorld.Create();
        var dimmer = new GameObject("lamp").AddComponent<Dimmer>();
        Tween.Float(dimmer, 1f, 0f, 0.5f, "SetLevel");
        host.RunSeconds(1f);
        // 0.5 s at 60 frames a second makes 30 calls. Index 14 is the 15th call, at 0.25 s,
        // halfway from 1 to 0.
        Assert.Equal(30, dimmer.Levels.Count);
        Assert.Equal(0f, dimmer.Levels[^1]);
        Assert.Equal(0.5f, dimmer.Levels[14], 3);
        // The name is looked up when the tween is made, so a wrong one fails here and not during a
        // later frame.
        var e = Assert.Throws<ArgumentException>(() => Tween.Float(dimmer, 0f, 1f, 1f, "NoSuchMethod"));
        Assert.Contains("NoSuchMethod", e.Message);
    }

    [Fact]
    public void World_tweens_reach_world_values_and_local_tweens_local_values_under_a_parent()
    {
        var (_, host) = TestWorld.Create();
        var parent = new GameObject("shelf").Transform;
        // The parent is both moved and turned, so world and local values differ and a tween
        // working in the wrong space misses its target.
        parent.Position = new Vector3(10, 0, 0);
        parent.Rotation = Quat.Euler(0, 90, 0);
        var world = new GameObject("cup").Transform;
        var local = new GameObject("plate").Transform;
        world.SetParent(parent);
        local.SetParent(parent);
        world.TweenMove(new Vector3(1, 2, 3), 1f);
        world.TweenRotate(new Vector3(0, 45, 0), 1f);
        local.TweenLocalMove(new Vector3(1, 2, 3), 1f);
        local.TweenLocalRotate(new Vector3(0, 45, 0), 1f);
        // A single number scales all three axes.
        local.TweenScale(2f, 1f);
        host.RunSeconds(1f);
        AssertNear(new Vector3(1, 2, 3), world.Position);
        // Rotations are compared by the angle between them, because a quaternion and its negative
        // describe the same rotation.
        Assert.Equal(0f, Quat.Angle(Quat.Euler(0, 45, 0), world.Rotation), 1);
        AssertNear(new Vector3(1, 2, 3), local.LocalPosition);
        Assert.Equal(0f, Quat.Angle(Quat.Euler(0, 45, 0), local.LocalRotation), 1);
        AssertNear(new Vector3(2f), local.LocalScale);
    }

    [Fact]
    public void Relative_tweens_move_by_an_offset_and_can_spin_a_full_turn()
    {
        var (_, host) = TestWorld.Create();
        var t = new GameObject("fan").Transform;
        t.Position = new Vector3(1, 0, 0);
        // The vector is an offset here, so the move ends at (1, 1, 0).
        t.TweenMove(new Vector3(0, 1, 0), 1f).SetRelative();
        var spin = t.TweenLocalRotate(new Vector3(0, 360, 0), 1f).SetRelative();
        host.RunSeconds(0.5f);
        // As an orientation, 360 degrees equals the start, and turning the short way would not
        // move at all. A relative turn goes through the angles, so it stands at 180 halfway.
        Assert.Equal(180f, t.EulerAngles.Y, 1);
        host.RunSeconds(0.5f);
        AssertNear(new Vector3(1, 1, 0), t.Position);
        Assert.Equal(0f, Quat.Angle(Quaternion.Identity, t.Rotation), 1);
        Assert.True(spin.IsComplete);
    }

    [Fact]
    public void KillAll_kills_only_the_tweens_of_that_object()
    {
        var (_, host) = TestWorld.Create();
        var a = new GameObject("a");
        var b = new GameObject("b");
        var dimmer = a.AddComponent<Dimmer>();
        var aMove = a.Transform.TweenMove(Vector3.One, 1f);
        var aLevel = Tween.Float(dimmer, 0f, 1f, 1f, "SetLevel");
        var bMove = b.Transform.TweenMove(Vector3.One, 1f);
        // The count covers the tween on the transform and the one on the component, both belonging
        // to the same object.
        Assert.Equal(2, Tween.KillAll(a));
        host.RunSeconds(1f);
        Assert.False(aMove.IsComplete || aLevel.IsComplete);
        Assert.True(bMove.IsComplete);
    }

    [Fact]
    public void A_shake_moves_about_and_returns_to_the_start_pose()
    {
        var (_, host) = TestWorld.Create();
        var t = new GameObject("camera").Transform;
        t.LocalPosition = new Vector3(0, 1.6f, 0);
        t.LocalRotation = Quat.Euler(10, 20, 0);
        var position = t.ShakePosition(0.5f, 0.3f);
        var rotation = t.ShakeRotation(0.5f, new Vector3(0, 0, 15f));
        float farthest = 0f, mostTurn = 0f;
        // 30 frames make up the full 0.5 s. Stepping them singly lets the loop catch the largest
        // swing.
        for (int i = 0; i < 30; i++)
        {
            host.RunFrames(1);
            farthest = MathF.Max(farthest, Vector3.Distance(new Vector3(0, 1.6f, 0), t.LocalPosition));
            mostTurn = MathF.Max(mostTurn, Quat.Angle(Quat.Euler(10, 20, 0), t.LocalRotation));
        }
        Assert.True(position.IsComplete && rotation.IsComplete);
        // With up to 0.3 on each axis, the farthest corner is 0.3 × √3, about 0.52, away. The
        // lower limit proves that it moved at all.
        Assert.InRange(farthest, 0.05f, 0.3f * MathF.Sqrt(3f));
        Assert.InRange(mostTurn, 1f, 15.01f);
        // The tolerance is far tighter than the default, since the shake must restore the start
        // pose and not just come close to it.
        AssertNear(new Vector3(0, 1.6f, 0), t.LocalPosition, 1e-6f);
        Assert.Equal(0f, Quat.Angle(Quat.Euler(10, 20, 0), t.LocalRotation), 3);
    }

    [Fact]
    public void The_same_seed_replays_the_same_shake()
    {
        // Builds a new world for every recording, so two recordings can differ through the seed
        // alone.
        List<Vector3> Record(int seed)
        {
            var (_, host) = TestWorld.Create(seed);
            var t = new GameObject("camera").Transform;
            t.ShakePosition(0.5f, 1f);
            var path = new List<Vector3>();
            for (int i = 0; i < 20; i++) { host.RunFrames(1); path.Add(t.LocalPosition); }
            return path;
        }
        Assert.Equal(Record(3), Record(3));
        Assert.NotEqual(Record(3), Record(4));
    }

    [Fact]
    public void A_failing_callback_is_reported_once_and_stops_its_tween()
    {
        var (world, host) = TestWorld.Create();
        // With rethrowing off, the exception goes to the log instead of ending the test from
        // inside RunFrames.
        world.RethrowCallbackExceptions = false;
        using var log = new LogCapture();
        var tween = Tween.Float(0f, 1f, 1f, _ => throw new InvalidOperationException("boom"));
        host.RunFrames(10);
        // Ten frames but one error: the tween is dropped after its first throw and not called
        // again.
        Assert.Single(log.Errors, e => e.Contains("boom"));
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Bad_settings_are_refused_where_they_are_made()
    {
        var (_, host) = TestWorld.Create();
        Assert.Throws<ArgumentOutOfRangeException>(() => Tween.Float(0f, 1f, -1f, _ => { }));
        Assert.Throws<ArgumentOutOfRangeException>(() => Tween.Float(0f, 1f, float.NaN, _ => { }));
        var tween = Tween.Float(0f, 1f, 1f, _ => { });
        // -1 is valid and means endless, so -2 is the first whole number to be refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => tween.SetLoops(-2));
        Assert.Throws<ArgumentOutOfRangeException>(() => tween.SetDelay(-0.1f));
        host.RunFrames(1);
        // After its first step the tween has begun, and it is too late to make it relative.
        Assert.Throws<InvalidOperationException>(() => tween.SetRelative());
        // The failed setting calls leave the valid tween running, so it is the one counted.
        Assert.Equal(1, TweenSystem.Of(World.Current).ActiveCount); // the refused ones never joined the system
    }
}
