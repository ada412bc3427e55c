/*
 * Checks the built-in ad network: when it answers, how often it fills a request, and the order of
 * its callbacks from loading to closing an ad. Requests are answered during later frames, so tests
 * call the network, run the headless host and then compare the lines that Listen gathered. An ad
 * has to be loaded before Show can use it, and one showing uses it up. Presentation goes through
 * an IHouseAdPresenter found in the world's services; the display it receives is the handle for
 * clicking and closing.
 */
namespace Pellwick.Platform.Tests.Services;

public sealed class HouseAdNetworkTests
{
    private sealed class RecordingPresenter : IHouseAdPresenter
    {
        public List<HouseAdDisplay> Presented { get; } = new();
        public void Present(HouseAdDisplay display) => Presented.Add(display);
    }

    /// <summary>Every callback of the network as one line, in the order raised.</summary>
    private static List<string> Listen(IAdNetwork network)
    {
        var heard = new List<string>();
        network.ConfigurationLoaded += () => heard.Add("configured");
        network.AdAvailable += e => heard.Add($"available {e.AdType} {e.PlacementTag}");
        network.AdNotAvailable += e => heard.Add($"not available {e.AdType} {e.PlacementTag}");
        network.AdWillDisplay += e => heard.Add($"will display {e.AdType}");
        network.AdDidDisplay += e => heard.Add($"did display {e.AdType}");
        network.AdError += e => heard.Add($"error {e.AdType} {e.Error}");
        network.AdClicked += e => heard.Add($"clicked {e.AdType}");
        network.AdClosed += e => heard.Add($"closed {e.AdType}");
        network.RewardedViewValidated += r => heard.Add($"rewarded {r.PlacementTag} {r.Amount}");
        return heard;
    }

    private static (World, HeadlessHost, HouseAdNetwork, List<string>) Started(HouseAdNetworkOptions options)
    {
        var (world, host) = TestWorld.Create();
        var network = new HouseAdNetwork(world, options);
        var heard = Listen(network);
        network.Initialize(AdConsent.Undetermined, null, false);
        // Waits a little longer than the latency, so the network has started and the list already
        // holds "configured". Tests that compare the whole list clear it first.
        host.RunSeconds(options.Latency + 0.05f);
        return (world, host, network, heard);
    }

