/*
 * Maps benchmark names to functions, runs the ones named on the command line in the order given,
 * and prints each result. The pilot bench also starts this same program as a child process, so
 * Main first looks for that internal call and hands back its exit code, which is 0 only for a won
 * mission.
 */
namespace Pellwick.Bench;

/// <summary>Runs the engine benchmarks: `dotnet run -c Release --project bench/Pellwick.Bench [-- name...]`.</summary>
public static class Program
{
    /// <summary>
    /// Names match without regard to case. The values are functions, so a world is built only when
    /// its bench is invoked, and the frame counts are fixed here.
    /// </summary>
    private static readonly Dictionary<string, Func<BenchResult>> benches = new(StringComparer.OrdinalIgnoreCase)
    {
        ["core"] = () => CoreBench.Run(600),
        ["store"] = () => StoreBench.Run(1_000),
        ["tween"] = () => TweenBench.Run(600),
        ["animation"] = () => AnimationBench.Run(600),
        ["render"] = () => RenderBench.Run(600, staticShare: 0f),
        ["render-static"] = () => RenderBench.Run(600, staticShare: 0.75f),
        ["reset"] = () => ResetBench.Run(200),
        ["ui"] = () => UiBench.Run(600),
        ["physics"] = () => PhysicsBench.Run(600),
        ["menu"] = () => MenuBench.Run(600),
        ["services"] = () => ServicesBench.Run(600),
        ["neighbour"] = () => NeighbourBench.Run(3600),
        ["gameplay"] = () => GamePlayBench.Run(600),
        ["neighbour-animation"] = () => NeighbourAnimationBench.Run(600, withAi: true),
        ["neighbour-model"] = () => NeighbourAnimationBench.Run(600, withAi: false),
        ["pilot"] = PilotBench.Run,
        ["pilot-clock"] = PilotBench.RunClockOffsets,
    };

    public static int Main(string[] args)
    {
        // the pilot bench plays each mission in a fresh process of this program
        if (args.Length >= 2 && args[0] == PilotBench.OneMission && int.TryParse(args[1], out int mission))
            return PilotBench.RunOne(mission, args.Length > 2 ? double.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 0);
        var names = args.Length == 0 ? benches.Keys.ToArray() : args;
        foreach (var name in names)
        {
            // Names are checked one at a time, so "core nosuch" runs and prints core before it
            // ends with exit code 2.
            if (!benches.TryGetValue(name, out var bench))
            {
                Console.Error.WriteLine($"unknown benchmark '{name}'; known: {string.Join(", ", benches.Keys)}");
                return 2;
            }
            Console.WriteLine(bench());
        }
        return 0;
    }
}
