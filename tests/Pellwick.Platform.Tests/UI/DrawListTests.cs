/*
 * Checks what the UI hands its host to draw: which commands come out, in which order, and with
 * what position, size, texture and text. A test builds a scene with UiScene, adds elements through
 * Ui, runs a frame and then reads the commands. Expected sizes are window pixels, so the 1920 x
 * 1080 scenes expect 1.5 times the canvas units, while the default scene expects the units
 * unchanged. Text is measured by the approximate measurer or by the fixed-width one at the end,
 * whose line breaks can be worked out by hand.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Platform.Tests.UI;

public class DrawListTests
{
    /// <summary>
    /// Commands are matched back to their elements by colour, so these four must stay different
    /// from one another.
    /// </summary>
    private static readonly Color A = new(0.1f, 0.2f, 0.3f), B = new(0.4f, 0.5f, 0.6f), C = new(0.7f, 0.8f, 0.9f), D = new(0.9f, 0.1f, 0.5f);

    [Fact]
    public void Elements_paint_parents_first_then_children_in_sibling_order_and_canvases_by_sort_order()
    {
        var ui = UiScene.Create();
        var top = Ui.CreateCanvas("Top", sortOrder: 3);
        // Created first yet expected last: the sort order of the canvas outranks the order of
        // creation.
        Ui.CreatePanel("d", top, D);
        var a = Ui.CreatePanel("a", ui.Canvas, A);
        Ui.CreatePanel("c", ui.Canvas, C);
        // Created after "c" but a child of "a", so it has to be painted before "c".
        Ui.CreatePanel("b", a, B);
        ui.Frame();
        Assert.Equal([A, B, C, D], ui.Commands.Select(c => c.Color));

        // The move takes the child along: A and B both go behind C, while D stays last on its
        // higher canvas.
        a.Transform.SetAsLastSibling();
        ui.Frame();
        Assert.Equal([C, A, B, D], ui.Commands.Select(c => c.Color));
    }

    [Fact]
    public void A_draw_list_nobody_reads_is_painted_when_first_read_and_then_every_frame()
    {
        var ui = UiScene.Create();
        var panel = Ui.CreatePanel("a", ui.Canvas, A);
        ui.Frame();
        Assert.Equal([A], ui.Commands.Select(c => c.Color));

        // frames where no host reads the list leave it as it was; a read paints the UI as it is now
        ui.Frame(3);
        panel.Color = B;
        ui.Frame(2);
        panel.Color = C;
        Assert.Equal([C], ui.Commands.Select(c => c.Color));

        // a reader from then on gets each frame's own paint, also one that keeps the list it was given
        var kept = ui.System.DrawList;
        panel.Color = D;
        ui.Frame();
        // Set after the frame and before the read, so getting D shows that the commands date from
        // the frame and not from the moment of reading.
        panel.Color = A;
        Assert.Equal([D], kept.Commands.ToArray().Select(c => c.Color));
        ui.Frame();
        panel.Color = B;
        Assert.Equal([A], kept.Commands.ToArray().Select(c => c.Color));
    }

    [Fact]
    public void Inactive_objects_disabled_graphics_and_invisible_colours_are_not_drawn()
    {
        var ui = UiScene.Create();
        var parent = Ui.CreatePanel("parent", ui.Canvas, A);
        Ui.CreatePanel("child", parent, B);
        Ui.CreatePanel("disabled", ui.Canvas, C).Enabled = false;
        Ui.CreatePanel("clear", ui.Canvas, Color.Clear);
        Ui.CreatePanel("shown", ui.Canvas, D);

        // The child itself stays active and must vanish through its parent. With the disabled and
        // the clear panel left out too, D alone remains.
        parent.GameObject.SetActive(false);
        ui.Frame();

        Assert.Equal([D], ui.Commands.Select(c => c.Color));
    }

    [Fact]
    public void An_image_sends_its_texture_tint_and_fill_to_the_host()
    {
        var ui = UiScene.Create(1920, 1080);
        var bar = Ui.CreateImage("Energy", ui.Canvas, "shape/rounded-rect", preserveAspect: false);
        bar.Color = A;
        bar.FillMethod = UiFillMethod.Horizontal;
        bar.FillAmount = 0.3f;
        var plain = Ui.CreatePanel("Plain bar", ui.Canvas, B);
        plain.FillMethod = UiFillMethod.Radial;
        // Above the range of a fill; the command is expected to carry it clamped to 1.
        plain.FillAmount = 7f;
        ui.Frame();

        var c = ui.CommandWithColor(A);
        Assert.Equal(UiDrawKind.Image, c.Kind);
        Assert.Same(bar.Sprite!.Texture, c.Texture);
        Assert.Equal(bar.Sprite.Rect, c.Source);
        Assert.Equal((UiFillMethod.Horizontal, 0.3f), (c.FillMethod, c.FillAmount));
        // No size was set, so this is the default of 100 x 100 units at scale 1.5.
        Assert.Equal(new Vector2(150f, 150f), c.Size);
        var p = ui.CommandWithColor(B);
        // A fill makes the plain panel an image command with a texture, though no sprite was
        // assigned to it here.
        Assert.Equal((UiDrawKind.Image, UiFillMethod.Radial, 1f), (p.Kind, p.FillMethod, p.FillAmount));
        Assert.NotNull(p.Texture);
    }

    /// <summary>
    /// At scale 1.5 the card's radius of 10 units becomes 15 pixels. The dot's radius of 20 is half
    /// its side of 40, which leaves no straight edge, so a circle is sent instead of a rectangle.
    /// </summary>
    [Fact]
    public void Panels_round_their_corners_in_window_pixels_and_a_round_square_is_a_circle()
    {
        var ui = UiScene.Create(1920, 1080);
        Ui.CreatePanel("Card", ui.Canvas, A, cornerRadius: 10f).RectTransform.SizeDelta = new Vector2(200f, 80f);
        Ui.CreatePanel("Dot", ui.Canvas, B, cornerRadius: 20f).RectTransform.SizeDelta = new Vector2(40f, 40f);
        ui.Frame();

        var card = ui.CommandWithColor(A);
        Assert.Equal((UiDrawKind.Rect, 15f), (card.Kind, card.CornerRadius));
        Assert.Equal(UiDrawKind.Circle, ui.CommandWithColor(B).Kind);
    }

    [Fact]
    public void Preserve_aspect_centres_the_sprite_inside_the_rectangle_and_native_size_takes_its_pixels()
    {
        var ui = UiScene.Create();
        var wide = new Sprite(new Texture2D(64, 32, "wide"));
        var image = Ui.CreateImage("Logo", ui.Canvas, "shape/white");
        image.Sprite = wide;
        image.Color = A;
        // The sprite is twice as wide as it is high, so in this square box it takes the full width
        // of 100, a height of 50, and starts (100 - 50) / 2 = 25 down.
        image.RectTransform.Place(Anchor.TopLeft, Vector2.Zero, new Vector2(100f, 100f));
        ui.Frame();

        var c = ui.CommandWithColor(A);
        Assert.Equal(new Vector2(0f, 25f), c.Position);
        Assert.Equal(new Vector2(100f, 50f), c.Size);

        image.SetNativeSize();
        Assert.Equal(new Vector2(64f, 32f), image.RectTransform.SizeDelta);
    }

    [Fact]
    public void Text_is_scaled_with_the_canvas_and_wrapped_to_its_width()
    {
        var ui = UiScene.Create(1920, 1080);
        var text = Ui.CreateText("Hint", ui.Canvas, "Find the battery and put it by the bath before he comes back", fontSize: 20f);
        text.RectTransform.SizeDelta = new Vector2(200f, 200f);
        text.Color = A;
        ui.Frame();

        var c = ui.CommandWithColor(A);
        Assert.Equal(30f, c.FontSize);
        var lines = c.Text!.Split('\n');
        Assert.True(lines.Length > 2);
        var measurer = new ApproximateTextMeasurer();
        // Wrapping has to hold in window pixels: 200 units x 1.5 = 300, measured at the scaled
        // font size of 20 x 1.5 = 30.
        Assert.All(lines, line => Assert.True(measurer.Measure(line, 30f).X <= 300f, line));
        // A break takes the place of one space, so joining the lines with spaces must give back
        // the content with nothing lost.
        Assert.Equal(text.Content, string.Join(' ', lines));

        ui.Frame();
        Assert.Same(c.Text, ui.CommandWithColor(A).Text); // unchanged text is not broken again
    }

    [Fact]
    public void A_text_typed_out_keeps_its_whole_layout_and_paints_only_its_first_characters()
    {
        var ui = UiScene.Create();
        ui.World.Services.Register<ITextMeasurer>(new FixedWidthMeasurer(10f));
        var text = Ui.CreateText("Caption", ui.Canvas, "aaaa bbbb cccc");
        // At 10 per character "aaaa bbbb" needs 90 and does not fit into 85, so each word gets its
        // own line.
        text.RectTransform.SizeDelta = new Vector2(85f, 100f);
        text.Color = A;
        text.MaxVisibleCharacters = 0;
        ui.Frame();
        Assert.DoesNotContain(ui.Commands, c => c.Color == A); // nothing typed yet

        text.MaxVisibleCharacters = 6;
        ui.Frame();
        var typed = ui.CommandWithColor(A);
        // The limit travels beside the full, already broken text, so words keep their lines while
        // more characters appear.
        Assert.Equal(("aaaa\nbbbb\ncccc", 6), (typed.Text, typed.MaxCharacters));
        text.MaxVisibleCharacters = 7;
        ui.Frame();
        Assert.Same(typed.Text, ui.CommandWithColor(A).Text); // one layout for the whole typing

        text.Content = "dddd";
        ui.Frame();
        // In a command 0 means no limit, whereas setting MaxVisibleCharacters to 0 above gave no
        // command at all.
        Assert.Equal(("dddd", 0), (ui.CommandWithColor(A).Text, ui.CommandWithColor(A).MaxCharacters)); // a new text shows whole
    }

    [Fact]
    public void Best_fit_shrinks_the_font_until_the_text_fits()
    {
        var ui = UiScene.Create();
        var text = Ui.CreateText("Title", ui.Canvas, "A very long mission title that will not fit", fontSize: 40f);
        text.RectTransform.SizeDelta = new Vector2(300f, 60f);
        text.BestFit = true;
        text.Color = A;
        ui.Frame();

        var c = ui.CommandWithColor(A);
        Assert.True(c.FontSize < 40f && c.FontSize >= text.MinFontSize);
        // Measures the broken text at the size that was chosen, so width and height are both
        // checked against the 300 x 60 box.
        var size = new ApproximateTextMeasurer().Measure(c.Text!, c.FontSize);
        Assert.True(size.X <= 300f && size.Y <= 60f);
        Assert.Equal(c.FontSize, text.DisplayedFontSize, 3);
    }

    [Fact]
    public void A_host_measurer_is_used_for_wrapping()
    {
        var ui = UiScene.Create();
        // Registered before the first frame, so that the first layout already uses it.
        ui.World.Services.Register<ITextMeasurer>(new FixedWidthMeasurer(10f));
        var text = Ui.CreateText("Label", ui.Canvas, "aaaa bbbb cccc");
        text.RectTransform.SizeDelta = new Vector2(85f, 100f);
        text.Color = A;
        ui.Frame();

        Assert.Equal("aaaa\nbbbb\ncccc", ui.CommandWithColor(A).Text);
    }

    private sealed class FixedWidthMeasurer(float perCharacter) : ITextMeasurer
    {
        /// <summary>
        /// The font size does not affect the width, which keeps the expected breaks independent of
        /// scaling.
        /// </summary>
        public Vector2 Measure(string text, float fontSize) => new(text.Length * perCharacter, fontSize);
    }
}
