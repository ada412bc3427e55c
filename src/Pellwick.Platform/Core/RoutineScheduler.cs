/*
 * Drives coroutines held in one list, each with a stack of nested enumerators and a record of what
 * it waits for. Start runs the first step at once; after that the frame, fixed and end-of-frame
 * passes pick the routines whose wait is over and hand them to Advance, which steps them to their
 * next wait. Stopping only sets flags, and Compact removes finished routines after a pass, so
 * routine code may start or stop others while a pass walks the list by index.
 */
using System.Collections;

namespace Pellwick.Platform;

/// <summary>Runs routines: each frame after Update, after each fixed step, and at the end of the frame.</summary>
internal sealed class RoutineScheduler
{
    private readonly World world;
    private readonly List<Coroutine> running = new(256);
    /// <summary>
    /// Set by Stop and cleared by Compact, so a pass in which nothing ended skips the list sweep.
    /// </summary>
    private bool anyDone;

    public RoutineScheduler(World world) => this.world = world;

    public int Count => running.Count;

    /// <summary>The owner of every routine that has not ended.</summary>
    public IEnumerable<GameBehaviour> LiveOwners()
    {
        foreach (var co in running)
            if (!co.IsDone) yield return co.Owner;
    }

    public Coroutine Start(GameBehaviour owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var co = new Coroutine(owner, routine);
        var go = owner.GameObject;
        if (owner.IsDestroyed || go.Scene is not { IsLoaded: true } || !go.ActiveInHierarchy)
        {
            Log.Error($"routine started on {owner}, whose object is inactive or outside a loaded scene; it will not run");
            // Returned as already done, so a routine that yields it carries on at once instead of
            // waiting forever.
            co.IsDone = true;
            return co;
        }
        // Added before its first step, so a StopAll called from inside that step finds it.
        running.Add(co);
        Advance(co);
        return co;
    }

    public void Stop(Coroutine co)
    {
        if (co.IsDone) return;
        // The entry stays in the list until Compact, because removing it here would shift the
        // indices of a pass in progress.
        co.IsDone = true;
        anyDone = true;
    }

    public void Stop(GameBehaviour owner, IEnumerator routine)
    {
        // Root is compared by reference: calling the iterator method again makes a new enumerator
        // that matches nothing.
        foreach (var co in running)
            if (!co.IsDone && co.Owner == owner && co.Root == routine) Stop(co);
    }

    public void StopAll(GameBehaviour owner)
    {
        for (int i = 0; i < running.Count; i++)
        {
            var co = running[i];
            if (!co.IsDone && co.Owner == owner) Stop(co);
        }
    }

    /// <summary>The per-frame pass, after Update and the scheduled calls.</summary>
    public void RunFramePass()
    {
        var clock = world.Clock;
        int count = running.Count; // routines started during the pass have already run their first step
        for (int i = 0; i < count; i++)
        {
            var co = running[i];
            // A routine that yields null during Update of frame 10 gets EligibleFrame 11, so the
            // pass later in frame 10 leaves it alone.
            if (co.IsDone || co.EligibleFrame > clock.FrameCount) continue;
            // Fixed-step and end-of-frame waits fall to the default arm, as their own passes
            // resume them.
            bool resume = co.WaitKind switch
            {
                Coroutine.Wait.NextFrame => true,
                Coroutine.Wait.ScaledTime => clock.FrameSeconds >= co.WaitUntilTime,
                Coroutine.Wait.RealTime => clock.UnscaledSeconds >= co.WaitUntilTime,
                Coroutine.Wait.Until => Check(co, true),
                Coroutine.Wait.While => Check(co, false),
                Coroutine.Wait.Routine => co.Child!.IsDone,
                _ => false,
            };
            if (resume) Advance(co);
        }
        Compact();
    }

    public void RunFixedPass() => RunPassOf(Coroutine.Wait.FixedStep);

    public void RunEndOfFramePass() => RunPassOf(Coroutine.Wait.EndOfFrame);

