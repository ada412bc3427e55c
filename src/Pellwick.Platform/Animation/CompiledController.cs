/*
 * Turns an authored controller into arrays linked by index, so that playback needs no name lookups
 * to test transitions or sample curves. The constructor does the whole build: it indexes
 * parameters and states first, then compiles clips and transitions against those indices,
 * collecting faults in a list instead of throwing. The controller keeps the result and asks
 * IsStale whether to build another, so one instance can serve many animators and must hold no
 * per-animator state.
 */
namespace Pellwick.Platform;

/// <summary>A controller in index form for the per-frame loop: names resolved to indices, faulty transitions left out
/// (and listed in <see cref="Problems"/>), and the rig parts every clip poses gathered into one list.</summary>
internal sealed class CompiledController
{
    /// <summary>
    /// Flags, so that curves for different properties of one part can be combined: position and
    /// rotation give 3.
    /// </summary>
    [Flags]
    public enum Channels { None = 0, Position = 1, Rotation = 2, Scale = 4 }

    public sealed record Parameter(string Name, AnimatorParameterType Type, float DefaultFloat, int DefaultInt, bool DefaultBool);

    /// <summary>
    /// Parameter is an index into Parameters. Type is copied from there so that a test can choose
    /// its comparison without looking the parameter up.
    /// </summary>
    public readonly record struct Condition(int Parameter, AnimatorParameterType Type, AnimatorConditionMode Mode, float Threshold);

    /// <summary>
    /// Destination is an index into States and has been checked, so playback can use it without a
    /// range test.
    /// </summary>
    public sealed record Transition(int Destination, Condition[] Conditions, float Duration, bool HasExitTime, float ExitTime, bool CanTransitionToSelf, string Label);

    /// <summary>A clip with, for each of its curves, the index of the part it poses.</summary>
    public sealed record Clip(AnimationClip Source, int[] CurvePart);

    /// <summary>
    /// Speed and Loop are copied at build time. Their setters on the authored state raise the
    /// controller's version, which makes this graph stale.
    /// </summary>
    public sealed record State(string Name, AnimatorState Source, Clip? Clip, float Speed, bool Loop, Transition[] Transitions);

    private readonly int version;
    /// <summary>
    /// The clips used by the states, with their versions at build time. A clip edit does not show
    /// in the controller's version, so it is tracked apart.
    /// </summary>
    private readonly (AnimationClip Clip, int Version)[] clipVersions;
    private bool problemsReported;

    public CompiledController(AnimatorController controller)
    {
        Controller = controller;
        version = controller.Version;
        var problems = new List<string>();

        Parameters = controller.Parameters.Select(p => new Parameter(p.Name, p.Type, p.DefaultFloat, p.DefaultInt, p.DefaultBool)).ToArray();
        // Parameters and states must be indexed before any transition is compiled, because
        // CompileTransition resolves names through these two maps. States may then refer to one
        // another in any order.
        for (int i = 0; i < Parameters.Length; i++) ParameterIndex[Parameters[i].Name] = i;

        for (int i = 0; i < controller.States.Count; i++) StateIndex[controller.States[i].Name] = i;
        if (controller.States.Count == 0) problems.Add($"controller '{controller.Name}' has no states");

        var partIndex = new Dictionary<string, int>(StringComparer.Ordinal);
        var partNames = new List<string>();
        var partChannels = new List<Channels>();
        // Keyed by reference, so states that share a clip object share one compiled clip, while
        // two separate clips stay apart even if they compare equal.
        var clips = new Dictionary<AnimationClip, Clip>(ReferenceEqualityComparer.Instance);
        // Gives each part an index at its first appearance in any clip. Curves for Hip position,
        // Arm rotation and Hip rotation give curve parts 0, 1, 0, with channels 3 for Hip and 2
        // for Arm. A null clip stays null.
        Clip? CompileClip(AnimationClip? source)
        {
            if (source == null) return null;
            if (clips.TryGetValue(source, out var known)) return known;
            var curveParts = new int[source.Curves.Count];
            for (int c = 0; c < curveParts.Length; c++)
            {
                var curve = source.Curves[c];
                if (!partIndex.TryGetValue(curve.Part, out int p))
                {
                    p = partNames.Count;
                    partIndex[curve.Part] = p;
                    partNames.Add(curve.Part);
                    partChannels.Add(Channels.None);
                }
                partChannels[p] |= ChannelOf(curve.Property);
                // Stored at the curve's own index, so CurvePart must be read alongside
                // Source.Curves in the same order.
                curveParts[c] = p;
            }
            return clips[source] = new Clip(source, curveParts);
        }

        States = new State[controller.States.Count];
        for (int i = 0; i < States.Length; i++)
        {
            var s = controller.States[i];
            // Faulty transitions come back as null and are filtered out; the rest keep their
            // authored order, which decides which one wins when several are open.
            var transitions = s.Transitions.Select(t => CompileTransition(t, $"'{s.Name}' -> '{t.Destination}'", problems))
                .Where(t => t != null).Select(t => t!).ToArray();
            States[i] = new State(s.Name, s, CompileClip(s.Clip), s.Speed, s.Loop, transitions);
        }
        AnyState = controller.AnyStateTransitions.Select(t => CompileTransition(t, $"any state -> '{t.Destination}'", problems))
            .Where(t => t != null).Select(t => t!).ToArray();

        // Stays -1 when there are no states and no default was named.
        int defaultIndex = -1;
        if (controller.DefaultState is { } name && !StateIndex.TryGetValue(name, out defaultIndex))
        {
            problems.Add($"controller '{controller.Name}': the default state '{name}' does not exist");
            // A failed lookup leaves 0 in the out variable, which would be out of range in an
            // empty graph, so the index is set again here: the first state, or -1 without states.
            defaultIndex = States.Length > 0 ? 0 : -1;
        }
        DefaultState = defaultIndex;

        PartNames = partNames.ToArray();
        PartChannels = partChannels.ToArray();
        // Read after the state loop, when the dictionary holds all the clips in use, once each.
        clipVersions = clips.Keys.Select(c => (c, c.Version)).ToArray();
        Problems = problems;
    }

