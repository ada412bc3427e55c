using Pellwick.Platform;

namespace Pellwick.Platform.Tests.Audio;

/// <summary>Test clips and a stand-in sound device that pulls from the mixer.</summary>
internal static class Sound
{
    public const int Rate = 44100;

    /// <summary>441 Hz: exactly 100 samples a period, so a peak sample lands on the crest.</summary>
    public static AudioClip Tone(float seconds, float amplitude = 0.5f, float frequency = 441f) =>
        AudioClip.Create("tone", AudioSynth.Tone(frequency, seconds, amplitude));

    public static float[] Mix(AudioMixer mixer, float seconds)
    {
        var block = new float[AudioSynth.FramesFor(seconds) * 2];
        mixer.Mix(block, Rate);
        return block;
    }

    public static float PeakLeft(float[] block) => Peak(block, 0);

    public static float PeakRight(float[] block) => Peak(block, 1);

    private static float Peak(float[] block, int channel)
    {
        float peak = 0f;
        for (int i = channel; i < block.Length; i += 2) peak = MathF.Max(peak, MathF.Abs(block[i]));
        return peak;
    }

    public static AudioSource Source(AudioClip clip, bool loop = false, string name = "speaker")
    {
        var go = new GameObject(name);
        return go.AddComponent<AudioSource>(s =>
        {
            s.Clip = clip;
            s.Loop = loop;
        });
    }
}
