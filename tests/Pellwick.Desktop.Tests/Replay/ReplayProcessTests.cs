/*
 * Runs the game as a separate process, once to record a tape and once to replay it, and checks
 * that both end alike; broken tapes must be refused. Standard output carries the outcome line and
 * the error stream carries the frame and time figures, which two patterns pick out for
 * AssertSameEnd. The damage cases share the text of one tape from the ShortTape class fixture, so
 * none of them records its own.
 */
using System.Text.RegularExpressions;
using Pellwick.Content;

namespace Pellwick.Desktop.Tests;

/// <summary>A run recorded with --record plays back with --replay, without the pilot, to the same end.</summary>
public sealed class ReplayProcessTests(ShortTape shortTape) : IClassFixture<ShortTape>
{
    /// <summary>
    /// Group 1 is the frame count and group 2 the game time. In the replay pattern below, the
    /// groups are frames played, frames on the tape and game time.
    /// </summary>
    private static readonly Regex Recorded = new(@"recorded (\d+) frames, (\S+) s of game time");
    private static readonly Regex Replayed = new(@"replay: played (\d+) of (\d+) frames, (\S+) s of game time");

    /// <summary>
    /// Takes the numbers from the catalogue, so the theory covers only missions up to 3 that are
    /// written.
    /// </summary>
    public static TheoryData<int> FirstMissions() => [.. MissionCatalogue.Written.Select(m => m.Number).Where(n => n <= 3)];

    [Theory]
    [MemberData(nameof(FirstMissions))]
    public void A_recorded_pilot_win_replays_without_the_pilot_to_the_same_outcome_and_game_time_to_the_frame(int mission)
    {
        using var home = new TempFolder();
        string tape = home.File("run.tape");

        var recorded = GameProcess.Run(home, ["--mission", $"{mission}", "--autoplay", "--headless", "--seed", "11", "--record", tape], withDisplay: false);
        Assert.True(recorded.ExitCode == 0, recorded.Errors);
        // Neither mission nor seed nor autoplay is passed here, so the replay has to get all it
        // needs from the tape.
        var replayed = GameProcess.Run(home, ["--replay", tape, "--headless"], withDisplay: false);

        AssertSameEnd(recorded, replayed);
        // The anchors span the whole output, so nothing but this one line may be printed; the
        // trailing \s* allows for the line end.
        Assert.Matches($@"^mission {mission}: won after \d+\.\d s of game time\s*$", replayed.Output);
    }

    [Fact]
    public void A_recorded_catch_replays_to_the_same_loss_from_the_saved_progress_it_started_with()
    {
        using var home = new TempFolder();
        string tape = home.File("caught.tape");
        // a mission already won leaves tutorials seen in the saved progress; the replay must meet the same screens
        Assert.Equal(0, GameProcess.Run(home, ["--mission", "1", "--autoplay", "--headless", "--seed", "2"], withDisplay: false).ExitCode);

        var careless = new Dictionary<string, string> { [CarelessWalkthroughs.Variable] = "careless" };
        var recorded = GameProcess.Run(home, ["--mission", "2", "--autoplay", "--headless", "--seed", "5", "--record", tape], withDisplay: false, careless);
        Assert.True(recorded.ExitCode == Autoplay.LostExitCode, recorded.Errors);
        // The careless variable is set only for the recording. The replay must lose through the
        // recorded input, not because a pilot plays badly again.
        var replayed = GameProcess.Run(home, ["--replay", tape, "--headless"], withDisplay: false);

        AssertSameEnd(recorded, replayed);
        Assert.Contains("mission 2: lost", replayed.Output);
    }

    [Theory]
    [InlineData("newer", "written by a newer version of the game")]
    [InlineData("cut", "is damaged")]
    [InlineData("garbled", "is damaged")]
    [InlineData("foreign", "is not a replay file")]
    public void A_damaged_or_newer_replay_file_is_refused_with_exit_code_2(string damage, string message)
    {
        using var home = new TempFolder();
        string tape = home.File("run.tape");
        var text = shortTape.Text;
        // Each case spoils one thing: the version in the header, the second half of the text, the
        // separators, or the start of the file. If a Replace found nothing, the tape would stay
        // whole and the exit code check would fail.
        File.WriteAllText(tape, damage switch
        {
            "newer" => text.Replace("pellwick-replay 1\n", "pellwick-replay 7\n"),
            "cut" => text[..(text.Length / 2)],
            "garbled" => text.Replace("||", "|x|"),
            _ => "PNG\n" + text,
        });

        var replayed = GameProcess.Run(home, ["--replay", tape, "--headless"], withDisplay: false);

        Assert.Equal(2, replayed.ExitCode);
        Assert.Contains(message, replayed.Errors);
        // The refusal must come before any outcome line is printed.
        Assert.Equal("", replayed.Output);
    }

    private static void AssertSameEnd(GameProcess.Result recorded, GameProcess.Result replayed)
    {
        Assert.Equal(recorded.ExitCode, replayed.ExitCode);
        Assert.Equal(recorded.Output, replayed.Output); // the pilot's line: mission, outcome, game time
        // The figures are compared as the printed text, never parsed, so no rounding or tolerance
        // can hide a difference.
        var r = Recorded.Match(recorded.Errors);
        var p = Replayed.Match(replayed.Errors);
        Assert.True(r.Success, recorded.Errors);
        Assert.True(p.Success, replayed.Errors);
        Assert.Equal(r.Groups[1].Value, p.Groups[1].Value); // frames played
        Assert.Equal(r.Groups[1].Value, p.Groups[2].Value); // all of the tape
        Assert.Equal(r.Groups[2].Value, p.Groups[3].Value); // game time, to the last bit
        Assert.DoesNotContain("out of step", replayed.Errors);
    }
}
