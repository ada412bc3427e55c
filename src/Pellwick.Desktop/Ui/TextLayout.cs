using System.Numerics;

namespace Pellwick.Desktop;

/// <summary>Breaks text into lines: at every newline, and when wrapping, before the word that would pass
/// the width (a word longer than the whole width is split between characters). Lines carry no trailing spaces.</summary>
internal static class TextLayout
{
    /// <summary>Fills <paramref name="lines"/> (cleared first) and returns how many lines there are (at least one).</summary>
    public static int Layout(ReadOnlySpan<char> text, float fontSize, float maxWidth, bool wrap, GlyphMetrics metrics, List<TextLine> lines)
    {
        lines.Clear();
        int start = 0, lastSpace = -1;
        float width = 0f, widthBeforeSpace = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\n')
            {
                Add(text, start, i, metrics, fontSize, lines);
                start = i + 1;
                width = 0f;
                lastSpace = -1;
                continue;
            }
            float a = metrics.Advance(c, fontSize);
            if (wrap && c != ' ' && i > start && width + a > maxWidth)
            {
                if (lastSpace >= start)
                {
                    Add(text, start, lastSpace, metrics, fontSize, lines);
                    width -= widthBeforeSpace + metrics.Advance(' ', fontSize);
                    start = lastSpace + 1;
                }
                else
                {
                    Add(text, start, i, metrics, fontSize, lines);
                    width = 0f;
                    start = i;
                }
                lastSpace = -1;
            }
            if (c == ' ')
            {
                lastSpace = i;
                widthBeforeSpace = width;
            }
            width += a;
        }
        Add(text, start, text.Length, metrics, fontSize, lines);
        return lines.Count;
    }

    /// <summary>Width of the widest line and height of all lines.</summary>
    public static Vector2 Measure(ReadOnlySpan<char> text, float fontSize, float maxWidth, bool wrap, GlyphMetrics metrics, List<TextLine> scratch)
    {
        int count = Layout(text, fontSize, maxWidth, wrap, metrics, scratch);
        float widest = 0f;
        foreach (var line in scratch) widest = MathF.Max(widest, line.Width);
        return new Vector2(widest, count * GlyphMetrics.LineHeight(fontSize));
    }

    private static void Add(ReadOnlySpan<char> text, int start, int end, GlyphMetrics metrics, float fontSize, List<TextLine> lines)
    {
        while (end > start && (text[end - 1] == ' ' || text[end - 1] == '\r')) end--;
        float width = 0f;
        for (int i = start; i < end; i++) width += metrics.Advance(text[i], fontSize);
        lines.Add(new TextLine(start, end - start, width));
    }
}
