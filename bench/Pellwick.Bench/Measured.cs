using System.Diagnostics;

namespace Pellwick.Bench;

/// <summary>The wall time of one timed run and the bytes it allocated on this thread.</summary>
public readonly record struct Measured(double Milliseconds, long Bytes)
{
    /// <summary>Times the run. The watch is made before counting, so its own bytes are not charged to the run.</summary>
    public static Measured Run(Action run)
    {
        var watch = new Stopwatch();
        long before = GC.GetAllocatedBytesForCurrentThread();
        watch.Start();
        run();
        watch.Stop();
        return new Measured(watch.Elapsed.TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>The figures of a run of <paramref name="frames"/> frames, per frame.</summary>
    public BenchResult PerFrame(string name, int frames) => new(name, frames, Milliseconds / frames, (double)Bytes / frames);
}
