namespace Pellwick.Platform;

/// <summary>Plays a tape into the world: each frame's start-of-frame input as the host fed it, and (through
/// <see cref="PlayInFrame"/>, called where the pilot stood) what the hands did inside the frame.</summary>
public sealed class ReplayInputSource : IInputSource
{
    public ReplayInputSource(InputTape tape) => Tape = tape;

    public InputTape Tape { get; }

    /// <summary>Operations that found nothing to act on (a button or look area missing): the replay went out of step.</summary>
    public int Misses { get; private set; }

    /// <summary>The time to step frame <paramref name="frame"/> (from 1) with; null past the tape's end.</summary>
    public float? DeltaOf(int frame) => frame >= 1 && frame <= Tape.Frames.Count ? Tape.Frames[frame - 1].DeltaSeconds : null;

    public bool IsOver(World world) => world.FrameCount >= Tape.Frames.Count;

    public void Poll(InputState state, World world)
    {
        if (Frame(world) is { } f) Apply(world, f.AtStart);
    }

    public void PlayInFrame(World world)
    {
        if (Frame(world) is { } f) Apply(world, f.InFrame);
    }

    private InputTapeFrame? Frame(World world) =>
        world.FrameCount >= 1 && world.FrameCount <= Tape.Frames.Count ? Tape.Frames[world.FrameCount - 1] : null;

    private void Apply(World world, List<InputTapeOp> ops)
    {
        var state = world.Input;
        foreach (var op in ops)
        {
            switch (op.Kind)
            {
                case InputTapeOpKind.Key: state.SetKey(Enum.Parse<Key>(op.Name), op.X != 0f); break;
                case InputTapeOpKind.AllKeysUp: state.ReleaseAllKeys(); break;
                case InputTapeOpKind.MouseButton: state.SetMouseButton((int)op.X, op.Y != 0f); break;
                case InputTapeOpKind.Pointer: state.SetMousePosition(new(op.X, op.Y)); break;
                case InputTapeOpKind.Motion: state.AddMouseDelta(new(op.X, op.Y)); break;
                case InputTapeOpKind.Scroll: state.AddScroll(op.X); break;
                case InputTapeOpKind.PointerLock: state.PointerLocked = op.X != 0f; break;
                case InputTapeOpKind.Axis: state.SetAxis(op.Name, op.X); break;
                case InputTapeOpKind.AxisCleared: state.ClearAxis(op.Name); break;
                case InputTapeOpKind.Look or InputTapeOpKind.LookDegrees: Look(world, op); break;
                default: Push(world, op); break;
            }
        }
    }

    private void Look(World world, InputTapeOp op)
    {
        var area = world.FindObjectOfType<LookArea>();
        if (area == null) { Miss(world, op); return; }
        if (op.Kind == InputTapeOpKind.Look) area.FeedLook(new(op.X, op.Y));
        else area.FeedDegrees(new(op.X, op.Y));
    }

    private void Push(World world, InputTapeOp op)
    {
        var button = InputTapeButtons.Find(world, op.Name, (int)op.X);
        if (button == null) { Miss(world, op); return; }
        if (op.Kind != InputTapeOpKind.Release)
        {
            button.OnPress.Invoke();
            button.OnClick.Invoke();
        }
        if (op.Kind != InputTapeOpKind.Press && !button.IsDestroyed) button.OnRelease.Invoke();
    }

    private void Miss(World world, InputTapeOp op)
    {
        if (Misses++ == 0) Log.Warning($"replay: frame {world.FrameCount} finds nothing for '{op.Encode()}'; the run has gone out of step");
    }
}
