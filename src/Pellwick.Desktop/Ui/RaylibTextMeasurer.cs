using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Desktop;

/// <summary>Measures text with the metrics of the font the window draws, so the UI lays text out as it is painted.</summary>
internal sealed class RaylibTextMeasurer : ITextMeasurer
{
    private readonly GlyphMetrics metrics;
    private readonly List<TextLine> scratch = new(8);

    public RaylibTextMeasurer(GlyphMetrics metrics) => this.metrics = metrics;

    public Vector2 Measure(string text, float fontSize) =>
        TextLayout.Measure(text ?? "", fontSize, float.PositiveInfinity, wrap: false, metrics, scratch);
}
