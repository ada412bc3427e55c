using System.Globalization;
using System.Text;

namespace Pellwick.Desktop;

/// <summary>Keeps the costs of recent frames (after a warm-up) and reports medians, 95th and 99th percentiles, the
/// process's processor time per frame (all threads, the software renderer's included) and the share of frames that
/// allocate. Recording allocates nothing once the buffer exists.</summary>
internal sealed class FrameTimings
{
    private readonly FrameSample[] samples;
    private readonly int warmupFrames;
    private int seen;
    private int count;
    private int next;
    private TimeSpan cpuAtFirstKept;
    private int keptSinceCpuMark;

    /// <param name="capacity">Most recent frames kept.</param>
    /// <param name="warmupFrames">First frames ignored: code being compiled, textures uploading, the first scene starting.</param>
    public FrameTimings(int capacity = 4096, int warmupFrames = 60)
    {
        if (capacity < 1) throw new ArgumentOutOfRangeException(nameof(capacity), "keep at least one frame");
        samples = new FrameSample[capacity];
        this.warmupFrames = Math.Max(0, warmupFrames);
    }

    /// <summary>Frames kept for the figures (not counting the warm-up).</summary>
    public int Count => count;

    public FrameSample Last { get; private set; }

    public void Add(in FrameSample sample)
    {
        Last = sample;
        if (seen++ < warmupFrames) return;
        // The processor time of the kept frames: from the end of the first kept frame to the report.
        if (seen == warmupFrames + 1) cpuAtFirstKept = Environment.CpuUsage.TotalTime;
        else keptSinceCpuMark++;
        samples[next] = sample;
        next = (next + 1) % samples.Length;
        if (count < samples.Length) count++;
    }

    public double Median(Func<FrameSample, double> pick) => Percentile(pick, 0.5);

    /// <summary>The value below which <paramref name="share"/> of the kept frames lie (nearest rank).</summary>
    public double Percentile(Func<FrameSample, double> pick, double share)
    {
        if (count == 0) return 0;
        var values = new double[count];
        for (int i = 0; i < count; i++) values[i] = pick(samples[i]);
        Array.Sort(values);
        int rank = (int)Math.Ceiling(share * count) - 1;
        return values[Math.Clamp(rank, 0, count - 1)];
    }

    public double MeanAllocatedBytes()
    {
        if (count == 0) return 0;
        long total = 0;
        for (int i = 0; i < count; i++) total += samples[i].AllocatedBytes;
        return (double)total / count;
    }

    /// <summary>The benchmark report: one line per figure, numbers with invariant formatting.</summary>
    public string Report(string title)
    {
        var inv = CultureInfo.InvariantCulture;
        var sb = new StringBuilder();
        sb.AppendLine(inv, $"bench: {title}, {count} frames after {warmupFrames} warm-up frames");
        Line(sb, "update", s => s.UpdateMs);
        // CPU time is steady on a shared machine where frame times are not.
        double cpuMs = keptSinceCpuMark > 0 ? (Environment.CpuUsage.TotalTime - cpuAtFirstKept).TotalMilliseconds / keptSinceCpuMark : 0;
        Line(sb, "draw", s => s.DrawMs);
        Line(sb, "frame", s => s.FrameMs);
        double median = Median(s => s.FrameMs);
        sb.AppendLine(inv, $"bench: frames per second at the median frame: {(median > 0 ? 1000.0 / median : 0):F1}");
        long worst = 0;
        int allocating = 0;
        for (int i = 0; i < count; i++)
        {
            worst = Math.Max(worst, samples[i].AllocatedBytes);
            if (samples[i].AllocatedBytes > 0) allocating++;
        }
        sb.AppendLine(inv, $"bench: process CPU time per frame (all threads): {cpuMs:F1} ms");
        double share = count > 0 ? 100.0 * allocating / count : 0;
        sb.AppendLine(inv, $"bench: allocated per frame: mean {MeanAllocatedBytes():F1} bytes, most {worst} bytes, {allocating} of {count} frames allocated ({share:F2} %)");
        sb.Append(inv, $"bench: draw calls per frame: median {Median(s => s.DrawCalls):F0}, p99 {Percentile(s => s.DrawCalls, 0.99):F0}");
        return sb.ToString();
    }

    private void Line(StringBuilder sb, string name, Func<FrameSample, double> pick) =>
        sb.AppendLine(CultureInfo.InvariantCulture, $"bench: {name,-6} median {Median(pick):F3} ms, p95 {Percentile(pick, 0.95):F3} ms, p99 {Percentile(pick, 0.99):F3} ms");
}
