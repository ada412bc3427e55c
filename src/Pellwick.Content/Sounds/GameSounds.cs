/*
 * Builds game sounds from arithmetic instead of audio assets. A table maps each sound name to a
 * recipe, a function that chains synth calls into a float array; small helpers supply the shared
 * ingredients such as thuds, creaks, bells and loops. Get looks the recipe up, runs it on first
 * request, normalises the samples, wraps them in a clip and caches that under a lock. Noise seeds
 * are fixed numbers, so a recipe has no outside input and repeats itself exactly.
 */
using Pellwick.Platform;
using static Pellwick.Platform.AudioSynth;

namespace Pellwick.Content;

/// <summary>The game's sounds, every one made in code the first time it is asked for and shared afterwards
/// (clips are read-only sample data, so one copy serves every world). Same name, same samples on every machine.</summary>
public static class GameSounds
{
    /// <summary>Half the engine's default rate: plenty for these effects, half the memory and start-up work.</summary>
    public const int SampleRate = 22050;

    /// <summary>
    /// Holds functions, not samples, so loading the class synthesises nothing. Keys compare
    /// ordinally: "HIDE" is found, "Hide" is not. A repeated key in this initialiser would silently
    /// replace the earlier recipe rather than throw.
    /// </summary>
    private static readonly Dictionary<string, Func<float[]>> recipes = new(StringComparer.Ordinal)
    {
        [SoundNames.UiClick] = () => Env(Tone(1400, 0.05f, 0.5f, Waveform.Triangle, SampleRate), 0.002f, 0.04f),
        [SoundNames.ButtonClick] = () => Concat(Env(Tone(880, 0.05f, 0.5f, Waveform.Square, SampleRate), 0.002f, 0.04f), Env(Tone(1320, 0.07f, 0.4f, Waveform.Square, SampleRate), 0.002f, 0.06f)),
        [SoundNames.Footstep] = Step,
        [SoundNames.Scream] = () => Env(Vibrato(Sweep(700, 1100, 0.9f, 0.6f, Waveform.Sawtooth, SampleRate), 7f, 0.03f), 0.03f, 0.4f),
        [SoundNames.DoorOpen] = () => Layer(Creak(0.7f, 320, 520, 3), Thud(0.25f, 0.5f), 0.55f),
        [SoundNames.OpenDoor] = () => Layer(Thud(0.15f, 0.6f), Creak(0.6f, 260, 420, 5), 0.1f),
        [SoundNames.CloseDoor] = () => Layer(Creak(0.35f, 420, 300, 7), Thud(0.3f, 0.9f), 0.3f),
        [SoundNames.Hide] = () => Env(LowPass(Noise(0.45f, 0.6f, 11, SampleRate), 1800, SampleRate), 0.05f, 0.3f),
        [SoundNames.UnHide] = () => Env(LowPass(Noise(0.35f, 0.6f, 12, SampleRate), 2600, SampleRate), 0.02f, 0.25f),
        [SoundNames.GraveSound] = () => Layer(Dig(), Env(Tone(55, 1.2f, 0.5f, Waveform.Sine, SampleRate), 0.2f, 0.8f), 0f),
        [SoundNames.TrapSound] = () => Layer(Env(Noise(0.08f, 0.9f, 21, SampleRate), 0.001f, 0.07f), Env(Tone(1900, 0.4f, 0.35f, Waveform.Square, SampleRate), 0.001f, 0.35f), 0.01f),
        [SoundNames.HeartBeat] = () => Beats(1.0f),
        [SoundNames.HeartBeatFast] = () => Beats(0.5f),

        [SoundNames.NightAmbience] = Night,
        [SoundNames.IndoorAmbience] = Indoor,
        [SoundNames.CinematicAmbience] = () => Pad([110f, 130.8f, 164.8f, 146.8f], 2f, 0.25f),
        [SoundNames.BackgroundMusic] = () => Melody([0, 3, 7, 5, 3, 2, 0, -2, 0, 3, 5, 7, 8, 7, 5, 3], 0.375f, 220f, 0.22f, Waveform.Triangle),
        [SoundNames.ChaseMusic] = () => Melody([0, 0, 12, 0, 10, 0, 7, 8, 0, 0, 12, 0, 10, 12, 15, 12], 0.15f, 165f, 0.3f, Waveform.Square),
        [SoundNames.Typing] = Typing,
        [SoundNames.Walking] = () => Steps(0.5f, 4, 0.45f),
        [SoundNames.Running] = () => Steps(0.3f, 6, 0.6f),
        [SoundNames.Breathing] = Breath,
        [SoundNames.DoorCreak] = () => Creak(1.1f, 240, 560, 9),
        [SoundNames.EnterHouse] = () => Layer(Creak(0.5f, 300, 380, 13), Env(Tone(196, 0.8f, 0.2f, Waveform.Triangle, SampleRate), 0.05f, 0.6f), 0.2f),
        [SoundNames.LeaveHouse] = () => Layer(Creak(0.5f, 380, 300, 14), Env(Tone(262, 0.8f, 0.2f, Waveform.Triangle, SampleRate), 0.05f, 0.6f), 0.2f),
        [SoundNames.FloorCreak] = () => Creak(0.8f, 150, 230, 17),
        [SoundNames.ClockChime] = () => Concat(Bell(660, 0.9f), Bell(523, 1.2f)),
        [SoundNames.WindGust] = () => Env(LowPass(Noise(2.2f, 0.5f, 19, SampleRate), 500, SampleRate), 0.8f, 1.2f),
        [SoundNames.Digging] = Dig,
        [SoundNames.Fire] = FireLoop,
        [SoundNames.FireSteam] = () => Env(Noise(1.5f, 0.5f, 31, SampleRate), 0.05f, 1.2f),
        [SoundNames.Alert] = () => Concat(Env(Tone(988, 0.12f, 0.5f, Waveform.Square, SampleRate), 0.005f, 0.1f), Env(Tone(1319, 0.25f, 0.5f, Waveform.Square, SampleRate), 0.005f, 0.22f)),
        [SoundNames.Detection] = () => Env(Sweep(300, 900, 0.35f, 0.5f, Waveform.Sawtooth, SampleRate), 0.01f, 0.2f),
        [SoundNames.Pow] = () => Layer(Thud(0.35f, 1f), Env(Sweep(900, 200, 0.3f, 0.4f, Waveform.Square, SampleRate), 0.001f, 0.28f), 0f),
        [SoundNames.Shock] = Buzz,
        [SoundNames.Snore] = Snore,
        [SoundNames.Yell] = () => Env(Vibrato(Sweep(260, 180, 0.8f, 0.6f, Waveform.Sawtooth, SampleRate), 9f, 0.05f), 0.02f, 0.3f),
        [SoundNames.Sparkle] = () => Concat(Bell(1568, 0.15f), Bell(2093, 0.15f), Bell(2637, 0.4f)),
        [SoundNames.Squeak] = () => Env(Vibrato(Sweep(2400, 3200, 0.18f, 0.35f, Waveform.Sine, SampleRate), 30f, 0.08f), 0.005f, 0.12f),
        [SoundNames.Splash] = () => Env(LowPass(Noise(0.7f, 0.7f, 41, SampleRate), 3000, SampleRate), 0.005f, 0.6f),
        [SoundNames.Gunshot] = () => Layer(Env(Noise(0.5f, 1f, 43, SampleRate), 0.001f, 0.45f), Thud(0.4f, 1f), 0f),
        [SoundNames.Yummy] = () => Concat(Env(Sweep(300, 420, 0.25f, 0.4f, Waveform.Triangle, SampleRate), 0.02f, 0.1f), Env(Sweep(420, 330, 0.35f, 0.4f, Waveform.Triangle, SampleRate), 0.02f, 0.2f)),
        // two soft hoots and a pause, for looping
        [SoundNames.Hoot] = () => Concat(Env(Sweep(420, 380, 0.35f, 0.45f, Waveform.Sine, SampleRate), 0.05f, 0.25f), Silence(0.15f, SampleRate),
            Env(Sweep(400, 350, 0.6f, 0.45f, Waveform.Sine, SampleRate), 0.05f, 0.45f), Silence(1.4f, SampleRate)),
        [SoundNames.HelpMe] = () => Concat(Env(Vibrato(Sweep(500, 700, 0.35f, 0.4f, Waveform.Sawtooth, SampleRate), 6f, 0.04f), 0.03f, 0.1f), Silence(0.1f, SampleRate), Env(Vibrato(Sweep(700, 450, 0.5f, 0.4f, Waveform.Sawtooth, SampleRate), 6f, 0.04f), 0.03f, 0.2f)),
    };

