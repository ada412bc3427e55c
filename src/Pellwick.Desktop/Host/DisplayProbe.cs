namespace Pellwick.Desktop;

/// <summary>Tells, before the window library is touched, whether a window can be opened at all. The window library
/// crashes the process when the display it is pointed at cannot be used, so the display is opened here first.</summary>
public static class DisplayProbe
{
    /// <summary>Null when a display is there and lets the game in; otherwise why not, in words for the player.</summary>
    public static string? MissingDisplayReason()
    {
        var missing = MissingDisplayReason(Environment.GetEnvironmentVariable);
        if (missing != null) return missing;
        return UnusableDisplayReason(Environment.GetEnvironmentVariable) is { } unusable
            ? $"{unusable}; start a desktop session or a virtual screen (xvfb-run), or run with --headless"
            : null;
    }

    public static string? MissingDisplayReason(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        if (!string.IsNullOrWhiteSpace(environment("DISPLAY")) || !string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"))) return null;
        return "no display is available (neither DISPLAY nor WAYLAND_DISPLAY is set); run inside a desktop session, under a virtual screen (xvfb-run), or with --headless";
    }

    /// <summary>Whether the display named by the environment can be opened by the window library.</summary>
    public static bool DisplayAnswers(Func<string, string?> environment) => UnusableDisplayReason(environment) == null;

    private static string? UnusableDisplayReason(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = environment("DISPLAY");
        // the window library on Linux speaks X only; a Wayland desktop serves it through its X server (DISPLAY)
        if (string.IsNullOrWhiteSpace(display))
            return $"the window needs an X display and only a Wayland one is set ('{environment("WAYLAND_DISPLAY")}'); enable the desktop's X support (DISPLAY)";
        return X11Display.Refusal(display.Trim());
    }
}
