namespace Pellwick.Desktop;

/// <summary>The scale the 3D view is drawn at: the player's setting when there is one, else full size on a graphics
/// card and less on a software renderer, which pays for every pixel on the processor.</summary>
internal static class RenderScaleChoice
{
    public const float SoftwareDefault = 0.5f;

    private static readonly string[] softwareRenderers = ["llvmpipe", "softpipe", "swrast", "software rasterizer", "lavapipe"];

    public static bool IsSoftware(string? renderer)
    {
        if (string.IsNullOrEmpty(renderer)) return false;
        foreach (var name in softwareRenderers)
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <summary>The scale to draw at and the reason, for the log.</summary>
    public static (float Scale, string Reason) Choose(float setting, string? renderer)
    {
        if (setting > 0f)
        {
            float scale = Math.Clamp(setting, DesktopSettings.MinimumRenderScale, DesktopSettings.MaximumRenderScale);
            return (scale, "the render scale setting");
        }
        return IsSoftware(renderer)
            ? (SoftwareDefault, $"a software renderer ({renderer}); set renderScale to 1 in the settings for full size")
            : (1f, renderer == null ? "no renderer name reported" : $"a graphics card ({renderer})");
    }
}
