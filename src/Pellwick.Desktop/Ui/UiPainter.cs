/*
 * Draws a UI command list in list order, so later commands land on top of earlier ones. The public
 * Paint sets up render state for the frame, then hands each command to the private Paint, which
 * either changes the clip stack or applies the rotation and dispatches by kind to a rectangle,
 * ellipse, image or text painter. The clip stack and its depth are shared by successive commands,
 * so pushes and pops affect whatever follows them in the list. Radial images take their outline
 * from RadialFill, and text takes its line breaks from TextLayout.
 */
using System.Numerics;
using Pellwick.Platform;
using Raylib_cs;
using RayColor = Raylib_cs.Color;

namespace Pellwick.Desktop;

/// <summary>Paints a frame's <see cref="UiDrawList"/> over the 3D picture, in window pixels: rounded rectangles,
/// circles, images cut by a fill amount, wrapped and aligned text, and nested clip rectangles.</summary>
internal sealed class UiPainter
{
    private const int CornerSegments = 6;   // per corner; round enough at HUD sizes
    private const int CircleSegments = 40;
    private const int MaxClipDepth = 32;

    private readonly FontSet fonts;
    private readonly TextureCache textures;
    /// <summary>
    /// Scratch for PaintText, reused between texts to avoid allocating; Layout clears it, so its
    /// contents are valid only until the next text is laid out.
    /// </summary>
    private readonly List<TextLine> lines = new(16);
    /// <summary>
    /// Each entry is already intersected with those below it, so the top entry alone is the
    /// effective clip.
    /// </summary>
    private readonly Rectangle[] clips = new Rectangle[MaxClipDepth];
    /// <summary>
    /// Number of open pushes, which can exceed MaxClipDepth; indexing must therefore clamp it,
    /// while the count itself keeps pushes and pops paired.
    /// </summary>
    private int clipDepth;

    public UiPainter(FontSet fonts, TextureCache textures)
    {
        this.fonts = fonts;
        this.textures = textures;
    }

    /// <summary>Commands painted in the last call; the statistics overlay shows it.</summary>
    public int LastCommandCount { get; private set; }

    public void Paint(UiDrawList list)
    {
        var commands = list.Commands;
        LastCommandCount = commands.Length;
        if (commands.Length == 0) return;
        // The 2D helpers wind some shapes clockwise on a y-down screen; culling would drop them.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        // Starting from zero, and closing a leftover clip after the loop, keeps an unpopped clip
        // in one list from cutting off the next frame.
        clipDepth = 0;
        foreach (ref readonly var c in commands) Paint(in c);
        if (clipDepth > 0)
        {
            clipDepth = 0;
            Raylib.EndScissorMode();
        }
        // Rlgl batches vertices, so the shapes must be flushed while culling is still off;
        // enabling it first would apply it to them.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void Paint(in UiDrawCommand c)
    {
        switch (c.Kind)
        {
            case UiDrawKind.PushClip: PushClip(c); return;
            case UiDrawKind.PopClip: PopClip(); return;
        }
        // Clip commands have returned by now, so an empty clip is still pushed and its pop stays
        // matched. For the painters below, this guarantees a positive width and height.
        if (c.Color.A <= 0f || c.Size.X <= 0f || c.Size.Y <= 0f) return;
        bool rotated = c.Rotation != 0f;
        if (rotated)
        {
            // The pivot is a share of the size: position (100, 50), size (40, 20) and pivot (0.5,
            // 0.5) give (120, 60). Moving there, rotating in degrees and moving back turns the
            // shape about that point.
            var pivot = c.Position + c.Size * c.Pivot;
            Rlgl.PushMatrix();
            Rlgl.Translatef(pivot.X, pivot.Y, 0f);
            Rlgl.Rotatef(c.Rotation, 0f, 0f, 1f);
            Rlgl.Translatef(-pivot.X, -pivot.Y, 0f);
        }
        var rect = new Rectangle(c.Position.X, c.Position.Y, c.Size.X, c.Size.Y);
        var color = c.Color.ToRaylib();
        switch (c.Kind)
        {
            case UiDrawKind.Rect: PaintRect(rect, c.CornerRadius, color); break;
            case UiDrawKind.Circle: PaintEllipse(rect, color); break;
            case UiDrawKind.Image: PaintImage(c, rect, color); break;
            case UiDrawKind.Text: PaintText(c, rect, color); break;
        }
        if (rotated) Rlgl.PopMatrix();
    }

    /// <summary>
    /// A radius of at most half a pixel is drawn square. For a 200 by 40 rectangle, radius 10 gives
    /// roundness 10 / 20 = 0.5, and radius 30 would give 1.5, so it is capped at 1. The division
    /// relies on the caller having dropped empty sizes.
    /// </summary>
    private static void PaintRect(Rectangle rect, float radius, RayColor color)
    {
        if (radius <= 0.5f)
        {
            Raylib.DrawRectangleRec(rect, color);
            return;
        }
        // The library's roundness is the corner radius as a share of half the shorter side.
        float roundness = MathF.Min(1f, radius / (0.5f * MathF.Min(rect.Width, rect.Height)));
        Raylib.DrawRectangleRounded(rect, roundness, CornerSegments, color);
    }

    private static void PaintEllipse(Rectangle rect, RayColor color)
    {
        float cx = rect.X + rect.Width * 0.5f, cy = rect.Y + rect.Height * 0.5f;
        float rx = rect.Width * 0.5f, ry = rect.Height * 0.5f;
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 0; i < CircleSegments; i++)
        {
            // Both angles come from the slice index rather than a running sum, so neighbouring
            // slices share their edge and rounding does not build up around the ellipse.
            float a0 = MathF.Tau * i / CircleSegments, a1 = MathF.Tau * (i + 1) / CircleSegments;
            Rlgl.Vertex2f(cx, cy);
            Rlgl.Vertex2f(cx + MathF.Cos(a1) * rx, cy + MathF.Sin(a1) * ry);
            Rlgl.Vertex2f(cx + MathF.Cos(a0) * rx, cy + MathF.Sin(a0) * ry);
        }
        Rlgl.End();
    }

