using System.Numerics;

namespace Pellwick.Platform;

/// <summary>A UI text. Wrapping and best fit use the world's <see cref="ITextMeasurer"/> and are redone only when the
/// text, its size or the rectangle changes, so steady frames cost no allocation.</summary>
public sealed class Text : Graphic
{
    private float fontSize = 24f;

    // Layout cache: the inputs of the last wrap and its result.
    private string? cachedSource;
    private float cachedFont, cachedWidth, cachedHeight;
    private bool cachedWrap, cachedBestFit;
    private ITextMeasurer? cachedMeasurer;
    private string cachedLines = "";
    private float cachedFontUsed;

    public Text() => RaycastTarget = false;

    private string content = "";

    /// <summary>The text; setting another text shows all of it again (see <see cref="MaxVisibleCharacters"/>).</summary>
    public string Content
    {
        get => content;
        set
        {
            value ??= "";
            if (string.Equals(value, content, StringComparison.Ordinal)) return;
            content = value;
            MaxVisibleCharacters = -1;
        }
    }

    /// <summary>Shows only the first this many characters of the laid-out text; negative shows it all. Typing a text
    /// out by raising this keeps its line breaks where the whole text puts them and lays it out once, where adding to
    /// <see cref="Content"/> letter by letter makes a new string and a new layout every letter.</summary>
    public int MaxVisibleCharacters { get; set; } = -1;

    /// <summary>Font size in canvas units.</summary>
    public float FontSize
    {
        get => fontSize;
        set => fontSize = float.IsFinite(value) && value > 0f ? value : 1f;
    }

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>Breaks lines at word ends to fit the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Shrinks the font (down to <see cref="MinFontSize"/>) until the text fits the rectangle.</summary>
    public bool BestFit { get; set; }

    public float MinFontSize { get; set; } = 10f;

    /// <summary>The font size of the last paint in canvas units (smaller than <see cref="FontSize"/> under best fit).</summary>
    public float DisplayedFontSize { get; private set; }

    internal override void Paint(UiPainter painter, in UiGeometry g)
    {
        var content = Content;
        if (string.IsNullOrEmpty(content) || MaxVisibleCharacters == 0) return;
        var color = PaintColor;
        if (color.A <= 0f) return;
        float unit = g.AxisScale.Y;
        var sizePx = g.Size * g.AxisScale;
        Refresh(content, fontSize * unit, sizePx, painter.Measurer);
        DisplayedFontSize = unit > 0f ? cachedFontUsed / unit : fontSize;
        ref var c = ref painter.Add(UiDrawKind.Text, g);
        c.Text = cachedLines;
        c.FontSize = cachedFontUsed;
        c.Alignment = Alignment;
        c.Wrap = Wrap;
        c.Color = color;
        c.MaxCharacters = MaxVisibleCharacters > 0 ? MaxVisibleCharacters : 0;
    }

    private void Refresh(string content, float fontPx, Vector2 sizePx, ITextMeasurer measurer)
    {
        if (string.Equals(content, cachedSource, StringComparison.Ordinal) && fontPx == cachedFont && sizePx.X == cachedWidth && sizePx.Y == cachedHeight
            && Wrap == cachedWrap && BestFit == cachedBestFit && ReferenceEquals(measurer, cachedMeasurer)) return;
        cachedSource = content;
        cachedFont = fontPx;
        cachedWidth = sizePx.X;
        cachedHeight = sizePx.Y;
        cachedWrap = Wrap;
        cachedBestFit = BestFit;
        cachedMeasurer = measurer;

        float size = fontPx;
        float smallest = MathF.Min(fontPx, MinFontSize * (fontPx / fontSize));
        while (true)
        {
            cachedLines = Wrap ? TextWrapper.Wrap(content, size, sizePx.X, measurer) : content;
            if (!BestFit || size <= smallest) break;
            var measured = measurer.Measure(cachedLines, size);
            if (measured.X <= sizePx.X && measured.Y <= sizePx.Y) break;
            size = MathF.Max(smallest, size - MathF.Max(1f, size * 0.05f));
        }
        cachedFontUsed = size;
    }
}
