/*
 * Draws four small white symbols pixel by pixel for particles to tint. Each public method takes a
 * clear 32 by 32 texture from Blank, writes its shape with Line, Disc or a per-pixel test, and
 * calls Apply once at the end; the helpers never call it themselves. Nothing is cached, so each
 * call makes a new texture. Row 0 is treated as the top of the picture.
 */
using Pellwick.Platform;

namespace Pellwick.Content.Character;

/// <summary>The small pictures the effects show, drawn in code: a "Z" for snoring, a star for the daze,
/// a note for singing, a burst for the punch. White on clear, so the particle colours tint them.</summary>
internal static class ParticleGlyphs
{
    /// <summary>
    /// The coordinates and the centre of 16 in the drawing methods are written for this size and do
    /// not scale with it.
    /// </summary>
    private const int Size = 32;

    public static Texture2D Z()
    {
        var t = Blank("glyph Z");
        for (int i = 0; i < 4; i++)
        {
            Line(t, 6, 6 + i, 26, 6 + i);
            Line(t, 6, 23 + i, 26, 23 + i);
        }
        // Five strokes side by side make the diagonal thick. They run from y 9, the last row of
        // the top bar, to y 23, the first of the bottom bar, so the parts join.
        for (int w = -2; w <= 2; w++) Line(t, 25 + w, 9, 7 + w, 23);
        t.Apply();
        return t;
    }

    public static Texture2D Star()
    {
        var t = Blank("glyph star");
        // a five-pointed star as the union of triangles from the centre to each point
        Span<(float X, float Y)> pts = stackalloc (float, float)[10];
        for (int i = 0; i < 10; i++)
        {
            // Even corners are tips and odd ones notches, 36 degrees apart. Corner 0 points
            // straight up, at (16, 1).
            float r = i % 2 == 0 ? 15f : 6.5f;
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            pts[i] = (16 + r * MathF.Cos(a), 16 + r * MathF.Sin(a));
        }
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                for (int i = 0; i < 10; i++)
                {
                    var a = pts[i];
                    // The modulo joins corner 9 back to corner 0, closing the outline.
                    var b = pts[(i + 1) % 10];
                    if (InTriangle(x + 0.5f, y + 0.5f, 16, 16, a.X, a.Y, b.X, b.Y)) { t.SetPixel(x, y, Color.White); break; }
                }
        t.Apply();
        return t;
    }

    public static Texture2D Note()
    {
        var t = Blank("glyph note");
        Disc(t, 10, 24, 5.5f);
        Disc(t, 24, 21, 5.5f);
        for (int w = 0; w < 3; w++)
        {
            // The stems stand at the right edge of each head and end at its centre row, so they
            // overlap it.
            Line(t, 14 + w, 5, 14 + w, 24);
            Line(t, 28 + w, 3, 28 + w, 21);
        }
        for (int w = 0; w < 4; w++) Line(t, 14, 5 + w, 30, 3 + w);
        t.Apply();
        return t;
    }

    /// <summary>A jagged burst, the comic "pow" of a punch.</summary>
    public static Texture2D Burst()
    {
        var t = Blank("glyph burst");
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float dx = x + 0.5f - 16, dy = y + 0.5f - 16;
                float a = MathF.Atan2(dy, dx);
                // The edge swings between 10 and 15.5, just inside the half-width of 16. Along a
                // spike the white core ends at 11.5 and the fainter rim at 15.5.
                float edge = 10f + 5.5f * MathF.Abs(MathF.Sin(a * 6f)); // twelve spikes
                float d = MathF.Sqrt(dx * dx + dy * dy);
                if (d < edge) t.SetPixel(x, y, d < edge - 4f ? Color.White : new Color(1f, 1f, 1f, 0.85f));
            }
        t.Apply();
        return t;
    }

    private static Texture2D Blank(string name)
    {
        var t = new Texture2D(Size, Size, name);
        t.Fill(Color.Clear);
        return t;
    }

    private static void Line(Texture2D t, float x0, float y0, float x1, float y1)
    {
        // One step more than the longer axis keeps samples under a pixel apart, so no gaps show,
        // and a zero-length line still has one step to divide by.
        int steps = (int)MathF.Ceiling(MathF.Max(MathF.Abs(x1 - x0), MathF.Abs(y1 - y0))) + 1;
        for (int i = 0; i <= steps; i++)
        {
            float u = i / (float)steps;
            t.SetPixel((int)MathF.Round(x0 + (x1 - x0) * u), (int)MathF.Round(y0 + (y1 - y0) * u), Color.White);
        }
    }

    private static void Disc(Texture2D t, float cx, float cy, float r)
    {
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                // Stretching dy squashes the disc: a radius of 5.5 reaches about 4.2 pixels up and
                // down.
                float dx = x + 0.5f - cx, dy = (y + 0.5f - cy) * 1.3f; // a tilted oval note head
                if (dx * dx + dy * dy <= r * r) t.SetPixel(x, y, Color.White);
            }
    }

    private static bool InTriangle(float px, float py, float ax, float ay, float bx, float by, float cx, float cy)
    {
        // Each value tells which side of an edge the point is on. Mixed signs mean outside; either
        // winding works, and a point on an edge counts as inside, so neighbouring star triangles
        // leave no seam.
        float d1 = (px - bx) * (ay - by) - (ax - bx) * (py - by);
        float d2 = (px - cx) * (by - cy) - (bx - cx) * (py - cy);
        float d3 = (px - ax) * (cy - ay) - (cx - ax) * (py - ay);
        bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
        return !(neg && pos);
    }
}
