
namespace Pellwick.Platform;

/// <summary>Which keys press which on-screen control. A key may serve several controls (Escape pauses in
/// play and goes back in the menus); whichever of them is shown and active takes the press.</summary>
public sealed class KeyBindings
{
    private static readonly Key[] none = [];
    private readonly Dictionary<string, Key[]> keysByControl = new(StringComparer.Ordinal);
    private readonly Dictionary<Key, string[]> controlsByKey = new();

    public static KeyBindings CreateDefault()
    {
        var b = new KeyBindings();
        b.Bind(ControlIds.Run, Key.LeftShift, Key.RightShift);
        b.Bind(ControlIds.Action, Key.E);
        b.Bind(ControlIds.Hide, Key.Space);
        b.Bind(ControlIds.OpenDoor, Key.F);
        b.Bind(ControlIds.CloseDoor, Key.G);
        b.Bind(ControlIds.Pause, Key.Escape);
        b.Bind(ControlIds.Back, Key.Escape);
        // The end and pause panels and the opening scene; Tab stays free for the pointer lock.
        b.Bind(ControlIds.Next, Key.Enter);
        b.Bind(ControlIds.Skip, Key.Enter);
        b.Bind(ControlIds.Retry, Key.R);
        b.Bind(ControlIds.Home, Key.H);
        b.Bind(ControlIds.FastForward, Key.Q);
        return b;
    }

    /// <summary>Controls in binding order.</summary>
    public IReadOnlyCollection<string> Controls => keysByControl.Keys;

    /// <summary>Every key that has at least one control.</summary>
    public IReadOnlyCollection<Key> BoundKeys => controlsByKey.Keys;

    /// <summary>Replaces the keys of a control; no keys unbinds it.</summary>
    public void Bind(string controlId, params Key[] keys)
    {
        if (string.IsNullOrWhiteSpace(controlId)) throw new ArgumentException("a control id cannot be empty", nameof(controlId));
        keysByControl[controlId] = keys.Where(k => k != Key.None).Distinct().ToArray();
        RebuildReverse();
    }

    public IReadOnlyList<Key> KeysOf(string controlId) => keysByControl.TryGetValue(controlId, out var keys) ? keys : none;

    /// <summary>The controls a key presses, in binding order; empty when the key is unbound.</summary>
    public IReadOnlyList<string> ControlsOf(Key key) => controlsByKey.TryGetValue(key, out var ids) ? ids : [];

    private void RebuildReverse()
    {
        controlsByKey.Clear();
        var lists = new Dictionary<Key, List<string>>();
        foreach (var (id, keys) in keysByControl)
            foreach (var key in keys)
            {
                if (!lists.TryGetValue(key, out var list)) lists[key] = list = new List<string>();
                list.Add(id);
            }
        foreach (var (key, list) in lists) controlsByKey[key] = list.ToArray();
    }
}
