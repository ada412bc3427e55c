/*
 * Pulls blocks of interleaved stereo from a world's mixer and measures them, to check volume,
 * pitch, distance, panning and cursor handling. Each mixing test creates a world, sets up sources,
 * runs at least one frame so the mixer sees their state, and only then mixes. Peaks are compared
 * with the amplitude of the tone, 0.5 in most tests, so any gain shows up as a simple factor.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Platform.Tests.Audio;

public class AudioMixerTests
{
    /// <summary>
    /// The expected peak is 0.5 times volume times master: volume 0.5 with master 1 gives 0.25.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.5f)]
    [InlineData(0.5f, 1f, 0.25f)]
    [InlineData(1f, 0.5f, 0.25f)]
    [InlineData(0f, 1f, 0f)]
    public void A_tone_mixes_at_its_amplitude_times_volume_and_master(float volume, float master, float expectedPeak)
    {
        var (world, host) = TestWorld.Create();
        var source = Sound.Source(Sound.Tone(1f, amplitude: 0.5f));
        source.Volume = volume;
        var mixer = AudioMixer.For(world);
        mixer.MasterVolume = master;
        host.RunFrames(1);

        var block = Sound.Mix(mixer, 0.1f);
        Assert.Equal(expectedPeak, Sound.PeakLeft(block), 3);
        Assert.Equal(expectedPeak, Sound.PeakRight(block), 3);
    }

    [Fact]
    public void Muting_silences_a_source_that_keeps_playing()
    {
        var (world, host) = TestWorld.Create();
        var source = Sound.Source(Sound.Tone(1f));
        source.Mute = true;
        host.RunFrames(1);
        Assert.Equal(0f, Sound.PeakLeft(Sound.Mix(AudioMixer.For(world), 0.05f)));
        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// A 441 Hz tone has about 44 periods in 0.1 s, and pitch multiplies that count.
    /// </summary>
    [Theory]
    [InlineData(1f, 44)]
    [InlineData(2f, 88)]
    [InlineData(0.5f, 22)]
    public void Pitch_resamples_the_clip(float pitch, int expectedPeriods)
    {
        var (world, host) = TestWorld.Create();
        var source = Sound.Source(Sound.Tone(2f));
        source.Pitch = pitch;
        host.RunFrames(1);
        var block = Sound.Mix(AudioMixer.For(world), 0.1f);
        int upward = 0;
        // Steps by 2 to stay on the left channel and counts rises through zero, one per period. A
        // period cut off at either end of the block explains the tolerance of 1.
        for (int i = 2; i < block.Length; i += 2)
            if (block[i - 2] < 0f && block[i] >= 0f) upward++;
        Assert.InRange(upward, expectedPeriods - 1, expectedPeriods + 1);
    }

    [Theory]
    [InlineData(AudioRolloffMode.Linear)]
    [InlineData(AudioRolloffMode.Logarithmic)]
    public void Spatial_falloff_lowers_the_gain_with_distance_to_silence_at_the_maximum(AudioRolloffMode mode)
    {
        // Runs from inside the minimum distance of 1, where the gain is full, to beyond the
        // maximum of 20, where it must be 0.
        float[] distances = [0.5f, 2f, 5f, 10f, 19f, 25f];
        var peaks = new List<float>();
        foreach (var d in distances)
        {
            // A new world per distance keeps earlier listeners and sources out of the measurement.
            var (world, host) = TestWorld.Create();
            new GameObject("camera").AddComponent<AudioListener>();
            var source = Sound.Source(Sound.Tone(1f));
            source.SpatialBlend = 1f;
            source.MinDistance = 1f;
            source.MaxDistance = 20f;
            source.RolloffMode = mode;
            // The listener is not rotated and faces +Z, so the source is straight ahead and
            // panning does not lower the left peak.
            source.Transform.Position = new Vector3(0f, 0f, d);
            host.RunFrames(1);
            peaks.Add(Sound.PeakLeft(Sound.Mix(AudioMixer.For(world), 0.05f)));
        }
        Assert.Equal(0.5f, peaks[0], 3);
        // Stops before the last distance, which is checked for exact silence below.
        for (int i = 1; i < peaks.Count - 1; i++) Assert.True(peaks[i] < peaks[i - 1], $"at {distances[i]} m: {peaks[i]} is not below {peaks[i - 1]}");
        Assert.Equal(0f, peaks[^1]);
    }

    /// <summary>
    /// Minimum is 1 and maximum 20. Linear at 10.5 gives 1 - 9.5 / 19 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(AudioRolloffMode.Linear, 0.5f, 1f)]
    [InlineData(AudioRolloffMode.Linear, 10.5f, 0.5f)]
    [InlineData(AudioRolloffMode.Linear, 20f, 0f)]
    [InlineData(AudioRolloffMode.Logarithmic, 2f, 0.4737f)] // (1/2 - 1/20) / (1 - 1/20)
    [InlineData(AudioRolloffMode.Logarithmic, 20f, 0f)]
    public void Falloff_follows_its_curve(AudioRolloffMode mode, float distance, float expected)
    {
        Assert.Equal(expected, SpatialGain.Attenuation(distance, 1f, 20f, mode), 3);
    }

    [Fact]
    public void A_source_to_the_listeners_right_is_louder_in_the_right_ear()
    {
        var (world, host) = TestWorld.Create();
        var listener = new GameObject("camera").AddComponent<AudioListener>();
        listener.Transform.EulerAngles = new Vector3(0f, 90f, 0f); // facing +X: its right is -Z
        var source = Sound.Source(Sound.Tone(1f));
        source.SpatialBlend = 1f;
        source.Transform.Position = new Vector3(0f, 0f, -0.5f);
        host.RunFrames(1);

        var block = Sound.Mix(AudioMixer.For(world), 0.05f);
        Assert.Equal(0.5f, Sound.PeakRight(block), 3);
        // The far ear loses the MaxPan share, while the near ear keeps the full 0.5.
        Assert.Equal(0.5f * (1f - SpatialGain.MaxPan), Sound.PeakLeft(block), 3);
    }

    [Fact]
    public void Without_a_listener_a_spatial_source_plays_at_full_volume_anywhere()
    {
        var (world, host) = TestWorld.Create();
        var source = Sound.Source(Sound.Tone(1f));
        source.SpatialBlend = 1f;
        // At 400 units a falloff would be expected to show, but with no listener there is no
        // distance or direction to apply.
        source.Transform.Position = new Vector3(400f, 0f, 0f);
        host.RunFrames(1);
        var block = Sound.Mix(AudioMixer.For(world), 0.05f);
        Assert.Equal(0.5f, Sound.PeakLeft(block), 3);
        Assert.Equal(0.5f, Sound.PeakRight(block), 3);
    }

    [Fact]
    public void The_mixer_jumps_to_a_position_set_by_game_code()
    {
        var (world, host) = TestWorld.Create();
        // One second of silence before the tone makes the cursor position audible.
        var clip = AudioClip.Create("late", AudioSynth.Concat(AudioSynth.Silence(1f), AudioSynth.Tone(441f, 1f, 0.5f)));
        var source = Sound.Source(clip);
        var mixer = AudioMixer.For(world);
        host.RunFrames(1);
        Assert.Equal(0f, Sound.PeakLeft(Sound.Mix(mixer, 0.05f)));

        // Lies 0.2 s into the tone. A mixer that carried on from its own cursor would still be in
        // the silence.
        source.Time = 1.2f;
        host.RunFrames(1);
        Assert.Equal(0.5f, Sound.PeakLeft(Sound.Mix(mixer, 0.05f)), 3);
    }

    [Fact]
    public void Pulling_blocks_of_any_size_at_the_frame_rate_gives_a_seamless_stream()
    {
        var (world, host) = TestWorld.Create();
        Sound.Source(Sound.Tone(2f, amplitude: 0.5f), loop: true); // 882 whole periods: seamless at the loop too
        var mixer = AudioMixer.For(world);
        var stream = new List<float>();
        // 256 stereo frames, a size that does not divide the 735 frames due per game frame.
        var block = new float[2 * 256];
        // Both count device frames since the start: due is what playback needs by now, mixed is
        // what has been pulled.
        long due = 0, mixed = 0;
        for (int frame = 0; frame < 200; frame++)
        {
            host.RunFrames(1);
            due += 735; // 1/60 s of a 44.1 kHz device
            // Pulls whole blocks only and carries the rest over: the first frame mixes 2 blocks
            // and leaves 223 frames, so the second mixes 3. Over 200 frames the stream lasts about
            // 3.3 s and so crosses the loop point of the 2 s clip.
            while (mixed + 256 <= due)
            {
                mixer.Mix(block, Sound.Rate);
                for (int i = 0; i < block.Length; i += 2) stream.Add(block[i]);
                mixed += 256;
            }
        }
        // the largest step a 441 Hz sine of amplitude 0.5 takes between samples; a cursor jump would be far bigger
        float maxStep = 2f * MathF.PI * 441f * 0.5f / Sound.Rate * 1.01f;
        // The limit comes to about 0.032 per sample.
        for (int i = 1; i < stream.Count; i++)
            Assert.True(MathF.Abs(stream[i] - stream[i - 1]) <= maxStep, $"discontinuity at sample {i}: {stream[i - 1]} -> {stream[i]}");
        // Silence would pass the step check too, so the full amplitude must also appear.
        Assert.Equal(0.5f, stream.Max(), 3);
    }

    [Fact]
    public void Stereo_clips_keep_their_channels()
    {
        var (world, host) = TestWorld.Create();
        var left = AudioSynth.Tone(441f, 0.5f, 0.6f);
        var interleaved = new float[left.Length * 2];
        // Fills the even positions only; the right channel stays 0.
        for (int i = 0; i < left.Length; i++) interleaved[2 * i] = left[i];
        Sound.Source(AudioClip.Create("left only", interleaved, channels: 2));
        host.RunFrames(1);
        var block = Sound.Mix(AudioMixer.For(world), 0.05f);
        Assert.Equal(0.6f, Sound.PeakLeft(block), 3);
        Assert.Equal(0f, Sound.PeakRight(block));
    }
}
