using System.Numerics;
using System.Runtime.CompilerServices;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Paints flat illustrations into a texture: gradients and shapes with smooth edges, blended over what is
/// already there. Coordinates are texture pixels, y down. Each shape touches only the pixels of its bounds, so a
/// picture costs about its painted area. Call <see cref="ToTexture"/> once at the end.</summary>
public sealed class PicturePainter
{
    private readonly float[] rgba;

    public PicturePainter(int width, int height)
    {
        if (width <= 0 || height <= 0 || width > 8192 || height > 8192)
            throw new ArgumentOutOfRangeException(nameof(width), $"picture size {width}x{height} is out of range");
        Width = width;
        Height = height;
        rgba = new float[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>From <paramref name="top"/> at y0 to <paramref name="bottom"/> at y1, over the full width.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public PicturePainter VerticalGradient(Color top, Color bottom, float y0 = 0f, float y1 = float.NaN)
    {
        if (float.IsNaN(y1)) y1 = Height;
        int from = Math.Clamp((int)MathF.Floor(y0), 0, Height), to = Math.Clamp((int)MathF.Ceiling(y1), 0, Height);
        for (int y = from; y < to; y++)
        {
            float t = y1 > y0 ? (y + 0.5f - y0) / (y1 - y0) : 0f;
            var c = Color.Lerp(top, bottom, t);
            for (int x = 0; x < Width; x++) Blend(x, y, c, 1f);
        }
        return this;
    }

    public PicturePainter Rect(float x, float y, float w, float h, Color color, float cornerRadius = 0f)
    {
        var half = new Vector2(w * 0.5f, h * 0.5f);
        var centre = new Vector2(x, y) + half;
        float r = Math.Clamp(cornerRadius, 0f, MathF.Min(half.X, half.Y));
        return Fill(x, y, x + w, y + h, color, p => Sdf.Box(p, centre, half, r));
    }

    public PicturePainter Circle(float cx, float cy, float radius, Color color) =>
        Fill(cx - radius, cy - radius, cx + radius, cy + radius, color, p => Sdf.Circle(p, new Vector2(cx, cy), radius));

    public PicturePainter Ellipse(float cx, float cy, float rx, float ry, Color color) =>
        Fill(cx - rx, cy - ry, cx + rx, cy + ry, color, p => Sdf.Ellipse(p, new Vector2(cx, cy), new Vector2(rx, ry)));

    /// <summary>A thick line with round ends.</summary>
    public PicturePainter Line(float x0, float y0, float x1, float y1, float thickness, Color color)
    {
        float r = thickness * 0.5f;
        var a = new Vector2(x0, y0);
        var b = new Vector2(x1, y1);
        return Fill(MathF.Min(x0, x1) - r, MathF.Min(y0, y1) - r, MathF.Max(x0, x1) + r, MathF.Max(y0, y1) + r, color, p => Sdf.Segment(p, a, b, r));
    }

    /// <summary>A ring (circle outline) of the given thickness.</summary>
    public PicturePainter Ring(float cx, float cy, float radius, float thickness, Color color)
    {
        float reach = radius + thickness;
        var c = new Vector2(cx, cy);
        return Fill(cx - reach, cy - reach, cx + reach, cy + reach, color, p => MathF.Abs(Vector2.Distance(p, c) - radius) - thickness * 0.5f);
    }

    /// <summary>A filled polygon given as x, y pairs (convex or not).</summary>
    public PicturePainter Polygon(Color color, params float[] xy)
    {
        if (xy.Length < 6 || xy.Length % 2 != 0) throw new ArgumentException("a polygon needs at least three x, y pairs", nameof(xy));
        var points = new Vector2[xy.Length / 2];
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
            minX = MathF.Min(minX, points[i].X); maxX = MathF.Max(maxX, points[i].X);
            minY = MathF.Min(minY, points[i].Y); maxY = MathF.Max(maxY, points[i].Y);
        }
        return Fill(minX, minY, maxX, maxY, color, p => Sdf.Polygon(p, points));
    }

    /// <summary>A soft glow: <paramref name="color"/> at the centre fading to nothing at the radius.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public PicturePainter Glow(float cx, float cy, float radius, Color color)
    {
        var c = new Vector2(cx, cy);
        Clip(cx - radius, cy - radius, cx + radius, cy + radius, out int ax, out int ay, out int bx, out int by);
        for (int y = ay; y < by; y++)
            for (int x = ax; x < bx; x++)
            {
                float t = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), c) / radius;
                if (t < 1f) Blend(x, y, color, (1f - t) * (1f - t));
            }
        return this;
    }

    /// <summary>Shades columns from <paramref name="left"/> at x0 to <paramref name="right"/> at x1 (colours with alpha).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public PicturePainter HorizontalShade(float x0, float x1, Color left, Color right)
    {
        int from = Math.Clamp((int)MathF.Floor(x0), 0, Width), to = Math.Clamp((int)MathF.Ceiling(x1), 0, Width);
        for (int x = from; x < to; x++)
        {
            var c = Color.Lerp(left, right, x1 > x0 ? (x + 0.5f - x0) / (x1 - x0) : 0f);
            for (int y = 0; y < Height; y++) Blend(x, y, c, 1f);
        }
        return this;
    }

    /// <summary>Fades everything painted so far towards transparent with the distance from a centre.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public PicturePainter RadialFade(float cx, float cy, float radius)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
                float t = Math.Clamp(MathF.Sqrt(dx * dx + dy * dy) / radius, 0f, 1f);
                rgba[(y * Width + x) * 4 + 3] *= (1f - t) * (1f - t);
            }
        return this;
    }

    /// <summary>Small dots of random size and brightness scattered over a region, from a seed.</summary>
    public PicturePainter Stars(int count, int seed, float x0, float y0, float x1, float y1, Color color)
    {
        var random = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            float x = x0 + (float)random.NextDouble() * (x1 - x0);
            float y = y0 + (float)random.NextDouble() * (y1 - y0);
            float r = 0.6f + (float)random.NextDouble() * 1.4f;
            Circle(x, y, r, color.WithAlpha(color.A * (0.35f + 0.65f * (float)random.NextDouble())));
        }
        return this;
    }

    /// <summary>The picture as a texture (smooth sampling).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Texture2D ToTexture(string name)
    {
        var texture = new Texture2D(Width, Height, name);
        for (int i = 0, n = Width * Height; i < n; i++)
        {
            int k = i * 4;
            texture.Pixels[i] = Texture2D.Pack(new Color(rgba[k], rgba[k + 1], rgba[k + 2], rgba[k + 3]));
        }
        texture.Apply();
        return texture;
    }

    public Color GetPixel(int x, int y)
    {
        int k = (Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)) * 4;
        return new Color(rgba[k], rgba[k + 1], rgba[k + 2], rgba[k + 3]);
    }

    // Pictures are painted once at start-up, before tiered compilation has optimised anything: the pixel loops
    // are compiled optimised straight away.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private PicturePainter Fill(float x0, float y0, float x1, float y1, Color color, Func<Vector2, float> distance)
    {
        // One pixel of margin so the smooth edge is not cut by the bounds.
        Clip(x0 - 1f, y0 - 1f, x1 + 1f, y1 + 1f, out int ax, out int ay, out int bx, out int by);
        for (int y = ay; y < by; y++)
            for (int x = ax; x < bx; x++)
            {
                float coverage = Math.Clamp(0.5f - distance(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);
                if (coverage > 0f) Blend(x, y, color, coverage);
            }
        return this;
    }

    private void Clip(float x0, float y0, float x1, float y1, out int ax, out int ay, out int bx, out int by)
    {
        ax = Math.Max(0, (int)MathF.Floor(x0));
        ay = Math.Max(0, (int)MathF.Floor(y0));
        bx = Math.Min(Width, (int)MathF.Ceiling(x1));
        by = Math.Min(Height, (int)MathF.Ceiling(y1));
    }

    /// <summary>Source-over blending of a colour at a coverage.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Blend(int x, int y, Color c, float coverage)
    {
        float a = c.A * coverage;
        if (a <= 0f) return;
        int k = (y * Width + x) * 4;
        float da = rgba[k + 3];
        float outA = a + da * (1f - a);
        if (outA <= 0f) return;
        rgba[k] = (c.R * a + rgba[k] * da * (1f - a)) / outA;
        rgba[k + 1] = (c.G * a + rgba[k + 1] * da * (1f - a)) / outA;
        rgba[k + 2] = (c.B * a + rgba[k + 2] * da * (1f - a)) / outA;
        rgba[k + 3] = outA;
    }
}
