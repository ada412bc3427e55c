using System.Numerics;
using Raylib_cs;

namespace Pellwick.Desktop;

/// <summary>The window's keyboard and mouse through raylib.</summary>
internal sealed class RaylibRawInput : IRawInput
{
    public bool IsKeyDown(KeyboardKey code) => Raylib.IsKeyDown(code);

    public KeyboardKey NextPressedKey() => (KeyboardKey)Raylib.GetKeyPressed();

    public bool IsMouseButtonDown(MouseButton button) => Raylib.IsMouseButtonDown(button);

    public Vector2 MousePosition => Raylib.GetMousePosition();

    public Vector2 MouseDelta => Raylib.GetMouseDelta();

    public float WheelMove => Raylib.GetMouseWheelMove();

    public Vector2 ScreenSize => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public bool Focused => Raylib.IsWindowFocused();

    public void CapturePointer(bool captured)
    {
        if (captured) Raylib.DisableCursor();
        else Raylib.EnableCursor();
    }
}
