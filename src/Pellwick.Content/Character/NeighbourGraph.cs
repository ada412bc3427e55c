using System.Reflection;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Character;

/// <summary>The neighbour's animation graph: one state per <see cref="Enemy_States"/> value picked by the integer
/// "Anim", the trigger "Attack" for the catch, "ReadYawn" for the yawn over his book, and "Reset" back to the entry
/// state. Switching is done state to state (not from any state) so that a one-shot reaction or the catch, reached
/// by a trigger, is not yanked back by the integer that is still set.</summary>
public static class NeighbourGraph
{
    public const string AnimParameter = "Anim";
    public const string AttackTrigger = "Attack";
    public const string ReadYawnTrigger = "ReadYawn";
    public const string ReadYawnState = "ReadYawn";

    /// <summary>The entry state, where "Reset" returns.</summary>
    public const string EntryState = nameof(Enemy_States.IDLE);

    /// <summary>Seconds of cross-fade between two actions: quick enough to read as a reaction.</summary>
    private const float Blend = 0.2f;

    /// <summary>Components on the model whose methods the clips may call: the prop and effect events, and the
    /// sight check's footstep sound.</summary>
    public static readonly Type[] EventReceivers = [typeof(NeighborAnimationEvents), typeof(AlertComponent)];

    public static AnimatorController Build() => Build(NeighbourClips.All(), NeighbourClips.ReadYawn());

    /// <summary>Builds the graph from state clips; throws when an event names a method no receiver has, or a
    /// state value has no clip, so a content slip fails at build time and in the tests, not in a mission.</summary>
    public static AnimatorController Build(IReadOnlyList<StateClip> clips, AnimationClip readYawn)
    {
        CheckCoverage(clips);
        CheckEvents(clips.SelectMany(c => c.Then == null ? new[] { c.Clip } : new[] { c.Clip, c.Then }).Append(readYawn));

        var controller = new AnimatorController("Neighbour").AddInt(AnimParameter).AddTrigger(AttackTrigger).AddTrigger(ReadYawnTrigger);
        foreach (var (bone, part) in NeighbourParts.Bones) controller.MapBone(bone, part);

        // state name -> the value whose "Anim" it plays; sub-states (a reaction's tail loop) share their owner's value
        var owners = new List<(string State, int Value)>();
        var byValue = clips.ToDictionary(c => (int)c.State);
        controller.AddState(EntryState, byValue[(int)Enemy_States.IDLE].Clip);
        owners.Add((EntryState, 0));
        foreach (var c in clips)
        {
            if (c.State == Enemy_States.IDLE) continue;
            controller.AddState(c.State.ToString(), c.Clip);
            owners.Add((c.State.ToString(), (int)c.State));
        }
        foreach (var c in clips.Where(c => c.Then != null))
        {
            string tail = c.Then!.Name;
            controller.AddState(tail, c.Then);
            controller.AddTransition(c.State.ToString(), tail, Blend).AfterExitTime(1f);
            owners.Add((tail, (int)c.State));
        }
        controller.AddState(ReadYawnState, readYawn);
        controller.AddTransition(nameof(Enemy_States.ReadingBook) + " read", ReadYawnState, 0.3f).WhenTrigger(ReadYawnTrigger);
        controller.AddTransition(ReadYawnState, nameof(Enemy_States.ReadingBook) + " read", 0.3f).AfterExitTime(1f);
        owners.Add((ReadYawnState, (int)Enemy_States.ReadingBook));

        // the catch from wherever he is; Attack itself only leaves on Reset
        controller.AddAnyStateTransition(nameof(Enemy_States.Attack), 0.1f).WhenTrigger(AttackTrigger);
        foreach (var (state, value) in owners)
        {
            if (value != (int)Enemy_States.IDLE)
                controller.AddTransition(state, EntryState, Blend).WhenIntEquals(AnimParameter, (int)Enemy_States.Reset);
            if (state == nameof(Enemy_States.Attack)) continue;
            foreach (var target in clips)
            {
                int v = (int)target.State;
                if (v == value || target.State == Enemy_States.Attack) continue;
                string to = target.State == Enemy_States.IDLE ? EntryState : target.State.ToString();
                controller.AddTransition(state, to, Blend).WhenIntEquals(AnimParameter, v);
            }
        }
        var problems = controller.Validate();
        if (problems.Count > 0) throw new InvalidOperationException("the neighbour's animation graph is faulty: " + string.Join("; ", problems));
        return controller;
    }

    /// <summary>The state an <see cref="Enemy_States"/> value leads to ("Reset" leads to the entry state).</summary>
    public static string StateFor(Enemy_States state) => state is Enemy_States.Reset or Enemy_States.IDLE ? EntryState : state.ToString();

    private static void CheckCoverage(IReadOnlyList<StateClip> clips)
    {
        var missing = Enum.GetValues<Enemy_States>().Where(s => s != Enemy_States.Reset && clips.All(c => c.State != s)).ToList();
        if (missing.Count > 0) throw new InvalidOperationException($"the neighbour has no clip for {string.Join(", ", missing)}");
        var twice = clips.GroupBy(c => c.State).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        if (twice.Count > 0) throw new InvalidOperationException($"the neighbour has more than one clip for {string.Join(", ", twice)}");
    }

    /// <summary>Every event must find a public or private instance method of that name on a receiver.</summary>
    public static void CheckEvents(IEnumerable<AnimationClip> clips)
    {
        var faults = new List<string>();
        foreach (var clip in clips)
            foreach (var e in clip.Events)
                if (!EventReceivers.Any(t => Receives(t, e)))
                    faults.Add($"clip '{clip.Name}' calls '{e.FunctionName}' at {e.Time}s, which the neighbour's model has no method for");
        if (faults.Count > 0) throw new InvalidOperationException(string.Join("; ", faults));
    }

    private static bool Receives(Type type, AnimationEvent e)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var m in type.GetMethods(flags))
        {
            if (m.Name != e.FunctionName || m.ReturnType != typeof(void)) continue;
            var p = m.GetParameters();
            if (p.Length == 0) return true;
            if (p.Length != 1) continue;
            var want = e.Argument switch
            {
                AnimationEventArgument.Float => typeof(float),
                AnimationEventArgument.Int => typeof(int),
                AnimationEventArgument.String => typeof(string),
                _ => null,
            };
            if (p[0].ParameterType == want || p[0].ParameterType == typeof(AnimationEvent)) return true;
        }
        return false;
    }
}
