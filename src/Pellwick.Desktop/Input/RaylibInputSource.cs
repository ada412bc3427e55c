using System.Numerics;
using Pellwick.Platform;
using Raylib_cs;

namespace Pellwick.Desktop;

/// <summary>Feeds the window's keyboard and mouse into the world's input each frame: holds the pointer for mouse look
/// while the game is in play (see <see cref="PointerCapture"/>), turns its motion into degrees for the look area, and
/// hands bound keys to their on-screen controls. A key pressed and let go between two frames still counts as one
/// frame's press.</summary>
internal sealed class RaylibInputSource : IInputSource
{
    private static readonly MouseButton[] buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    private readonly DesktopSettings settings;
    private readonly IRawInput raw;
    private readonly KeyControlRouter router;
    private readonly LookAreaFeeder look = new();
    private readonly PointerCapture capture = new();
    private readonly HashSet<KeyboardKey> pressedThisFrame = new();
    // Capturing or freeing the pointer warps it; the library reports that jump as motion over the next frames.
    private const int FramesToSettleAfterCapture = 2;
    private int settleFrames;

    public RaylibInputSource(DesktopSettings settings, IControlPresser presser, IRawInput? raw = null)
    {
        this.settings = settings;
        this.raw = raw ?? new RaylibRawInput();
        router = new KeyControlRouter(settings.KeyBindings, presser);
    }

    public void Poll(InputState state, World world)
    {
        raw.BeginFrame();
        pressedThisFrame.Clear();
        for (var code = raw.NextPressedKey(); code != KeyboardKey.Null; code = raw.NextPressedKey()) pressedThisFrame.Add(code);
        foreach (var (key, code) in KeyMap.Pairs) state.SetKey(key, raw.IsKeyDown(code) || pressedThisFrame.Contains(code));
        for (int i = 0; i < buttons.Length; i++) state.SetMouseButton(i, raw.IsMouseButtonDown(buttons[i]));

        var area = look.Find(world);
        var centre = raw.ScreenSize * 0.5f;
        var ui = world.GetSystem<UiSystem>();
        bool inPlay = raw.Focused && area is { IsSteered: true } && (ui == null || ui.Raycast(centre) == area.GameObject);
        bool clickedView = state.GetMouseButtonDown(0) && area != null && ui?.Raycast(raw.MousePosition) == area.GameObject;
        if (capture.Update(inPlay, clickedView, state.GetKeyDown(Key.Tab), state.GetKeyDown(Key.Escape)))
        {
            raw.CapturePointer(capture.Captured);
            settleFrames = FramesToSettleAfterCapture + 1;
        }
        state.PointerLocked = capture.Captured;

        var motion = settleFrames > 0 ? Vector2.Zero : raw.MouseDelta;
        if (capture.Captured)
        {
            // The pointer stays at the centre (the crosshair); its motion turns the view. Moving it there is
            // not motion of the player's, so that jump is taken back out of the frame's delta.
            var before = state.MousePosition;
            state.SetMousePosition(centre);
            state.AddMouseDelta(before - centre);
            state.AddMouseDelta(motion);
            area?.FeedDegrees(LookMotion.Apply(motion, settings.LookSensitivity, settings.InvertLook));
        }
        else
        {
            state.SetMousePosition(raw.MousePosition);
            // Dragging with the right button held looks around without capturing the pointer.
            if (raw.IsMouseButtonDown(MouseButton.Right))
                area?.FeedDegrees(LookMotion.Apply(motion, settings.LookSensitivity, settings.InvertLook));
        }

        float wheel = raw.WheelMove;
        if (wheel != 0f) state.AddScroll(wheel);

        router.Route(state, ControlRegistry.For(world));
        if (settleFrames > 0) settleFrames--;
    }

    /// <summary>Lets go of a captured pointer at once (the window lost focus); play takes it again when it comes back.</summary>
    public void ReleasePointer(InputState state)
    {
        if (!capture.Captured) return;
        capture.Update(inPlay: false, clickedView: false, toggle: false, release: false);
        raw.CapturePointer(false);
        state.PointerLocked = false;
    }
}
