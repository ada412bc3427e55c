using System.Numerics;

namespace Pellwick.Platform;

/// <summary>One thing to paint over the 3D picture, in window pixels (origin top left, y down), in paint order.</summary>
public struct UiDrawCommand
{
    public UiDrawKind Kind;

    /// <summary>Top-left corner and size in window pixels, before rotation.</summary>
    public Vector2 Position;
    public Vector2 Size;

    /// <summary>Clockwise degrees about <see cref="Pivot"/> (normalised inside the rectangle; for part of a turned
    /// element, such as an aspect-kept picture, it can lie outside 0..1).</summary>
    public float Rotation;
    public Vector2 Pivot;

    public Color Color;
    public float CornerRadius;

    public Texture2D? Texture;
    /// <summary>The part of <see cref="Texture"/> to draw, in texture pixels (y down); empty means the whole texture.</summary>
    public UiRect Source;
    public UiFillMethod FillMethod;
    public float FillAmount;
    /// <summary>Where the fill starts: 0 is the method's usual edge (left, bottom, top); 1 the opposite edge
    /// (for radial fills 1 is the right, 2 the bottom, 3 the left).</summary>
    public int FillOrigin;

    /// <summary>Already broken into lines ('\n') to fit the rectangle when <see cref="Wrap"/> is set.</summary>
    public string? Text;
    /// <summary>Font size in window pixels (already scaled by the canvas).</summary>
    public float FontSize;
    public TextAlignment Alignment;
    public bool Wrap;
    /// <summary>Only the first this many characters of <see cref="Text"/> are painted; 0 paints them all.</summary>
    public int MaxCharacters;
}
