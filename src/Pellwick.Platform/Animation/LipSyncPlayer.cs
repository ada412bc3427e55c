using System.Numerics;

namespace Pellwick.Platform;

/// <summary>Plays a voice clip through the audio source on its object and opens the character's mouth from the
/// clip's loudness at the play position: <see cref="MouthOpen"/> follows the level over a short window, smoothed,
/// and closes when the clip ends. With <see cref="JawPart"/> set it also turns that rig part open.</summary>
public sealed class LipSyncPlayer : Behaviour
{
    /// <summary>About one syllable's onset: long enough to be steady, short enough to follow words.</summary>
    public const float LoudnessWindowSeconds = 0.05f;

    private AudioClip? clip;
    [NotCopied] private AudioSource? source;
    [NotCopied] private bool playing;
    [NotCopied] private Transform? jaw;
    [NotCopied] private Quaternion jawBase = Quaternion.Identity;
    [NotCopied] private Quaternion jawWritten;
    [NotCopied] private bool jawWrittenValid;

    /// <summary>Loudness (RMS) that opens the mouth fully: speech at a normal level sits near 0.25.</summary>
    public float FullOpenLoudness { get; set; } = 0.25f;

    /// <summary>Seconds the mouth takes to follow a rise (fast, so consonants show) and a fall (slower, so it does not flutter).</summary>
    public float OpenSeconds { get; set; } = 0.04f;

    public float CloseSeconds { get; set; } = 0.08f;

    /// <summary>Name of the rig part turned by the mouth (found under this object); none leaves the rig alone.</summary>
    public string? JawPart { get; set; }

    /// <summary>Degrees the jaw part pitches about its local X axis when the mouth is fully open.</summary>
    public float JawOpenDegrees { get; set; } = 18f;

    /// <summary>How open the mouth is, 0 to 1.</summary>
    public float MouthOpen { get; private set; }

    public AudioClip? Clip => clip;

    /// <summary>The voice clip is playing through the source.</summary>
    public bool IsPlaying => playing && source != null && source.IsPlaying && ReferenceEquals(source.Clip, clip);

    public void SetClip(AudioClip? voice)
    {
        if (ReferenceEquals(clip, voice)) return;
        if (IsPlaying) Stop();
        clip = voice;
    }

    /// <summary>Plays the clip from the start through the audio source on this object (one is added if missing).</summary>
    public void Play()
    {
        if (clip == null)
        {
            Log.Warning($"lip-sync player on '{GameObject.Name}' has no clip to play");
            return;
        }
        source ??= GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>(s => s.PlayOnAwake = false);
        source.Loop = false;
        source.Clip = clip;
        source.Play();
        playing = source.IsPlaying;
    }

    public void Stop()
    {
        if (playing && source != null && ReferenceEquals(source.Clip, clip)) source.Stop();
        playing = false;
    }

    /// <summary>Follows the play position; called by the audio system after the sources moved on.</summary>
    internal void Follow(float realSeconds)
    {
        if (playing && !IsPlaying) playing = false;
        float target = 0f;
        if (playing && FullOpenLoudness > 0f)
            target = Math.Clamp(clip!.LoudnessAt(source!.Time, LoudnessWindowSeconds) / FullOpenLoudness, 0f, 1f);
        float seconds = target > MouthOpen ? OpenSeconds : CloseSeconds;
        float k = seconds <= 0f ? 1f : 1f - MathF.Exp(-realSeconds / seconds);
        MouthOpen += (target - MouthOpen) * k;
        // falling to silence also closes at a steady rate, so the mouth is shut within two close times, not asymptotically
        if (target == 0f) MouthOpen = CloseSeconds <= 0f ? 0f : MathF.Max(0f, MouthOpen - realSeconds / (2f * CloseSeconds));
        PoseJaw();
    }

    private void PoseJaw()
    {
        if (string.IsNullOrEmpty(JawPart)) return;
        if (jaw == null || jaw.IsDestroyed)
        {
            jaw = RigBinding.FindPart(Transform, JawPart);
            jawWrittenValid = false;
            if (jaw == null) return;
        }
        // an animator may pose the jaw too: open from whatever it wrote this frame, or from our own base
        var now = jaw.LocalRotation;
        if (!jawWrittenValid || now != jawWritten) jawBase = now;
        jaw.LocalRotation = jawBase * Quat.Euler(MouthOpen * JawOpenDegrees, 0f, 0f);
        jawWritten = jaw.LocalRotation;
        jawWrittenValid = true;
    }

    protected internal override void OnBecameLive() => AudioSystem.For(World).AddLipSync(this);

    protected internal override void OnStoppedBeingLive()
    {
        playing = false;
        MouthOpen = 0f;
        PoseJaw();
        World.GetSystem<AudioSystem>()?.RemoveLipSync(this);
    }
}
