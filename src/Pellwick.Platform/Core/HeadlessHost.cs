namespace Pellwick.Platform;

/// <summary>Runs a world without a window at a fixed frame step: tests, bot runs, benchmarks.</summary>
public sealed class HeadlessHost
{
    public HeadlessHost(World world, float frameSeconds = 1f / 60f)
    {
        if (!(frameSeconds > 0f) || !float.IsFinite(frameSeconds)) throw new ArgumentOutOfRangeException(nameof(frameSeconds), "the frame step must be a positive number of seconds");
        World = world;
        FrameSeconds = frameSeconds;
        world.IsHeadless = true;
    }

    public World World { get; }
    public float FrameSeconds { get; }

    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames && !World.QuitRequested; i++) World.Step(FrameSeconds);
    }

    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f));

    /// <summary>Steps until the condition holds; returns false when it did not within the frame limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            if (World.QuitRequested) return false;
            World.Step(FrameSeconds);
        }
        return condition();
    }
}
