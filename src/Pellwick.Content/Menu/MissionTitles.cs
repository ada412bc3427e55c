namespace Pellwick.Content;

/// <summary>Short names of the twelve missions, for the map and the diary.</summary>
internal static class MissionTitles
{
    public static readonly IReadOnlyList<string> All =
    [
        "Surprise Present", "Rat Party", "Bath Shock", "Skeleton Scare",
        "Bald Shampoo", "Skate Tune-up", "Kitchen Flames", "Chilli Pie",
        "Itchy Powder", "Crab Trap", "Fake Ghost", "Loaded Guns",
    ];

    /// <summary>The name of mission <paramref name="mission"/> (1-based).</summary>
    public static string Of(int mission) => mission >= 1 && mission <= All.Count ? All[mission - 1] : $"Mission {mission}";
}
