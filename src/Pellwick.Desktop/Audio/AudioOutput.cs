using Pellwick.Platform;
using Raylib_cs;

namespace Pellwick.Desktop;

/// <summary>Streams the game's mixed sound to the sound device from the main thread. Without a device every
/// call does nothing and the game plays silent (said once in the log).</summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    public const int SampleRate = 44100;
    // 2 x 2048 frames is about 93 ms of queued sound: enough to ride out a 30 fps frame, short enough to feel prompt.
    public const int FramesPerBuffer = 2048;

    private readonly float[] block = new float[FramesPerBuffer * 2];
    private AudioStream stream;
    private bool playing;

    private AudioOutput(bool ready)
    {
        IsReady = ready;
    }

    /// <summary>True when a sound device is open; every other call is guarded by it.</summary>
    public bool IsReady { get; }

    public static AudioOutput Open()
    {
        bool ready = RaylibLog.Quietly(() => NativeErrorStream.Silenced(() =>
        {
            Raylib.InitAudioDevice();
            return (bool)Raylib.IsAudioDeviceReady();
        }));
        if (!ready)
        {
            Log.Warning("no sound device could be opened; the game plays silent");
            return new AudioOutput(false);
        }
        var output = new AudioOutput(true);
        Raylib.SetAudioStreamBufferSizeDefault(FramesPerBuffer);
        output.stream = Raylib.LoadAudioStream(SampleRate, 32, 2);
        return output;
    }

    /// <summary>Tops up the device's queue from the world's mixer.</summary>
    public void Pump(AudioMixer mixer)
    {
        if (!IsReady) return;
        // At most both halves of the queue per frame; the device never holds more.
        for (int i = 0; i < 2 && Raylib.IsAudioStreamProcessed(stream); i++)
        {
            mixer.Mix(block, SampleRate);
            fixed (float* p = block) Raylib.UpdateAudioStream(stream, p, FramesPerBuffer);
        }
        if (!playing)
        {
            Raylib.PlayAudioStream(stream);
            playing = true;
        }
    }

    public void Dispose()
    {
        if (!IsReady) return;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
