using Pellwick.Platform;

namespace Pellwick.Content.Character;

/// <summary>Every sound of the neighbour, synthesised once per build: his voice lines (each with a tune that
/// reads without words) and the sounds of his props and of the chase.</summary>
public sealed class NeighbourSounds
{
    public NeighbourSounds()
    {
        // grumbling: low, muttered, each phrase sinking at its end
        Grumble = VoiceSynth.Clip("neighbour grumble", VoiceSynth.Mumble(11, 9, 0.16f, 0.05f, u => 120f - 25f * u + 12f * MathF.Sin(u * 9f), 0.25f, 0.5f));
        // yelling: high, loud, bright and rising to a shout
        Yell = VoiceSynth.Clip("neighbour yell", VoiceSynth.Mumble(12, 7, 0.2f, 0.04f, u => 210f + 90f * u + 25f * MathF.Sin(u * 14f), 0.9f, 0.95f));
        // a cackle: short bright "ha"s, each lower than the last
        Laugh = VoiceSynth.Clip("neighbour laugh", VoiceSynth.Mumble(13, 8, 0.09f, 0.07f, u => 260f - 110f * u, 0.7f, 0.85f));
        // a yawn: rising, a wide hold, then a long sinking sigh
        Yawn = VoiceSynth.Clip("neighbour yawn", VoiceSynth.Vowel(2.2f, u => u < 0.4f ? 110f + 140f * u : 166f - 80f * (u - 0.4f), 0.45f, 0.6f));
        // a fright: a shriek that leaps up and cracks
        Scream = VoiceSynth.Clip("neighbour scream", VoiceSynth.Vowel(1.3f, u => 260f + 260f * MathF.Sin(MathF.Min(1f, u * 1.6f) * MathF.PI * 0.5f), 0.95f, 0.95f));
        // pain: a gulped "ow-ow-ow" hopping up and down
        Ouch = VoiceSynth.Clip("neighbour ouch", VoiceSynth.Mumble(14, 5, 0.14f, 0.08f, u => 300f + 80f * MathF.Sin(u * 20f), 0.8f, 0.9f));
        // the skateboard fall: "whoa" sliding down into a thud of a groan
        Fall = VoiceSynth.Clip("neighbour fall", AudioSynth.Concat(
            VoiceSynth.Vowel(0.9f, u => 320f - 200f * u, 0.8f, 0.9f),
            AudioSynth.Silence(0.2f),
            VoiceSynth.Mumble(15, 3, 0.22f, 0.06f, u => 110f - 20f * u, 0.2f, 0.6f)));

        Footstep = AudioClip.Create("neighbour footstep", AudioSynth.Normalize(AudioSynth.Envelope(AudioSynth.LowPass(AudioSynth.Noise(0.14f, 1f, 21), 260f), 0.004f, 0.05f, 0.2f, 0.06f), 0.7f));
        Detection = AudioClip.Create("neighbour spotted you", AudioSynth.Concat(
            AudioSynth.Envelope(AudioSynth.Tone(880f, 0.12f, 0.5f, Waveform.Square), 0.005f, 0.02f, 0.8f, 0.03f),
            AudioSynth.Envelope(AudioSynth.Tone(1320f, 0.3f, 0.5f, Waveform.Square), 0.005f, 0.05f, 0.7f, 0.15f)));
        Fail = AudioClip.Create("caught", AudioSynth.Concat(
            AudioSynth.Envelope(AudioSynth.Sweep(392f, 370f, 0.35f, 0.5f, Waveform.Sawtooth), 0.02f, 0.1f, 0.7f, 0.08f),
            AudioSynth.Envelope(AudioSynth.Sweep(370f, 349f, 0.35f, 0.5f, Waveform.Sawtooth), 0.02f, 0.1f, 0.7f, 0.08f),
            AudioSynth.Envelope(AudioSynth.Sweep(349f, 262f, 1.1f, 0.5f, Waveform.Sawtooth), 0.02f, 0.2f, 0.7f, 0.4f)));
        Shot = AudioClip.Create("gun shot", Bang(31));
        SecondShot = AudioClip.Create("gun shot echo", Bang(32));
        Chewing = AudioClip.Create("munching", AudioSynth.Concat(
            Crunch(41), AudioSynth.Silence(0.08f), Crunch(42), AudioSynth.Silence(0.1f),
            VoiceSynth.Vowel(0.8f, u => 140f + 30f * MathF.Sin(u * MathF.PI), 0.1f, 0.45f))); // "mmm"
        Whistle = AudioClip.Create("whistling", Whistling());
    }

    public AudioClip Grumble { get; }
    public AudioClip Yell { get; }
    public AudioClip Laugh { get; }
    public AudioClip Yawn { get; }
    public AudioClip Scream { get; }
    public AudioClip Ouch { get; }
    public AudioClip Fall { get; }
    public AudioClip Footstep { get; }
    public AudioClip Detection { get; }
    public AudioClip Fail { get; }
    public AudioClip Shot { get; }
    public AudioClip SecondShot { get; }
    public AudioClip Chewing { get; }
    public AudioClip Whistle { get; }

    /// <summary>The voice lines, for missions that pick one by name.</summary>
    public IReadOnlyList<AudioClip> VoiceLines => [Grumble, Yell, Laugh, Yawn, Scream, Ouch, Fall];

    private static float[] Bang(int seed)
    {
        var crack = AudioSynth.Envelope(AudioSynth.LowPass(AudioSynth.Noise(0.5f, 1f, seed), 3500f), 0.001f, 0.06f, 0.25f, 0.3f);
        var boom = AudioSynth.Envelope(AudioSynth.Sweep(120f, 40f, 0.5f, 0.9f), 0.002f, 0.1f, 0.4f, 0.3f);
        return AudioSynth.Normalize(AudioSynth.MixInto(crack, boom), 0.95f);
    }

    private static float[] Crunch(int seed) =>
        AudioSynth.Normalize(AudioSynth.Envelope(AudioSynth.LowPass(AudioSynth.Noise(0.12f, 1f, seed), 1800f), 0.003f, 0.04f, 0.3f, 0.04f), 0.5f);

    /// <summary>A jaunty little tune with vibrato, the one he whistles when he thinks nobody is around.</summary>
    private static float[] Whistling()
    {
        float[] notes = [784f, 988f, 1175f, 988f, 1319f, 1175f, 988f, 784f];
        var parts = new List<float[]>();
        foreach (var f in notes)
        {
            int n = AudioSynth.FramesFor(0.22f);
            var s = new float[n];
            double phase = 0;
            for (int i = 0; i < n; i++)
            {
                phase += f * (1 + 0.012 * Math.Sin(i * 2 * Math.PI * 6 / AudioClip.DefaultSampleRate)) / AudioClip.DefaultSampleRate;
                s[i] = 0.35f * MathF.Sin((float)(2 * Math.PI * phase));
            }
            parts.Add(AudioSynth.Envelope(s, 0.02f, 0.05f, 0.8f, 0.06f));
        }
        return AudioSynth.Concat([.. parts]);
    }
}
