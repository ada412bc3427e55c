using System.Numerics;
using Raylib_cs;

namespace Pellwick.Desktop;

/// <summary>A short line at the bottom of the window that the host shows for a moment ("Screenshot saved to ...").
/// It is drawn after the picture is captured, so it never appears in the screenshot it reports.</summary>
internal sealed class HostNotice
{
    private const float FontSize = 18f;
    public const double ShownSeconds = 2.5;

    private readonly FontSet fonts;
    private string text = "";
    private double until;

    public HostNotice(FontSet fonts) => this.fonts = fonts;

    public void Show(string message, double now)
    {
        text = message;
        until = now + ShownSeconds;
    }

    public void Draw(double now)
    {
        if (text.Length == 0 || now > until) return;
        float width = 0f;
        foreach (char c in text) width += fonts.Metrics.Advance(c, FontSize);
        float w = width + 28f, h = GlyphMetrics.LineHeight(FontSize) + 14f;
        var at = new Vector2((Raylib.GetScreenWidth() - w) * 0.5f, Raylib.GetScreenHeight() - h - 90f);
        Raylib.DrawRectangleRounded(new Rectangle(at.X, at.Y, w, h), 0.4f, 8, new Color(0, 0, 0, 190));
        fonts.DrawLine(text, at + new Vector2(14f, 7f), FontSize, Color.RayWhite);
    }
}
