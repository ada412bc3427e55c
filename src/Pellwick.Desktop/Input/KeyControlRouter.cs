using Pellwick.Platform;

namespace Pellwick.Desktop;

/// <summary>Sends key presses to the on-screen controls they are bound to. A key acts only through a control
/// that is live now; the newest live control of the first bound id that takes the press wins.</summary>
internal sealed class KeyControlRouter
{
    private readonly KeyBindings bindings;
    private readonly IControlPresser presser;
    private readonly Dictionary<Key, GameObject> held = new();
    private Key[] keys;

    public KeyControlRouter(KeyBindings bindings, IControlPresser presser)
    {
        this.bindings = bindings;
        this.presser = presser;
        keys = bindings.BoundKeys.ToArray();
    }

    /// <summary>Call after the frame's keys are set: presses for keys that went down, releases for keys let go.</summary>
    public void Route(InputState input, ControlRegistry registry)
    {
        foreach (var key in keys)
        {
            if (input.GetKeyDown(key)) Press(key, registry);
            else if (input.GetKeyUp(key) && held.Remove(key, out var control)) presser.Release(control);
        }
    }

    /// <summary>Picks up changed bindings (the settings screen rebinding a key).</summary>
    public void Refresh() => keys = bindings.BoundKeys.ToArray();

    private void Press(Key key, ControlRegistry registry)
    {
        var ids = bindings.ControlsOf(key);
        for (int i = 0; i < ids.Count; i++)
        {
            var live = registry.Live(ids[i]);
            for (int j = live.Count - 1; j >= 0; j--)
            {
                var control = live[j].GameObject;
                if (!presser.TryPress(control)) continue;
                held[key] = control;
                return;
            }
        }
    }
}