    private void RunPassOf(Coroutine.Wait kind)
    {
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var co = running[i];
            // EligibleFrame is not tested here: an end-of-frame wait begun in Update ends in the
            // same frame, and a fixed-step wait can end in the next step of the same frame.
            if (!co.IsDone && co.WaitKind == kind) Advance(co);
        }
        Compact();
    }

    private bool Check(Coroutine co, bool wanted)
    {
        // A condition that throws is reported and ends its routine alone; the pass goes on with
        // the others.
        try { return co.Condition!() == wanted; }
        catch (Exception e)
        {
            world.ReportException(e, co.Owner);
            Stop(co);
            return false;
        }
    }

    private void Compact()
    {
        if (!anyDone) return;
        running.RemoveAll(static c => c.IsDone);
        anyDone = false;
    }

    /// <summary>Steps the routine until it waits for something or finishes.</summary>
    private void Advance(Coroutine co)
    {
        var clock = world.Clock;
        // While a step runs, the wait kind is None, which matches no pass, and the previous
        // condition and child are let go.
        co.WaitKind = Coroutine.Wait.None;
        co.Condition = null;
        co.Child = null;
        while (!co.IsDone)
        {
            var top = co.Stack[^1];
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                world.ReportException(e, co.Owner);
                // An exception in a nested enumerator ends the whole routine; the outer
                // enumerators do not get to handle it.
                Stop(co);
                return;
            }
            if (co.IsDone) return; // the routine stopped itself
            if (!moved)
            {
                // A finished nested enumerator is popped and its caller resumes in the same step,
                // with no frame lost between them.
                co.Stack.RemoveAt(co.Stack.Count - 1);
                if (co.Stack.Count == 0) { Stop(co); return; }
                continue;
            }
            co.EligibleFrame = clock.FrameCount + 1;
            switch (top.Current)
            {
                case null:
                    co.WaitKind = Coroutine.Wait.NextFrame;
                    return;
                case WaitForSeconds w:
                    co.WaitKind = Coroutine.Wait.ScaledTime;
                    // At FrameSeconds 10 a wait of 0.5 ends in the first frame pass that reads
                    // 10.5 or more; a wait of 0 still lasts until the next frame.
                    co.WaitUntilTime = clock.FrameSeconds + w.Seconds;
                    return;
                case WaitForSecondsRealtime r:
                    co.WaitKind = Coroutine.Wait.RealTime;
                    co.WaitUntilTime = clock.UnscaledSeconds + r.Seconds;
                    return;
                case WaitForEndOfFrame:
                    co.WaitKind = Coroutine.Wait.EndOfFrame;
                    return;
                case WaitForFixedUpdate:
                    co.WaitKind = Coroutine.Wait.FixedStep;
                    return;
                case WaitUntil u:
                    co.WaitKind = Coroutine.Wait.Until;
                    co.Condition = u.Condition;
                    return;
                case WaitWhile ww:
                    co.WaitKind = Coroutine.Wait.While;
                    co.Condition = ww.Condition;
                    return;
                case CustomYieldInstruction custom:
                    co.WaitKind = Coroutine.Wait.While;
                    co.Condition = KeepWaitingOf(custom);
                    return;
                case Coroutine child:
                    // A child that has already ended costs no wait: the loop steps the parent
                    // again straight away.
                    if (child.IsDone) continue;
                    co.WaitKind = Coroutine.Wait.Routine;
                    co.Child = child;
                    return;
                case IEnumerator nested:
                    // The nested enumerator becomes the top of the stack, and the loop runs its
                    // first step now.
                    co.Stack.Add(nested);
                    continue;
                default:
                    // Any other yielded object counts as a one-frame wait, the same as null.
                    co.WaitKind = Coroutine.Wait.NextFrame;
                    return;
            }
        }
    }

    // kept out of Advance so the closure is only made for custom waits
    private static Func<bool> KeepWaitingOf(CustomYieldInstruction custom) => () => custom.KeepWaiting;
}
