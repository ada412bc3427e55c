using System.Numerics;

namespace Pellwick.Platform;

/// <summary>What the player is pressing this frame, and what changed since the last one.
/// Filled by an <see cref="IInputSource"/> at the start of each frame; read through <see cref="Input"/>.</summary>
public sealed class InputState
{
    private const int ButtonCount = 3;
    private readonly HashSet<Key> held = new();
    private readonly HashSet<Key> heldBefore = new();
    private readonly bool[] buttons = new bool[ButtonCount];
    private readonly bool[] buttonsBefore = new bool[ButtonCount];
    private readonly Dictionary<string, float> axes = new(StringComparer.Ordinal);
    private Vector2 mousePosition;
    private bool mouseKnown;

    /// <summary>Pointer position in screen pixels, origin at the top left.</summary>
    public Vector2 MousePosition => mousePosition;

    /// <summary>How far the pointer moved this frame, in pixels.</summary>
    public Vector2 MouseDelta { get; private set; }

    public float ScrollDelta { get; private set; }

    /// <summary>True while the pointer is captured for looking around (the desktop hides it then).</summary>
    public bool PointerLocked
    {
        get => pointerLocked;
        set
        {
            if (Recorder != null && pointerLocked != value) Recorder.Note(new InputTapeOp(InputTapeOpKind.PointerLock, X: value ? 1f : 0f));
            pointerLocked = value;
        }
    }

    private bool pointerLocked;

    /// <summary>Writes down each change to the input while a run is recorded.</summary>
    internal InputRecorder? Recorder { get; set; }

    internal void BeginFrame()
    {
        heldBefore.Clear();
        heldBefore.UnionWith(held);
        Array.Copy(buttons, buttonsBefore, ButtonCount);
        MouseDelta = Vector2.Zero;
        ScrollDelta = 0f;
    }

    public void SetKey(Key key, bool down)
    {
        // the host sets every key each frame; only a change is worth a line on the tape
        if (Recorder != null && held.Contains(key) != down) Recorder.Note(new InputTapeOp(InputTapeOpKind.Key, key.ToString(), down ? 1f : 0f));
        if (down) held.Add(key);
        else held.Remove(key);
    }

    public void ReleaseAllKeys()
    {
        Recorder?.Note(new InputTapeOp(InputTapeOpKind.AllKeysUp));
        held.Clear();
    }

    public void SetMouseButton(int button, bool down)
    {
        if ((uint)button >= ButtonCount) return;
        if (Recorder != null && buttons[button] != down) Recorder.Note(new InputTapeOp(InputTapeOpKind.MouseButton, X: button, Y: down ? 1f : 0f));
        buttons[button] = down;
    }

    public void SetMousePosition(Vector2 position)
    {
        if (Recorder != null && (!mouseKnown || position != mousePosition)) Recorder.Note(new InputTapeOp(InputTapeOpKind.Pointer, X: position.X, Y: position.Y));
        if (mouseKnown) MouseDelta += position - mousePosition;
        mousePosition = position;
        mouseKnown = true;
    }

    /// <summary>Adds relative pointer motion without moving the pointer (a locked pointer).</summary>
    public void AddMouseDelta(Vector2 delta)
    {
        Recorder?.Note(new InputTapeOp(InputTapeOpKind.Motion, X: delta.X, Y: delta.Y));
        MouseDelta += delta;
    }

    public void AddScroll(float amount)
    {
        Recorder?.Note(new InputTapeOp(InputTapeOpKind.Scroll, X: amount));
        ScrollDelta += amount;
    }

    /// <summary>Sets a virtual axis in [-1, 1] (on-screen joystick, look pad, scripted input).</summary>
    public void SetAxis(string name, float value)
    {
        Recorder?.Note(new InputTapeOp(InputTapeOpKind.Axis, name, value));
        axes[name] = Math.Clamp(value, -1f, 1f);
    }

    public void ClearAxis(string name)
    {
        if (Recorder != null && axes.ContainsKey(name)) Recorder.Note(new InputTapeOp(InputTapeOpKind.AxisCleared, name));
        axes.Remove(name);
    }

    public bool GetKey(Key key) => held.Contains(key);
    public bool GetKeyDown(Key key) => held.Contains(key) && !heldBefore.Contains(key);
    public bool GetKeyUp(Key key) => !held.Contains(key) && heldBefore.Contains(key);

    public bool GetMouseButton(int button) => (uint)button < ButtonCount && buttons[button];
    public bool GetMouseButtonDown(int button) => (uint)button < ButtonCount && buttons[button] && !buttonsBefore[button];
    public bool GetMouseButtonUp(int button) => (uint)button < ButtonCount && !buttons[button] && buttonsBefore[button];

    /// <summary>A named axis: "Horizontal" and "Vertical" combine the set value with WASD and the arrow keys;
    /// "Mouse X" and "Mouse Y" are the pointer motion in pixels scaled down.</summary>
    public float GetAxis(string name)
    {
        axes.TryGetValue(name, out float set);
        float keys = name switch
        {
            "Horizontal" => KeyAxis(Key.D, Key.Right) - KeyAxis(Key.A, Key.Left),
            "Vertical" => KeyAxis(Key.W, Key.Up) - KeyAxis(Key.S, Key.Down),
            "Mouse X" => MouseDelta.X * 0.1f,
            "Mouse Y" => -MouseDelta.Y * 0.1f,
            _ => 0f,
        };
        return MathF.Abs(set) >= MathF.Abs(keys) ? set : keys;
    }

    private float KeyAxis(Key a, Key b) => held.Contains(a) || held.Contains(b) ? 1f : 0f;
}
