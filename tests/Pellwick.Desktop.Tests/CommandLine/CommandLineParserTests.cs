/*
 * Feeds argument arrays to CommandLineParser.Parse and checks the result, which holds either
 * Options or an Error. Accepted lines are checked value by value, and refused ones by whether the
 * error names the option at fault. Parsing starts no game and needs no scene to exist, so a scene
 * name is taken here as plain text.
 */
namespace Pellwick.Desktop.Tests;

public sealed class CommandLineParserTests
{
    [Fact]
    public void No_arguments_ask_for_nothing_special()
    {
        var result = CommandLineParser.Parse([]);

        Assert.True(result.IsValid);
        var o = result.Options!;
        Assert.Null(o.Scene);
        Assert.Null(o.Mission);
        Assert.Null(o.Frames);
        // One assertion covers the flags: any that is on by default makes it fail.
        Assert.False(o.Headless || o.Survival || o.Autoplay || o.Bench || o.ShowHelp || o.ShowVersion);
    }

    [Fact]
    public void Every_option_is_read_in_either_spelling()
    {
        // The value -42 begins with a dash and must still be read as the seed, while "--scene
        // --headless" is refused further down because an option stands where the value should be.
        var spaced = CommandLineParser.Parse(["--scene", "Menu", "--mission", "12", "--data-dir", "/tmp/pw", "--size", "800x600",
            "--frames", "60", "--screenshot", "shot.png", "--autoplay", "--bench", "--seed", "-42"]);
        var joined = CommandLineParser.Parse(["--scene=Menu", "--mission=12", "--data-dir=/tmp/pw", "--size=800x600",
            "--frames=60", "--screenshot=shot.png", "--autoplay", "--bench", "--seed=-42"]);

        foreach (var result in new[] { spaced, joined })
        {
            Assert.True(result.IsValid, result.Error);
            var o = result.Options!;
            Assert.Equal("Menu", o.Scene);
            Assert.Equal(12, o.Mission);
            Assert.Equal("/tmp/pw", o.DataDirectory);
            Assert.Equal((800, 600), (o.WindowWidth, o.WindowHeight));
            Assert.Equal(60, o.Frames);
            Assert.Equal("shot.png", o.ScreenshotPath);
            Assert.True(o.Autoplay && o.Bench);
            Assert.Equal(-42, o.Seed);
        }
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("--version")]
    [InlineData("--survival")]
    [InlineData("--headless")]
    public void Flags_switch_on_alone(string flag)
    {
        var o = CommandLineParser.Parse([flag]).Options!;

        // The flag picks the property to look at. A flag that was refused would leave Options
        // null, and the test would fail here with an exception.
        Assert.True(flag switch
        {
            "--help" => o.ShowHelp,
            "--version" => o.ShowVersion,
            "--survival" => o.Survival,
            _ => o.Headless,
        });
    }

    /// <summary>
    /// The cases cover values that are missing, malformed or out of range, unknown or repeated
    /// options, and combinations that exclude each other. Mission 12 is accepted above, so 13 tests
    /// the first number past the end. Where an option lacks its companion, the missing one is
    /// named: "--screenshot a.png" alone has to mention --frames.
    /// </summary>
    [Theory]
    [InlineData("--mission x", "--mission")]
    [InlineData("--mission 13", "--mission")]
    [InlineData("--mission 0", "--mission")]
    [InlineData("--mission", "--mission")]
    [InlineData("--size 0x0", "--size")]
    [InlineData("--size 1280", "--size")]
    [InlineData("--size 1280x", "--size")]
    [InlineData("--size -5x300", "--size")]
    [InlineData("--frames -1", "--frames")]
    [InlineData("--frames 0", "--frames")]
    [InlineData("--frames many", "--frames")]
    [InlineData("--seed 1.5", "--seed")]
    [InlineData("--screenshot shot.jpg", "--screenshot")]
    [InlineData("--scene --headless", "--scene")]
    [InlineData("--wizard", "--wizard")]
    [InlineData("scene", "scene")]
    [InlineData("--headless=yes", "--headless")]
    [InlineData("--frames 10 --frames 20", "--frames")]
    [InlineData("--mission 3 --survival", "--survival")]
    [InlineData("--headless --screenshot a.png --frames 5", "--screenshot")]
    [InlineData("--screenshot a.png", "--frames")]
    [InlineData("--replay", "--replay")]
    [InlineData("--replay run.tape --autoplay", "--autoplay")]
    [InlineData("--replay run.tape --mission 2", "--mission")]
    [InlineData("--replay run.tape --seed 4", "--seed")]
    [InlineData("--replay run.tape --record again.tape", "--record")]
    public void A_bad_command_line_is_refused_naming_the_option(string line, string named)
    {
        // Splitting at single spaces does no quoting, so a value in these cases cannot itself
        // contain a space.
        var result = CommandLineParser.Parse(line.Split(' '));

        Assert.False(result.IsValid);
        // A refused line gives no half-filled options that a caller might go on to use.
        Assert.Null(result.Options);
        Assert.Contains(named, result.Error);
    }

    [Fact]
    public void The_usage_lists_every_option()
    {
        // This list is kept by hand, so a new option has to be added here as well for its usage
        // text to be checked.
        foreach (var option in new[] { "--help", "--version", "--scene", "--mission", "--survival", "--data-dir", "--size",
                     "--frames", "--headless", "--screenshot", "--autoplay", "--bench", "--seed", "--record", "--replay" })
            Assert.Contains(option, CommandLineParser.Usage);
    }
}
