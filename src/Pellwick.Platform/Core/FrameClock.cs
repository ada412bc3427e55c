namespace Pellwick.Platform;

/// <summary>The world's clock: scaled and unscaled time, the fixed step and the frame count.</summary>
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
    /// <summary>Scaled seconds since the world started, as the game reads them.</summary>
    public float FrameTime => (float)FrameTimeExact;

    /// <summary>The same, added up in doubles: waits and scheduled calls are timed by it, so a wait of so many seconds
    /// takes the same frames after an hour of play as after a second.</summary>
    internal double FrameTimeExact { get; private set; }
    public float FixedTime { get; private set; }
    public float UnscaledTime => (float)UnscaledTimeExact;

    internal double UnscaledTimeExact { get; private set; }
    public double RealtimeSinceStartup { get; private set; }
    public int FrameCount { get; private set; }
    public int TargetFrameRate { get; set; } = 60;
    public bool InFixedStep { get; internal set; }

    internal float FixedAccumulator;

    /// <summary>A wait or a scheduled call is due this much before its time: the clock adds up frame times in floats, so a
    /// wait of exactly so many frames would otherwise end a frame early or late by rounding, depending on how long the
    /// world has run. Half a millisecond is far below a frame and above the rounding of hours of play.</summary>
    internal const double DueTolerance = 0.0005;

    /// <summary>Scaled delta; inside a fixed step it is the fixed delta.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled seconds since start; inside a fixed step it is the fixed-step time.</summary>
    public float Time => InFixedStep ? FixedTime : FrameTime;

    internal void BeginFrame(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0f) realDelta = 0f;
        FrameCount++;
        RealtimeSinceStartup += realDelta;
        float clamped = MathF.Min(realDelta, MaximumDeltaTime);
        UnscaledDeltaTime = clamped;
        UnscaledTimeExact += clamped;
        FrameDeltaTime = clamped * timeScale;
        FrameTimeExact += FrameDeltaTime;
        FixedAccumulator += FrameDeltaTime;
    }

    internal void AdvanceFixed() => FixedTime += FixedDeltaTime;

    /// <summary>The fixed steps from now on fall where they fall in a world whose first frame is this one.</summary>
    internal void RestartFixedPhase() => FixedAccumulator = FixedDeltaTime > 0f ? FrameDeltaTime % FixedDeltaTime : 0f;
}
