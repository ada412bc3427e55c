using Pellwick.Platform;

namespace Pellwick.Desktop;

/// <summary>What the renderer keeps per camera between frames: its render list, the off-screen picture it is drawn
/// into (when scaled, with image effects or at a lower rate), and the last frame for motion blur.</summary>
internal sealed class CameraSlot : IDisposable
{
    public CameraSlot(Camera camera) => Camera = camera;

    public Camera Camera { get; }
    public RenderList List { get; } = new();
    public Offscreen Picture { get; } = new();
    public Offscreen History { get; } = new();

    /// <summary>Frame the camera was last drawn; a gap makes the motion-blur history stale.</summary>
    public int LastDrawnFrame { get; set; }
    public int LastBlurFrame { get; set; } = int.MinValue;

    /// <summary>Frame the camera's picture was last drawn anew (a camera at a lower rate shows it in between).</summary>
    public int LastRenderedFrame { get; set; }

    public void Dispose()
    {
        Picture.Dispose();
        History.Dispose();
    }
}
