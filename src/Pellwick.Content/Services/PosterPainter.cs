/*
 * Draws shapes by signed distance into a texture's pixel array. Each shape method works out a
 * bounding box and a function that is negative inside the outline and positive outside, and Fill
 * turns that distance into edge coverage and blends the colour over what is there. Star goes
 * through Polygon. VerticalGradient is the exception: it overwrites whole rows, so it belongs
 * before the shapes. ToSprite comes last, when the picture is finished.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Paints flat, smooth-edged shapes into a texture, for the pictures the game draws in code. Coordinates are in
/// poster units: 1600 across and 900 down whatever the texture's size, y down.</summary>
internal sealed class PosterPainter
{
    public const float Width = 1600f, Height = 900f;

    private readonly float scale;

    public PosterPainter(int pixelWidth, int pixelHeight, string name)
    {
        Texture = new Texture2D(pixelWidth, pixelHeight, name);
        // Pixels per poster unit, from the width only: 960 pixels give 0.6. The 900 units of
        // height fill the texture exactly only when it is 16:9.
        scale = pixelWidth / Width;
    }

    public Texture2D Texture { get; }

    public Sprite ToSprite(string name)
    {
        // The shapes write straight into Texture.Pixels, so one Apply after the last of them is
        // enough.
        Texture.Apply();
        return new Sprite(Texture, name);
    }

    public void VerticalGradient(Color top, Color bottom)
    {
        int w = Texture.Width, h = Texture.Height;
        for (int y = 0; y < h; y++)
        {
            // Dividing by h - 1 gives the first row exactly the top colour and the last row the
            // bottom one; a single row would divide by zero, hence the test.
            uint packed = Texture2D.Pack(Color.Lerp(top, bottom, h == 1 ? 0f : (float)y / (h - 1)));
            Array.Fill(Texture.Pixels, packed, y * w, w);
        }
    }

    public void Circle(Vector2 centre, float radius, Color color) =>
        Fill(centre - new Vector2(radius), centre + new Vector2(radius), p => Vector2.Distance(p, centre) - radius, color);

    public void Ellipse(Vector2 centre, Vector2 radii, Color color) =>
        Fill(centre - radii, centre + radii, p =>
        {
            var q = (p - centre) / radii;
            // distance of the unit circle, scaled back by the smaller radius: close enough for smooth edges
            return (q.Length() - 1f) * MathF.Min(radii.X, radii.Y);
        }, color);

    /// <summary>A box from <paramref name="min"/> to <paramref name="max"/> with rounded corners.</summary>
    public void Box(Vector2 min, Vector2 max, Color color, float cornerRadius = 0f)
    {
        var centre = (min + max) * 0.5f;
        var half = (max - min) * 0.5f;
        // A corner can't be rounder than half the shorter side, so a larger radius is cut down to
        // that.
        float r = MathF.Min(cornerRadius, MathF.Min(half.X, half.Y));
        Fill(min, max, p =>
        {
            var d = Vector2.Abs(p - centre) - half + new Vector2(r);
            // The first term measures outside the box, the second inside. For a square of half
            // size 10 without rounding, a point 3 beyond the right edge gives d = (3, -10) and
            // distance 3, while the centre gives -10.
            return Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0f) - r;
        }, color);
    }

    public void Line(Vector2 a, Vector2 b, float thickness, Color color)
    {
        float r = thickness * 0.5f;
        Fill(Vector2.Min(a, b) - new Vector2(r), Vector2.Max(a, b) + new Vector2(r), p =>
        {
            var ab = b - a;
            // The clamp keeps the nearest point on the segment, which rounds the line's ends. The
            // small floor avoids dividing by zero when a equals b; the result is then a dot.
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
            return Vector2.Distance(p, a + ab * t) - r;
        }, color);
    }

    /// <summary>A convex or concave polygon, its points in order.</summary>
    public void Polygon(Color color, params Vector2[] points)
    {
        // Needs at least one point; an empty array throws here.
        var min = points[0];
        var max = points[0];
        foreach (var v in points)
        {
            min = Vector2.Min(min, v);
            max = Vector2.Max(max, v);
        }
        Fill(min, max, p => PolygonDistance(p, points), color);
    }

    public void Star(Vector2 centre, float outer, float inner, Color color)
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts at -90 degrees, which is straight up with y down, and steps 36 degrees, so
            // outer and inner points alternate.
            float a = -MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? outer : inner;
            points[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        Polygon(color, points);
    }

    private void Fill(Vector2 min, Vector2 max, Func<Vector2, float> distance, Color color)
    {
        // The box is widened by a pixel for the soft edge and clipped to the texture. A shape
        // lying wholly outside gives an empty range and paints nothing.
        int x0 = Math.Max(0, (int)MathF.Floor(min.X * scale) - 1), y0 = Math.Max(0, (int)MathF.Floor(min.Y * scale) - 1);
        int x1 = Math.Min(Texture.Width - 1, (int)MathF.Ceiling(max.X * scale) + 1), y1 = Math.Min(Texture.Height - 1, (int)MathF.Ceiling(max.Y * scale) + 1);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector2((x + 0.5f) / scale, (y + 0.5f) / scale);
                // Coverage is 0.5 on the outline and reaches 1 half a pixel inside and 0 half a
                // pixel outside. Scaling the distance keeps the edge about one pixel wide at
                // either texture size.
                float coverage = Math.Clamp(0.5f - distance(p) * scale, 0f, 1f) * color.A;
                if (coverage <= 0f) continue;
                ref uint pixel = ref Texture.Pixels[y * Texture.Width + x];
                var under = Unpack(pixel);
                // Moves each channel towards the new colour by the coverage: red 0.2 under red 1
                // at coverage 0.5 becomes 0.6. Alpha can only grow.
                pixel = Texture2D.Pack(new Color(
                    under.R + (color.R - under.R) * coverage,
                    under.G + (color.G - under.G) * coverage,
                    under.B + (color.B - under.B) * coverage,
                    MathF.Min(1f, under.A + coverage * (1f - under.A))));
            }
    }

    /// <summary>
    /// Red is in the lowest byte and alpha in the highest; this has to mirror Texture2D.Pack, or
    /// blended edges change colour.
    /// </summary>
    private static Color Unpack(uint p) => Color.FromBytes((byte)p, (byte)(p >> 8), (byte)(p >> 16), (byte)(p >> 24));

    private static float PolygonDistance(Vector2 p, Vector2[] v)
    {
        float d = Vector2.DistanceSquared(p, v[0]);
        float sign = 1f;
        // j trails i and starts at the last point, so the closing edge is included without
        // repeating the first point.
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / MathF.Max(e.LengthSquared(), 1e-6f), 0f, 1f);
            d = MathF.Min(d, b.LengthSquared());
            bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            // Flips the sign at each edge that a horizontal ray from p crosses, so an odd count
            // means inside. Pairing >= with < counts a corner shared by two edges only once.
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) sign = -sign;
        }
        // Distances stay squared through the loop, so one square root is enough.
        return sign * MathF.Sqrt(d);
    }
}
