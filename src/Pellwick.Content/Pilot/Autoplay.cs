using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The command line's bot: puts a <see cref="MissionPilot"/> into every gameplay scene the world builds
/// and ends the process when its mission ends, with one line on standard output naming the mission, the outcome
/// and the game time. Exit code 0 for a win, 3 for a loss or no result within the pilot's time limit.</summary>
public static class Autoplay
{
    public const int WonExitCode = 0;
    public const int LostExitCode = 3;

    /// <summary>Seconds a window run keeps showing the result screen before the process ends.</summary>
    public const float WindowLingerSeconds = 3f;

    /// <param name="exit">Ends the process with an exit code; the real one unless a test gives its own.</param>
    public static void Install(World world, Action<int>? exit = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        var end = exit ?? EndProcess;
        bool careless = CarelessWalkthroughs.Asked();
        if (careless) Log.Info("autoplay: the bot plays carelessly and walks up to the neighbour");
        world.Scenes.Register(GamePlayScene.Name, scene =>
        {
            var objects = GamePlayScene.Build(scene.World);
            var pilot = new GameObject("Pilot").AddComponent<MissionPilot>(p =>
            {
                p.Scene = objects;
                if (careless)
                {
                    p.Walkthroughs = CarelessWalkthroughs.For;
                    p.SurvivalWalkthrough = MissionCatalogue.Survival.Careless;
                }
            });
            pilot.Finished += p =>
            {
                Console.Out.WriteLine(ResultLine(p));
                Console.Out.Flush();
                // what the bot was doing when a run ended without a win, for whoever looks into it
                if (p.Outcome != PilotOutcome.Won) Log.Info($"autoplay: the bot's steps were: {string.Join("; ", p.History)}");
                int code = ExitCode(p.Outcome);
                // in a window the result screen stays up a moment, for whoever watches (or screenshots) the run
                if (scene.World.IsHeadless) end(code);
                else new GameObject("Autoplay Exit").AddComponent<ExitAfterRealTime>(x => { x.Seconds = WindowLingerSeconds; x.Exit = () => end(code); });
            };
        });
    }

    // The host ends its loop after this frame and finishes as usual (a --bench report, the services' shutdown);
    // its Main returns 0, and the exit code set while the process exits is the one the process ends with.
    private static void EndProcess(int code)
    {
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Environment.ExitCode = code;
        Application.Quit();
    }

    public static int ExitCode(PilotOutcome outcome) => outcome == PilotOutcome.Won ? WonExitCode : LostExitCode;

    public static string ResultLine(MissionPilot pilot)
    {
        string outcome = pilot.Outcome switch
        {
            PilotOutcome.Won => "won",
            PilotOutcome.Lost => "lost",
            PilotOutcome.TimedOut => "no result",
            _ => "still playing",
        };
        return string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{(pilot.Survival ? $"survival episode on template {pilot.Mission}" : $"mission {pilot.Mission}")}: {outcome} after {pilot.GameTime:F1} s of game time");
    }
}
