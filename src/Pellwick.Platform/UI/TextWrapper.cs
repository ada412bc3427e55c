namespace Pellwick.Platform;

/// <summary>Breaks text into lines that fit a width, greedily by words, as the host's font measures them.</summary>
internal static class TextWrapper
{
    public static string Wrap(string text, float fontSize, float width, ITextMeasurer measurer)
    {
        if (text.Length == 0 || width <= 0f) return text;
        var result = new System.Text.StringBuilder(text.Length + 8);
        var line = new System.Text.StringBuilder();
        var paragraphs = text.Split('\n');
        for (int p = 0; p < paragraphs.Length; p++)
        {
            if (p > 0) result.Append('\n');
            line.Clear();
            foreach (var word in paragraphs[p].Split(' '))
            {
                if (line.Length == 0) { line.Append(word); continue; }
                int keep = line.Length;
                line.Append(' ').Append(word);
                if (measurer.Measure(line.ToString(), fontSize).X <= width) continue;
                // The word does not fit: the line ends before it. A single word wider than the line stays whole.
                line.Length = keep;
                result.Append(line).Append('\n');
                line.Clear().Append(word);
            }
            result.Append(line);
        }
        return result.ToString();
    }
}
