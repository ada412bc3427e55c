/*
 * Checks the named sprites that the factory draws, by reading their pixels and comparing object
 * references. Sprites belong to a world, and the calls without a world argument use the one that
 * TestWorld.Create has just made, so each test creates a world before asking for a sprite.
 */
using Pellwick.Platform;

namespace Pellwick.Platform.Tests.UI;

public class SpriteFactoryTests
{
    /// <summary>
    /// The &amp;&amp; binds tighter than the ||, so the exclusion of WhiteName applies to the shape
    /// names and all icons pass.
    /// </summary>
    public static TheoryData<string> ShapesAndIcons =>
        new(SpriteFactory.BuiltInNames.Where(n => n.StartsWith("icon/") || n.StartsWith("shape/") && n != SpriteFactory.WhiteName));

    [Theory]
    [MemberData(nameof(ShapesAndIcons))]
    public void Every_shape_and_icon_draws_a_white_figure_on_a_clear_ground(string name)
    {
        TestWorld.Create();
        var sprite = SpriteFactory.Get(name);
        var pixels = sprite.Texture.Pixels;

        // The top byte of a pixel is its alpha. Partly transparent pixels count as neither solid
        // nor clear, so the two thresholds, over 5% and over 1%, need not add up to the whole.
        int solid = pixels.Count(p => p >> 24 == 255);
        int clear = pixels.Count(p => p >> 24 == 0);
        Assert.True(solid > pixels.Length / 20, $"{name} has {solid} solid pixels");
        Assert.True(clear > pixels.Length / 100, $"{name} has {clear} clear pixels");
        Assert.Equal(0f, sprite.Texture.GetPixel(0, 0).A);
        // Masking off the alpha leaves the three colour bytes, which must all be 255 in a solid
        // pixel.
        Assert.All(pixels.Where(p => p >> 24 == 255), p => Assert.Equal(0xFFFFFFu, p & 0xFFFFFFu));
    }

    [Fact]
    public void Distinct_icons_have_distinct_pictures()
    {
        TestWorld.Create();
        var icons = SpriteFactory.BuiltInNames.Where(n => n.StartsWith("icon/")).ToList();
        // Pixels become strings because Distinct compares strings by content, whereas it would
        // compare arrays by reference and find them all different.
        var pictures = icons.Select(n => Convert.ToBase64String(SpriteFactory.Get(n).Texture.Pixels.SelectMany(BitConverter.GetBytes).ToArray())).ToList();
        Assert.Equal(icons.Count, pictures.Distinct().Count());
    }

    [Fact]
    public void A_name_is_drawn_once_per_world()
    {
        var (world, _) = TestWorld.Create();
        // This must run before the second world is created, while the call without a world still
        // means the first one.
        Assert.Same(SpriteFactory.Get("icon/eye"), SpriteFactory.Get(world, "icon/eye"));
        var (other, _) = TestWorld.Create();
        Assert.NotSame(SpriteFactory.Get(world, "icon/eye"), SpriteFactory.Get(other, "icon/eye"));
    }

    [Fact]
    public void An_unknown_name_gives_the_placeholder_and_one_warning()
    {
        var (world, _) = TestWorld.Create();
        // The capture has to start before the first lookup, since a repeated lookup of the same
        // name does not warn again.
        using var log = new LogCapture();

        var first = SpriteFactory.Get("icon/unicorn");
        var second = SpriteFactory.Get("icon/unicorn");
        SpriteFactory.Get("icon/dragon");

        Assert.Same(first, second);
        Assert.Equal(SpriteFactory.MissingName, first.Name);
        Assert.Equal(1, log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("'icon/unicorn'")));
        Assert.Equal(1, log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("'icon/dragon'")));
        // Handing out the placeholder does not register it under the requested name.
        Assert.False(SpriteFactory.Has(world, "icon/unicorn"));
    }

    [Fact]
    public void Content_can_register_its_own_pictures_by_name()
    {
        var (world, _) = TestWorld.Create();
        var plan = new Sprite(new Texture2D(32, 16, "plan"));

        SpriteFactory.Register(world, "map/house", plan);

        // The lookup returns the registered object itself, so the caller's sprite is shared and
        // not redrawn.
        Assert.Same(plan, SpriteFactory.Get("map/house"));
        Assert.True(SpriteFactory.Has(world, "map/house"));
    }

    [Fact]
    public void Gradients_run_from_one_colour_to_the_other()
    {
        TestWorld.Create();
        var t = SpriteFactory.Gradient(2, 11, Color.Red, Color.Blue, vertical: true).Texture;

        Assert.Equal(Color.Red, t.GetPixel(0, 0));
        Assert.Equal(Color.Blue, t.GetPixel(1, 10));
        // Row 5 is halfway through rows 0 to 10, so red and blue are each 127.5, rounded to 128.
        Assert.Equal(Color.FromBytes(128, 0, 128), t.GetPixel(0, 5));
        var glow = SpriteFactory.Get("gradient/radial").Texture;
        Assert.True(glow.GetPixel(64, 64).A > 0.95f && glow.GetPixel(0, 0).A == 0f);
    }
}
