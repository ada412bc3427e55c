/*
 * Runs one animator over a compiled graph that other animators may share, so what changes during
 * play is held here and not in the graph. Bind must come before Step, which does nothing without a
 * rig or a state. A step advances the playing and fading cursors and queues the events they cross,
 * takes at most one transition, blends and applies the pose, then fires the queue. Transitions and
 * Play both go through Enter, which picks what to fade from. Between steps callers set parameters,
 * which the next step's conditions read.
 */
namespace Pellwick.Platform;

/// <summary>The state of one animator running a compiled graph: parameter values, the playing state, the state
/// being faded out, and the pose buffers. Allocates nothing per frame.</summary>
internal sealed class AnimatorPlayback
{
    /// <summary>A long frame on a very short looping clip could cross thousands of passes; events fire for at most this many.</summary>
    private const int MaxPassesPerStep = 64;

    /// <summary>Lets an event at clip time 0 fire on the first step of a state (event windows are open at the start).</summary>
    private const double EntryEpsilon = 1e-9;

    /// <summary>
    /// One slot per graph parameter, at the same index as in Graph.Parameters. The parameter's type
    /// decides which field counts; triggers share Bool with bool parameters.
    /// </summary>
    private struct ParameterValue
    {
        public float Float;
        public int Int;
        public bool Bool;
    }

    /// <summary>
    /// A playing position. It is a struct, so Enter can keep the old state running as the fade
    /// source by plain assignment while the new state gets a fresh cursor.
    /// </summary>
    private struct Cursor
    {
        public int State;
        /// <summary>Seconds of clip time since the state was entered, not wrapped.</summary>
        public double Time;
        /// <summary>
        /// False until the first Advance or a Play with an offset. While false, the event window
        /// opens just below 0, so an event at time 0 is caught.
        /// </summary>
        public bool Started;
    }

    /// <summary>
    /// What a cross-fade starts from: nothing, a state that still plays on, or a frozen pose.
    /// </summary>
    private enum FadeSource { None, State, Snapshot }

    private readonly struct PendingEvent(AnimationEvent e, AnimationClip clip)
    {
        public readonly AnimationEvent Event = e;
        public readonly AnimationClip Clip = clip;
    }

    private readonly Animator owner;
    /// <summary>
    /// Indexed by the graph's parameter index; the length is fixed by the constructor, so an edited
    /// graph needs a new playback.
    /// </summary>
    private readonly ParameterValue[] values;
    /// <summary>
    /// Filled by Advance and emptied at the end of the step, so events of a state left in the same
    /// step still fire.
    /// </summary>
    private readonly List<PendingEvent> pending = new(8);
    private readonly AnimationEventDispatcher events = new();
    /// <summary>
    /// Names already warned about, created on the first bad call. A name is logged once per
    /// playback, whatever the later problem with it.
    /// </summary>
    private HashSet<string>? reportedParameters;

    private RigBinding? rig;
    private PartPose[] current = [];
    private PartPose[] fading = [];
    /// <summary>
    /// The blended pose kept when a fade is interrupted. It must stay untouched while fade is
    /// Snapshot, because ComputePose reads it on each step of that fade.
    /// </summary>
    private PartPose[] snapshot = [];
    private PartPose[] output = [];

    private Cursor playing;
    private Cursor source;
    private FadeSource fade;
    private float fadeElapsed;
    private float fadeDuration;
    /// <summary>
    /// Normalised time before and after this step's advance, not wrapped (2.5 is halfway through
    /// the third pass). ExitReached needs both to see a crossing.
    /// </summary>
    private double previousNormalized;
    private double currentNormalized;

    public AnimatorPlayback(CompiledController graph, Animator owner)
    {
        Graph = graph;
        this.owner = owner;
        values = new ParameterValue[graph.Parameters.Length];
        graph.ReportProblemsOnce();
        Reset();
    }

    public CompiledController Graph { get; }

    public bool IsInTransition => fade != FadeSource.None;

    public string? CurrentStateName => playing.State >= 0 ? Graph.States[playing.State].Name : null;

    public float CurrentNormalizedTime => playing.State >= 0 ? (float)Normalized(playing.State, playing.Time) : 0f;

