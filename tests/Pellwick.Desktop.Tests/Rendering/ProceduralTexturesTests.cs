/*
 * Checks that each named texture comes out opaque, repeating and identical every time, that Get
 * shares one instance while Create makes a new one, and that an unknown name throws.
 */
using Pellwick.Platform;

namespace Pellwick.Desktop.Tests;

public sealed class ProceduralTexturesTests
{
    [Theory]
    [InlineData("wood")]
    [InlineData("tiles")]
    [InlineData("wallpaper")]
    [InlineData("grass")]
    [InlineData("fabric")]
    public void Each_surface_is_a_repeating_opaque_picture_with_detail_and_the_same_on_every_run(string name)
    {
        var a = ProceduralTextures.Create(name);
        var b = ProceduralTextures.Create(name);

        // Compares two separately generated pictures pixel by pixel, so randomness that differs
        // between calls would show here.
        Assert.Equal(a.Pixels, b.Pixels);
        Assert.True(a.Repeat);
        Assert.Equal((ProceduralTextures.Size, ProceduralTextures.Size), (a.Width, a.Height));
        // Alpha is the top byte of the packed pixel; shifting right by 24 leaves just that, and
        // 255 is fully opaque.
        Assert.All(a.Pixels, p => Assert.Equal(255u, p >> 24));
        Assert.True(a.Pixels.Distinct().Count() > 16, $"{name} is almost flat");
    }

    [Fact]
    public void Get_shares_one_texture_per_name_and_create_makes_a_private_one()
    {
        // The names differ only in case, so the shared lookup must ignore case.
        Assert.Same(ProceduralTextures.Get("wood"), ProceduralTextures.Get("WOOD"));
        Assert.NotSame(ProceduralTextures.Get("wood"), ProceduralTextures.Create("wood"));
    }

    [Fact]
    public void An_unknown_name_is_refused_naming_the_known_ones()
    {
        var e = Assert.Throws<ArgumentException>(() => ProceduralTextures.Get("marble"));

        Assert.Contains("marble", e.Message);
        foreach (var name in ProceduralTextures.Names) Assert.Contains(name, e.Message);
    }
}
