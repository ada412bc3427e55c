namespace Pellwick.Platform;

/// <summary>An authored motion: curves that pose named rig parts over time, and events that call methods at set times.
/// Clips are shared assets; build them fully before play.</summary>
public sealed class AnimationClip
{
    private readonly List<PartCurve> curves = new();
    private readonly List<AnimationEvent> events = new();
    private bool loop;

    /// <param name="length">Seconds; 0 makes a still pose.</param>
    public AnimationClip(string name, float length, bool loop = false)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!float.IsFinite(length) || length < 0f) throw new ArgumentOutOfRangeException(nameof(length), length, $"clip '{name}' needs a length of 0 seconds or more");
        Name = name;
        Length = length;
        this.loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds from the start to the end of one pass.</summary>
    public float Length { get; }

    /// <summary>Whether a state playing this clip starts over at its end (a state may override it).</summary>
    public bool Loop
    {
        get => loop;
        set
        {
            if (loop == value) return;
            loop = value;
            Version++;
        }
    }

    public IReadOnlyList<PartCurve> Curves => curves;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>Counts structural edits, so controllers that use the clip know to bind again.</summary>
    internal int Version { get; private set; }

    /// <summary>Adds linear keys for one value of one part.</summary>
    public AnimationClip AddCurve(string part, AnimatedProperty property, params Keyframe[] keys) =>
        AddCurve(part, property, CurveInterpolation.Linear, keys);

    public AnimationClip AddCurve(string part, AnimatedProperty property, CurveInterpolation interpolation, params Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(part);
        if (keys == null || keys.Length == 0) throw new ArgumentException($"clip '{Name}': the curve of '{part}' needs at least one key", nameof(keys));
        foreach (var k in keys)
        {
            if (!float.IsFinite(k.Time) || !float.IsFinite(k.Value.X) || !float.IsFinite(k.Value.Y) || !float.IsFinite(k.Value.Z))
                throw new ArgumentException($"clip '{Name}': the curve of '{part}' has a key that is not a finite number", nameof(keys));
        }
        foreach (var c in curves)
            if (c.Part == part && c.Property == property)
                throw new ArgumentException($"clip '{Name}' already has a {property} curve for '{part}'", nameof(property));
        // a stable sort: two keys at one time keep their order and make a jump
        var sorted = keys.OrderBy(static k => k.Time).ToArray();
        curves.Add(new PartCurve(part, property, interpolation, sorted));
        Version++;
        return this;
    }

    public AnimationClip AddEvent(float time, string functionName) => AddEvent(new AnimationEvent(time, functionName));

    public AnimationClip AddEvent(float time, string functionName, float value) => AddEvent(new AnimationEvent(time, functionName, value));

    public AnimationClip AddEvent(float time, string functionName, int value) => AddEvent(new AnimationEvent(time, functionName, value));

    public AnimationClip AddEvent(float time, string functionName, string value) => AddEvent(new AnimationEvent(time, functionName, value));

    public AnimationClip AddEvent(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        if (animationEvent.Time > Length)
            throw new ArgumentOutOfRangeException(nameof(animationEvent), $"clip '{Name}' is {Length}s long; event {animationEvent} lies past its end");
        int i = events.Count;
        while (i > 0 && events[i - 1].Time > animationEvent.Time) i--;
        events.Insert(i, animationEvent);
        return this;
    }

    public override string ToString() => $"clip '{Name}' ({Length}s{(Loop ? ", loop" : "")})";
}
