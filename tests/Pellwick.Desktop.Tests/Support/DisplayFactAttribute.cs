namespace Pellwick.Desktop.Tests;

/// <summary>A test that opens a window: skipped, saying why, when there is no display to open it on.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (DisplayProbe.MissingDisplayReason() != null)
            Skip = "no display (DISPLAY / WAYLAND_DISPLAY unset): run the tests under xvfb-run to include the window tests";
    }
}
