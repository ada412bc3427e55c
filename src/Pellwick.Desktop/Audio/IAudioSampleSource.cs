namespace Pellwick.Desktop;

/// <summary>What the speaker output asks of the game's audio model: the next block of sound.</summary>
internal interface IAudioSampleSource
{
    float MasterVolume { get; set; }

    /// <summary>Renders the next <c>samples.Length / 2</c> stereo frames of every audible voice.</summary>
    void Mix(Span<float> interleavedStereo, int sampleRate);
}
