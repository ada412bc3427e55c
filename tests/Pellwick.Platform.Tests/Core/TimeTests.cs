/*
 * Checks the world's clock through the things that depend on it: fixed steps, coroutine waits,
 * delayed calls and the time scale. Small components record step counts or frame numbers, the host
 * runs frames of 1/60 s, and the tests compare those records with exact expectations. Time is
 * static and answers for the world made last, so a test creates its world before touching it and
 * reads Time before creating another. The long-run tests play the same ten minutes at different
 * clock offsets and require the same frames.
 */
using Pellwick.Platform;

namespace Pellwick.Platform.Tests.Core;

public class TimeTests
{
    private sealed class FixedCounter : GameBehaviour
    {
        public int Steps;
        public float SeenDelta;
        protected override void FixedUpdate()
        {
            Steps++;
            // Read inside the fixed step, where DeltaTime is expected to be the fixed 0.02 s and
            // not the 1/60 s of the frame.
            SeenDelta = Time.DeltaTime;
        }
    }

    private sealed class Waiter : GameBehaviour
    {
        /// <summary>
        /// Starts at -1 so that a wait which never ends cannot pass for one that ended on a real
        /// frame.
        /// </summary>
        public int ResumedAt = -1;
        public int CalledAt = -1;

        public System.Collections.IEnumerator WaitFor(float seconds)
        {
            yield return new WaitForSeconds(seconds);
            ResumedAt = World.FrameCount;
        }

        public void Call() => CalledAt = World.FrameCount;
    }

    // The clock adds up frame times; waits must not drift with how long the world has run.
    [Theory]
    [InlineData(0)]
    [InlineData(60 * 60 * 20)]
    public void A_wait_and_a_call_of_forty_five_seconds_take_the_same_frames_early_and_late_in_a_run(int framesBefore)
    {
        var (world, host) = TestWorld.Create();
        var w = new GameObject("w").AddComponent<Waiter>();
        // The larger row is 72,000 frames, or 20 minutes. A float near 1200 s has steps of about
        // 0.00012 s, enough for summed frame times to shift a wait by a frame.
        host.RunFrames(1 + framesBefore);
        int from = world.FrameCount;
        w.StartCoroutine(w.WaitFor(45f));
        w.Invoke(nameof(Waiter.Call), 45f);
        // Two frames more than the 2700 expected, so a late wait is reported with its real frame
        // instead of the initial -1.
        host.RunFrames(45 * 60 + 2);
        Assert.Equal((45 * 60, 45 * 60), (w.ResumedAt - from, w.CalledAt - from));
    }

    [Fact]
    public void Restarting_the_fixed_step_phase_steps_physics_as_a_world_whose_first_frame_this_is()
    {
        var (fresh, freshHost) = TestWorld.Create();
        var a = new GameObject("a").AddComponent<FixedCounter>();
        var steps = new List<int>();
        // Records the running total after each of the first twelve frames. This uneven pattern,
        // with some frames taking no step, is the reference for the restarted world.
        for (int i = 0; i < 12; i++) { freshHost.RunFrames(1); steps.Add(a.Steps); }

        var (old, oldHost) = TestWorld.Create();
        var b = new GameObject("b").AddComponent<FixedCounter>();
        oldHost.RunFrames(7); // out of phase
        // The frame just run now counts as frame one of a fresh world, so the next eleven frames
        // must match the reference frames two to twelve.
        old.RestartFixedStepPhase();
        int before = b.Steps;
        var later = new List<int>();
        for (int i = 1; i < 12; i++) { oldHost.RunFrames(1); later.Add(b.Steps - before); }
        // Both sides are counted from the end of frame one: the reference drops its first entry
        // and subtracts it, as the old world subtracts the steps taken before the restart.
        Assert.Equal(steps.Skip(1).Select(n => n - steps[0]), later);
    }

    [Fact]
    public void One_second_at_sixty_frames_runs_fifty_fixed_steps()
    {
        var (_, host) = TestWorld.Create();
        var c = new GameObject("c").AddComponent<FixedCounter>();
        host.RunFrames(60);
        // Sixty frames make one second, and 1 / 0.02 = 50.
        Assert.Equal(50, c.Steps);
        Assert.Equal(0.02f, c.SeenDelta);
        Assert.Equal(1f, Time.Elapsed, 3);
    }

    [Fact]
    public void Time_scale_zero_freezes_scaled_waits_calls_and_fixed_steps_but_not_real_time()
    {
        var (_, host) = TestWorld.Create();
        var go = new GameObject("a");
        var c = go.AddComponent<FixedCounter>();
        var r = go.AddComponent<Recorder>(x => x.Label = "r");
        host.RunFrames(1);
        r.StartCoroutine(r.Waits(0.1f));
        r.Invoke(nameof(Recorder.Mark), 0.1f);
        bool realDone = false;
        r.StartCoroutine(RealWait(() => realDone = true));
        // Taken after the waits are set up and before the scale changes, so a fixed step during
        // the pause shows as a difference.
        int steps = c.Steps;
        Time.TimeScale = 0f;
        // One second is twice the real-time wait and ten times the scaled ones, so the scaled ones
        // would show up if they still ran.
        host.RunSeconds(1f);
        Assert.True(realDone);
        Assert.Equal(steps, c.Steps);
        Assert.DoesNotContain(r.Journal, j => j.StartsWith("r.after") || j.StartsWith("r.Mark"));
        Assert.Equal(0f, Time.DeltaTime);
        Time.TimeScale = 1f;
        // The scaled waits resume where they froze; 0.2 s covers the 0.1 s they need.
        host.RunSeconds(0.2f);
        Assert.Contains(r.Journal, j => j.StartsWith("r.after"));
        Assert.Contains(r.Journal, j => j.StartsWith("r.Mark"));
    }

