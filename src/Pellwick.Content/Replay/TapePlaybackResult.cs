using System.Globalization;

namespace Pellwick.Content;

/// <summary>How a replayed mission ended (a world service), in the words the pilot uses for its own runs.</summary>
public sealed class TapePlaybackResult
{
    public PilotOutcome Outcome { get; set; } = PilotOutcome.Playing;
    public int Mission { get; set; }
    public float GameTime { get; set; }

    public bool Ended => Outcome != PilotOutcome.Playing;

    public int ExitCode => Autoplay.ExitCode(Outcome);

    public string Line() => string.Create(CultureInfo.InvariantCulture,
        $"mission {Mission}: {(Outcome == PilotOutcome.Won ? "won" : "lost")} after {GameTime:F1} s of game time");
}