    public AnimatorController Controller { get; }
    public Parameter[] Parameters { get; }
    public Dictionary<string, int> ParameterIndex { get; } = new(StringComparer.Ordinal);
    public State[] States { get; }
    public Dictionary<string, int> StateIndex { get; } = new(StringComparer.Ordinal);
    public Transition[] AnyState { get; }
    /// <summary>-1 when the controller has no states.</summary>
    public int DefaultState { get; }
    /// <summary>Every rig part some clip poses, and which of its values are posed.</summary>
    public string[] PartNames { get; }
    public Channels[] PartChannels { get; }
    public IReadOnlyList<string> Problems { get; }

    /// <summary>
    /// True once the controller or a clip in use has a version other than the one recorded at build
    /// time. Clips no state plays are not checked.
    /// </summary>
    public bool IsStale(AnimatorController controller)
    {
        if (controller.Version != version) return true;
        foreach (var (clip, v) in clipVersions)
            if (clip.Version != v) return true;
        return false;
    }

    /// <summary>Logs the authoring faults the first time an animator runs this graph.</summary>
    public void ReportProblemsOnce()
    {
        // The flag belongs to the graph, so further animators on it do not repeat the log; a
        // rebuilt graph reports again.
        if (problemsReported) return;
        problemsReported = true;
        foreach (var p in Problems) Log.Error($"animator controller '{Controller.Name}': {p}; the faulty part is skipped");
    }

    private static Channels ChannelOf(AnimatedProperty property) => property switch
    {
        AnimatedProperty.LocalPosition => Channels.Position,
        AnimatedProperty.LocalEulerAngles => Channels.Rotation,
        _ => Channels.Scale,
    };

    /// <summary>
    /// Resolves names to indices and returns null at the first fault, so a transition adds at most
    /// one problem. The whole transition is dropped: leaving out just the bad condition would let
    /// it fire more readily than authored.
    /// </summary>
    private Transition? CompileTransition(AnimatorTransition t, string label, List<string> problems)
    {
        if (!StateIndex.TryGetValue(t.Destination, out int destination))
        {
            problems.Add($"transition {label} leads to a state that does not exist");
            return null;
        }
        // With nothing to test, playback would find such a transition open on each check.
        if (t.Conditions.Count == 0 && !t.HasExitTime)
        {
            problems.Add($"transition {label} has neither conditions nor an exit time, so it would fire every frame");
            return null;
        }
        var conditions = new Condition[t.Conditions.Count];
        for (int i = 0; i < conditions.Length; i++)
        {
            var c = t.Conditions[i];
            if (!ParameterIndex.TryGetValue(c.Parameter, out int p))
            {
                problems.Add($"transition {label} tests parameter '{c.Parameter}', which does not exist");
                return null;
            }
            // The condition itself names no type, so the type comes from the declared parameter
            // and decides which modes are allowed.
            var type = Parameters[p].Type;
            if (!Fits(type, c.Mode))
            {
                problems.Add($"transition {label} tests {type} parameter '{c.Parameter}' with {c.Mode}, which does not apply to it");
                return null;
            }
            conditions[i] = new Condition(p, type, c.Mode, c.Threshold);
        }
        return new Transition(destination, conditions, t.Duration, t.HasExitTime, t.ExitTime, t.CanTransitionToSelf, label);
    }

    /// <summary>
    /// Keeps playback's comparisons meaningful: True and False have no result for numbers, and
    /// thresholds mean nothing for bools. A trigger can be tested for being set but not for being
    /// clear.
    /// </summary>
    private static bool Fits(AnimatorParameterType type, AnimatorConditionMode mode) => type switch
    {
        AnimatorParameterType.Trigger => mode == AnimatorConditionMode.True,
        AnimatorParameterType.Bool => mode is AnimatorConditionMode.True or AnimatorConditionMode.False,
        AnimatorParameterType.Int => mode is AnimatorConditionMode.Equal or AnimatorConditionMode.NotEqual or AnimatorConditionMode.Greater or AnimatorConditionMode.Less,
        _ => mode is AnimatorConditionMode.Greater or AnimatorConditionMode.Less or AnimatorConditionMode.Equal or AnimatorConditionMode.NotEqual,
    };
}
