namespace Pellwick.Platform;

/// <summary>A UI element that paints: images, panels, texts, the minimap. Disabled graphics are neither drawn nor hit.</summary>
public abstract class Graphic : Behaviour
{
    private Color tint = Color.White;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer stops at this graphic (and goes to the first handler at or above it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The element's layout; added when the object has none yet.</summary>
    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>Multiplied into <see cref="Color"/> when drawn; buttons tint their target graphic with it.</summary>
    internal Color Tint { get => tint; set => tint = value; }

    internal Color PaintColor => Color * tint;

    internal abstract void Paint(UiPainter painter, in UiGeometry geometry);

    protected internal override void OnCopied() => tint = Color.White;
}
