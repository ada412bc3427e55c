using System.Globalization;

namespace Pellwick.Content;

/// <summary>How records read on screen: "1:12" for a time, "Best: 1:12 · won unseen" on the win screen.</summary>
public static class RecordText
{
    public static string Time(float seconds)
    {
        int whole = (int)MathF.Floor(seconds);
        return string.Create(CultureInfo.InvariantCulture, $"{whole / 60}:{whole % 60:00}");
    }

    /// <summary>The win screen's line; empty when there is no win on record.</summary>
    public static string WinLine(MissionRecord record) =>
        record.BestSeconds is not { } best ? "" : record.WonUnseen ? $"Best: {Time(best)} · won unseen" : $"Best: {Time(best)}";

    /// <summary>The diary card's line, short enough for one row of a card: best time, tries, catches; empty before the first try.</summary>
    public static string DiaryLine(MissionRecord record)
    {
        if (record.Tries == 0) return "";
        string tries = record.Tries == 1 ? "1 try" : $"{record.Tries} tries";
        string best = record.BestSeconds is { } b ? $"Best {Time(b)} · " : "";
        return $"{best}{tries} · {record.Caught} caught";
    }

    /// <summary>The diary card's state for a mission pulled off.</summary>
    public static string Pranked(MissionRecord record) => record.WonUnseen ? "Pranked! · won unseen" : "Pranked!";
}
