using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The pilot's hands: the same input a player gives. The movement joystick's axes ("Horizontal",
/// "Vertical"), swipes on the look area, and presses of the on-screen buttons by their control ids, the way the
/// desktop's keys press them (only a control shown now, the newest first).</summary>
public sealed class PilotInput
{
    private readonly World world;
    private LookArea? lookArea;

    public PilotInput(World world) => this.world = world;

    /// <summary>Pushes the stick so that the player walks along <paramref name="worldDirection"/> (flat), seen
    /// from <paramref name="view"/>, the camera the movement is relative to.</summary>
    public void Steer(Vector3 worldDirection, Transform view, float push = 1f)
    {
        var forward = view.Forward;
        forward.Y = 0f;
        if (forward.LengthSquared() < 1e-6f) forward = Vector3.UnitZ;
        forward = Vector3.Normalize(forward);
        var right = new Vector3(forward.Z, 0f, -forward.X);
        var flat = new Vector3(worldDirection.X, 0f, worldDirection.Z);
        if (flat.LengthSquared() < 1e-8f) { Release(); return; }
        flat = Vector3.Normalize(flat) * Math.Clamp(push, 0f, 1f);
        world.Input.SetAxis("Horizontal", Vector3.Dot(flat, right));
        world.Input.SetAxis("Vertical", Vector3.Dot(flat, forward));
    }

    /// <summary>Lets go of the stick.</summary>
    public void Release()
    {
        world.Input.ClearAxis("Horizontal");
        world.Input.ClearAxis("Vertical");
    }

    /// <summary>Drags on the look area by this many pixels this frame (positive x turns right).</summary>
    public bool Swipe(Vector2 pixels)
    {
        if (lookArea == null || lookArea.IsDestroyed) lookArea = world.FindObjectOfType<LookArea>();
        if (lookArea == null || !lookArea.IsActiveAndEnabled) return false;
        lookArea.FeedLook(pixels);
        return true;
    }

    /// <summary>True when a control with this id is on screen and can be pressed.</summary>
    public bool CanPress(string controlId) => Pressable(controlId) != null;

    /// <summary>Taps the newest live control with this id; false when none is on screen.</summary>
    public bool Press(string controlId) => Pressable(controlId) is { } button && Tap(button);

    /// <summary>Taps this button if it is on screen and can be pressed.</summary>
    public bool Tap(Button button)
    {
        if (button.IsDestroyed || !button.IsActiveAndEnabled || !button.Interactable) return false;
        using (InputRecorder.Push(InputTapeOpKind.Tap, button))
        {
            button.OnPress.Invoke();
            button.OnClick.Invoke();
            if (!button.IsDestroyed) button.OnRelease.Invoke();
        }
        return true;
    }

    private Button? Pressable(string controlId)
    {
        var live = ControlRegistry.For(world).Live(controlId);
        for (int i = live.Count - 1; i >= 0; i--)
        {
            var button = live[i].GetComponent<Button>();
            if (button != null && button.IsActiveAndEnabled && button.Interactable) return button;
        }
        return null;
    }
}
