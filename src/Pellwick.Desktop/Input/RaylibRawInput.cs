using System.Numerics;
using Raylib_cs;

namespace Pellwick.Desktop;

/// <summary>The window's keyboard and mouse through raylib, with the X server's own count of button presses where
/// there is one, so that a click quicker than a frame is not lost.</summary>
internal sealed class RaylibRawInput : IRawInput
{
    private readonly X11ButtonPresses? presses = X11ButtonPresses.TryOpen();

    public void BeginFrame() => presses?.Poll();

    public bool IsKeyDown(KeyboardKey code) => Raylib.IsKeyDown(code);

    public KeyboardKey NextPressedKey() => (KeyboardKey)Raylib.GetKeyPressed();

    public bool IsMouseButtonDown(MouseButton button) =>
        Raylib.IsMouseButtonDown(button) || (presses != null && Raylib.IsWindowFocused() && presses.PressedSinceLastPoll(XButton(button)));

    private static int XButton(MouseButton button) => button switch
    {
        MouseButton.Left => 1,
        MouseButton.Middle => 2,
        MouseButton.Right => 3,
        _ => 0,
    };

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
