/*
 * Tests the parts of the desktop host that work without a window: the pause decision, the search
 * for a display and the frame statistics. Each takes its input as plain arguments or a lookup
 * function, so focus, environment and timings can be made up here.
 */
namespace Pellwick.Desktop.Tests;

public sealed class HostLogicTests
{
    [Theory]
    [InlineData(true, false, true, false)]
    [InlineData(false, false, true, true)]
    [InlineData(false, false, false, false)]
    [InlineData(true, true, false, true)]
    [InlineData(false, true, false, true)]
    public void The_game_is_paused_when_minimised_or_unfocused_if_the_player_wants(bool focused, bool minimised, bool pauseOnFocusLoss, bool paused)
    {
        var tracker = new ApplicationPauseTracker();

        bool changed = tracker.Update(focused, minimised, pauseOnFocusLoss);

        Assert.Equal(paused, tracker.Paused);
        // A new tracker starts unpaused, so its first update reports a change exactly when it ends
        // up paused. Repeating the same input must then report none.
        Assert.Equal(paused, changed);
        Assert.False(tracker.Update(focused, minimised, pauseOnFocusLoss)); // said once, not every frame
    }

    [Theory]
    [InlineData(null, null, false)]
    [InlineData("", " ", false)]
    [InlineData(":99", null, true)]
    [InlineData(null, "wayland-0", true)]
    public void A_window_needs_an_x_or_wayland_display(string? display, string? wayland, bool available)
    {
        if (!OperatingSystem.IsLinux()) return;
        // The variables come from a lambda and not from the real environment, so the result does
        // not depend on the machine. A null reason means a display is available; empty or blank
        // values count as unset.
        string? reason = DisplayProbe.MissingDisplayReason(name => name == "DISPLAY" ? display : name == "WAYLAND_DISPLAY" ? wayland : null);

        Assert.Equal(available, reason == null);
        if (!available) Assert.Contains("--headless", reason);
    }

    [Theory]
    [InlineData(":54321")]
    [InlineData(":not-a-number")]
    [InlineData("nohost")]
    public void A_display_that_does_not_answer_is_no_display(string display)
    {
        if (!OperatingSystem.IsLinux()) return;
        Assert.False(DisplayProbe.DisplayAnswers(name => name == "DISPLAY" ? display : null));
    }

    [Fact]
    public void Frame_figures_skip_the_warm_up_and_use_nearest_rank_percentiles()
    {
        var timings = new FrameTimings(capacity: 1000, warmupFrames: 5);
        // Five samples fill the warm-up exactly. Their huge values would spoil the figures below
        // if even one were counted.
        for (int i = 0; i < 5; i++) timings.Add(new FrameSample(999, 999, 999, 999_999));
        // Update times run from 1 to 100 and frame times are three times that. Nearest rank takes
        // the 99th of 100 sorted values for p99, giving 99 and 297, and the 50th for the median. A
        // single 4000-byte frame spread over 100 gives a mean of 40.
        for (int i = 1; i <= 100; i++) timings.Add(new FrameSample(i, i * 2, i * 3, i == 100 ? 4000 : 0));

        Assert.Equal(100, timings.Count);
        Assert.Equal(50, timings.Median(s => s.UpdateMs));
        Assert.Equal(99, timings.Percentile(s => s.UpdateMs, 0.99));
        Assert.Equal(297, timings.Percentile(s => s.FrameMs, 0.99));
        Assert.Equal(40, timings.MeanAllocatedBytes());
        var report = timings.Report("test");
        Assert.Contains("update median 50.000 ms, p95 95.000 ms, p99 99.000 ms", report);
        Assert.Contains("most 4000 bytes, 1 of 100 frames allocated (1.00 %)", report);
        Assert.Contains("process CPU time per frame", report);
    }

    [Fact]
    public void Frame_figures_keep_only_the_newest_frames()
    {
        var timings = new FrameTimings(capacity: 3, warmupFrames: 0);
        // With room for three, the fourth sample pushes out the 100. That leaves 1, 2 and 3, whose
        // largest is 3; had the oldest been kept, the result would be 100.
        foreach (var ms in new[] { 100.0, 1, 2, 3 }) timings.Add(new FrameSample(ms, 0, ms, 0));

        Assert.Equal(3, timings.Percentile(s => s.FrameMs, 1.0));
    }
}
