/*
 * Smooths the costs of finished frames into running averages and draws them as four lines in a
 * dark box at the top right of the window. The host calls Draw during a frame and Record after it,
 * so the averages shown reach only to the previous frame, while the counters are read as they
 * stand at the call. Record also works while the overlay is hidden, so the averages are already
 * settled when it is switched on.
 */
using System.Numerics;
using Raylib_cs;

namespace Pellwick.Desktop;

/// <summary>The F3 overlay: frame time, frames per second, draw calls and bytes allocated per frame.</summary>
internal sealed class StatsOverlay
{
    private const float FontSize = 16f;
    private const float Smoothing = 0.1f; // share of the newest frame in the shown average

    private readonly FontSet fonts;
    private readonly NumberText line = new();
    private double frameMs, updateMs, drawMs, allocated;

    public StatsOverlay(FontSet fonts) => this.fonts = fonts;

    public bool Visible { get; set; }

    public void Record(in FrameSample sample)
    {
        // Each average moves a tenth of the way to the new value: starting from 0, frames of 16 ms
        // give 1.6, then 3.04.
        frameMs += (sample.FrameMs - frameMs) * Smoothing;
        updateMs += (sample.UpdateMs - updateMs) * Smoothing;
        drawMs += (sample.DrawMs - drawMs) * Smoothing;
        allocated += (sample.AllocatedBytes - allocated) * Smoothing;
    }

    public void Draw(FrameCounters counters)
    {
        if (!Visible) return;
        float lineHeight = GlyphMetrics.LineHeight(FontSize);
        var origin = new Vector2(Raylib.GetScreenWidth() - 300f, 10f);
        Raylib.DrawRectangleRec(new Rectangle(origin.X - 10f, origin.Y - 6f, 300f, lineHeight * 4 + 12f), new Color(0, 0, 0, 170));
        var white = Color.RayWhite;
        // The average is 0 until the first Record, hence the guard on the division.
        line.Clear().Append("frame ").Append(frameMs, "F2").Append(" ms  (").Append(frameMs > 0 ? 1000.0 / frameMs : 0, "F0").Append(" fps)");
        fonts.DrawLine(line.Text, origin, FontSize, white);
        line.Clear().Append("update ").Append(updateMs, "F2").Append(" ms  draw ").Append(drawMs, "F2").Append(" ms");
        fonts.DrawLine(line.Text, origin + new Vector2(0, lineHeight), FontSize, white);
        line.Clear().Append("draw calls ").Append(counters.MeshDraws).Append("  triangles ").Append(counters.Triangles);
        fonts.DrawLine(line.Text, origin + new Vector2(0, lineHeight * 2), FontSize, white);
        line.Clear().Append("allocated ").Append(allocated, "F0").Append(" bytes/frame  ui ").Append(counters.UiCommands);
        fonts.DrawLine(line.Text, origin + new Vector2(0, lineHeight * 3), FontSize, white);
    }
}
