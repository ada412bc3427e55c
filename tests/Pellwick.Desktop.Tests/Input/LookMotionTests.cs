/*
 * Checks LookMotion.Apply on the motion (10, -4): sensitivity scales both axes and inversion
 * negates only Y, so 0.5 inverted gives (5, 2).
 */
using System.Numerics;

namespace Pellwick.Desktop.Tests;

public sealed class LookMotionTests
{
    [Theory]
    [InlineData(1f, false, 10f, -4f)]
    [InlineData(2f, false, 20f, -8f)]
    [InlineData(0.5f, true, 5f, 2f)]
    public void Sensitivity_scales_and_inversion_flips_only_the_vertical(float sensitivity, bool invert, float x, float y)
    {
        Assert.Equal(new Vector2(x, y), LookMotion.Apply(new Vector2(10f, -4f), sensitivity, invert));
    }
}
