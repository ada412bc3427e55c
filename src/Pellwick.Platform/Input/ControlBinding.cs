namespace Pellwick.Platform;

/// <summary>Names an on-screen control (put it next to the control's Button) so the desktop's keys can
/// press it. The binding is found only while it is live: its object shown and the binding enabled.</summary>
public sealed class ControlBinding : Behaviour
{
    private string id = "";
    private ControlRegistry? registeredIn;

    /// <summary>The control's id, as the key bindings name it ("action", "hide", "pause").</summary>
    public string Id
    {
        get => id;
        set
        {
            value ??= "";
            if (id == value) return;
            var registry = registeredIn;
            registry?.Remove(this);
            id = value;
            registry?.Add(this);
        }
    }

    protected internal override void OnBecameLive()
    {
        registeredIn = ControlRegistry.For(World);
        registeredIn.Add(this);
    }

    protected internal override void OnStoppedBeingLive()
    {
        registeredIn?.Remove(this);
        registeredIn = null;
    }

    protected internal override void OnCopied() => registeredIn = null;
}
