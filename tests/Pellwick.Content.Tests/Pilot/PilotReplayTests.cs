/*
 * Plays whole missions headless through PlayMission, which builds a new world around the store it
 * is given, installs the bot and returns the exit code with the frames used. Two calls on one
 * store carry progress from the first run to the second, while a new store for each call keeps
 * runs apart. The clock offset starts a run late, so its result can be held against one started at
 * zero.
 */
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Tests;

/// <summary>The bot plays a mission from whatever the saved progress holds, and as well after days of play as at once.</summary>
public class PilotReplayTests
{
    /// <summary>
    /// A record compares by value, so a single Equal in the clock test covers both the exit code
    /// and the frame count.
    /// </summary>
    private sealed record Run(int? ExitCode, int Frames);

    private static Run PlayMission(IKeyValueStore store, int mission, double clockOffset = 0)
    {
        var (world, host) = TestWorld.Create();
        // Moved before the content is registered and the scene loads, so the mission starts at the
        // late time instead of seeing a jump.
        world.Clock.SkipAhead(clockOffset);
        world.Services.Register(store);
        world.Services.Register<IAnalyticsService>(new RecordingAnalyticsService());
        GamePlayFixture.ResetStatics();
        Time.TimeScale = 1f;
        GameContent.Register(world);
        int? exitCode = null;
        Autoplay.Install(world, code => exitCode = code);
        Constant.ReplayLevel = mission;
        var console = Console.Out;
        Console.SetOut(TextWriter.Null);
        try
        {
            world.Scenes.LoadSceneNow(GamePlayScene.Name);
            // Taken after the load, so the count covers only the frames run until the exit code
            // arrives.
            int from = world.FrameCount;
            host.RunUntil(() => exitCode != null, 60 * 300);
            return new Run(exitCode, world.FrameCount - from);
        }
        finally
        {
            Console.SetOut(console);
            // Iterates over a copy, because destroying objects may change the collection being
            // walked.
            foreach (var go in world.AllObjects.ToArray()) EngineObject.DestroyImmediate(go);
        }
    }

    [Fact]
    public void The_pilot_wins_mission_2_twice_on_one_store()
    {
        var store = new InMemoryKeyValueStore();
        Assert.Equal(Autoplay.WonExitCode, PlayMission(store, 2).ExitCode);
        Assert.Equal(2, store.GetInt(PreferenceManager.DOOR_TUTORIAL_WATCHED)); // the tutorial will not show again
        Assert.Equal(Autoplay.WonExitCode, PlayMission(store, 2).ExitCode);
    }

    [Theory]
    [InlineData(1)] // the tutorial was shown and the game quit before the door was opened
    [InlineData(2)]
    public void The_pilot_wins_mission_2_whatever_the_saved_door_tutorial_status(int status)
    {
        var store = new InMemoryKeyValueStore();
        store.SetInt(PreferenceManager.DOOR_TUTORIAL_WATCHED, status);
        store.SetInt(PreferenceManager.LOCK_LEVEL, 5); // later missions already won
        Assert.Equal(Autoplay.WonExitCode, PlayMission(store, 2).ExitCode);
    }

    [Theory]
    [InlineData(10 * 3600.0)]
    [InlineData(3 * 86400.0)]
    [InlineData(30 * 86400.0)]
    public void A_mission_played_with_the_clock_days_ahead_takes_the_frames_it_takes_from_zero(double clockOffset)
    {
        var fromZero = PlayMission(new InMemoryKeyValueStore(), 1);
        var ahead = PlayMission(new InMemoryKeyValueStore(), 1, clockOffset);
        Assert.Equal(Autoplay.WonExitCode, fromZero.ExitCode);
        Assert.Equal(fromZero, ahead);
    }
}
