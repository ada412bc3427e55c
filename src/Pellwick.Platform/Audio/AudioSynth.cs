namespace Pellwick.Platform;

/// <summary>Small building blocks for sounds made in code: oscillators, noise, envelopes, filters and layering.
/// Everything works on mono sample arrays; wrap the result with <see cref="AudioClip.Create"/>.</summary>
public static class AudioSynth
{
    public static int FramesFor(float seconds, int sampleRate = AudioClip.DefaultSampleRate) =>
        Math.Max(0, (int)Math.Round(seconds * (double)sampleRate));

    /// <summary>A steady tone.</summary>
    public static float[] Tone(float frequency, float seconds, float amplitude = 1f, Waveform waveform = Waveform.Sine, int sampleRate = AudioClip.DefaultSampleRate) =>
        Sweep(frequency, frequency, seconds, amplitude, waveform, sampleRate);

    /// <summary>A tone whose pitch glides from one frequency to another (sirens, whistles, falling "bonk"s).</summary>
    public static float[] Sweep(float fromFrequency, float toFrequency, float seconds, float amplitude = 1f, Waveform waveform = Waveform.Sine, int sampleRate = AudioClip.DefaultSampleRate)
    {
        var samples = new float[FramesFor(seconds, sampleRate)];
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double u = samples.Length <= 1 ? 0 : i / (double)(samples.Length - 1);
            double frequency = fromFrequency + (toFrequency - fromFrequency) * u;
            samples[i] = amplitude * Oscillate(waveform, phase);
            phase += frequency / sampleRate;
            phase -= Math.Floor(phase);
        }
        return samples;
    }

    /// <summary>White noise from a seed, so the same sound comes out every run.</summary>
    public static float[] Noise(float seconds, float amplitude = 1f, int seed = 1, int sampleRate = AudioClip.DefaultSampleRate)
    {
        var samples = new float[FramesFor(seconds, sampleRate)];
        uint state = (uint)seed * 2654435761u + 0x9E3779B9u;
        if (state == 0) state = 1;
        for (int i = 0; i < samples.Length; i++)
        {
            // xorshift32: tiny, fast and the same on every machine
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            samples[i] = amplitude * (state / (float)uint.MaxValue * 2f - 1f);
        }
        return samples;
    }

    public static float[] Silence(float seconds, int sampleRate = AudioClip.DefaultSampleRate) => new float[FramesFor(seconds, sampleRate)];

    /// <summary>Shapes the loudness in place: rises over <paramref name="attack"/>, falls to <paramref name="sustain"/>
    /// over <paramref name="decay"/>, holds, and fades to silence over the last <paramref name="release"/> seconds.</summary>
    public static float[] Envelope(float[] samples, float attack, float decay, float sustain, float release, int sampleRate = AudioClip.DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        int n = samples.Length;
        int a = FramesFor(attack, sampleRate), d = FramesFor(decay, sampleRate), r = FramesFor(release, sampleRate);
        for (int i = 0; i < n; i++)
        {
            float level;
            if (i < a) level = i / (float)a;
            else if (i < a + d) level = 1f + (sustain - 1f) * ((i - a) / (float)d);
            else level = sustain;
            int fromEnd = n - 1 - i;
            if (fromEnd < r) level *= fromEnd / (float)r;
            samples[i] *= level;
        }
        return samples;
    }

    /// <summary>A one-pole low-pass filter in place: noise through it becomes rumble, thuds and footsteps.</summary>
    public static float[] LowPass(float[] samples, float cutoffFrequency, int sampleRate = AudioClip.DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        float k = 1f - MathF.Exp(-2f * MathF.PI * cutoffFrequency / sampleRate);
        float y = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            y += k * (samples[i] - y);
            samples[i] = y;
        }
        return samples;
    }

    /// <summary>Adds a layer into a target starting at a time offset; the part past the target's end is dropped.</summary>
    public static float[] MixInto(float[] target, float[] layer, float atSeconds = 0f, float gain = 1f, int sampleRate = AudioClip.DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(layer);
        int offset = FramesFor(atSeconds, sampleRate);
        for (int i = 0; i < layer.Length && offset + i < target.Length; i++) target[offset + i] += layer[i] * gain;
        return target;
    }

    /// <summary>The parts one after another.</summary>
    public static float[] Concat(params float[][] parts)
    {
        var result = new float[parts.Sum(p => p.Length)];
        int at = 0;
        foreach (var p in parts)
        {
            p.CopyTo(result, at);
            at += p.Length;
        }
        return result;
    }

    /// <summary>Scales in place so the loudest sample has the given level.</summary>
    public static float[] Normalize(float[] samples, float peak = 1f)
    {
        float max = 0f;
        foreach (var s in samples) max = MathF.Max(max, MathF.Abs(s));
        if (max <= 0f) return samples;
        float k = peak / max;
        for (int i = 0; i < samples.Length; i++) samples[i] *= k;
        return samples;
    }

    private static float Oscillate(Waveform waveform, double phase) => waveform switch
    {
        Waveform.Square => phase < 0.5 ? 1f : -1f,
        Waveform.Triangle => (float)(phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase),
        Waveform.Sawtooth => (float)(2 * phase - 1),
        _ => (float)Math.Sin(2 * Math.PI * phase),
    };
}
