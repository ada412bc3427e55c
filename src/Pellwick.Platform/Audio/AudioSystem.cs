namespace Pellwick.Platform;

/// <summary>Moves every live audio source on by real time, updates lip-sync players, and hands the frame's playing
/// sounds to the mixer. Registered with the world on first use.</summary>
internal sealed class AudioSystem : IFrameSystem
{
    /// <summary>After animation, so sounds and mouths follow the posed objects of this frame.</summary>
    public const int SystemOrder = 500;

    private static readonly Action<AudioSource, double> advance = static (s, dt) => s.Advance(dt);
    private static readonly Action<LipSyncPlayer, float> follow = static (p, dt) => p.Follow(dt);

    private readonly World world;
    private readonly SteppedList<AudioSource> sources = new();
    private readonly SteppedList<AudioListener> listeners = new();
    private readonly SteppedList<LipSyncPlayer> lipSync = new();
    private VoiceTarget[] targets = new VoiceTarget[64];
    private long lastVoiceId;
    private bool reportedListeners;

    private AudioSystem(World world)
    {
        this.world = world;
        Mixer = new AudioMixer();
    }

    public int Order => SystemOrder;

    public AudioMixer Mixer { get; }

    public int SourceCount => sources.Count;

    /// <summary>The objects PlayClipAtPoint plays on.</summary>
    public OneShotSourcePool OneShots { get; } = new();

    /// <summary>The listener that hears; null plays everything without falloff.</summary>
    public AudioListener? Listener => listeners.First;

    public static AudioSystem For(World world)
    {
        var existing = world.GetSystem<AudioSystem>();
        if (existing != null) return existing;
        var created = new AudioSystem(world);
        world.AddSystem(created);
        return created;
    }

    public long NextVoiceId() => ++lastVoiceId;

    public void AddSource(AudioSource s) => sources.Add(s);

    public void RemoveSource(AudioSource s) => sources.Remove(s);

    public void AddListener(AudioListener l)
    {
        listeners.Add(l);
        if (listeners.Count > 1 && !reportedListeners)
        {
            reportedListeners = true;
            Log.Warning($"{listeners.Count} audio listeners are live; the one on '{Listener!.GameObject.Name}' hears");
        }
    }

    public void RemoveListener(AudioListener l) => listeners.Remove(l);

    public void AddLipSync(LipSyncPlayer p) => lipSync.Add(p);

    public void RemoveLipSync(LipSyncPlayer p) => lipSync.Remove(p);

    public void FrameStep(float deltaSeconds)
    {
        // real time: a paused or slowed game still hears its menus and voice lines at the right speed
        double real = world.Clock.UnscaledDeltaTime;
        sources.ForEach(advance, real, world);
        // backwards: a source switched off leaves the list at once
        for (int i = sources.RawCount - 1; i >= 0; i--)
        {
            var s = sources.RawAt(i);
            if (s is { ReturnToPoolWhenDone: true, IsPlaying: false }) OneShots.Return(s);
        }
        OneShots.TakeBackSwitchedOff();
        lipSync.ForEach(follow, (float)real, world);
        Publish();
    }

    private void Publish()
    {
        ListenerPose? pose = null;
        if (Listener is { } l) pose = new ListenerPose(l.Transform.Position, l.Transform.Right);
        int count = 0;
        for (int i = 0; i < sources.RawCount; i++)
        {
            var s = sources.RawAt(i);
            if (s == null) continue;
            int needed = count + s.VoiceCount;
            if (needed > targets.Length) Array.Resize(ref targets, Math.Max(needed, targets.Length * 2));
            count += s.Describe(targets.AsSpan(count), pose);
        }
        Mixer.Publish(targets.AsSpan(0, count));
        // drop clip references so finished clips are not kept alive by the buffer
        Array.Clear(targets, 0, count);
    }
}
