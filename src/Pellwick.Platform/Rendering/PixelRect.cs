namespace Pellwick.Platform;

/// <summary>A rectangle in window or texture pixels, origin at the TOP-left, y down (like the mouse and the UI).</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public bool Contains(float x, float y) => x >= X && x < X + Width && y >= Y && y < Y + Height;
}
