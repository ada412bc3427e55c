/*
 * Plays mission 1 headless with the bot installed and checks how the run reports itself, by the
 * exit code passed to the callback and the one line on the console, then checks the code for each
 * listed outcome.
 */
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Tests;

public class AutoplayTests
{
    [Fact]
    public void The_bot_ends_a_won_mission_with_exit_code_0_and_one_line_naming_it()
    {
        var (world, host) = TestWorld.Create();
        world.Services.Register<IKeyValueStore>(new InMemoryKeyValueStore());
        world.Services.Register<IAnalyticsService>(new RecordingAnalyticsService());
        GamePlayFixture.ResetStatics();
        Time.TimeScale = 1f;
        GameContent.Register(world);
        // Null until the bot calls back, so it both stops the frame loop and, if 60 * 240 frames
        // pass first, makes the comparison with WonExitCode fail.
        int? exitCode = null;
        Autoplay.Install(world, code => exitCode = code);
        Constant.ReplayLevel = 1;

        var output = new StringWriter();
        var console = Console.Out;
        Console.SetOut(output);
        try
        {
            world.Scenes.LoadSceneNow(GamePlayScene.Name);
            host.RunUntil(() => exitCode != null, 60 * 240);
        }
        finally
        {
            // Console.Out belongs to the whole process, so it is put back even when the run
            // throws.
            Console.SetOut(console);
        }

        Assert.Equal(Autoplay.WonExitCode, exitCode);
        var line = Assert.Single(output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Matches(@"^mission 1: won after \d+\.\d s of game time\r?$", line);
    }

    [Theory]
    [InlineData(PilotOutcome.Won, 0)]
    [InlineData(PilotOutcome.Lost, 3)]
    [InlineData(PilotOutcome.TimedOut, 3)]
    public void Only_a_win_exits_with_0(PilotOutcome outcome, int code) => Assert.Equal(code, Autoplay.ExitCode(outcome));
}
