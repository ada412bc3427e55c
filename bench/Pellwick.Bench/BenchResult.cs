namespace Pellwick.Bench;

public sealed record BenchResult(string Name, int Frames, double MillisecondsPerFrame, double BytesPerFrame)
{
    public override string ToString() => $"{Name}: {Frames} frames, {MillisecondsPerFrame:F3} ms/frame, {BytesPerFrame:F1} bytes/frame";
}
