namespace Pellwick.Platform;

/// <summary>While it lasts, the hands are at work inside a frame (the pilot's turn) and the recorder keeps what they do.</summary>
public readonly struct InputHandsScope : IDisposable
{
    private readonly InputRecorder? recorder;

    internal InputHandsScope(InputRecorder? recorder)
    {
        this.recorder = recorder;
        if (recorder != null) recorder.handsDepth++;
    }

    public void Dispose()
    {
        if (recorder != null) recorder.handsDepth--;
    }
}
