namespace Pellwick.Desktop;

/// <summary>What one frame cost: simulation, drawing and the whole frame in milliseconds, bytes allocated,
/// and the mesh draw calls the renderer submitted.</summary>
internal readonly record struct FrameSample(double UpdateMs, double DrawMs, double FrameMs, long AllocatedBytes, int DrawCalls = 0);
