/*
 * Checks how text is broken into lines and measured, using a made-up font whose listed glyphs are
 * as wide as the font size. Lines runs the layout and turns its ranges back into strings, so the
 * cases can be read as text.
 */
namespace Pellwick.Desktop.Tests;

public sealed class TextLayoutTests
{
    // Every glyph 10 px wide at size 10 keeps the expected breaks readable.
    private static readonly GlyphMetrics monospace = new(10f, 0f, Enumerable.Range(32, 95).Select(c => (c, 10f)));

    private static string[] Lines(string text, float width, bool wrap = true)
    {
        var lines = new List<TextLine>();
        TextLayout.Layout(text, 10f, width, wrap, monospace, lines);
        return lines.Select(l => text.Substring(l.Start, l.Length)).ToArray();
    }

    /// <summary>
    /// A line may fill the box exactly: "the cat" is 70 px and stays whole at 70. Spaces at a break
    /// or at the end belong to no line, a word wider than the box is cut, and empty text still
    /// gives one line.
    /// </summary>
    [Theory]
    [InlineData("the cat sat", 110f, new[] { "the cat sat" })]
    [InlineData("the cat sat", 70f, new[] { "the cat", "sat" })]
    [InlineData("the cat sat", 30f, new[] { "the", "cat", "sat" })]
    [InlineData("the  cat", 40f, new[] { "the", "cat" })]
    [InlineData("abcdefgh", 30f, new[] { "abc", "def", "gh" })]
    [InlineData("one\ntwo three", 200f, new[] { "one", "two three" })]
    [InlineData("one\n\ntwo", 200f, new[] { "one", "", "two" })]
    [InlineData("", 100f, new[] { "" })]
    [InlineData("trailing   ", 200f, new[] { "trailing" })]
    public void Wrapping_breaks_before_the_word_that_would_pass_the_width(string text, float width, string[] expected)
    {
        Assert.Equal(expected, Lines(text, width));
    }

    [Fact]
    public void Without_wrapping_only_newlines_break()
    {
        Assert.Equal(["a long line of text", "next"], Lines("a long line of text\nnext", 20f, wrap: false));
    }

    [Fact]
    public void No_line_is_wider_than_the_box_unless_one_glyph_is()
    {
        // The list is reused for each width without clearing, so Layout has to empty it first.
        var lines = new List<TextLine>();
        const string text = "Sneak into the neighbour's house and set up the prank before he comes back";
        foreach (float width in new[] { 35f, 60f, 95f, 150f, 333f })
        {
            TextLayout.Layout(text, 10f, width, true, monospace, lines);
            Assert.All(lines, l => Assert.True(l.Width <= width, $"line width {l.Width} in a box of {width}"));
            // Spaces are dropped on both sides because breaks swallow them; the rest shows that no
            // letter is lost or repeated.
            Assert.Equal(text.Replace(" ", ""), string.Concat(lines.Select(l => text.Substring(l.Start, l.Length))).Replace(" ", ""));
        }
    }

    [Fact]
    public void Measuring_gives_the_widest_line_and_a_line_box_per_line()
    {
        // Advances scale with size, so four glyphs at size 20 make 4 * 20 = 80.
        var size = TextLayout.Measure("ab\nabcd", 20f, float.PositiveInfinity, false, monospace, new List<TextLine>());

        Assert.Equal(80f, size.X);
        Assert.Equal(2 * GlyphMetrics.LineHeight(20f), size.Y);
    }

    [Fact]
    public void An_unknown_character_measures_as_the_replacement_glyph_and_control_characters_as_nothing()
    {
        Assert.Equal(monospace.Advance('?', 10f), monospace.Advance('\u4E00', 10f));
        Assert.Equal(0f, monospace.Advance('\r', 10f));
    }
}
