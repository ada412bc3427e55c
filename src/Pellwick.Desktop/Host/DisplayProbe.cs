namespace Pellwick.Desktop;

/// <summary>Tells, before the window library is touched, whether a window can be opened at all.</summary>
public static class DisplayProbe
{
    /// <summary>Null when a display is there; otherwise why not, in words for the player.</summary>
    public static string? MissingDisplayReason() => MissingDisplayReason(Environment.GetEnvironmentVariable);

    public static string? MissingDisplayReason(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        if (!string.IsNullOrWhiteSpace(environment("DISPLAY")) || !string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"))) return null;
        return "no display is available (neither DISPLAY nor WAYLAND_DISPLAY is set); run inside a desktop session, under a virtual screen (xvfb-run), or with --headless";
    }
}
