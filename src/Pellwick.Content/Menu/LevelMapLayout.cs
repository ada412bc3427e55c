using System.Numerics;

namespace Pellwick.Content;

/// <summary>Where the twelve mission buttons sit on the scrolling map, in canvas units of the map's content.
/// The spacing is chosen with the map's scroll rule (each unlocked mission past the third moves the map a tenth of
/// its range) so the current mission is always on screen.</summary>
internal static class LevelMapLayout
{
    public const int Missions = 12;
    public const float ContentWidth = 2760f;
    public const float ContentHeight = 460f;
    public const float FirstButtonX = 240f;
    public const float Spacing = 200f;

    /// <summary>The kid's start at the left and Mr. Pellwick's door at the right end of the path.</summary>
    public static readonly Vector2 PathStart = new(80f, 380f);
    public static readonly Vector2 PathEnd = new(2660f, 220f);

    /// <summary>Missions zig-zag up and down along the path.</summary>
    public static Vector2 ButtonCentre(int mission) =>
        new(FirstButtonX + (mission - 1) * Spacing, mission % 2 == 1 ? 160f : 300f);

    /// <summary>The path from the start through every button to the door, scaled (0.5 for the half-size picture).</summary>
    public static Vector2[] PathPoints(float scale)
    {
        var points = new Vector2[Missions + 2];
        points[0] = PathStart * scale;
        for (int k = 1; k <= Missions; k++) points[k] = ButtonCentre(k) * scale;
        points[^1] = PathEnd * scale;
        return points;
    }
}
