/*
 * Checks how clips are built from raw samples and how the synthesiser shapes the sounds that other
 * audio tests rely on. Everything here is computed directly on sample arrays, so no world or frame
 * loop is needed.
 */
using Pellwick.Platform;

namespace Pellwick.Platform.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void A_clip_knows_its_length_from_frames_and_rate()
    {
        // Samples are interleaved: 44100 floats over 2 channels make 22050 frames, which last 1 s
        // at this rate.
        var stereo = AudioClip.Create("s", new float[2 * 22050], channels: 2, sampleRate: 22050);
        Assert.Equal(1f, stereo.Length);
        Assert.Equal(22050, stereo.FrameCount);
        Assert.Equal(2f, Sound.Tone(2f).Length, 4);
    }

    /// <summary>
    /// Each row breaks one rule: three channels, a rate of 10, and 5 samples that cannot be split
    /// into two channels.
    /// </summary>
    [Theory]
    [InlineData(3, 44100, 6)]
    [InlineData(1, 10, 6)]
    [InlineData(2, 44100, 5)]
    public void Impossible_layouts_are_refused_with_a_message(int channels, int rate, int samples)
    {
        var e = Assert.ThrowsAny<ArgumentException>(() => AudioClip.Create("bad", new float[samples], channels, rate));
        Assert.Contains("'bad'", e.Message);
    }

    [Fact]
    public void Samples_that_are_not_numbers_play_as_silence_with_one_log_line()
    {
        using var log = new LogCapture();
        var clip = AudioClip.Create("glitch", [0.5f, float.NaN, float.PositiveInfinity, -0.5f]);
        Assert.Equal([0.5f, 0f, 0f, -0.5f], clip.Samples.ToArray());
        Assert.Single(log.Lines, l => l.Message.Contains("'glitch'") && l.Message.Contains("2 samples"));
    }

    [Fact]
    public void Loudness_of_a_sine_is_its_amplitude_over_root_two_and_zero_outside()
    {
        var clip = Sound.Tone(1f, amplitude: 0.5f);
        Assert.Equal(0.5f / MathF.Sqrt(2f), clip.LoudnessAt(0.3f, 0.05f), 3);
        // The clip ends at 1 s, so 1.5 s lies outside it.
        Assert.Equal(0f, clip.LoudnessAt(1.5f, 0.05f));
    }

    [Fact]
    public void Synthesised_sounds_are_repeatable_and_shaped()
    {
        Assert.Equal(AudioSynth.Noise(0.1f, seed: 4), AudioSynth.Noise(0.1f, seed: 4));
        Assert.NotEqual(AudioSynth.Noise(0.1f, seed: 4), AudioSynth.Noise(0.1f, seed: 5));
        Assert.All(AudioSynth.Noise(0.1f, 0.3f), s => Assert.InRange(s, -0.3f, 0.3f));

        var shaped = AudioSynth.Envelope(AudioSynth.Tone(441f, 1f, 1f, Waveform.Square), attack: 0.1f, decay: 0.1f, sustain: 0.5f, release: 0.2f);
        Assert.Equal(0f, shaped[0]);
        Assert.Equal(0f, shaped[^1]);
        Assert.Equal(1f, AudioSynth.Tone(441f, 0.1f, 1f, Waveform.Square).Max());
        // At 441 Hz, 0.5 s is 220.5 periods, exactly where the square flips sign. Ten frames
        // further is clear of that edge, and the absolute value ignores which half it is in.
        Assert.Equal(0.5f, MathF.Abs(shaped[AudioSynth.FramesFor(0.5f) + 10]), 3); // the sustained middle

        var layered = AudioSynth.MixInto(AudioSynth.Silence(1f), AudioSynth.Tone(441f, 0.1f, 0.5f), atSeconds: 0.5f);
        Assert.Equal(0f, layered.Take(AudioSynth.FramesFor(0.5f)).Max());
        Assert.Equal(0.5f, layered.Max(), 3);
    }
}