    [Fact]
    public void Answers_come_after_the_latency_in_real_time_even_while_the_game_is_paused()
    {
        var (world, host) = TestWorld.Create();
        var network = new HouseAdNetwork(world, new HouseAdNetworkOptions { FillRate = 1f, Latency = 1f });
        var heard = Listen(network);
        // Game time stands still from here on, so an answer that waited on scaled time would never
        // come.
        world.Clock.TimeScale = 0f;

        network.Initialize(AdConsent.Undetermined, null, false);
        host.RunSeconds(0.9f);
        Assert.Empty(heard);
        // 0.9 + 0.2 = 1.1 seconds, just past the latency of 1; the load below is timed the same
        // way from its own start.
        host.RunSeconds(0.2f);
        Assert.Equal(["configured"], heard);
        Assert.True(network.IsInitialized);

        network.Load(AdFormat.Interstitial, "iadvert");
        host.RunSeconds(0.9f);
        Assert.Equal(["configured"], heard);
        host.RunSeconds(0.2f);
        Assert.Equal(["configured", "available INTERSTITIAL iadvert"], heard);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 20)]
    public void The_fill_rate_decides_how_many_requests_get_an_ad(float fillRate, int expectedFilled)
    {
        var (_, host, network, heard) = Started(new HouseAdNetworkOptions { FillRate = fillRate, Latency = 0.1f });
        for (int i = 0; i < 20; i++) network.Load(AdFormat.Video, "advert" + i);
        host.RunSeconds(0.2f);
        // The prefix test keeps the two answers apart, since "not available" contains "available"
        // but does not start with it. The two counts must add up to the 20 requests.
        Assert.Equal(expectedFilled, heard.Count(h => h.StartsWith("available", StringComparison.Ordinal)));
        Assert.Equal(20 - expectedFilled, heard.Count(h => h.StartsWith("not available", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_same_seed_gives_the_same_fills_and_a_partial_rate_gives_both_answers()
    {
        List<string> Run()
        {
            // Neither run sets a seed, so both use the default one. Each run has its own world and
            // network, and the whole list is compared, so the order of fills and misses must
            // repeat too.
            var (_, host, network, heard) = Started(new HouseAdNetworkOptions { FillRate = 0.5f, Latency = 0.1f });
            for (int i = 0; i < 30; i++) network.Load(AdFormat.Interstitial, "iadvert");
            host.RunSeconds(0.2f);
            return heard;
        }
        var first = Run();
        Assert.Equal(first, Run());
        Assert.Contains("available INTERSTITIAL iadvert", first);
        Assert.Contains("not available INTERSTITIAL iadvert", first);
    }

    [Fact]
    public void A_request_before_the_network_starts_is_answered_with_no_ad()
    {
        var (world, host) = TestWorld.Create();
        var network = new HouseAdNetwork(world, new HouseAdNetworkOptions { FillRate = 1f });
        var heard = Listen(network);
        network.Load(AdFormat.Video, "advert");
        // Callers may rely on Load returning before a callback is raised, even for a refusal. The
        // refusal does not wait for the latency either: one frame is enough, and the fill rate of
        // 1 does not help.
        Assert.Empty(heard); // never inside the call
        host.RunFrames(1);
        Assert.Equal(["not available VIDEO advert"], heard);
    }

    [Fact]
    public void A_shown_rewarded_ad_can_be_closed_only_after_its_delay_and_then_rewards_before_closing()
    {
        var (world, host, network, heard) = Started(new HouseAdNetworkOptions { FillRate = 1f, Latency = 0.1f, CloseDelay = 3f });
        var presenter = new RecordingPresenter();
        world.Services.Register<IHouseAdPresenter>(presenter);
        network.Load(AdFormat.RewardedVideo, "radvert");
        host.RunSeconds(0.2f);
        heard.Clear();

        // Pausing the game must not stop the countdown to closing, which runs in real time like
        // the latency.
        world.Clock.TimeScale = 0f;
        network.Show(AdFormat.RewardedVideo, "radvert");
        host.RunFrames(1);
        var display = Assert.Single(presenter.Presented);
        Assert.Equal(["will display REWARD_AD", "did display REWARD_AD"], heard);
        Assert.Same(display, network.Showing);
        // A refused Close returns false and leaves the ad up; after one frame nearly the whole 3
        // seconds remain.
        Assert.False(display.Close());
        Assert.InRange(display.SecondsUntilClosable, 2.9f, 3f);

        host.RunSeconds(3f);
        Assert.True(display.CanClose);
        Assert.True(display.Close());
        // The reward and the closing are raised before Close returns, with no further frame
        // needed, and the reward comes first.
        Assert.Equal(["will display REWARD_AD", "did display REWARD_AD", "rewarded radvert 1", "closed REWARD_AD"], heard);
        Assert.Null(network.Showing);
        // Closing twice is refused, so a caller cannot end the same showing again.
        Assert.False(display.Close());
    }

    [Fact]
    public void Showing_uses_up_the_ad_and_a_show_with_nothing_ready_or_another_ad_up_reports_an_error()
    {
        var (world, host, network, heard) = Started(new HouseAdNetworkOptions { FillRate = 1f, Latency = 0.1f });
        world.Services.Register<IHouseAdPresenter>(new RecordingPresenter());
        network.Load(AdFormat.Interstitial, "iadvert");
        network.Load(AdFormat.Video, "advert");
        host.RunSeconds(0.2f);
        heard.Clear();

        // Three shows in one go, each with its own outcome: the rewarded ad was never loaded, the
        // interstitial opens, and the video, though ready, finds the screen taken.
        network.Show(AdFormat.RewardedVideo, "radvert");
        network.Show(AdFormat.Interstitial, "iadvert");
        network.Show(AdFormat.Video, "advert");
        host.RunFrames(1);
        Assert.Equal(["error REWARD_AD not ready", "will display INTERSTITIAL", "did display INTERSTITIAL", "error VIDEO busy"], heard);
        Assert.Equal(1, network.ReadyCount); // the video waits for its turn

        heard.Clear();
        // The options leave CloseDelay unset, so the default applies here.
        host.RunSeconds(HouseAdNetworkOptions.DefaultCloseDelay);
        Assert.True(network.Showing!.Close());
        network.Show(AdFormat.Interstitial, "iadvert");
        host.RunFrames(1);
        // The interstitial was loaded once and shown once, so a second show finds none. The video
        // does not open by itself when the screen becomes free.
        Assert.Equal(["closed INTERSTITIAL", "error INTERSTITIAL not ready"], heard);
    }

    [Fact]
    public void Get_it_now_reports_the_click_and_opens_the_house_address_and_the_ad_stays_up()
    {
        var (world, host, network, heard) = Started(new HouseAdNetworkOptions
        {
            FillRate = 1f, Latency = 0.1f, HouseAdAddress = new Uri("https://example.org/more-games"),
        });
        var opener = new RecordingUrlOpener();
        world.Services.Register<IUrlOpener>(opener);
        var presenter = new RecordingPresenter();
        world.Services.Register<IHouseAdPresenter>(presenter);
        network.Load(AdFormat.Video, "advert");
        host.RunSeconds(0.2f);
        network.Show(AdFormat.Video, "advert");
        host.RunFrames(1);
        // Cleared after the ad has opened, so the click must be the only callback left to compare.
        // The click does not close the ad.
        heard.Clear();

        presenter.Presented[0].Click();
        Assert.Equal(["clicked VIDEO"], heard);
        Assert.Equal([new Uri("https://example.org/more-games")], opener.Opened);
        Assert.True(presenter.Presented[0].IsOpen);
    }

    [Fact]
    public void Without_a_presenter_a_shown_ad_closes_itself_after_its_delay()
    {
        var (_, host, network, heard) = Started(new HouseAdNetworkOptions { FillRate = 1f, Latency = 0.1f, CloseDelay = 2f });
        network.Load(AdFormat.Interstitial, "iadvert");
        host.RunSeconds(0.2f);
        network.Show(AdFormat.Interstitial, "iadvert");
        // No presenter is registered, so nobody could call Close. At 1.5 seconds the delay of 2
        // has not passed; at 2.5 it has.
        host.RunSeconds(1.5f);
        Assert.DoesNotContain("closed INTERSTITIAL", heard);
        host.RunSeconds(1f);
        Assert.Contains("closed INTERSTITIAL", heard);
        Assert.Null(network.Showing);
    }

    [Theory]
    [InlineData(1.5f, 0.5f, 1f, 0.5f)]
    [InlineData(-1f, -2f, 0f, 0f)]
    [InlineData(float.NaN, 500f, HouseAdNetworkOptions.DefaultFillRate, HouseAdNetworkOptions.MaximumLatency)]
    public void Settings_out_of_range_are_brought_into_range(float fill, float latency, float expectedFill, float expectedLatency)
    {
        using var capture = new LogCapture();
        var options = new HouseAdNetworkOptions { FillRate = fill, Latency = latency }.Checked();
        Assert.Equal(expectedFill, options.FillRate);
        Assert.Equal(expectedLatency, options.Latency);
        Assert.Contains(capture.Lines, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void An_address_other_than_http_or_https_is_dropped()
    {
        using var capture = new LogCapture();
        // A file address is well formed but has the wrong scheme; it becomes null with one
        // warning, and the rest of the options stay usable.
        var options = new HouseAdNetworkOptions { HouseAdAddress = new Uri("file:///etc/passwd") }.Checked();
        Assert.Null(options.HouseAdAddress);
        Assert.Single(capture.Lines, l => l.Level == LogLevel.Warning);
    }
}
