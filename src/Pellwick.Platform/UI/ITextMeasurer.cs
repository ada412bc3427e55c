using System.Numerics;

namespace Pellwick.Platform;

/// <summary>Measures text as the host's font draws it, so wrapping and layout match the picture.
/// Headless worlds use <see cref="ApproximateTextMeasurer"/>.</summary>
public interface ITextMeasurer
{
    Vector2 Measure(string text, float fontSize);
}
