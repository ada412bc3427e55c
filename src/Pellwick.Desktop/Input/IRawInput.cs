using System.Numerics;
using Raylib_cs;

namespace Pellwick.Desktop;

/// <summary>What the window reports of the keyboard and mouse, asked once per frame. The window implements it through
/// raylib; tests hand the input source a scripted one.</summary>
internal interface IRawInput
{
    /// <summary>Called once at the start of each frame's reading.</summary>
    void BeginFrame();

    bool IsKeyDown(KeyboardKey code);

    /// <summary>The next key pressed since the last frame, from the window's queue, or <see cref="KeyboardKey.Null"/>.
    /// A press let go within the same frame is still in the queue, though the key is no longer down.</summary>
    KeyboardKey NextPressedKey();

    /// <summary>The button is down, or was pressed since the last frame (a click shorter than a frame counts as down
    /// for one frame).</summary>
    bool IsMouseButtonDown(MouseButton button);

    Vector2 MousePosition { get; }

    /// <summary>Pointer motion since the last frame, in counts.</summary>
    Vector2 MouseDelta { get; }

    float WheelMove { get; }

    Vector2 ScreenSize { get; }

    bool Focused { get; }

    /// <summary>Hides and holds the pointer (mouse look) or gives it back.</summary>
    void CapturePointer(bool captured);
}
