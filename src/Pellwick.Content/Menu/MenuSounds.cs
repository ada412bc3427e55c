using Pellwick.Platform;
using static Pellwick.Platform.AudioSynth;

namespace Pellwick.Content;

/// <summary>The menu's sounds, synthesised once per world: a sneaky pizzicato loop for the music and short,
/// soft clicks and chimes for the buttons.</summary>
internal sealed class MenuSounds
{
    private const float Bpm = 132f;
    private const float Beat = 60f / Bpm;

    private MenuSounds()
    {
        Click = AudioClip.Create("ui-click", MakeClick());
        Confirm = AudioClip.Create("ui-confirm", MakeConfirm());
        Back = AudioClip.Create("ui-back", MakeBack());
        Whoosh = AudioClip.Create("ui-whoosh", MakeWhoosh());
        Music = AudioClip.Create("menu-music", MakeMusic());
    }

    /// <summary>Plain button press.</summary>
    public AudioClip Click { get; }

    /// <summary>Play, Go and the episode buttons: two rising notes.</summary>
    public AudioClip Confirm { get; }

    /// <summary>Back buttons: two falling notes.</summary>
    public AudioClip Back { get; }

    /// <summary>The bottom bar sliding in.</summary>
    public AudioClip Whoosh { get; }

    /// <summary>The menu's music loop.</summary>
    public AudioClip Music { get; }

    /// <summary>The world's menu sounds, made on first use.</summary>
    public static MenuSounds For(World world)
    {
        var sounds = world.Services.Find<MenuSounds>();
        if (sounds == null) world.Services.Register(sounds = new MenuSounds());
        return sounds;
    }

    /// <summary>The world's menu sounds, synthesised on a worker thread while <paramref name="meanwhile"/> runs here.</summary>
    public static MenuSounds For(World world, Action meanwhile)
    {
        var sounds = world.Services.Find<MenuSounds>();
        if (sounds != null)
        {
            meanwhile();
            return sounds;
        }
        var making = Task.Run(() => new MenuSounds());
        meanwhile();
        world.Services.Register(sounds = making.GetAwaiter().GetResult());
        return sounds;
    }

    private static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    private static float[] MakeClick()
    {
        var body = Envelope(Sweep(1400f, 700f, 0.05f, 0.6f), 0.002f, 0.045f, 0f, 0.003f);
        var tick = Envelope(LowPass(Noise(0.012f, 0.3f, seed: 3), 5000f), 0.001f, 0.01f, 0f, 0.001f);
        return Normalize(MixInto(body, tick), 0.5f);
    }

    private static float[] Note(int midi, float seconds, float amplitude, Waveform wave = Waveform.Triangle) =>
        Envelope(Tone(Hz(midi), seconds, amplitude, wave), 0.004f, seconds * 0.85f, 0f, 0.01f);

    private static float[] MakeConfirm()
    {
        var clip = Silence(0.26f);
        MixInto(clip, Note(76, 0.12f, 0.5f), 0f);
        MixInto(clip, Note(83, 0.16f, 0.5f), 0.08f);
        MixInto(clip, Note(88, 0.16f, 0.18f, Waveform.Sine), 0.08f);
        return Normalize(clip, 0.5f);
    }

    private static float[] MakeBack()
    {
        var clip = Silence(0.22f);
        MixInto(clip, Note(79, 0.1f, 0.5f), 0f);
        MixInto(clip, Note(72, 0.14f, 0.5f), 0.07f);
        return Normalize(clip, 0.45f);
    }

    private static float[] MakeWhoosh()
    {
        var air = Envelope(LowPass(Noise(0.4f, 1f, seed: 9), 1800f), 0.22f, 0.16f, 0f, 0.02f);
        var swell = Envelope(Sweep(180f, 420f, 0.4f, 0.25f), 0.2f, 0.18f, 0f, 0.02f);
        return Normalize(MixInto(air, swell), 0.35f);
    }

    /// <summary>Eight bars in A minor: a tiptoeing bass, a cheeky staccato tune and a light brush of percussion.</summary>
    private static float[] MakeMusic()
    {
        const int bars = 8;
        float length = bars * 4 * Beat;
        var music = Silence(length);

        // Bass on every beat, roots of Am - Am - F - E, twice; the fourth beat climbs chromatically like sneaking feet.
        int[] roots = [45, 45, 41, 40, 45, 45, 41, 40];
        for (int bar = 0; bar < bars; bar++)
            for (int beat = 0; beat < 4; beat++)
            {
                int note = roots[bar] + (beat == 3 ? 1 : beat == 2 ? 7 : 0);
                MixInto(music, Pluck(note, Beat * 0.55f, 0.5f), (bar * 4 + beat) * Beat);
            }

        // The tune in eighths: (start in eighths, midi, length in eighths); a rest where nothing starts.
        (int at, int midi, int len)[] tune =
        [
            (0, 69, 1), (1, 72, 1), (2, 76, 1), (4, 75, 1), (5, 76, 1), (6, 72, 2),
            (8, 69, 1), (9, 72, 1), (10, 76, 1), (12, 79, 1), (13, 77, 1), (14, 76, 2),
            (16, 72, 1), (17, 74, 1), (18, 77, 2), (20, 76, 1), (21, 74, 1), (22, 72, 2),
            (24, 71, 1), (25, 72, 1), (26, 74, 1), (27, 71, 1), (28, 68, 2), (30, 64, 2),
            (32, 69, 1), (33, 72, 1), (34, 76, 1), (36, 75, 1), (37, 76, 1), (38, 81, 2),
            (40, 79, 1), (41, 77, 1), (42, 76, 1), (44, 74, 1), (45, 76, 1), (46, 72, 2),
            (48, 77, 1), (49, 76, 1), (50, 74, 1), (51, 72, 1), (52, 71, 1), (53, 72, 1), (54, 74, 2),
            (56, 76, 1), (57, 72, 1), (58, 71, 1), (59, 68, 1), (60, 69, 4),
        ];
        float eighth = Beat * 0.5f;
        foreach (var (at, midi, len) in tune)
        {
            MixInto(music, Pluck(midi, eighth * len * 0.8f, 0.34f), at * eighth);
            MixInto(music, Pluck(midi + 12, eighth * len * 0.6f, 0.06f, Waveform.Sine), at * eighth);
        }

        // Soft shaker on the off-beats and a muffled thump on one and three.
        var shaker = HighPassed(Envelope(Noise(0.05f, 0.12f, seed: 21), 0.003f, 0.045f, 0f, 0.002f));
        var thump = Envelope(Sweep(110f, 48f, 0.14f, 0.45f), 0.002f, 0.13f, 0f, 0.005f);
        for (int beat = 0; beat < bars * 4; beat++)
        {
            MixInto(music, shaker, (beat + 0.5f) * Beat);
            if (beat % 2 == 0) MixInto(music, thump, beat * Beat);
        }
        return Normalize(music, 0.6f);
    }

    private static float[] Pluck(int midi, float seconds, float amplitude, Waveform wave = Waveform.Triangle)
    {
        var tone = Tone(Hz(midi), seconds, amplitude, wave);
        // A quick fall after the attack gives the plucked-string feel.
        return Envelope(tone, 0.003f, seconds * 0.35f, 0.25f, seconds * 0.6f);
    }

    /// <summary>Noise minus its low part: the hiss of a shaker.</summary>
    private static float[] HighPassed(float[] samples)
    {
        var low = LowPass((float[])samples.Clone(), 2500f);
        for (int i = 0; i < samples.Length; i++) samples[i] -= low[i];
        return samples;
    }
}
