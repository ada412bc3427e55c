/*
 * Checks how the render scale is chosen: a setting above 0 is used but raised to the minimum if
 * smaller, while 0 leaves the choice to the renderer's name, giving the software default for
 * llvmpipe and 1 for a hardware or null name.
 */
namespace Pellwick.Desktop.Tests;

public sealed class RenderScaleChoiceTests
{
    [Theory]
    [InlineData(0f, "llvmpipe (LLVM 15.0.6, 256 bits)", RenderScaleChoice.SoftwareDefault)]
    [InlineData(0f, "Mesa Intel(R) UHD Graphics 620", 1f)]
    [InlineData(0f, null, 1f)]
    [InlineData(1f, "llvmpipe (LLVM 15.0.6, 256 bits)", 1f)]   // the player's own setting wins
    [InlineData(0.6f, "NVIDIA GeForce GTX 1060", 0.6f)]
    [InlineData(0.2f, "softpipe", DesktopSettings.MinimumRenderScale)] // no smaller than the least the setting allows
    public void The_scale_is_the_setting_or_lower_on_a_software_renderer(float setting, string? renderer, float expected)
    {
        var (scale, reason) = RenderScaleChoice.Choose(setting, renderer);

        Assert.Equal(expected, scale);
        Assert.False(string.IsNullOrWhiteSpace(reason));
    }
}
