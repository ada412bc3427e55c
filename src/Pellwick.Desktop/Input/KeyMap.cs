/*
 * Builds one table of key pairs at type initialization and serves it two ways:
 * RaylibInputSource.Poll walks all of it each frame to set key states, and ToRaylib searches it
 * for a single key.
 */
using Pellwick.Platform;
using Raylib_cs;

namespace Pellwick.Desktop;

/// <summary>The game's keys and the window's key codes, one to one.</summary>
public static class KeyMap
{
    private static readonly (Key Key, KeyboardKey Code)[] pairs = Build();

    /// <summary>Every game key with its window key code, in enum order.</summary>
    public static ReadOnlySpan<(Key Key, KeyboardKey Code)> Pairs => pairs;

    /// <summary>
    /// Scans the table from the front; a key with no pair gives Null, the same value that marks an
    /// empty press queue.
    /// </summary>
    public static KeyboardKey ToRaylib(Key key)
    {
        foreach (var (k, code) in pairs)
            if (k == key) return code;
        return KeyboardKey.Null;
    }

    private static (Key, KeyboardKey)[] Build()
    {
        var list = new List<(Key, KeyboardKey)>();
        // Pairs by distance from the run's start, so both enums must number these keys
        // consecutively in the same order: Key.C is 2 past Key.A and gets KeyboardKey.A + 2.
        for (var k = Key.A; k <= Key.Z; k++) list.Add((k, KeyboardKey.A + (k - Key.A)));
        for (var k = Key.Alpha0; k <= Key.Alpha9; k++) list.Add((k, KeyboardKey.Zero + (k - Key.Alpha0)));
        for (var k = Key.F1; k <= Key.F12; k++) list.Add((k, KeyboardKey.F1 + (k - Key.F1)));
        // Named keys are paired singly; one missing here would never be set by Poll.
        list.Add((Key.Space, KeyboardKey.Space));
        list.Add((Key.Enter, KeyboardKey.Enter));
        list.Add((Key.Escape, KeyboardKey.Escape));
        list.Add((Key.Tab, KeyboardKey.Tab));
        list.Add((Key.Backspace, KeyboardKey.Backspace));
        list.Add((Key.Delete, KeyboardKey.Delete));
        list.Add((Key.LeftShift, KeyboardKey.LeftShift));
        list.Add((Key.RightShift, KeyboardKey.RightShift));
        list.Add((Key.LeftControl, KeyboardKey.LeftControl));
        list.Add((Key.RightControl, KeyboardKey.RightControl));
        list.Add((Key.LeftAlt, KeyboardKey.LeftAlt));
        list.Add((Key.RightAlt, KeyboardKey.RightAlt));
        list.Add((Key.Up, KeyboardKey.Up));
        list.Add((Key.Down, KeyboardKey.Down));
        list.Add((Key.Left, KeyboardKey.Left));
        list.Add((Key.Right, KeyboardKey.Right));
        return list.ToArray();
    }
}
