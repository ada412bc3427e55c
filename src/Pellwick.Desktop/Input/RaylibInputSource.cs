using System.Numerics;
using Pellwick.Platform;
using Raylib_cs;

namespace Pellwick.Desktop;

/// <summary>Feeds the window's keyboard and mouse into the world's input each frame, toggles mouse-look on Tab
/// and hands bound keys to their on-screen controls.</summary>
internal sealed class RaylibInputSource : IInputSource
{
    private static readonly MouseButton[] buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    private readonly DesktopSettings settings;
    private readonly KeyControlRouter router;

    public RaylibInputSource(DesktopSettings settings, IControlPresser presser)
    {
        this.settings = settings;
        router = new KeyControlRouter(settings.KeyBindings, presser);
    }

    public void Poll(InputState state, World world)
    {
        foreach (var (key, code) in KeyMap.Pairs) state.SetKey(key, Raylib.IsKeyDown(code));

        if (state.GetKeyDown(Key.Tab)) SetPointerLocked(state, !state.PointerLocked);
        // Escape (pause, back) hands the pointer back, so the menu it opens can be clicked.
        if (state.PointerLocked && state.GetKeyDown(Key.Escape)) SetPointerLocked(state, false);

        if (state.PointerLocked)
        {
            // The pointer stays at the centre (the crosshair); its motion turns the view. Moving it there is
            // not motion of the player's, so that jump is taken back out of the frame's delta.
            var before = state.MousePosition;
            var centre = new Vector2(Raylib.GetScreenWidth() * 0.5f, Raylib.GetScreenHeight() * 0.5f);
            state.SetMousePosition(centre);
            state.AddMouseDelta(before - centre);
            state.AddMouseDelta(LookMotion.Apply(Raylib.GetMouseDelta(), settings.LookSensitivity, settings.InvertLook));
        }
        else state.SetMousePosition(Raylib.GetMousePosition());

        for (int i = 0; i < buttons.Length; i++) state.SetMouseButton(i, Raylib.IsMouseButtonDown(buttons[i]));
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) state.AddScroll(wheel);

        router.Route(state, ControlRegistry.For(world));
    }

    /// <summary>Lets go of a captured pointer (the window lost focus).</summary>
    public void ReleasePointer(InputState state)
    {
        if (state.PointerLocked) SetPointerLocked(state, false);
    }

    private static void SetPointerLocked(InputState state, bool locked)
    {
        state.PointerLocked = locked;
        if (locked) Raylib.DisableCursor();
        else Raylib.EnableCursor();
    }
}