    /// <summary>
    /// Finished clips by name, filled by Get and touched only while gate is held.
    /// </summary>
    private static readonly Dictionary<string, AudioClip> made = new(StringComparer.Ordinal);
    private static readonly object gate = new();

    /// <summary>Every name this library knows.</summary>
    public static IReadOnlyCollection<string> Names => recipes.Keys;

    /// <summary>
    /// Checks the recipe table only, so asking does not build the clip; a null name throws.
    /// </summary>
    public static bool Has(string name) => recipes.ContainsKey(name);

    /// <summary>The named clip; an unknown name is a content error and says so.</summary>
    public static AudioClip Get(string name)
    {
        // Read outside the lock, which works because recipes is not changed once initialised.
        // Names without a recipe fail here, before anything is cached.
        if (!recipes.TryGetValue(name, out var recipe))
            throw new ArgumentException($"no sound is named '{name}' (known: {string.Join(", ", recipes.Keys)})", nameof(name));
        // Held through synthesis as well as lookup, so two threads asking for the same new name
        // get one clip. The price is that a request for any other clip waits too.
        lock (gate)
        {
            if (made.TryGetValue(name, out var clip)) return clip;
            // Normalising comes last, on the whole mix, because layers may sum past 1 inside a
            // recipe. If the recipe throws, nothing is stored and the next request runs it again.
            var samples = Normalize(recipe(), 0.8f);
            clip = AudioClip.Create(name, samples, 1, SampleRate);
            made[name] = clip;
            return clip;
        }
    }