    private void PaintImage(in UiDrawCommand c, Rectangle rect, RayColor color)
    {
        float fill = Math.Clamp(c.FillAmount, 0f, 1f);
        // The fill amount counts only when a fill method is set; with None, an amount of 0 still
        // draws the whole image.
        if (c.FillMethod != UiFillMethod.None && fill <= 0f) return;
        if (c.Texture == null && c.FillMethod is UiFillMethod.None && c.CornerRadius > 0.5f)
        {
            PaintRect(rect, c.CornerRadius, color);
            return;
        }
        var gpu = textures.Get(c.Texture);
        var src = c.Texture == null || c.Source.IsEmpty
            ? new Rectangle(0, 0, gpu.Width, gpu.Height)
            : new Rectangle(c.Source.X, c.Source.Y, c.Source.Width, c.Source.Height);
        bool fromFarEdge = c.FillOrigin == 1;
        switch (c.FillMethod)
        {
            case UiFillMethod.Horizontal:
            {
                // Origin 0 fills from the left, 1 from the right.
                float cut = 1f - fill;
                // Source and destination are cut by the same share, so the picture is revealed
                // rather than squeezed. With X 100, width 200, fill 0.25 and origin 1, the cut is
                // 0.75 and the strip starts at 250, 50 wide.
                var s = new Rectangle(src.X + (fromFarEdge ? src.Width * cut : 0f), src.Y, src.Width * fill, src.Height);
                var d = new Rectangle(rect.X + (fromFarEdge ? rect.Width * cut : 0f), rect.Y, rect.Width * fill, rect.Height);
                Raylib.DrawTexturePro(gpu, s, d, Vector2.Zero, 0f, color);
                break;
            }
            case UiFillMethod.Vertical:
            {
                // Origin 0 fills from the bottom up, 1 from the top down.
                float cut = 1f - fill;
                // Y grows downward, so filling from the bottom is the case that shifts the start:
                // Y 10, height 80 and fill 0.25 give a strip from 70 to 90.
                var s = new Rectangle(src.X, src.Y + (fromFarEdge ? 0f : src.Height * cut), src.Width, src.Height * fill);
                var d = new Rectangle(rect.X, rect.Y + (fromFarEdge ? 0f : rect.Height * cut), rect.Width, rect.Height * fill);
                Raylib.DrawTexturePro(gpu, s, d, Vector2.Zero, 0f, color);
                break;
            }
            // A full radial fill goes to the default case, since the uncut image is a single
            // rectangle.
            case UiFillMethod.Radial when fill < 1f:
                PaintRadial(gpu, src, rect, fill, c.FillOrigin, color);
                break;
            default:
                Raylib.DrawTexturePro(gpu, src, rect, Vector2.Zero, 0f, color);
                break;
        }
    }

