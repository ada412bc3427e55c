namespace Pellwick.Platform;

/// <summary>The authored graph a character's animator runs: parameters with their start values, states with clips,
/// transitions between them (from a state or from any state), and the rig part behind each humanoid bone.
/// One controller may drive many animators; build it fully before play.</summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> parameters = new();
    private readonly List<AnimatorState> states = new();
    private readonly List<AnimatorTransition> anyStateTransitions = new();
    private readonly Dictionary<HumanBone, string> bones = new();
    private string? defaultState;
    private CompiledController? compiled;

    public AnimatorController(string name) => Name = name ?? throw new ArgumentNullException(nameof(name));

    public string Name { get; }

    public IReadOnlyList<AnimatorParameter> Parameters => parameters;

    public IReadOnlyList<AnimatorState> States => states;

    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyStateTransitions;

    public IReadOnlyDictionary<HumanBone, string> Bones => bones;

    /// <summary>The state an animator enters first and after it is re-enabled; the first state added unless set.</summary>
    public string? DefaultState
    {
        get => defaultState ?? (states.Count > 0 ? states[0].Name : null);
        set { defaultState = value; Touch(); }
    }

    internal int Version { get; private set; }

    internal void Touch() => Version++;

    public AnimatorController AddInt(string name, int defaultValue = 0) => AddParameter(new AnimatorParameter(name, AnimatorParameterType.Int, DefaultInt: defaultValue));

    public AnimatorController AddFloat(string name, float defaultValue = 0f) => AddParameter(new AnimatorParameter(name, AnimatorParameterType.Float, DefaultFloat: defaultValue));

    public AnimatorController AddBool(string name, bool defaultValue = false) => AddParameter(new AnimatorParameter(name, AnimatorParameterType.Bool, DefaultBool: defaultValue));

    public AnimatorController AddTrigger(string name) => AddParameter(new AnimatorParameter(name, AnimatorParameterType.Trigger));

    public AnimatorController AddParameter(AnimatorParameter parameter)
    {
        ArgumentNullException.ThrowIfNull(parameter);
        ArgumentException.ThrowIfNullOrWhiteSpace(parameter.Name);
        if (parameters.Exists(p => p.Name == parameter.Name))
            throw new ArgumentException($"controller '{Name}' already has a parameter '{parameter.Name}'", nameof(parameter));
        parameters.Add(parameter);
        Touch();
        return this;
    }

    /// <summary>Adds a state; the first state added is the default one.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip, float speed = 1f)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (states.Exists(s => s.Name == name))
            throw new ArgumentException($"controller '{Name}' already has a state '{name}'", nameof(name));
        var state = new AnimatorState(this, name, clip) { Speed = speed };
        states.Add(state);
        Touch();
        return state;
    }

    public AnimatorState? FindState(string name) => states.Find(s => s.Name == name);

    /// <summary>A transition from a named state; the state must exist already.</summary>
    public AnimatorTransition AddTransition(string from, string to, float blendSeconds = AnimatorTransition.DefaultDuration)
    {
        var state = FindState(from) ?? throw new ArgumentException($"controller '{Name}' has no state '{from}' to leave", nameof(from));
        return state.AddTransition(to, blendSeconds);
    }

    /// <summary>A transition that may be taken from whatever state is playing; any-state transitions are checked first.</summary>
    public AnimatorTransition AddAnyStateTransition(string to, float blendSeconds = AnimatorTransition.DefaultDuration)
    {
        var t = new AnimatorTransition(this, to, blendSeconds);
        anyStateTransitions.Add(t);
        Touch();
        return t;
    }

    /// <summary>Names the rig part that plays a humanoid bone (found under the animated object by name).</summary>
    public AnimatorController MapBone(HumanBone bone, string partName)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(partName);
        bones[bone] = partName;
        Touch();
        return this;
    }

    /// <summary>Every authoring fault of the graph (unknown states or parameters, conditions that cannot apply,
    /// transitions that would fire every frame); empty when the graph is sound. Animators skip faulty parts and log them once.</summary>
    public IReadOnlyList<string> Validate() => Compile().Problems;

    /// <summary>The graph in index form, rebuilt after any edit of the controller or its clips.</summary>
    internal CompiledController Compile()
    {
        if (compiled == null || compiled.IsStale(this)) compiled = new CompiledController(this);
        return compiled;
    }
}
