/*
 * Estimates size from the longest line's character count and the line count.
 */
using System.Numerics;

namespace Pellwick.Platform;

/// <summary>Text size from average glyph proportions, for headless runs.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public Vector2 Measure(string text, float fontSize)
    {
        int lines = 1, longest = 0, current = 0;
        foreach (char ch in text)
        {
            if (ch == '\n') { lines++; longest = Math.Max(longest, current); current = 0; }
            else current++;
        }
        // The last line has no newline to close it.
        longest = Math.Max(longest, current);
        // "ab\nc" at size 10 gives 11 by 24; empty text keeps one line's height.
        return new Vector2(longest * fontSize * 0.55f, lines * fontSize * 1.2f);
    }
}
