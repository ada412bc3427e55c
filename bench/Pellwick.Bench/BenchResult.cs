namespace Pellwick.Bench;

/// <summary>One benchmark's figures; <paramref name="Unit"/> names what was counted (a frame, or an operation for the store).</summary>
public sealed record BenchResult(string Name, int Frames, double MillisecondsPerFrame, double BytesPerFrame, string Unit = "frame")
{
    public override string ToString() => $"{Name}: {Frames} {Unit}s, {MillisecondsPerFrame:F3} ms/{Unit}, {BytesPerFrame:F1} bytes/{Unit}";
}
