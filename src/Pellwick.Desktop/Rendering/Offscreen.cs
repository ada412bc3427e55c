using System.Numerics;
using Raylib_cs;

namespace Pellwick.Desktop;

/// <summary>One off-screen picture (colour and depth) that keeps its size until asked for another.</summary>
internal sealed class Offscreen : IDisposable
{
    private RenderTexture2D target;

    public int Width => target.Texture.Width;
    public int Height => target.Texture.Height;
    public bool IsMade => target.Id != 0;
    public RenderTexture2D Target => target;

    /// <summary>Makes or remakes the picture at this size; returns true when it was (re)made (its content is gone).</summary>
    public bool Ensure(int width, int height, bool smooth = true)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (IsMade && Width == width && Height == height) return false;
        Dispose();
        target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        return true;
    }

    /// <summary>Draws the whole picture upright into a rectangle of the current surface.</summary>
    public void DrawTo(Rectangle destination, Raylib_cs.Color tint)
    {
        // Off-screen pictures are stored bottom row first; a negative source height turns them upright.
        var source = new Rectangle(0, 0, Width, -Height);
        Raylib.DrawTexturePro(target.Texture, source, destination, Vector2.Zero, 0f, tint);
    }

    public void DrawTo(Rectangle destination) => DrawTo(destination, Raylib_cs.Color.White);

    public void Dispose()
    {
        if (IsMade) Raylib.UnloadRenderTexture(target);
        target = default;
    }
}
