namespace Pellwick.Content;

/// <summary>What the player has done in one story mission: the best time from the hand-over after the start cinematic
/// to the win (null before a win), the tries (each hand-over of control), the times caught, and whether a win ever came
/// without him noticing the player.</summary>
public readonly record struct MissionRecord(float? BestSeconds, int Tries, int Caught, bool WonUnseen)
{
    public static readonly MissionRecord None = new(null, 0, 0, false);

    public bool IsEmpty => this == None;

    public MissionRecord WithTry() => this with { Tries = Tries + 1 };

    public MissionRecord WithCatch() => this with { Caught = Caught + 1 };

    public MissionRecord WithWin(float seconds, bool unseen) => this with
    {
        BestSeconds = BestSeconds is { } best && best <= seconds ? best : seconds,
        WonUnseen = WonUnseen || unseen,
    };
}
