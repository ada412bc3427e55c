using System.Numerics;
using Pellwick.Platform;
using Raylib_cs;

namespace Pellwick.Desktop;

/// <summary>Feeds the window's keyboard and mouse into the world's input each frame, toggles mouse-look on Tab
/// (the motion then turns the look area) and hands bound keys to their on-screen controls.</summary>
internal sealed class RaylibInputSource : IInputSource
{
    private static readonly MouseButton[] buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    private readonly DesktopSettings settings;
    private readonly KeyControlRouter router;
    private readonly LookAreaFeeder look = new();
    // Capturing or freeing the pointer warps it; the library reports that jump as motion over the next frames.
    private const int FramesToSettleAfterCapture = 2;
    private int settleFrames;
    private bool releaseAsked;

    public RaylibInputSource(DesktopSettings settings, IControlPresser presser)
    {
        this.settings = settings;
        router = new KeyControlRouter(settings.KeyBindings, presser);
    }

    public void Poll(InputState state, World world)
    {
        // inside the frame's poll, so a recorded run keeps the release with the frame's other input
        if (releaseAsked && state.PointerLocked) SetPointerLocked(state, false);
        releaseAsked = false;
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
            var raw = settleFrames > 0 ? Vector2.Zero : Raylib.GetMouseDelta();
            var motion = LookMotion.Apply(raw, settings.LookSensitivity, settings.InvertLook);
            state.AddMouseDelta(motion);
            look.Feed(world, motion);
        }
        else
        {
            state.SetMousePosition(Raylib.GetMousePosition());
            // Dragging with the right button held looks around without capturing the pointer; the left button
            // drags on the on-screen look area itself, through the UI.
            if (Raylib.IsMouseButtonDown(MouseButton.Right) && settleFrames == 0)
                look.Feed(world, LookMotion.Apply(Raylib.GetMouseDelta(), settings.LookSensitivity, settings.InvertLook));
        }

        for (int i = 0; i < buttons.Length; i++) state.SetMouseButton(i, Raylib.IsMouseButtonDown(buttons[i]));
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) state.AddScroll(wheel);

        router.Route(state, ControlRegistry.For(world));
        if (settleFrames > 0) settleFrames--;
    }

    /// <summary>Lets go of a captured pointer (the window lost focus) when the next frame polls.</summary>
    public void ReleasePointer() => releaseAsked = true;

    private void SetPointerLocked(InputState state, bool locked)
    {
        state.PointerLocked = locked;
        settleFrames = FramesToSettleAfterCapture + 1;
        if (locked) Raylib.DisableCursor();
        else Raylib.EnableCursor();
    }
}
