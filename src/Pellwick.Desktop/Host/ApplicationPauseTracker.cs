namespace Pellwick.Desktop;

/// <summary>Decides when the game hears that the application was paused or resumed: always when the window is
/// minimised, and on focus loss when the player's setting asks for it.</summary>
internal sealed class ApplicationPauseTracker
{
    public bool Paused { get; private set; }

    /// <summary>Feeds this frame's window state; returns true when <see cref="Paused"/> changed.</summary>
    public bool Update(bool focused, bool minimised, bool pauseOnFocusLoss)
    {
        bool paused = minimised || (pauseOnFocusLoss && !focused);
        if (paused == Paused) return false;
        Paused = paused;
        return true;
    }
}
