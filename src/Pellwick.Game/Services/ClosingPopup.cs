namespace Pellwick.Game;

/// <summary>A popup that reports when it shows and when it closes, and ignores presses once it is closing.</summary>
public abstract class ClosingPopup : GameBehaviour
{
    // A second press in the frame the popup closes (it goes at the end of the frame) does nothing.
    [NotCopied] private bool closed;

    /// <summary>The popup is on its way out: its buttons do nothing.</summary>
    protected bool Closed => closed;

    protected override void Start() => RaiseShown();

    /// <summary>Tells the popup's listeners it has started.</summary>
    protected abstract void RaiseShown();

    /// <summary>Tells the popup's listeners it has closed.</summary>
    protected abstract void RaiseClosed();

    /// <summary>Reports the close and destroys the popup.</summary>
    protected void ClosePopup()
    {
        closed = true;
        RaiseClosed();
        Destroy(GameObject);
    }
}
