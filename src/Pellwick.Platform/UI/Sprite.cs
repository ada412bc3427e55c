using System.Numerics;

namespace Pellwick.Platform;

/// <summary>A region of a texture used by UI images.</summary>
public sealed class Sprite
{
    /// <summary>The whole texture as one sprite.</summary>
    public Sprite(Texture2D texture, string name = "")
        : this(texture, new UiRect(0f, 0f, texture.Width, texture.Height), Anchor.Center, default, name) { }

    /// <param name="rect">The region in texture pixels (y down).</param>
    /// <param name="pivot">Normalised point of the region the sprite is placed by.</param>
    /// <param name="border">Edges in pixels (left, top, right, bottom) that keep their size when the sprite is stretched.</param>
    public Sprite(Texture2D texture, UiRect rect, Vector2 pivot, Vector4 border = default, string name = "")
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (rect.IsEmpty || rect.X < 0f || rect.Y < 0f || rect.X + rect.Width > texture.Width || rect.Y + rect.Height > texture.Height)
            throw new ArgumentOutOfRangeException(nameof(rect), $"sprite rectangle {rect} does not fit texture '{texture.Name}' of {texture.Width}x{texture.Height}");
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        Border = border;
        Name = name.Length > 0 ? name : texture.Name;
    }

    public Texture2D Texture { get; }
    public UiRect Rect { get; }
    public Vector2 Pivot { get; }
    public Vector4 Border { get; }
    public string Name { get; }

    /// <summary>Size in pixels, which <see cref="Image.SetNativeSize"/> takes as canvas units.</summary>
    public Vector2 Size => Rect.Size;

    public float Aspect => Rect.Width / Rect.Height;

    public override string ToString() => $"Sprite '{Name}' {Rect.Width}x{Rect.Height}";
}
