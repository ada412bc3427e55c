using Pellwick.Platform;

namespace Pellwick.Content.Character;

/// <summary>Makes an old man's mumbling from code: syllables of a buzzing voice (a sawtooth through a low-pass,
/// so it sounds like a closed mouth), each with a puff of breath at its start, riding on a pitch line that rises
/// and falls over the sentence. No words, but the tune says whether he grumbles, yells or laughs.</summary>
internal static class VoiceSynth
{
    private const int Rate = AudioClip.DefaultSampleRate;

    /// <summary>One line of mumbled speech.</summary>
    /// <param name="tune">Pitch in Hz over the line, given the line's progress 0..1.</param>
    public static float[] Mumble(int seed, int syllables, float syllableSeconds, float gapSeconds, Func<float, float> tune, float brightness, float loudness)
    {
        var random = new RandomSource(seed);
        var parts = new List<float[]>();
        for (int i = 0; i < syllables; i++)
        {
            float u = syllables == 1 ? 0f : i / (float)(syllables - 1);
            float length = syllableSeconds * random.Range(0.7f, 1.3f);
            float pitch = tune(u) * random.Range(0.93f, 1.07f);
            parts.Add(Syllable(seed * 31 + i, length, pitch, pitch * random.Range(0.85f, 1.05f), brightness, loudness * random.Range(0.8f, 1f)));
            parts.Add(AudioSynth.Silence(gapSeconds * random.Range(0.5f, 1.5f)));
        }
        return AudioSynth.Concat([.. parts]);
    }

    /// <summary>A single voiced syllable gliding between two pitches.</summary>
    public static float[] Syllable(int seed, float seconds, float fromPitch, float toPitch, float brightness, float loudness)
    {
        var voice = AudioSynth.Sweep(fromPitch, toPitch, seconds, 1f, Waveform.Sawtooth);
        var body = AudioSynth.Sweep(fromPitch, toPitch, seconds, 0.6f, Waveform.Sine);
        AudioSynth.MixInto(voice, body);
        AudioSynth.LowPass(voice, 500f + 2000f * brightness);
        AudioSynth.LowPass(voice, 700f + 2500f * brightness);
        var breath = AudioSynth.LowPass(AudioSynth.Noise(MathF.Min(0.05f, seconds), 0.5f, seed), 3000f);
        AudioSynth.Envelope(breath, 0.005f, 0.03f, 0.2f, 0.01f);
        AudioSynth.MixInto(voice, breath);
        AudioSynth.Envelope(voice, 0.02f, seconds * 0.3f, 0.75f, seconds * 0.35f);
        return AudioSynth.Normalize(voice, loudness);
    }

    /// <summary>A long vowel (a yawn, a scream) whose pitch follows a line.</summary>
    public static float[] Vowel(float seconds, Func<float, float> tune, float brightness, float loudness)
    {
        int n = AudioSynth.FramesFor(seconds);
        var samples = new float[n];
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            float u = i / (float)Math.Max(1, n - 1);
            float f = tune(u) * (1f + 0.01f * MathF.Sin(i * 2f * MathF.PI * 5.5f / Rate)); // a shaky old voice
            samples[i] = (float)(2 * phase - 1) + 0.6f * MathF.Sin((float)(2 * Math.PI * phase));
            phase += f / Rate;
            phase -= Math.Floor(phase);
        }
        AudioSynth.LowPass(samples, 500f + 2000f * brightness);
        AudioSynth.LowPass(samples, 700f + 2500f * brightness);
        AudioSynth.Envelope(samples, seconds * 0.15f, seconds * 0.3f, 0.8f, seconds * 0.3f);
        return AudioSynth.Normalize(samples, loudness);
    }

    public static AudioClip Clip(string name, float[] samples) => AudioClip.Create(name, samples);
}
