namespace Pellwick.Desktop;

/// <summary>How far each character advances the pen, measured from the loaded font once at start, so text
/// can be measured and wrapped without touching the window library (and without allocating).</summary>
internal sealed class GlyphMetrics
{
    /// <summary>Characters above this are drawn and measured as the replacement glyph.</summary>
    public const int TableSize = 0x2800;

    /// <summary>Line box height as a share of the font size.</summary>
    public const float LineHeightFactor = 1.2f;

    private readonly float[] advances = new float[TableSize];
    private readonly bool[] known = new bool[TableSize];
    private readonly float replacementAdvance;

    /// <param name="baseSize">Pixel size the advances were measured at.</param>
    /// <param name="spacing">Extra pen advance after every glyph, in pixels at the base size.</param>
    public GlyphMetrics(float baseSize, float spacing, IEnumerable<(int Codepoint, float Advance)> glyphs)
    {
        if (!(baseSize > 0f)) throw new ArgumentOutOfRangeException(nameof(baseSize), "the base size must be positive");
        BaseSize = baseSize;
        Spacing = spacing;
        foreach (var (cp, advance) in glyphs)
        {
            if ((uint)cp >= TableSize) continue;
            advances[cp] = advance;
            known[cp] = true;
        }
        replacementAdvance = known['?'] ? advances['?'] : baseSize * 0.5f;
    }

    public float BaseSize { get; }
    public float Spacing { get; }

    public bool Has(char c) => c < TableSize && known[c];

    /// <summary>Pen advance of <paramref name="c"/> at <paramref name="fontSize"/> pixels; control characters take no room.</summary>
    public float Advance(char c, float fontSize)
    {
        if (c < ' ') return 0f;
        float a = c < TableSize && known[c] ? advances[c] : replacementAdvance;
        return (a + Spacing) * (fontSize / BaseSize);
    }

    public static float LineHeight(float fontSize) => fontSize * LineHeightFactor;
}
