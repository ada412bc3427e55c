namespace Pellwick.Platform;

/// <summary>Marks the start of each frame for the recorder, around the host's own input (none in a headless run),
/// so what the host feeds at the start is kept apart from what the hands do later in the frame.</summary>
public sealed class RecordingInputSource : IInputSource
{
    private readonly IInputSource? inner;
    private readonly InputRecorder recorder;

    public RecordingInputSource(IInputSource? inner, InputRecorder recorder)
    {
        this.inner = inner;
        this.recorder = recorder;
    }

    public void Poll(InputState state, World world)
    {
        recorder.BeginFrame(world);
        inner?.Poll(state, world);
        recorder.EndFrameStart(state);
    }
}
