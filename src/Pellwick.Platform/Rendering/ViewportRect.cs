namespace Pellwick.Platform;

/// <summary>A camera's part of its surface in 0..1 units, origin at the BOTTOM-left: (0, 0.7, 0.3, 0.3) is the
/// top-left corner at 30 % of each side.</summary>
public readonly record struct ViewportRect(float X, float Y, float Width, float Height)
{
    public static readonly ViewportRect Full = new(0f, 0f, 1f, 1f);

    /// <summary>The rectangle in pixels of a surface, origin at the top-left; clipped to the surface.</summary>
    public PixelRect ToPixels(int surfaceWidth, int surfaceHeight)
    {
        float x0 = Math.Clamp(X, 0f, 1f), x1 = Math.Clamp(X + Width, 0f, 1f);
        float y0 = Math.Clamp(Y, 0f, 1f), y1 = Math.Clamp(Y + Height, 0f, 1f);
        int left = (int)MathF.Round(x0 * surfaceWidth);
        int right = (int)MathF.Round(x1 * surfaceWidth);
        int top = (int)MathF.Round((1f - y1) * surfaceHeight);
        int bottom = (int)MathF.Round((1f - y0) * surfaceHeight);
        return new PixelRect(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}
