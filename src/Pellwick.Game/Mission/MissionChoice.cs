namespace Pellwick.Game;

/// <summary>Turns a requested mission number into one that has a level template: numbers below 1 play mission 1,
/// numbers past the last template play the last one.</summary>
internal static class MissionChoice
{
    /// <summary>The nearest playable mission (1-based) to <paramref name="requested"/>, or 0 when there are no templates.</summary>
    public static int Nearest(int requested, int templateCount) =>
        templateCount <= 0 ? 0 : Math.Clamp(requested, 1, templateCount);
}
