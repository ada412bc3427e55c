/*
 * Checks the pictures, sounds and web addresses the menu is built from, without opening the menu
 * scene. Pictures and sounds are fetched through a bare world and must come back as the same
 * object when asked for again. Addresses are tested both as plain text handling and as settings
 * read from the world's services.
 */
using Pellwick.Platform;

namespace Pellwick.Content.Tests;

public class MenuAssetsTests
{
    [Fact]
    public void Every_menu_picture_is_painted_rather_than_the_placeholder()
    {
        var world = new World(seed: 1);
        using var log = new LogCapture();

        MenuPictures.PaintMissing(world);

        Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Warning);
        foreach (var name in MenuPictures.Names)
        {
            var sprite = MenuPictures.Get(world, name);
            Assert.Equal(name, sprite.Name);
            var pixels = sprite.Texture.Pixels;
            // Take(8) stops the count at the eighth distinct colour, so large pictures need not be
            // read to the end.
            Assert.True(pixels.Distinct().Take(8).Count() >= 8, $"'{name}' is more than a flat colour");
            Assert.Contains(pixels, p => p >> 24 != 0); // something is opaque
        }
        Assert.Same(MenuPictures.Get(world, MenuPictures.TitleBackdrop), MenuPictures.Get(world, MenuPictures.TitleBackdrop));
    }

    [Fact]
    public void The_menu_sounds_are_audible_unclipped_and_the_music_loops_in_whole_bars()
    {
        var world = new World(seed: 1);
        var sounds = MenuSounds.For(world);

        foreach (var clip in new[] { sounds.Click, sounds.Confirm, sounds.Back, sounds.Whoosh, sounds.Music })
        {
            // The lower bound catches a silent or very faint clip, the upper one a clip that goes
            // past full scale.
            Assert.InRange(clip.Peak(), 0.2f, 1f);
            Assert.InRange(clip.Length, 0.01f, 30f);
        }
        // The expected length is 32 * 60 / 132, about 14.55 seconds, compared to two decimals.
        Assert.Equal(8 * 4 * 60f / 132f, sounds.Music.Length, 2);
        Assert.Same(sounds, MenuSounds.For(world));
    }

    /// <summary>
    /// A page without a query gains "?id=", one with a query gains "&amp;id=", and one already
    /// ending in "id=" stays as it is, so an identifier can be appended directly.
    /// </summary>
    [Theory]
    [InlineData("https://shop.test/app", "https://shop.test/app?id=")]
    [InlineData("https://shop.test/app?lang=en", "https://shop.test/app?lang=en&id=")]
    [InlineData("https://shop.test/details?id=", "https://shop.test/details?id=")]
    public void The_store_prefix_ends_in_an_open_id_query(string page, string prefix)
    {
        Assert.Equal(prefix, MenuAddresses.StorePrefix(new Uri(page)));
    }

    [Fact]
    public void The_menu_takes_its_addresses_from_the_hosts_settings_and_ignores_unusable_ones()
    {
        var world = new World(seed: 1);
        // The store page is usable, but the privacy address has the file scheme, so the default
        // must be returned for it and the reason logged.
        world.Services.Register(new ServiceAddresses { StorePage = "https://shop.test/app", PrivacyPolicy = "file:///etc/passwd" });
        using var log = new LogCapture();

        Assert.Equal(new Uri("https://shop.test/app"), MenuAddresses.StorePage(world));
        Assert.Equal(MenuAddresses.DefaultPrivacyPolicy, MenuAddresses.PrivacyPolicy(world));
        Assert.True(log.Contains("not an http or https address"));
    }
}