    private static System.Collections.IEnumerator RealWait(Action done)
    {
        yield return new WaitForSecondsRealtime(0.5f);
        done();
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Bad_time_scales_are_refused(float scale)
    {
        TestWorld.Create();
        Assert.ThrowsAny<ArgumentException>(() => Time.TimeScale = scale);
        // A refused value must leave the old scale in place, here the 1 a new world starts with.
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_long_stall_is_clamped_so_fixed_steps_do_not_snowball()
    {
        var (world, _) = TestWorld.Create();
        var c = new GameObject("c").AddComponent<FixedCounter>();
        // Steps the world directly because the host's frames have a fixed length. Unclamped, 5 s
        // would call for 250 fixed steps; clamped to a third of a second it is about 16.7.
        world.Step(5f);
        Assert.InRange(c.Steps, 1, 18);
        Assert.Equal(1f / 3f, Time.UnscaledDeltaTime, 4);
    }

    private sealed record ClockRun(int FixedSteps, List<string> Journal, double ScaledSeconds, double UnscaledSeconds, double PausedScaled, double PausedUnscaled);

    // Ten minutes of play with a call repeating every 0.2 s, a routine waiting 7 s and a real-time wait,
    // then a pause at time scale 0: what a mission leans on.
    private static ClockRun PlayTenMinutesAfter(double offsetSeconds)
    {
        var (world, host) = TestWorld.Create();
        // The jump comes before any object or frame exists, so no wait is pending across it.
        world.Clock.SkipAhead(offsetSeconds);
        var go = new GameObject("a");
        var c = go.AddComponent<FixedCounter>();
        var r = go.AddComponent<Recorder>(x => x.Label = "r");
        host.RunFrames(1);
        // Later readings are taken relative to these, which removes the offset and the first frame
        // from the result.
        double scaledFrom = world.Clock.FrameSeconds, unscaledFrom = world.Clock.UnscaledSeconds;
        r.InvokeRepeating(nameof(Recorder.Mark), 0.2f, 0.2f);
        r.StartCoroutine(r.Waits(7f));
        // The entry holds the frame number, so comparing journals also compares when the real-time
        // wait ended.
        r.StartCoroutine(RealWait(() => r.Journal.Add($"real@{Time.FrameCount}")));
        host.RunSeconds(600f);
        double scaled = world.Clock.FrameSeconds - scaledFrom, unscaled = world.Clock.UnscaledSeconds - unscaledFrom;
        // The run ends with the scale at 0; the second run relies on a new world starting at 1
        // again.
        Time.TimeScale = 0f;
        double pausedScaledFrom = world.Clock.FrameSeconds, pausedUnscaledFrom = world.Clock.UnscaledSeconds;
        host.RunSeconds(30f);
        return new ClockRun(c.Steps, r.Journal, scaled, unscaled,
            world.Clock.FrameSeconds - pausedScaledFrom, world.Clock.UnscaledSeconds - pausedUnscaledFrom);
    }

    [Theory]
    [InlineData(10 * 3600.0)]
    [InlineData(3 * 86400.0)]
    [InlineData(30 * 86400.0)]
    public void A_clock_started_days_ahead_keeps_the_same_time_as_one_started_from_zero(double offsetSeconds)
    {
        var fromZero = PlayTenMinutesAfter(0);
        // Must be the second run, because the last assertion reads Time, which then answers for
        // this world.
        var ahead = PlayTenMinutesAfter(offsetSeconds);

        // 600 s / 0.02 s. The one frame run beforehand adds 1/60 s, too little for another step,
        // and the pause adds none.
        Assert.Equal(30_000, fromZero.FixedSteps);
        Assert.Equal(fromZero.FixedSteps, ahead.FixedSteps);
        Assert.Equal(fromZero.Journal, ahead.Journal); // every call and wait on the same frame
        Assert.Equal(600.0, ahead.ScaledSeconds, 4);
        Assert.Equal(600.0, ahead.UnscaledSeconds, 4);
        // paused: scaled time stands still and the unscaled clock runs on
        Assert.Equal(0.0, ahead.PausedScaled);
        Assert.Equal(30.0, ahead.PausedUnscaled, 4);
        // The sum is 600 s of play, 30 s of pause and the first frame. It is compared to whole
        // seconds because a float at 30 days (2,592,000 s) can step by no less than 0.25 s.
        Assert.Equal((float)(offsetSeconds + 630.0 + 1 / 60.0), Time.UnscaledTime, 0);
    }
}