    /// <summary>
    /// Fixes the two middle envelope settings at 0 and 1, so recipes state just attack and release,
    /// in seconds.
    /// </summary>
    private static float[] Env(float[] s, float attack, float release) => Envelope(s, attack, 0f, 1f, release, SampleRate);

    /// <summary>
    /// Mixes b over a, starting bAt seconds in, into a new array; both inputs stay as they were.
    /// </summary>
    private static float[] Layer(float[] a, float[] b, float bAt)
    {
        // Leaves room for whichever part ends later. DoorOpen has a 0.7 s creak and a 0.25 s thud
        // at 0.55 s, so the mix lasts 0.8 s.
        int length = Math.Max(a.Length, FramesFor(bAt, SampleRate) + b.Length);
        var mix = new float[length];
        MixInto(mix, a, 0f, 1f, SampleRate);
        return MixInto(mix, b, bAt, 1f, SampleRate);
    }

    /// <summary>Amplitude wobble, the cheap way to make a tone sound voiced.</summary>
    private static float[] Vibrato(float[] s, float rate, float depth)
    {
        // The gain swings between 1 - 2 * depth and 1: depth 0.03 gives 0.94 to 1, depth 0.5
        // reaches silence, and above 0.5 it dips below zero and flips the wave. Works in place, so
        // pass an array nobody else needs.
        for (int i = 0; i < s.Length; i++) s[i] *= 1f - depth + depth * MathF.Sin(2f * MathF.PI * rate * i / SampleRate);
        return s;
    }

