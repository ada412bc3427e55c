namespace Pellwick.Platform;

/// <summary>The world's clock: scaled and unscaled time, the fixed step and the frame count.
/// The running clocks are kept in double precision: a single-precision sum of frame steps stops keeping time after
/// hours of play (at 3 days a float cannot tell 1/60 s apart from 1/32 s, at 6 days it stops moving). Components read
/// the float values derived from them; the engine's schedulers compare the doubles.</summary>
public sealed class FrameClock
{
    /// <summary>Physics and FixedUpdate step, in scaled seconds.</summary>
    public const float DefaultFixedDelta = 0.02f;

    /// <summary>A long frame (a hitch, a breakpoint) counts as at most this much game time.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    private float timeScale = 1f;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) && value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "time scale must be a finite value of 0 or more");
    }

    public float FixedDeltaTime { get; set; } = DefaultFixedDelta;
    public float FrameDeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start at this frame, as the clock keeps them.</summary>
    public double FrameSeconds { get; private set; }

    /// <summary>Scaled seconds since start at the current (or last) fixed step.</summary>
    public double FixedSeconds { get; private set; }

    /// <summary>Seconds since start whatever the time scale: it runs on while the game is paused at time scale 0
    /// (so unscaled tweens and real-time waits go on); a long frame counts as at most <see cref="MaximumDeltaTime"/>.</summary>
    public double UnscaledSeconds { get; private set; }

    public float FrameTime => (float)FrameSeconds;
    public float FixedTime => (float)FixedSeconds;
    public float UnscaledTime => (float)UnscaledSeconds;
    public double RealtimeSinceStartup { get; private set; }
    public int FrameCount { get; private set; }
    public int TargetFrameRate { get; set; } = 60;
    public bool InFixedStep { get; internal set; }

    /// <summary>Scaled time not yet run by fixed steps.</summary>
    internal double FixedAccumulator;

    /// <summary>Scaled delta; inside a fixed step it is the fixed delta.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled seconds since start; inside a fixed step it is the fixed-step time.</summary>
    public double Seconds => InFixedStep ? FixedSeconds : FrameSeconds;

    /// <summary><see cref="Seconds"/> as components read it.</summary>
    public float Time => (float)Seconds;

    /// <summary>Moves every running clock on as though the game had already been playing this long (a game left
    /// running for days); the frame count and the steps still to run are untouched.</summary>
    public void SkipAhead(double seconds)
    {
        if (!double.IsFinite(seconds) || seconds < 0) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "the clock only moves forward");
        FrameSeconds += seconds;
        FixedSeconds += seconds;
        UnscaledSeconds += seconds;
        RealtimeSinceStartup += seconds;
    }

    internal void BeginFrame(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0f) realDelta = 0f;
        FrameCount++;
        RealtimeSinceStartup += realDelta;
        float clamped = MathF.Min(realDelta, MaximumDeltaTime);
        UnscaledDeltaTime = clamped;
        UnscaledSeconds += clamped;
        FrameDeltaTime = clamped * timeScale;
        FrameSeconds += FrameDeltaTime;
        FixedAccumulator += FrameDeltaTime;
    }

    internal void AdvanceFixed() => FixedSeconds += FixedDeltaTime;

    /// <summary>The fixed steps from now on fall where they fall in a world whose first frame is this one.</summary>
    internal void RestartFixedPhase() => FixedAccumulator = FixedDeltaTime > 0f ? FrameDeltaTime % FixedDeltaTime : 0.0;
}
