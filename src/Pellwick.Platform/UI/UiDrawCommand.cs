using System.Numerics;

namespace Pellwick.Platform;

/// <summary>One thing to paint over the 3D picture, in window pixels (origin top left, y down), in paint order.</summary>
public struct UiDrawCommand
{
    public UiDrawKind Kind;

    /// <summary>Top-left corner and size in window pixels, before rotation.</summary>
    public Vector2 Position;
    public Vector2 Size;

    /// <summary>Clockwise degrees about <see cref="Pivot"/> (normalised inside the rectangle).</summary>
    public float Rotation;
    public Vector2 Pivot;

    public Color Color;
    public float CornerRadius;

    public Texture2D? Texture;
    public UiFillMethod FillMethod;
    public float FillAmount;

    public string? Text;
    /// <summary>Font size in window pixels (already scaled by the canvas).</summary>
    public float FontSize;
    public TextAlignment Alignment;
    public bool Wrap;
}