    /// <summary>Back to the default state at its start, parameters at their defaults.</summary>
    public void Reset()
    {
        for (int i = 0; i < values.Length; i++)
        {
            var p = Graph.Parameters[i];
            // The type test keeps a trigger cleared at start even when its parameter was declared
            // with DefaultBool true.
            values[i] = new ParameterValue { Float = p.DefaultFloat, Int = p.DefaultInt, Bool = p.DefaultBool && p.Type == AnimatorParameterType.Bool };
        }
        playing = new Cursor { State = Graph.DefaultState };
        fade = FadeSource.None;
        pending.Clear();
        previousNormalized = currentNormalized = 0;
    }

    /// <summary>Keeps the values of parameters that the new graph also has (after the controller was edited).</summary>
    public void CarryParametersFrom(AnimatorPlayback old)
    {
        for (int i = 0; i < values.Length; i++)
        {
            var p = Graph.Parameters[i];
            // A type change drops the old value, since it sits in a field the new type does not
            // read. Set triggers carry over too. The playing state does not: this playback stays
            // where its constructor put it.
            if (old.Graph.ParameterIndex.TryGetValue(p.Name, out int j) && old.Graph.Parameters[j].Type == p.Type)
                values[i] = old.values[j];
        }
    }

    public void Bind(Transform root)
    {
        // The four buffers come from the same binding and so match part for part; replace them
        // together with the rig.
        rig = new RigBinding(Graph, root);
        current = rig.NewPoseBuffer();
        fading = rig.NewPoseBuffer();
        snapshot = rig.NewPoseBuffer();
        output = rig.NewPoseBuffer();
    }

    public bool IsBound => rig != null;

    public void Restore() => rig?.Restore();

    // ---- parameters ----

    public void Set(string name, AnimatorParameterType type, float f, int i, bool b)
    {
        // The type must match exactly, so a trigger is set with Trigger and not with Bool. A
        // mismatch is logged and changes nothing.
        if (!Find(name, type, out int index)) return;
        ref var v = ref values[index];
        switch (type)
        {
            case AnimatorParameterType.Float: v.Float = f; break;
            case AnimatorParameterType.Int: v.Int = i; break;
            default: v.Bool = b; break;
        }
    }

    /// <summary>
    /// An unknown name or a wrong type is logged and reads as 0.
    /// </summary>
    public float GetFloat(string name) => Find(name, AnimatorParameterType.Float, out int i) ? values[i].Float : 0f;

    public int GetInt(string name) => Find(name, AnimatorParameterType.Int, out int i) ? values[i].Int : 0;

    public bool GetBool(string name)
    {
        // a trigger reads as a bool: set until a transition uses it
        if (Graph.ParameterIndex.TryGetValue(name, out int i) && Graph.Parameters[i].Type == AnimatorParameterType.Trigger) return values[i].Bool;
        return Find(name, AnimatorParameterType.Bool, out i) && values[i].Bool;
    }

    public bool Has(string name) => Graph.ParameterIndex.ContainsKey(name);

    private bool Find(string name, AnimatorParameterType type, out int index)
    {
        // The null test comes first because a dictionary lookup with a null key throws.
        if (name != null && Graph.ParameterIndex.TryGetValue(name, out index))
        {
            if (Graph.Parameters[index].Type == type) return true;
            ReportParameter(name, $"is a {Graph.Parameters[index].Type} parameter, not a {type}");
            return false;
        }
        index = -1;
        ReportParameter(name ?? "(null)", "does not exist");
        return false;
    }

    private void ReportParameter(string name, string problem)
    {
        reportedParameters ??= new HashSet<string>(StringComparer.Ordinal);
        if (!reportedParameters.Add(name)) return;
        Log.Warning($"animator on '{owner.GameObject.Name}': parameter '{name}' of controller '{Graph.Controller.Name}' {problem}; the call is ignored");
    }

    // ---- states ----

    public bool IsInState(string name) => playing.State >= 0 && Graph.States[playing.State].Name == name;

    public void Play(string stateName, float normalizedTime, float fadeSeconds)
    {
        if (!Graph.StateIndex.TryGetValue(stateName, out int state))
        {
            Log.Warning($"animator on '{owner.GameObject.Name}': controller '{Graph.Controller.Name}' has no state '{stateName}' to play");
            return;
        }
        Enter(state, fadeSeconds);
        var clip = Graph.States[state].Clip?.Source;
        if (normalizedTime > 0f && clip != null)
        {
            // Half of a 2 second clip puts the cursor at 1 second. Enter has just reset the
            // cursor, so the offset must be set after it.
            playing.Time = normalizedTime * clip.Length;
            playing.Started = true; // events before the offset are skipped, not fired in a burst
        }
    }

