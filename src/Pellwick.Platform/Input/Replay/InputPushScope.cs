namespace Pellwick.Platform;

/// <summary>While it lasts, a pushed button's handlers run: what they do to the input follows from the push and is not kept.</summary>
public readonly struct InputPushScope : IDisposable
{
    private readonly InputRecorder? recorder;

    internal InputPushScope(InputRecorder? recorder) => this.recorder = recorder;

    public void Dispose()
    {
        if (recorder != null) recorder.pushDepth--;
    }
}
