/*
 * Checks a radial fill on the unit square with y pointing down: where its edge meets the border,
 * which outline it gives, and how other origins turn it.
 */
using System.Numerics;

namespace Pellwick.Desktop.Tests;

public sealed class RadialFillTests
{
    [Theory]
    [InlineData(0.125f, 1f, 0f)]
    [InlineData(0.25f, 1f, 0.5f)]
    [InlineData(0.5f, 0.5f, 1f)]
    [InlineData(0.75f, 0f, 0.5f)]
    [InlineData(1f, 0.5f, 0f)]
    public void The_cut_runs_clockwise_from_twelve_oclock(float fill, float x, float y)
    {
        var p = RadialFill.BorderPoint(fill);

        Assert.Equal(x, p.X, 4);
        Assert.Equal(y, p.Y, 4);
    }

    /// <summary>
    /// The count is the start, the corners passed and the end. Corners lie at 0.125, 0.375, 0.625
    /// and 0.875, so 0.3 has passed one and gives three points.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 2)]
    [InlineData(0.3f, 3)]
    [InlineData(0.6f, 4)]
    [InlineData(0.8f, 5)]
    [InlineData(0.95f, 6)]
    public void The_outline_turns_every_corner_the_fill_has_passed(float fill, int points)
    {
        Span<Vector2> outline = stackalloc Vector2[7];

        int n = RadialFill.Outline(fill, outline);

        Assert.Equal(points, n);
        Assert.Equal(new Vector2(0.5f, 0f), outline[0]);
        for (int i = 0; i < n; i++) Assert.True(OnBorder(outline[i]), $"point {i} {outline[i]} is inside the square");
    }

    [Theory]
    [InlineData(0, 0.5f, 0f)]
    [InlineData(1, 1f, 0.5f)]
    [InlineData(2, 0.5f, 1f)]
    [InlineData(3, 0f, 0.5f)]
    [InlineData(4, 0.5f, 0f)]
    public void Each_fill_origin_starts_a_quarter_turn_further_clockwise(int origin, float x, float y)
    {
        // Four quarter turns come back to the top, so origin 4 must match origin 0 exactly.
        var start = RadialFill.TurnClockwise(new Vector2(0.5f, 0f), origin);

        Assert.Equal(new Vector2(x, y), start);
    }

    private static bool OnBorder(Vector2 p) =>
        MathF.Min(MathF.Min(p.X, 1f - p.X), MathF.Min(p.Y, 1f - p.Y)) < 1e-5f;
}