    /// <summary>One frame of animator time: advance, fade, maybe take a transition, pose the rig, then fire events.</summary>
    public void Step(float dt)
    {
        if (playing.State < 0 || rig == null) return;

        // Taken before Advance moves the cursor. On a fresh state it lies just below 0, so an exit
        // time of 0 on a looping clip counts as crossed in the first step.
        previousNormalized = Normalized(playing.State, playing.Started ? playing.Time : -EntryEpsilon);
        Advance(ref playing, dt);
        currentNormalized = Normalized(playing.State, playing.Time);
        // A fading state keeps moving and its events still fire; a snapshot has no cursor to
        // advance.
        if (fade == FadeSource.State) Advance(ref source, dt);
        if (fade != FadeSource.None)
        {
            fadeElapsed += dt;
            // Ends the fade before transitions are checked, so one taken in this step can fade
            // from the playing state instead of a snapshot.
            if (fadeElapsed >= fadeDuration) fade = FadeSource.None;
        }

        // Runs after the advance, so exit times see this frame's progress, and before the pose. A
        // new state is therefore shown at its start, or at weight 0 when it fades in, and begins
        // to advance next step.
        TakeFirstOpenTransition();

        ComputePose(output);
        rig.Apply(output);
        DispatchEvents();
    }

    /// <summary>
    /// Moves a cursor by dt times the state's speed and queues the events in the window from the
    /// old time (excluded) to the new one (included). Adjoining windows then neither miss an event
    /// nor fire it twice.
    /// </summary>
    private void Advance(ref Cursor cursor, float dt)
    {
        var state = Graph.States[cursor.State];
        double from = cursor.Started ? cursor.Time : -EntryEpsilon;
        double to = cursor.Time + (double)dt * state.Speed;
        bool first = !cursor.Started;
        cursor.Started = true;
        cursor.Time = to;
        if (state.Clip is { } clip && clip.Source.Events.Count > 0 && (to > from || first))
            CollectEvents(clip.Source, state.Loop, from, to);
    }

    private void CollectEvents(AnimationClip clip, bool loop, double from, double to)
    {
        var list = clip.Events;
        double length = clip.Length;
        if (!loop || length <= 0)
        {
            // Both ends are clamped to the clip's end. With length 2, a step from 1.9 to 2.1 fires
            // an event at 2; the next window is 2 to 2 and is empty.
            double a = Math.Min(from, length), b = Math.Min(to, length);
            for (int i = 0; i < list.Count; i++)
                if (list[i].Time > a && list[i].Time <= b) pending.Add(new PendingEvent(list[i], clip));
            return;
        }
        // Passes count from 0; the Max covers the entry window, whose start below 0 would give
        // pass -1. With length 2, a step from 1.5 to 4.25 covers passes 0 to 2, so an event at
        // 0.25 fires at 2.25 and 4.25 but not at 0.25.
        long firstPass = Math.Max(0, (long)Math.Floor(from / length));
        long lastPass = (long)Math.Floor(to / length);
        // Keeps the latest passes and drops the older ones.
        if (lastPass - firstPass >= MaxPassesPerStep) firstPass = lastPass - MaxPassesPerStep + 1;
        for (long pass = firstPass; pass <= lastPass; pass++)
        {
            double start = pass * length;
            for (int i = 0; i < list.Count; i++)
            {
                double t = start + list[i].Time;
                if (t > from && t <= to) pending.Add(new PendingEvent(list[i], clip));
            }
        }
    }

    private double Normalized(int state, double time)
    {
        var clip = Graph.States[state].Clip?.Source;
        // a state without a clip, or with a still pose, counts as played through at once
        if (clip == null || clip.Length <= 0f) return time < 0 ? 0 : 1;
        return time / clip.Length;
    }

    private float ClipTime(in Cursor cursor)
    {
        var state = Graph.States[cursor.State];
        var clip = state.Clip?.Source;
        if (clip == null || clip.Length <= 0f || cursor.Time <= 0) return 0f;
        double length = clip.Length;
        // Wraps into one pass: 4.5 seconds on a 2 second clip samples at 0.5. Without looping the
        // last frame is held.
        if (state.Loop) return (float)(cursor.Time - Math.Floor(cursor.Time / length) * length);
        return (float)Math.Min(cursor.Time, length);
    }

    // ---- transitions ----

    private void TakeFirstOpenTransition()
    {
        foreach (var t in Graph.AnyState)
        {
            // Applies to any-state transitions; a state's own transition back to itself is not
            // held back by this flag.
            if (t.Destination == playing.State && !t.CanTransitionToSelf) continue;
            if (IsOpen(t)) { Take(t); return; }
        }
        foreach (var t in Graph.States[playing.State].Transitions)
            if (IsOpen(t)) { Take(t); return; }
    }

