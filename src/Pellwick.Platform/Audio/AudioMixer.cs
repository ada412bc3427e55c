namespace Pellwick.Platform;

/// <summary>Renders every audible sound of a world into stereo blocks for the sound device. The model (sources,
/// IsPlaying, Time) runs on frame time; the mixer keeps its own read cursors, starts each voice where the model
/// says, and snaps back to the model after a seek or when it has drifted too far. Safe to call from the audio
/// thread: the frame's voice list is handed over under a lock. Mixing allocates nothing.</summary>
public sealed class AudioMixer
{
    /// <summary>Drift tolerated before a voice jumps to the model's position: more than a device buffer or two
    /// (so normal buffering never causes jumps), less than a listener would notice as a lag.</summary>
    private const double ResyncSeconds = 0.2;

    private readonly object gate = new();
    private MixerVoice[] voices = new MixerVoice[32];
    private int slots;
    private float masterVolume = 1f;

    internal AudioMixer() { }

    /// <summary>The world's mixer, created with its audio system on first use.</summary>
    public static AudioMixer For(World world) => AudioSystem.For(world).Mixer;

    /// <summary>Overall output level, 0 to 1.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Voices that would sound in the next block (playing, not paused, not finished).</summary>
    public int ActiveVoiceCount
    {
        get
        {
            lock (gate)
            {
                int n = 0;
                for (int i = 0; i < slots; i++) if (voices[i].IsAudible) n++;
                return n;
            }
        }
    }

    /// <summary>Renders the next block of all audible voices, interleaved left/right, and advances the mixer's cursors.</summary>
    public void Mix(Span<float> interleavedStereo, int sampleRate)
    {
        interleavedStereo.Clear();
        int frames = interleavedStereo.Length / 2;
        if (frames == 0 || sampleRate <= 0) return;
        var block = interleavedStereo[..(frames * 2)];
        lock (gate)
        {
            for (int i = 0; i < slots; i++)
            {
                var v = voices[i];
                if (!v.InUse) continue;
                if (v.Paused && !v.Fading)
                {
                    v.GainLeft = v.TargetLeft;
                    v.GainRight = v.TargetRight;
                    continue;
                }
                v.Render(block, frames, sampleRate);
                if (v.Fading) v.InUse = false;
            }
        }
        float master = masterVolume;
        for (int i = 0; i < block.Length; i++) block[i] = Math.Clamp(block[i] * master, -1f, 1f);
    }

    /// <summary>Takes the model's playing sounds for this frame: new ones start, known ones follow, missing ones fade out.</summary>
    internal void Publish(ReadOnlySpan<VoiceTarget> targets)
    {
        lock (gate)
        {
            for (int i = 0; i < slots; i++) voices[i].Seen = false;
            foreach (ref readonly var t in targets)
            {
                var v = Find(t.Id);
                if (v == null)
                {
                    Allocate().Start(t);
                    continue;
                }
                if (v.Fading) continue; // an id is never reused, so a fading voice stays gone
                if (t.SeekVersion != v.SeekVersion || v.DriftFrom(t.Time) > ResyncSeconds)
                {
                    v.Cursor = t.Time * t.Clip.SampleRate;
                    v.SeekVersion = t.SeekVersion;
                    v.Finished = false;
                }
                v.Follow(t);
            }
            for (int i = 0; i < slots; i++)
            {
                var v = voices[i];
                if (!v.InUse || v.Seen) continue;
                // already fading with no block mixed since (no device, or headless): nothing to hear, free the slot
                if (v.Fading) { v.InUse = false; continue; }
                v.Fading = true;
                v.TargetLeft = v.TargetRight = 0f;
            }
        }
    }

    private MixerVoice? Find(long id)
    {
        for (int i = 0; i < slots; i++)
            if (voices[i].InUse && voices[i].Id == id) return voices[i];
        return null;
    }

    private MixerVoice Allocate()
    {
        for (int i = 0; i < slots; i++)
            if (!voices[i].InUse) return voices[i];
        if (slots == voices.Length) Array.Resize(ref voices, voices.Length * 2);
        return voices[slots++] = new MixerVoice();
    }
}
