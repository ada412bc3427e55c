using System.Numerics;

namespace Pellwick.Platform;

/// <summary>Plays audio clips from its object's position. Playback runs in real time (the time scale does not slow
/// it), so IsPlaying and Time are exact in headless runs: a 2 s clip at pitch 2 ends after 1 s. Only a live source
/// sounds: disabling it or deactivating its object stops it; becoming live plays the clip when PlayOnAwake is set.</summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>One-shots beyond this on one source drop the oldest: a footstep loop cannot pile up voices.</summary>
    public const int MaxOneShots = 16;

    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private float spatialBlend;
    private float minDistance = 1f;
    private float maxDistance = 500f;

    [NotCopied] private bool playing;
    [NotCopied] private bool paused;
    [NotCopied] private double time;
    [NotCopied] private long playId;
    [NotCopied] private int seekVersion;
    [NotCopied] private List<OneShotPlayback>? oneShots;
    [NotCopied] private bool reportedNotLive;
    [NotCopied] private bool reportedNoClip;

    /// <summary>The clip Play plays; changing it stops what is playing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            clip = value;
            playing = paused = false;
            time = 0;
        }
    }

    /// <summary>Plays the clip when the source becomes live (at creation, activation or enabling).</summary>
    public bool PlayOnAwake { get; set; } = true;

    public bool Loop { get; set; }

    /// <summary>Silences the source while it keeps playing.</summary>
    public bool Mute { get; set; }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Checked(value, 0f, 1f, nameof(Volume));
    }

    /// <summary>Playback rate: 2 plays twice as fast and an octave higher; 0 to 3.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = Checked(value, 0f, 3f, nameof(Pitch));
    }

    /// <summary>0 plays everywhere alike; 1 fades with distance from the listener and pans to its side.</summary>
    public float SpatialBlend
    {
        get => spatialBlend;
        set => spatialBlend = Checked(value, 0f, 1f, nameof(SpatialBlend));
    }

    /// <summary>Within this distance a spatial source plays at full volume.</summary>
    public float MinDistance
    {
        get => minDistance;
        set => minDistance = Checked(value, 0f, float.MaxValue, nameof(MinDistance));
    }

    /// <summary>From this distance on a spatial source is silent.</summary>
    public float MaxDistance
    {
        get => maxDistance;
        set => maxDistance = Checked(value, 0f, float.MaxValue, nameof(MaxDistance));
    }

    public AudioRolloffMode RolloffMode { get; set; } = AudioRolloffMode.Logarithmic;

    /// <summary>The clip or a one-shot is playing and not paused.</summary>
    public bool IsPlaying => !paused && (playing || oneShots is { Count: > 0 });

    /// <summary>Seconds into the clip. Set while stopped, it is where the next Play starts.</summary>
    public float Time
    {
        get => (float)time;
        set
        {
            double length = clip?.LengthSeconds ?? 0;
            time = float.IsFinite(value) ? Math.Clamp(value, 0, length) : 0;
            seekVersion++;
        }
    }

    /// <summary>Played by PlayClipAtPoint: the object is switched off and pooled once the sound has ended.</summary>
    [NotCopied] internal bool ReturnToPoolWhenDone;

    internal bool IsLive => IsAttached && enabledInWorld && !IsDestroyed;

    /// <summary>Starts the clip (from the start, or from a Time set while stopped).</summary>
    public void Play()
    {
        if (!CanSound("Play")) return;
        if (clip == null)
        {
            if (!reportedNoClip) Log.Warning($"audio source on '{GameObject.Name}' has no clip to play");
            reportedNoClip = true;
            return;
        }
        if (playing) time = 0;
        playing = true;
        paused = false;
        playId = AudioSystem.For(World).NextVoiceId();
    }

    /// <summary>Stops the clip and every one-shot, and rewinds.</summary>
    public void Stop()
    {
        playing = paused = false;
        time = 0;
        oneShots?.Clear();
    }

    /// <summary>Holds the clip and one-shots where they are; IsPlaying is false until UnPause.</summary>
    public void Pause()
    {
        if (playing || oneShots is { Count: > 0 }) paused = true;
    }

    public void UnPause() => paused = false;

    /// <summary>Plays a clip over whatever the source plays, at the source's volume times the scale.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (!CanSound("PlayOneShot")) return;
        if (oneShot == null)
        {
            Log.Warning($"audio source on '{GameObject.Name}': PlayOneShot was given no clip");
            return;
        }
        oneShots ??= new List<OneShotPlayback>(4);
        if (oneShots.Count >= MaxOneShots) oneShots.RemoveAt(0);
        oneShots.Add(new OneShotPlayback
        {
            Id = AudioSystem.For(World).NextVoiceId(),
            Clip = oneShot,
            VolumeScale = float.IsFinite(volumeScale) ? Math.Max(0f, volumeScale) : 0f,
        });
        paused = false;
    }

    /// <summary>Plays a clip once at a point in the world on a pooled object, switched off when the clip has played
    /// and reused by a later call.</summary>
    public static AudioSource? PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip == null)
        {
            Log.Warning("PlayClipAtPoint was given no clip");
            return null;
        }
        var pool = AudioSystem.For(World.Current).OneShots;
        var source = pool.Take(clip, position, volume);
        source.Play();
        if (!source.IsPlaying) pool.Return(source); // not in a running scene: do not leave it lying around
        return source;
    }

    /// <summary>Moves the model on by real seconds; called by the audio system.</summary>
    internal void Advance(double realSeconds)
    {
        if (paused) return;
        double step = realSeconds * pitch;
        if (playing)
        {
            double length = clip?.LengthSeconds ?? 0;
            time += step;
            if (time >= length)
            {
                if (Loop && length > 0) time %= length;
                else { playing = false; time = 0; }
            }
        }
        if (oneShots == null) return;
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            var s = oneShots[i];
            s.Time += step;
            if (s.Time >= s.Clip.LengthSeconds) oneShots.RemoveAt(i);
            else oneShots[i] = s;
        }
    }

    /// <summary>Writes what the mixer should play for this source this frame.</summary>
    internal int Describe(Span<VoiceTarget> into, in ListenerPose? listener)
    {
        int count = 0;
        var (left, right) = SpatialGain.Of(Mute ? 0f : volume, spatialBlend, Transform.Position, listener, minDistance, maxDistance, RolloffMode);
        if (playing && clip != null)
        {
            into[count++] = new VoiceTarget
            {
                Id = playId, Clip = clip, Time = time, SeekVersion = seekVersion, Pitch = pitch,
                GainLeft = left, GainRight = right, Loop = Loop, Paused = paused,
            };
        }
        if (oneShots == null) return count;
        foreach (var s in oneShots)
        {
            into[count++] = new VoiceTarget
            {
                Id = s.Id, Clip = s.Clip, Time = s.Time, Pitch = pitch,
                GainLeft = left * s.VolumeScale, GainRight = right * s.VolumeScale, Paused = paused,
            };
        }
        return count;
    }

    internal int VoiceCount => (playing ? 1 : 0) + (oneShots?.Count ?? 0);

    protected internal override void OnBecameLive()
    {
        AudioSystem.For(World).AddSource(this);
        if (PlayOnAwake && clip != null) Play();
    }

    protected internal override void OnStoppedBeingLive()
    {
        Stop();
        var system = World.GetSystem<AudioSystem>();
        system?.RemoveSource(this);
        system?.OneShots.ReturnWhenSwitchedOff(this);
    }

    private bool CanSound(string call)
    {
        if (IsLive) return true;
        if (!reportedNotLive && IsAttached)
            Log.Warning($"audio source on '{GameObject.Name}': {call} ignored, the source is disabled or its object is inactive");
        reportedNotLive = true;
        return false;
    }

    /// <summary>Out-of-range values are clamped quietly (game code computes volumes); a value that is not a number is logged.</summary>
    private float Checked(float value, float min, float max, string what)
    {
        if (float.IsFinite(value)) return Math.Clamp(value, min, max);
        Log.Warning($"audio source on '{(IsAttached ? GameObject.Name : "?")}': {what} was set to {value}; using {min}");
        return min;
    }
}
