namespace Pellwick.Content;

/// <summary>The only list of the story missions. The level templates, the pilots, the level map's and the diary's
/// titles and the tests read it. Adding a mission is writing its file and putting its entry here.</summary>
public static class MissionCatalogue
{
    public static readonly IReadOnlyList<MissionEntry> Story =
    [
        MissionOne.Entry,
        MissionTwo.Entry,
        MissionThree.Entry,
        MissionFour.Entry,
        MissionFive.Entry,
        MissionSix.Entry,
        MissionSeven.Entry,
        MissionEight.Entry,
        MissionNine.Entry,
        MissionTen.Entry,
        MissionEleven.Entry,
        MissionTwelve.Entry,
    ];

    /// <summary>Episode 2, the survival episode: its layer rides on every template, 1 to 14.</summary>
    public static readonly EpisodeEntry Survival = SurvivalEpisode.Entry;

    /// <summary>The story missions that can be played (template and walkthrough written).</summary>
    public static IEnumerable<MissionEntry> Written => Story.Where(m => m.IsWritten);

    /// <summary>The mission of this number; null for a number outside the story.</summary>
    public static MissionEntry? Find(int number) => number >= 1 && number <= Story.Count ? Story[number - 1] : null;

    /// <summary>The short title of a mission, for the map and the diary.</summary>
    public static string TitleOf(int number) => Find(number)?.Title ?? $"Mission {number}";
}