    private bool IsOpen(CompiledController.Transition t)
    {
        if (t.HasExitTime && !ExitReached(t.ExitTime)) return false;
        foreach (var c in t.Conditions)
            if (!Holds(c)) return false;
        return true;
    }

    /// <summary>
    /// A looping state with an exit time below 1 opens in the step that crosses that point. For
    /// 0.75, going from 1.7 to 1.8 raises the floor from 0 to 1 and opens; 1.8 to 1.9 stays at 1
    /// and does not. Otherwise the exit stays open once reached, and 2.5 on a loop means two and a
    /// half passes.
    /// </summary>
    private bool ExitReached(float exitTime)
    {
        if (Graph.States[playing.State].Loop && exitTime < 1f)
            return Math.Floor(previousNormalized - exitTime) < Math.Floor(currentNormalized - exitTime);
        return currentNormalized >= exitTime;
    }

    private bool Holds(in CompiledController.Condition c)
    {
        var v = values[c.Parameter];
        switch (c.Type)
        {
            case AnimatorParameterType.Trigger:
            case AnimatorParameterType.Bool:
                // Any mode but True is read as False; the compiled graph admits just those two for
                // a bool, and True alone for a trigger.
                return c.Mode == AnimatorConditionMode.True ? v.Bool : !v.Bool;
            case AnimatorParameterType.Int:
                return Compare(v.Int, c.Mode, c.Threshold);
            default:
                return Compare(v.Float, c.Mode, c.Threshold);
        }
    }

    private static bool Compare(float value, AnimatorConditionMode mode, float threshold) => mode switch
    {
        AnimatorConditionMode.Greater => value > threshold,
        AnimatorConditionMode.Less => value < threshold,
        AnimatorConditionMode.Equal => value == threshold,
        AnimatorConditionMode.NotEqual => value != threshold,
        _ => false,
    };

    private void Take(CompiledController.Transition t)
    {
        // a trigger is spent by the transition that used it
        foreach (var c in t.Conditions)
            if (c.Type == AnimatorParameterType.Trigger) values[c.Parameter].Bool = false;
        Enter(t.Destination, t.Duration);
    }

    private void Enter(int state, float fadeSeconds)
    {
        // Without a rig there is no pose to fade from, so the change is a cut.
        if (fadeSeconds > 0f && rig != null)
        {
            if (fade != FadeSource.None)
            {
                // interrupted mid-fade: freeze the blended pose and fade from that
                ComputePose(snapshot);
                fade = FadeSource.Snapshot;
            }
            else
            {
                source = playing;
                fade = FadeSource.State;
            }
            fadeElapsed = 0f;
            fadeDuration = fadeSeconds;
        }
        else fade = FadeSource.None;
        playing = new Cursor { State = state };
        previousNormalized = currentNormalized = 0;
    }

    // ---- pose and events ----

    private void ComputePose(PartPose[] into)
    {
        // Callers must have bound the rig. The playing state is sampled into current, then copied
        // or blended into the given buffer.
        var r = rig!;
        r.Sample(Graph.States[playing.State].Clip, ClipTime(playing), current);
        if (fade == FadeSource.None)
        {
            Array.Copy(current, into, current.Length);
            return;
        }
        PartPose[] from;
        if (fade == FadeSource.State)
        {
            r.Sample(Graph.States[source.State].Clip, ClipTime(source), fading);
            from = fading;
        }
        else from = snapshot;
        // Weight of the playing state: 0.1 seconds into a 0.25 second fade gives 0.4, so 60
        // percent still comes from the old pose.
        float w = fadeDuration <= 0f ? 1f : Math.Clamp(fadeElapsed / fadeDuration, 0f, 1f);
        for (int i = 0; i < into.Length; i++) into[i] = PartPose.Blend(from[i], current[i], w);
    }

    private void DispatchEvents()
    {
        if (pending.Count == 0) return;
        var target = owner.GameObject;
        // handlers may set parameters or play states; what they cause is seen next frame
        for (int i = 0; i < pending.Count; i++)
        {
            // A handler may destroy the object; the remaining events are then dropped, and the
            // queue is still cleared below.
            if (target.IsDestroyed) break;
            events.Fire(target, pending[i].Event, pending[i].Clip);
        }
        pending.Clear();
    }
}