    /// <summary>
    /// Low-passed noise gives the impact, and a sine falling from 120 to 45 Hz gives the weight.
    /// The seed is fixed at 3, so thuds of equal length share the same noise.
    /// </summary>
    private static float[] Thud(float seconds, float amplitude) =>
        Layer(Env(LowPass(Noise(seconds, amplitude, 3, SampleRate), 180, SampleRate), 0.002f, seconds * 0.9f),
              Env(Sweep(120, 45, seconds, amplitude * 0.6f, Waveform.Sine, SampleRate), 0.002f, seconds * 0.9f), 0f);

    /// <summary>A hinge: a rough, slowly gliding sawtooth, chopped into grains.</summary>
    private static float[] Creak(float seconds, float from, float to, int seed)
    {
        var s = Sweep(from, to, seconds, 0.5f, Waveform.Sawtooth, SampleRate);
        var grain = Noise(seconds, 1f, seed, SampleRate);
        // Noise scales each sample by 0.6 or more, and the sine switches the noise between full
        // and 0.4 strength about 63 times a second (2π / 0.018 is 349 samples). Indexing grain by
        // i relies on both arrays being made from the same seconds and rate.
        for (int i = 0; i < s.Length; i++) s[i] *= 0.6f + 0.4f * MathF.Abs(grain[i]) * (MathF.Sin(i * 0.018f) > 0 ? 1f : 0.4f);
        return Env(LowPass(s, 1800, SampleRate), 0.05f, seconds * 0.4f);
    }

    private static float[] Step() => Env(LowPass(Noise(0.12f, 0.9f, 5, SampleRate), 600, SampleRate), 0.003f, 0.1f);

    /// <summary>
    /// Makes a loop of interval * count seconds, so the gap after the last step matches the others:
    /// Walking is 4 steps at 0.5 s, 2 s in all. A new seed per step and a cutoff alternating
    /// between 500 and 560 Hz keep the steps from sounding identical.
    /// </summary>
    private static float[] Steps(float interval, int count, float amplitude)
    {
        var loop = Silence(interval * count, SampleRate);
        for (int i = 0; i < count; i++)
            MixInto(loop, Env(LowPass(Noise(0.12f, amplitude, 50 + i, SampleRate), 500 + 60 * (i % 2), SampleRate), 0.003f, 0.1f), i * interval, 1f, SampleRate);
        return loop;
    }

    /// <summary>
    /// One loop is one heartbeat. The second beat sits at 0.3 of the period: 0.3 s in for
    /// HeartBeat, 0.15 s for HeartBeatFast, still clear of the first beat's 0.12 s. A period under
    /// 0.4 s would make them overlap.
    /// </summary>
    private static float[] Beats(float period)
    {
        var loop = Silence(period, SampleRate);
        var lub = Env(Tone(55, 0.12f, 1f, Waveform.Sine, SampleRate), 0.005f, 0.1f);
        var dub = Env(Tone(48, 0.1f, 0.8f, Waveform.Sine, SampleRate), 0.005f, 0.09f);
        MixInto(loop, lub, 0f, 1f, SampleRate);
        return MixInto(loop, dub, period * 0.3f, 1f, SampleRate);
    }

    /// <summary>
    /// The quieter overtone at 2.76 times the pitch is not a whole multiple, which gives the
    /// metallic ring; it lasts half as long, so the strike is brighter than the tail.
    /// </summary>
    private static float[] Bell(float frequency, float seconds) =>
        Layer(Env(Tone(frequency, seconds, 0.5f, Waveform.Sine, SampleRate), 0.002f, seconds * 0.95f),
              Env(Tone(frequency * 2.76f, seconds * 0.5f, 0.15f, Waveform.Sine, SampleRate), 0.002f, seconds * 0.45f), 0f);

