namespace Pellwick.Platform;

/// <summary>A UI notice with listeners (a button's click, a scroll view's drag end). Listeners added or removed while
/// it runs take effect on the next invoke; a failing listener is reported and the others still run.</summary>
[Serializable] // copied with its object by Instantiate, listeners pointed at the copies
public sealed class UiEvent
{
    private Action[] listeners = [];

    public int ListenerCount => listeners.Length;

    /// <summary>Adds a listener; adding the same one twice makes it run twice.</summary>
    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var next = new Action[listeners.Length + 1];
        listeners.CopyTo(next, 0);
        next[^1] = listener;
        listeners = next;
    }

    /// <summary>Removes every registration of the listener (same method on the same target).</summary>
    public void RemoveListener(Action listener) => listeners = UiEventListeners.Without(listeners, listener);

    public void RemoveAllListeners() => listeners = [];

    public void Invoke()
    {
        var current = listeners;
        for (int i = 0; i < current.Length; i++)
        {
            try { current[i](); }
            catch (Exception e) { UiEventListeners.Report(e, current[i]); }
        }
    }
}
