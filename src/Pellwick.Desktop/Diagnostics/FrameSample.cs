namespace Pellwick.Desktop;

/// <summary>What one frame cost: simulation, drawing and the whole frame in milliseconds, and bytes allocated.</summary>
internal readonly record struct FrameSample(double UpdateMs, double DrawMs, double FrameMs, long AllocatedBytes);