    /// <summary>Crickets over a low wind: the night outside. The crickets chirp on a fixed pattern so the loop joins.</summary>
    private static float[] Night()
    {
        const float length = 6f;
        var loop = LowPass(Noise(length, 0.25f, 61, SampleRate), 300, SampleRate);
        for (int i = 0; i < 12; i++)
        {
            var chirp = Env(Tone(4200 + 200 * (i % 3), 0.05f, 0.12f, Waveform.Sine, SampleRate), 0.005f, 0.04f);
            // Three 0.05 s chirps, 0.07 s apart, every half second. The last ends at 5.69 s, just
            // before the final 0.3 s that Crossfade folds into the head.
            for (int k = 0; k < 3; k++) MixInto(loop, chirp, i * 0.5f + k * 0.07f, 1f, SampleRate);
        }
        return Crossfade(loop, 0.3f);
    }

    /// <summary>A quiet room: mains hum and a clock's tick.</summary>
    private static float[] Indoor()
    {
        const float length = 4f;
        var loop = Tone(50, length, 0.08f, Waveform.Sine, SampleRate);
        MixInto(loop, LowPass(Noise(length, 0.06f, 62, SampleRate), 200, SampleRate), 0f, 1f, SampleRate);
        var tick = Env(LowPass(Noise(0.02f, 0.5f, 63, SampleRate), 3000, SampleRate), 0.001f, 0.018f);
        for (int i = 0; i < 4; i++) MixInto(loop, tick, i * 1f, 1f, SampleRate);
        return Crossfade(loop, 0.1f);
    }

    /// <summary>
    /// Plays one chord per root, end to end: four roots of 2 s make 8 s.
    /// </summary>
    private static float[] Pad(float[] roots, float chordSeconds, float amplitude)
    {
        var parts = new float[roots.Length][];
        for (int i = 0; i < roots.Length; i++)
        {
            var chord = Tone(roots[i], chordSeconds, amplitude, Waveform.Triangle, SampleRate);
            // Adds a fifth (1.5 times the root), then a slightly sharp octave (2.01), both mixed
            // straight into the chord's own array.
            MixInto(chord, Tone(roots[i] * 1.5f, chordSeconds, amplitude * 0.6f, Waveform.Sine, SampleRate), 0f, 1f, SampleRate);
            MixInto(chord, Tone(roots[i] * 2.01f, chordSeconds, amplitude * 0.3f, Waveform.Sine, SampleRate), 0f, 1f, SampleRate);
            // Fading every chord in and out brings the joins, and the loop's seam, down to
            // silence.
            parts[i] = Env(chord, 0.4f, 0.4f);
        }
        return Concat(parts);
    }

    /// <summary>A loop of notes given as semitones above a root, each with a soft bass under the bar's first note.</summary>
    private static float[] Melody(int[] semitones, float noteSeconds, float root, float amplitude, Waveform voice)
    {
        var loop = Silence(noteSeconds * semitones.Length, SampleRate);
        for (int i = 0; i < semitones.Length; i++)
        {
            // Twelve semitones double the frequency: with root 220, 0 gives 220 Hz, 3 about 261.6
            // and -2 about 196.
            float f = root * MathF.Pow(2f, semitones[i] / 12f);
            MixInto(loop, Env(Tone(f, noteSeconds * 0.9f, amplitude, voice, SampleRate), 0.01f, noteSeconds * 0.5f), i * noteSeconds, 1f, SampleRate);
            // Every fourth note starts a bass an octave below the root, whatever the melody plays.
            // It lasts 3.8 notes, so it ends inside the loop when the note count is a multiple of
            // four, as in both tunes here.
            if (i % 4 == 0)
                MixInto(loop, Env(Tone(root * 0.5f, noteSeconds * 3.8f, amplitude * 0.7f, Waveform.Sine, SampleRate), 0.02f, noteSeconds), i * noteSeconds, 1f, SampleRate);
        }
        return loop;
    }

