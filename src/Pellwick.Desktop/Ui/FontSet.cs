using System.Numerics;
using Pellwick.Platform;
using Raylib_cs;

namespace Pellwick.Desktop;

/// <summary>The UI font, rasterised at two sizes (small text stays crisp, large text stays smooth), with one
/// set of advance metrics so measuring and drawing agree. Falls back to the library's built-in font.</summary>
internal sealed unsafe class FontSet : IDisposable
{
    private const int SmallSize = 28;   // atlas for text up to about 30 px
    private const int LargeSize = 72;   // atlas for titles
    private const float SmallUpTo = 30f;

    private readonly Font small;
    private readonly Font large;
    private readonly bool owned;
    private readonly short[] smallIndex = new short[GlyphMetrics.TableSize];
    private readonly short[] largeIndex = new short[GlyphMetrics.TableSize];

    private FontSet(Font small, Font large, bool owned, string description)
    {
        this.small = small;
        this.large = large;
        this.owned = owned;
        Description = description;
        FillIndex(small, smallIndex);
        FillIndex(large, largeIndex);
        // The built-in bitmap font has no spacing of its own; the library adds a tenth of the size.
        Metrics = BuildMetrics(large, owned ? 0f : large.BaseSize / 10f);
    }

    public GlyphMetrics Metrics { get; }

    /// <summary>Which font is in use, for the start-up log line.</summary>
    public string Description { get; }

    /// <summary>Loads the system font, or the built-in one when there is none. Needs the window to exist.</summary>
    public static FontSet Load()
    {
        var path = FontLocator.Find();
        if (path != null)
        {
            int[] codepoints = Codepoints();
            var s = Raylib.LoadFontEx(path, SmallSize, codepoints, codepoints.Length);
            var l = Raylib.LoadFontEx(path, LargeSize, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(s) && Raylib.IsFontValid(l) && s.GlyphCount > 90)
            {
                Prepare(s);
                Prepare(l);
                return new FontSet(s, l, true, path);
            }
            if (Raylib.IsFontValid(s)) Raylib.UnloadFont(s);
            if (Raylib.IsFontValid(l)) Raylib.UnloadFont(l);
            Log.Warning($"the font {path} could not be loaded; using the built-in font");
        }
        else Log.Warning("no TrueType font (DejaVu Sans or Liberation Sans) was found; using the built-in font");
        var builtIn = Raylib.GetFontDefault();
        return new FontSet(builtIn, builtIn, false, "built-in font");
    }

    /// <summary>Draws one line starting at the top-left <paramref name="origin"/>, pen advanced by the shared metrics.</summary>
    public void DrawLine(ReadOnlySpan<char> text, Vector2 origin, float fontSize, Raylib_cs.Color tint)
    {
        bool useSmall = fontSize <= SmallUpTo;
        var font = useSmall ? small : large;
        var index = useSmall ? smallIndex : largeIndex;
        float scale = fontSize / font.BaseSize;
        // Centre the glyphs in the line box the layout reserves.
        float y = origin.Y + (GlyphMetrics.LineHeight(fontSize) - fontSize) * 0.5f;
        float x = origin.X;
        float pad = font.GlyphPadding;
        foreach (char c in text)
        {
            float advance = Metrics.Advance(c, fontSize);
            if (c > ' ')
            {
                int i = c < GlyphMetrics.TableSize ? index[c] : -1;
                if (i < 0) i = index['?'];
                if (i >= 0)
                {
                    var glyph = font.Glyphs[i];
                    var rec = font.Recs[i];
                    var src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
                    var dst = new Rectangle(x + (glyph.OffsetX - pad) * scale, y + (glyph.OffsetY - pad) * scale, src.Width * scale, src.Height * scale);
                    Raylib.DrawTexturePro(font.Texture, src, dst, Vector2.Zero, 0f, tint);
                }
            }
            x += advance;
        }
    }

    public void Dispose()
    {
        if (!owned) return;
        Raylib.UnloadFont(small);
        Raylib.UnloadFont(large);
    }

    private static void Prepare(Font font)
    {
        var texture = font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        font.Texture = texture;
    }

    private static void FillIndex(Font font, short[] index)
    {
        Array.Fill(index, (short)-1);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            int cp = font.Glyphs[i].Value;
            if ((uint)cp < GlyphMetrics.TableSize) index[cp] = (short)i;
        }
    }

    private static GlyphMetrics BuildMetrics(Font font, float spacing)
    {
        var list = new List<(int, float)>(font.GlyphCount);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            float advance = g.AdvanceX != 0 ? g.AdvanceX : font.Recs[i].Width;
            list.Add((g.Value, advance));
        }
        return new GlyphMetrics(font.BaseSize, spacing, list);
    }

    /// <summary>Latin text, the typographic punctuation the game's texts use, arrows and a few symbols.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 384; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122,
            0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2713, 0x2717]);
        return list.ToArray();
    }
}
