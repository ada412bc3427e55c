using System.Globalization;

namespace Pellwick.Bench;

/// <summary>One pilot run's figures, passed from the child process that played it as one line of invariant numbers.
/// <paramref name="QuietShare"/> is the share of frames that allocated nothing (steady play; events allocate in bursts).
/// The start-up (loading the scene and the first <see cref="PilotBench.StartupFrames"/> frames, where the code first
/// runs and the level is laid out) is counted on its own: <paramref name="StartupSeconds"/> of wall time for
/// <paramref name="StartupGameSeconds"/> of game time; <see cref="Ratio"/> is the speed of the play after it.</summary>
public sealed record PilotFigures(int Mission, bool Won, int Frames, double GameSeconds, double WallSeconds,
    double MedianFrameMs, double P99FrameMs, double MeanBytes, double QuietShare, double StartupSeconds, double StartupGameSeconds)
{
    /// <summary>Game time over wall time after the start-up.</summary>
    public double Ratio => WallSeconds - StartupSeconds > 0 ? (GameSeconds - StartupGameSeconds) / (WallSeconds - StartupSeconds) : 0;

    /// <summary>Game time over wall time of the whole run, start-up included.</summary>
    public double OverallRatio => WallSeconds > 0 ? GameSeconds / WallSeconds : 0;

    public string Format() => string.Join(' ', new[] { Mission, Won ? 1 : 0, Frames }.Select(i => i.ToString(CultureInfo.InvariantCulture))
        .Concat(new[] { GameSeconds, WallSeconds, MedianFrameMs, P99FrameMs, MeanBytes, QuietShare, StartupSeconds, StartupGameSeconds }.Select(d => d.ToString("R", CultureInfo.InvariantCulture))));

    public static PilotFigures Parse(string line)
    {
        var f = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        int I(int i) => int.Parse(f[i], CultureInfo.InvariantCulture);
        double D(int i) => double.Parse(f[i], CultureInfo.InvariantCulture);
        return new PilotFigures(I(0), I(1) == 1, I(2), D(3), D(4), D(5), D(6), D(7), D(8), D(9), D(10));
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"pilot mission {Mission}: {(Won ? "won" : "NOT WON")}, {GameSeconds:F1} s of game time in {WallSeconds:F3} s ({OverallRatio:F0}x real time overall); start-up {StartupSeconds:F3} s for {StartupGameSeconds:F1} s of game time, then {Ratio:F0}x real time; {Frames} frames, median {MedianFrameMs:F3} ms, p99 {P99FrameMs:F3} ms, mean {MeanBytes:F1} bytes/frame, {QuietShare:P0} of frames allocate nothing");
}