    /// <summary>
    /// Six clicks at 0.08 s spacing fill exactly 0.48 s, so the rhythm carries on evenly across the
    /// loop point.
    /// </summary>
    private static float[] Typing()
    {
        var loop = Silence(0.48f, SampleRate);
        for (int i = 0; i < 6; i++)
            MixInto(loop, Env(Noise(0.025f, 0.7f, 70 + i, SampleRate), 0.001f, 0.022f), i * 0.08f, 1f, SampleRate);
        return loop;
    }

    /// <summary>
    /// The breath out is longer and duller than the breath in; with both pauses the loop lasts 3.2
    /// s.
    /// </summary>
    private static float[] Breath()
    {
        var inhale = Env(LowPass(Noise(1.1f, 0.35f, 80, SampleRate), 900, SampleRate), 0.5f, 0.5f);
        var exhale = Env(LowPass(Noise(1.3f, 0.3f, 81, SampleRate), 600, SampleRate), 0.2f, 0.9f);
        return Concat(inhale, Silence(0.2f, SampleRate), exhale, Silence(0.6f, SampleRate));
    }

    /// <summary>
    /// Two strokes, 1.3 s in all. Both reuse one scrape array, so nothing may alter it in place
    /// between them.
    /// </summary>
    private static float[] Dig()
    {
        var scrape = Env(LowPass(Noise(0.35f, 0.8f, 90, SampleRate), 1400, SampleRate), 0.01f, 0.3f);
        return Concat(scrape, Thud(0.2f, 0.7f), Silence(0.15f, SampleRate), scrape, Thud(0.25f, 0.8f));
    }

    private static float[] FireLoop()
    {
        const float length = 3f;
        var loop = LowPass(Noise(length, 0.4f, 100, SampleRate), 700, SampleRate);
        var crackle = Noise(length, 1f, 101, SampleRate);
        // Rare noise peaks become single-sample spikes. They are added after the low-pass, which
        // would otherwise smooth the crackle away.
        for (int i = 0; i < loop.Length; i++) if (crackle[i] > 0.995f) loop[i] += 0.9f;
        return Crossfade(loop, 0.2f);
    }

    /// <summary>
    /// Depth 0.5 takes the gain down to zero 15 times a second, turning the steady hum into pulses.
    /// </summary>
    private static float[] Buzz()
    {
        var s = Tone(120, 1.2f, 0.5f, Waveform.Square, SampleRate);
        MixInto(s, Noise(1.2f, 0.4f, 110, SampleRate), 0f, 1f, SampleRate);
        return Env(Vibrato(s, 15f, 0.5f), 0.01f, 0.4f);
    }

    /// <summary>
    /// Depth 0.6 at 28 Hz flutters the rumble; a faint falling whistle and a pause complete a 3.3 s
    /// loop.
    /// </summary>
    private static float[] Snore()
    {
        var rumble = Env(Vibrato(LowPass(Noise(1.4f, 0.8f, 120, SampleRate), 220, SampleRate), 28f, 0.6f), 0.4f, 0.5f);
        var whistle = Env(Sweep(700, 500, 0.9f, 0.08f, Waveform.Sine, SampleRate), 0.3f, 0.5f);
        return Concat(rumble, Silence(0.2f, SampleRate), whistle, Silence(0.8f, SampleRate));
    }

    /// <summary>Blends the tail into the head so the loop has no click at the seam.</summary>
    private static float[] Crossfade(float[] loop, float seconds)
    {
        // Capped at half the loop so head and tail cannot overlap. The result is n frames shorter:
        // Night's 6 s becomes 5.7 s.
        int n = Math.Min(FramesFor(seconds, SampleRate), loop.Length / 2);
        var result = new float[loop.Length - n];
        Array.Copy(loop, result, result.Length);
        for (int i = 0; i < n; i++)
        {
            float u = i / (float)n;
            // At i = 0 this is purely the tail's first sample, the one that followed the result's
            // last sample in the source, so the wrap is continuous. By i = n the head has taken
            // over.
            result[i] = loop[i] * u + loop[loop.Length - n + i] * (1f - u);
        }
        return result;
    }
}
