namespace Pellwick.Desktop;

/// <summary>When the pointer is held for mouse look. It is taken when play starts or comes back (the look is in use
/// and nothing covers the view), and given back whenever a panel, a menu, an ad or another window is in front; in play,
/// Escape or Tab give it back and a click in the view (or Tab again) takes it again.</summary>
internal sealed class PointerCapture
{
    private bool wasInPlay;

    public bool Captured { get; private set; }

    /// <param name="inPlay">The look is in use, nothing covers the view and the window has focus.</param>
    /// <param name="clickedView">The main button went down on the view itself this frame.</param>
    /// <param name="toggle">The player asked to switch the capture (Tab).</param>
    /// <param name="release">The player asked for the pointer back (Escape).</param>
    /// <returns>Whether the capture changed this frame.</returns>
    public bool Update(bool inPlay, bool clickedView, bool toggle, bool release)
    {
        bool before = Captured;
        if (!inPlay) Captured = false;
        else if (release) Captured = false;
        else if (!wasInPlay) Captured = true;
        else if (toggle) Captured = !Captured;
        else if (clickedView) Captured = true;
        wasInPlay = inPlay;
        return Captured != before;
    }
}
