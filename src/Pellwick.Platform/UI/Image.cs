namespace Pellwick.Platform;

/// <summary>A UI picture: a sprite tinted by a colour and cut by a fill amount. Without a sprite it is a panel,
/// a coloured rectangle with optional rounded corners (a square with a corner radius of half its side is a circle).</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public UiFillMethod FillMethod { get; set; }

    /// <summary>How much of the picture shows, 0..1, cut as <see cref="FillMethod"/> says.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Where the fill starts: 0 the method's usual edge (left, bottom, top), 1 the opposite one (for radial: 1 right, 2 bottom, 3 left).</summary>
    public int FillOrigin { get; set; }

    /// <summary>Keeps the sprite's proportions, centred inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Rounded corners of a panel, in canvas units.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Sizes the rectangle to the sprite's pixel size (one pixel per canvas unit).</summary>
    public void SetNativeSize()
    {
        if (Sprite == null) return;
        var rt = RectTransform;
        rt.SizeDelta = Sprite.Size - (rt.AnchorMax - rt.AnchorMin) * ParentSize(rt);
    }

    private static System.Numerics.Vector2 ParentSize(RectTransform rt)
    {
        var parent = rt.Transform.Parent?.GameObject.GetComponent<RectTransform>();
        return parent is { HasLayout: true } ? parent.Rect.Size : System.Numerics.Vector2.Zero;
    }

    internal override void Paint(UiPainter painter, in UiGeometry g)
    {
        var color = PaintColor;
        if (color.A <= 0f) return;
        if (Sprite == null && FillMethod == UiFillMethod.None)
        {
            float radius = MathF.Max(0f, CornerRadius);
            bool circle = radius > 0f && MathF.Abs(g.Size.X - g.Size.Y) < 0.5f && radius * 2f >= g.Size.X - 0.01f;
            ref var panel = ref painter.Add(circle ? UiDrawKind.Circle : UiDrawKind.Rect, g);
            panel.Color = color;
            panel.CornerRadius = circle ? 0f : radius * MathF.Min(g.AxisScale.X, g.AxisScale.Y);
            return;
        }

        // A fill bar without a sprite still needs a texture for the host to cut.
        var sprite = Sprite ?? SpriteFactory.Get(painter.System.World, SpriteFactory.WhiteName);
        ref var c = ref PreserveAspect && sprite.Aspect > 0f
            ? ref painter.AddPart(UiDrawKind.Image, g, FitInside(g.Size, sprite.Aspect), g.Size * g.Pivot)
            : ref painter.Add(UiDrawKind.Image, g);
        c.Color = color;
        c.Texture = sprite.Texture;
        c.Source = sprite.Rect;
        c.FillMethod = FillMethod;
        c.FillAmount = FillMethod == UiFillMethod.None ? 1f : fillAmount;
        c.FillOrigin = FillOrigin;
    }

    private static UiRect FitInside(System.Numerics.Vector2 size, float aspect)
    {
        float w = size.X, h = size.Y;
        if (w / MathF.Max(h, 1e-6f) > aspect) w = h * aspect;
        else h = w / aspect;
        return new UiRect((size.X - w) * 0.5f, (size.Y - h) * 0.5f, w, h);
    }
}
