using System.Collections;

namespace Pellwick.Platform;

/// <summary>A running routine: a stack of iterators (nested routines) and what it is waiting for.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal enum Wait { None, NextFrame, ScaledTime, RealTime, EndOfFrame, FixedStep, Until, While, Routine }

    internal readonly GameBehaviour Owner;
    internal readonly List<IEnumerator> Stack = new(2);
    internal Wait WaitKind;
    internal double WaitUntilTime;
    internal int EligibleFrame;
    internal Func<bool>? Condition;
    internal Coroutine? Child;

    /// <summary>The routine has finished or was stopped.</summary>
    public bool IsDone { get; internal set; }

    internal Coroutine(GameBehaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Add(routine);
    }

    internal IEnumerator Root => Stack[0];
}
