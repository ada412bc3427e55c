namespace Pellwick.Platform;

/// <summary>A node of a controller's graph: a clip played at a speed, and the transitions that leave it.</summary>
public sealed class AnimatorState
{
    private readonly AnimatorController owner;
    private readonly List<AnimatorTransition> transitions = new();
    private AnimationClip? clip;
    private float speed = 1f;
    private bool? loop;

    internal AnimatorState(AnimatorController owner, string name, AnimationClip? clip)
    {
        this.owner = owner;
        Name = name;
        this.clip = clip;
    }

    public string Name { get; }

    /// <summary>The clip played; a state without one holds the rest pose.</summary>
    public AnimationClip? Clip
    {
        get => clip;
        set { clip = value; owner.Touch(); }
    }

    /// <summary>Multiplies the clip's playback rate (0 or more).</summary>
    public float Speed
    {
        get => speed;
        set
        {
            speed = float.IsFinite(value) && value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, $"state '{Name}' needs a speed of 0 or more");
            owner.Touch();
        }
    }

    /// <summary>Whether the state starts its clip over at the end; the clip's own flag unless set here.</summary>
    public bool Loop
    {
        get => loop ?? clip?.Loop ?? false;
        set { loop = value; owner.Touch(); }
    }

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>Adds a transition from this state; give it conditions, an exit time or both.</summary>
    public AnimatorTransition AddTransition(string destination, float blendSeconds = AnimatorTransition.DefaultDuration)
    {
        var t = new AnimatorTransition(owner, destination, blendSeconds);
        transitions.Add(t);
        owner.Touch();
        return t;
    }

    public override string ToString() => $"state '{Name}'";
}
