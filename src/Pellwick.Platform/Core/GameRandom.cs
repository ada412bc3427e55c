/*
 * Forwards each draw to the random source of World.Current, looked up again on every use, so
 * results follow whichever world is current and advance the one sequence that world's source
 * holds.
 */
namespace Pellwick.Platform;

/// <summary>Static access to the current world's seeded random source.</summary>
public static class GameRandom
{
    private static RandomSource Source => World.Current.Random;

    public static int Range(int minInclusive, int maxExclusive) => Source.Range(minInclusive, maxExclusive);
    public static float Range(float minInclusive, float maxInclusive) => Source.Range(minInclusive, maxInclusive);
    public static float Value => Source.Value;
    public static System.Numerics.Vector2 InsideUnitCircle => Source.InsideUnitCircle;
    public static System.Numerics.Vector3 InsideUnitSphere => Source.InsideUnitSphere;
}