    /// <summary>Clockwise from the origin's edge (0 top, 1 right, 2 bottom, 3 left): a fan from the centre through
    /// the rectangle's corners up to the cut.</summary>
    private static void PaintRadial(Raylib_cs.Texture2D gpu, Rectangle src, Rectangle rect, float fill, int origin, RayColor color)
    {
        Span<Vector2> outline = stackalloc Vector2[7];
        int n = RadialFill.Outline(fill, outline);
        // Fill 0.25 gives (0.5, 0), (1, 0), (1, 0.5), the top right quarter. Origin 1 turns these
        // to (1, 0.5), (1, 1), (0.5, 1), the bottom right quarter.
        for (int i = 0; i < n; i++) outline[i] = RadialFill.TurnClockwise(outline[i], origin);
        var centre = new Vector2(0.5f, 0.5f);
        float tw = gpu.Width, th = gpu.Height;
        Rlgl.SetTexture(gpu.Id);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 0; i + 1 < n; i++)
        {
            Corner(rect, src, tw, th, centre);
            Corner(rect, src, tw, th, outline[i + 1]);
            Corner(rect, src, tw, th, outline[i]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Maps one unit-square point to both texture and screen, which keeps the picture undistorted
    /// in a partial fan. With source X 32, width 64 and a texture 256 wide, p.X 0.5 gives 64 / 256
    /// = 0.25.
    /// </summary>
    private static void Corner(Rectangle rect, Rectangle src, float tw, float th, Vector2 p)
    {
        Rlgl.TexCoord2f((src.X + p.X * src.Width) / tw, (src.Y + p.Y * src.Height) / th);
        Rlgl.Vertex2f(rect.X + p.X * rect.Width, rect.Y + p.Y * rect.Height);
    }

    private void PaintText(in UiDrawCommand c, Rectangle rect, RayColor color)
    {
        if (string.IsNullOrEmpty(c.Text) || c.FontSize <= 0f) return;
        float size = c.FontSize;
        // The UI has already broken wrapped text with the same metrics; the half-pixel slack keeps a line that
        // fitted there from breaking again here over rounding.
        int count = TextLayout.Layout(c.Text, size, rect.Width + 0.5f, c.Wrap, fonts.Metrics, lines);
        float lineHeight = GlyphMetrics.LineHeight(size);
        float block = count * lineHeight;
        // The alignment value is read as a cell of a three-by-three grid, row by row: 5 gives
        // column 2 and row 1, right-aligned and vertically centred. Reordering the enum would
        // break this.
        int column = (int)c.Alignment % 3, row = (int)c.Alignment / 3;
        float y = row switch
        {
            0 => rect.Y,
            1 => rect.Y + (rect.Height - block) * 0.5f,
            _ => rect.Y + rect.Height - block,
        };
        foreach (var line in lines)
        {
            float x = column switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - line.Width) * 0.5f,
                _ => rect.X + rect.Width - line.Width,
            };
            int length = line.Length;
            // The limit counts indices of the whole string, including newlines and trimmed spaces:
            // with a limit of 7, a line starting at 5 shows 2 characters. Alignment uses the full
            // line's width, so text does not shift as more is revealed.
            if (c.MaxCharacters > 0) length = Math.Min(length, c.MaxCharacters - line.Start);
            if (length <= 0) break;
            // Only the drawn position is rounded to whole pixels; y itself stays fractional so
            // rounding does not accumulate over the lines.
            fonts.DrawLine(c.Text.AsSpan(line.Start, length), new Vector2(MathF.Round(x), MathF.Round(y)), size, color);
            y += lineHeight;
        }
    }

    private void PushClip(in UiDrawCommand c)
    {
        var r = new Rectangle(c.Position.X, c.Position.Y, MathF.Max(0f, c.Size.X), MathF.Max(0f, c.Size.Y));
        if (clipDepth > 0) r = Intersect(r, clips[clipDepth - 1]);
        if (clipDepth < MaxClipDepth) clips[clipDepth] = r;
        // Pushes beyond the array's room are counted but not stored, and the deepest stored clip
        // stays in force until their pops have run.
        clipDepth++;
        Apply(clips[Math.Min(clipDepth, MaxClipDepth) - 1]);
    }

    /// <summary>
    /// A pop without a push is ignored. Otherwise the enclosing clip is applied again, or
    /// scissoring ends when none is left.
    /// </summary>
    private void PopClip()
    {
        if (clipDepth == 0) return;
        clipDepth--;
        if (clipDepth == 0) Raylib.EndScissorMode();
        else Apply(clips[Math.Min(clipDepth, MaxClipDepth) - 1]);
    }

    private static void Apply(Rectangle r) =>
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));

    /// <summary>
    /// Rectangles that do not overlap give a size of zero instead of a negative one: spans 0 to 10
    /// and 20 to 30 give x0 = 20, x1 = 10 and width 0.
    /// </summary>
    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.X + a.Width, b.X + b.Width), y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }
}
