/*
 * Sends events through the static calls of Constant and AnalyticsManager and through the LogEvent
 * component, then compares what the recording service of GameTest received. LogCapture collects
 * the debug lines alongside, because the two outputs differ: a line can appear when no event is
 * sent. The tests on LogEvent switch objects on and off, or destroy their level, to tell a
 * collected tool from one that merely went away.
 */
namespace Pellwick.Game.Tests;

/// <summary>The two logging fronts: what reaches the analytics service, what the debug log shows, and the store-flavour switch.</summary>
public class LoggingTests
{
    [Fact]
    public void Design_and_progression_events_reach_the_analytics_service_with_their_debug_lines()
    {
        var test = GameTest.Create();
        using var log = new LogCapture();

        Constant.LogDesignEvent("Gameplay:Pause:Tap");
        // Constant.Phase + 5 yields "Mission5". This front hands world, point and phase to the
        // service as three separate levels.
        Constant.LogProgressionEvent((int)ProgressionStatus.Start, Constant.World, Constant.Point, Constant.Phase + 5, 0);

        Assert.Equal(
            [AnalyticsEvent.Design("Gameplay:Pause:Tap"), AnalyticsEvent.Progression(ProgressionStatus.Start, "Neighbour", "MissionStart", "Mission5", 0)],
            test.Analytics.Events);
        Assert.True(log.Contains("event Is:: Gameplay:Pause:Tap"));
        Assert.True(log.Contains("Prog:: Start:MissionStart:Mission5"));
    }

    [Fact]
    public void The_second_front_joins_point_and_phase_into_two_levels_and_sends_resources()
    {
        var test = GameTest.Create();
        using var log = new LogCapture();

        AnalyticsManager.LogDesignEvent("MainMenu");
        // The service receives "MissionStart" and "Mission3" joined as "MissionStartMission3" with
        // an empty third level, while the debug line keeps them apart with a colon.
        AnalyticsManager.LogProgressionEvent((int)ProgressionStatus.Complete, "Neighbour", "MissionStart", "Mission3", 7);
        AnalyticsManager.LogResourceEvent((int)ResourceFlow.Source, "coins", 5f, "tool", "battery");

        Assert.Equal(
        [
            AnalyticsEvent.Design("MainMenu"),
            AnalyticsEvent.Progression(ProgressionStatus.Complete, "Neighbour", "MissionStartMission3", null, 7),
            AnalyticsEvent.Resource(ResourceFlow.Source, "coins", 5f, "tool", "battery"),
        ], test.Analytics.Events);
        Assert.True(log.Contains("Prog:: Complete:MissionStart:Mission3"));
        Assert.True(log.Contains("resource:: Source::coins:5:tool:battery"));
    }

    [Fact]
    public void The_store_flavour_switch_sends_nothing_but_keeps_the_progression_debug_lines()
    {
        var test = GameTest.Create();
        Constant.isAmazonBuild = true;
        using var log = new LogCapture();

        Constant.LogDesignEvent("Splash");
        Constant.LogProgressionEvent((int)ProgressionStatus.Fail, "Neighbour", "MissionStart", "Mission2", 0);
        AnalyticsManager.LogDesignEvent("MainMenu");
        AnalyticsManager.LogProgressionEvent((int)ProgressionStatus.Fail, "Neighbour", "MissionStart", "Mission2", 0);
        AnalyticsManager.LogResourceEvent((int)ResourceFlow.Sink, "coins", 1f, "tool", "battery");

        Assert.Empty(test.Analytics.Events);
        Assert.False(log.Contains("event Is::"));
        // One line comes from each front's progression call.
        Assert.Equal(2, log.Lines.Count(l => l.Message.StartsWith("Prog:: Fail:MissionStart:Mission2", StringComparison.Ordinal)));
    }

    [Fact]
    public void Logging_without_an_analytics_service_is_quiet()
    {
        // The world is built by hand because GameTest would bring a recording service with it. The
        // two calls pass by not throwing, and the last check confirms that no service was there.
        GameStatics.ResetProcess();
        var world = new World(1) { RethrowCallbackExceptions = true };
        Constant.LogDesignEvent("Splash");
        Constant.LogProgressionEvent((int)ProgressionStatus.Start, "Neighbour", "MissionStart", "Mission1", 0);
        Assert.False(world.Services.Has<IAnalyticsService>());
    }

    /// <summary>
    /// With OnActive true the count is 1 after appearing and still 1 after disappearing; with false
    /// it goes from 0 to 1. Either way a tool reports once.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 0)]
    [InlineData(false, 0, 1)]
    public void A_tool_logs_its_event_on_appearing_or_on_disappearing_as_it_is_set(bool onActive, int onEnable, int onDisable)
    {
        var test = GameTest.Create();
        Constant.CurrLevel = 3;
        var tool = new GameObject("Tool");
        // The tool is inactive before LogEvent is added, so SetActive(true) below is the first
        // time the component is enabled and adding it cannot count as appearing.
        tool.SetActive(false);
        tool.AddComponent<LogEvent>(e => e.OnActive = onActive);

        tool.SetActive(true);
        Assert.Equal(onEnable, test.DesignEvents.Count);
        tool.SetActive(false);
        // The event for appearing is checked at once, but the one for disappearing is given a
        // frame to arrive.
        test.RunFrames(1);

        Assert.Equal(onEnable + onDisable, test.DesignEvents.Count);
        // No ObjectId is set here, so the 2 in "Tool2" is the component's starting value; "Level3"
        // follows CurrLevel.
        Assert.All(test.DesignEvents, id => Assert.Equal("Level3:Tool2:Collected", id));
    }

    [Fact]
    public void A_tool_that_goes_away_with_its_level_copy_reports_no_collection()
    {
        var test = GameTest.Create();
        // The tool hangs under the level template, so each copy of the level carries its own.
        // OnActive keeps its starting value, which reports on disappearing, the case that
        // destroying a level could be mistaken for.
        var scene = MissionScene.Create(test, configureTemplate: (d, _) =>
        {
            var tool = new GameObject("Logged tool");
            tool.Transform.SetParent(d.Transform, false);
            tool.AddComponent<LogEvent>(e => e.ObjectId = 4);
        });
        var p = scene.Play(3);
        p.Reset.ResetScene(); // next mission: the copy with the uncollected tool is destroyed
        test.RunFrames(2);
        scene.Load(); // and the scene reloaded
        test.RunFrames(2);
        Assert.DoesNotContain(test.DesignEvents, id => id.EndsWith(":Tool4:Collected", StringComparison.Ordinal));

        // The parts are fetched again because the reload replaced the level that the earlier p
        // belonged to.
        p = scene.Parts;
        p.Level.Transform.Find("Logged tool")!.GameObject.SetActive(false); // collected
        test.RunFrames(1);
        // Comparing the whole list also shows that neither the reset nor the reload had sent a
        // design event of any kind.
        Assert.Equal(["Level3:Tool4:Collected"], test.DesignEvents);
    }
}
