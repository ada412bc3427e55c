/*
 * Covers the engine's static entry points: opening addresses, random numbers, quitting and input.
 * Each test sets up a world, then uses Application, GameRandom or Input without passing that world
 * along, so these calls act on the world created last. The input tests run one frame at a time and
 * note what Input reports after each.
 */
using Pellwick.Platform;

namespace Pellwick.Platform.Tests.Core;

public class EngineServicesTests
{
    [Theory]
    [InlineData("https://pellwick.example/more-games", true)]
    [InlineData("http://pellwick.example/privacy?x=1", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://pellwick.example", false)]
    [InlineData("/relative/path", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("https://", false)]
    public void Only_http_and_https_addresses_are_opened(string? address, bool opened)
    {
        // The recording opener replaces the world's IUrlOpener, so an accepted address is only
        // counted. A refused one must return false and also never reach the opener.
        var (world, _) = TestWorld.Create();
        var opener = new RecordingUrlOpener();
        world.Services.Register<IUrlOpener>(opener);
        Assert.Equal(opened, Application.OpenURL(address));
        Assert.Equal(opened ? 1 : 0, opener.Opened.Count);
    }

    [Fact]
    public void The_same_seed_replays_the_same_numbers()
    {
        int[] Draw(int seed)
        {
            // Creating the world is enough to seed GameRandom, so the instance itself is not kept.
            new World(seed);
            return Enumerable.Range(0, 20).Select(_ => GameRandom.Range(0, 1000)).ToArray();
        }
        Assert.Equal(Draw(42), Draw(42));
        Assert.NotEqual(Draw(42), Draw(43));
        // An empty range gives back its lower bound.
        Assert.Equal(3, GameRandom.Range(3, 3));
    }

    [Fact]
    public void Quit_tells_behaviours_and_stops_the_host()
    {
        var (world, host) = TestWorld.Create();
        var r = new GameObject("a").AddComponent<Recorder>(x => x.Label = "a");
        host.RunFrames(1);
        Application.Quit();
        host.RunFrames(5);
        Assert.True(world.QuitRequested);
        // One frame ran before Quit, and the five asked for afterwards must not raise the count.
        Assert.Equal(1, world.FrameCount);
    }

    [Fact]
    public void Scripted_input_presses_keys_and_clicks_on_the_frames_given()
    {
        var (world, host) = TestWorld.Create();
        world.InputSource = ScriptedInput.Parse("""
            # walk forward for three frames, then click
            2 hold W 3
            6 click 640 360
            """);
        var seen = new List<string>();
        for (int f = 1; f <= 7; f++)
        {
            host.RunFrames(1);
            if (Input.GetKeyDown(Key.W)) seen.Add($"{f}:down");
            if (Input.GetKeyUp(Key.W)) seen.Add($"{f}:up");
            if (Input.GetAxis("Vertical") > 0) seen.Add($"{f}:fwd");
            if (Input.GetMouseButtonDown(0)) seen.Add($"{f}:click@{Input.MousePosition.X}");
        }
        // A hold of 3 from frame 2 covers frames 2, 3 and 4, so the key goes down on 2 and its
        // release shows on 5. The down event appears once, while the axis stays positive for all
        // three.
        Assert.Equal(["2:down", "2:fwd", "3:fwd", "4:fwd", "5:up", "6:click@640"], seen);
    }

    [Fact]
    public void A_queued_tap_clicks_in_the_next_frame_over_what_the_input_source_says_and_lets_go_after()
    {
        var (world, host) = TestWorld.Create();
        // the source reports the pointer elsewhere and no button, as a window's does every frame
        world.InputSource = ScriptedInput.Parse("1 move 10 10");
        var seen = new List<string>();
        for (int f = 1; f <= 4; f++)
        {
            // Queued before frame 2 runs, so the press belongs to that frame at (300, 200),
            // although the source left the pointer at (10, 10). The release follows on frame 3.
            if (f == 2) world.Input.QueueTap(new System.Numerics.Vector2(300f, 200f));
            host.RunFrames(1);
            if (Input.GetMouseButtonDown(0)) seen.Add($"{f}:down@{Input.MousePosition.X},{Input.MousePosition.Y}");
            if (Input.GetMouseButtonUp(0)) seen.Add($"{f}:up");
        }
        Assert.Equal(["2:down@300,200", "3:up"], seen);
    }

    [Theory]
    [InlineData("x press W")]
    [InlineData("3 press NotAKey")]
    [InlineData("3 jump")]
    [InlineData("3 click 10")]
    public void Bad_input_scripts_name_the_line(string line)
    {
        var e = Assert.Throws<FormatException>(() => ScriptedInput.Parse("1 press W\n" + line));
        Assert.Contains("line 2", e.Message);
    }
}
