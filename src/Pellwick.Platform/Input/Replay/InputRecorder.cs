using System.Numerics;

namespace Pellwick.Platform;

/// <summary>Writes a run's input to a tape as it is played (a world service): the header on the first frame, then
/// a line per frame, the trailer on <see cref="Dispose"/>. The input state, the look area and the hands that press
/// buttons for keys or the pilot report here; <see cref="RecordingInputSource"/> marks where each frame begins.</summary>
public sealed class InputRecorder : IDisposable
{
    private readonly TextWriter writer;
    private readonly int seed;
    private readonly string scene;
    private readonly int mission;
    private readonly bool survival;
    private readonly IReadOnlyList<InputTapePref> prefs;
    private InputTapeFrame? frame;
    private bool atStart;
    private int frames;
    private bool disposed;
    internal int handsDepth;
    internal int pushDepth;
    private bool lockedAtLastPoll;

    /// <param name="prefs">The saved values the run starts from, so its replay starts from them too.</param>
    public InputRecorder(TextWriter writer, int seed, string scene, int mission, bool survival, IReadOnlyList<InputTapePref>? prefs = null)
    {
        this.prefs = prefs ?? [];
        this.writer = writer;
        this.seed = seed;
        this.scene = scene;
        this.mission = mission;
        this.survival = survival;
    }

    /// <summary>The recorder of a world, when its run is recorded.</summary>
    public static InputRecorder? Of(World world) => world.Services.Find<InputRecorder>();

    public int FramesWritten => frames;

    internal void BeginFrame(World world)
    {
        if (disposed) return;
        if (frame == null && frames == 0)
        {
            var tape = new InputTape
            {
                Seed = seed, Scene = scene, Mission = mission, Survival = survival,
                ScreenWidth = world.Screen.Width, ScreenHeight = world.Screen.Height, GameVersion = Application.Version,
            };
            tape.Prefs.AddRange(prefs);
            writer.Write(tape.Header());
        }
        WriteFrame();
        frame = new InputTapeFrame { DeltaSeconds = world.Clock.UnscaledDeltaTime };
        atStart = true;
        world.Input.Recorder = this;
        // the host may let go of the pointer between frames (the window lost focus): that belongs to this frame's start
        if (world.Input.PointerLocked != lockedAtLastPoll)
            Note(new InputTapeOp(InputTapeOpKind.PointerLock, X: world.Input.PointerLocked ? 1f : 0f));
    }

    internal void EndFrameStart(InputState state)
    {
        atStart = false;
        lockedAtLastPoll = state.PointerLocked;
    }

    /// <summary>Keeps an operation of the host's input (at a frame's start) or of the hands (inside
    /// <see cref="Hands"/>). What the game itself does to the input in between (the on-screen stick following the
    /// pointer, a button's own handlers) follows from those and comes back by itself in a replay.</summary>
    public void Note(InputTapeOp op)
    {
        if (frame == null || pushDepth > 0) return;
        if (atStart) frame.AtStart.Add(op);
        else if (handsDepth > 0) frame.InFrame.Add(op);
    }

    /// <summary>Marks the hands at work inside a frame (the pilot's turn); dispose to end it.</summary>
    public static InputHandsScope Hands(World world) => new(Of(world));

    public void Look(Vector2 motion) => Note(new InputTapeOp(InputTapeOpKind.Look, X: motion.X, Y: motion.Y));

    /// <summary>A button pushed by the hands: <see cref="InputTapeOpKind.Press"/> (press and click, as a key does),
    /// <see cref="InputTapeOpKind.Release"/> or <see cref="InputTapeOpKind.Tap"/> (all three, as the pilot does).
    /// Dispose once the button's handlers have run.</summary>
    public static InputPushScope Push(InputTapeOpKind kind, Button button)
    {
        var recorder = Of(button.World);
        recorder?.Note(new InputTapeOp(kind, button.GameObject.Name, InputTapeButtons.IndexOf(button)));
        if (recorder != null) recorder.pushDepth++;
        return new InputPushScope(recorder);
    }

    public void Dispose()
    {
        if (disposed) return;
        WriteFrame();
        writer.Write(InputTape.Trailer(frames));
        writer.Flush();
        writer.Dispose();
        disposed = true;
    }

    private void WriteFrame()
    {
        if (frame == null) return;
        writer.Write(frame.Encode());
        writer.Write('\n');
        frames++;
        frame = null;
        if (frames % 600 == 0) writer.Flush(); // every ten seconds or so, so a crash leaves most of the run on disk
    }
}
