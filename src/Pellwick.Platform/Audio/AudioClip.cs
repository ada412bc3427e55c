namespace Pellwick.Platform;

/// <summary>PCM samples of a sound: float frames, mono or interleaved stereo, at a sample rate. Clips are shared
/// and never change once made.</summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    private readonly float[] samples;

    private AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        Name = name;
        this.samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
        FrameCount = samples.Length / channels;
    }

    /// <summary>Makes a clip from a copy of the samples (interleaved when stereo). Values that are not finite
    /// become silence and are logged once.</summary>
    public static AudioClip Create(string name, ReadOnlySpan<float> samples, int channels = 1, int sampleRate = DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, $"clip '{name}' must be mono (1) or stereo (2)");
        if (sampleRate is < 1000 or > 192000) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"clip '{name}' needs a sample rate from 1000 to 192000 Hz");
        if (samples.Length % channels != 0) throw new ArgumentException($"clip '{name}': {samples.Length} samples do not make whole stereo frames", nameof(samples));
        var copy = samples.ToArray();
        int bad = 0;
        for (int i = 0; i < copy.Length; i++)
            if (!float.IsFinite(copy[i])) { copy[i] = 0f; bad++; }
        if (bad > 0) Log.Warning($"clip '{name}': {bad} samples were not finite numbers and play as silence");
        return new AudioClip(name, copy, channels, sampleRate);
    }

    public string Name { get; }

    /// <summary>1 for mono, 2 for interleaved stereo.</summary>
    public int Channels { get; }

    /// <summary>Frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>Samples per channel.</summary>
    public int FrameCount { get; }

    /// <summary>Seconds of one play at pitch 1.</summary>
    public float Length => (float)LengthSeconds;

    internal double LengthSeconds => FrameCount / (double)SampleRate;

    /// <summary>The samples, interleaved when stereo.</summary>
    public ReadOnlySpan<float> Samples => samples;

    /// <summary>The mixer reads the array directly.</summary>
    internal float[] Data => samples;

    /// <summary>Root-mean-square level of the channels averaged over a window starting at a time; 0 outside the clip.</summary>
    public float LoudnessAt(float time, float windowSeconds)
    {
        if (FrameCount == 0 || !float.IsFinite(time) || !(windowSeconds > 0f)) return 0f;
        int start = (int)Math.Floor(time * (double)SampleRate);
        int end = start + Math.Max(1, (int)(windowSeconds * SampleRate));
        start = Math.Max(0, start);
        end = Math.Min(FrameCount, end);
        if (end <= start) return 0f;
        double sum = 0;
        for (int i = start * Channels, n = end * Channels; i < n; i++) sum += samples[i] * samples[i];
        return (float)Math.Sqrt(sum / ((end - start) * Channels));
    }

    /// <summary>The largest absolute sample.</summary>
    public float Peak()
    {
        float peak = 0f;
        foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    public override string ToString() => $"clip '{Name}' ({Length:0.###}s, {(Channels == 1 ? "mono" : "stereo")}, {SampleRate} Hz)";
}
