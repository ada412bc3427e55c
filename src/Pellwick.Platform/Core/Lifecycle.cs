/*
 * Turns changes to objects and components into Awake, OnEnable, Start, the update calls, OnDisable
 * and OnDestroy. Adding, enabling and activating lead to Wake, which puts a behaviour on the
 * update lists it needs and queues its Start; disabling, deactivating and retiring lead to
 * GoDormant, which takes it off again. Flags on the component (awakeCalled, enabledInWorld,
 * startQueued, startCalled) record how far it has come and stop a step from repeating. Exceptions
 * from the wake, sleep and Start callbacks are reported, and the remaining components carry on.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Pellwick.Platform;

/// <summary>Wakes, enables, starts, drives and retires components in a deterministic order.</summary>
internal sealed class Lifecycle
{
    [Flags]
    private enum Callbacks { None = 0, Update = 1, FixedUpdate = 2, LateUpdate = 4 }

    private static readonly ConcurrentDictionary<Type, Callbacks> overridden = new();

    private readonly World world;
    private readonly BehaviourList updates = new();
    private readonly BehaviourList fixedUpdates = new();
    private readonly BehaviourList lateUpdates = new();
    private readonly List<GameBehaviour> startQueue = new(64);
    private readonly List<GameBehaviour> startBatch = new(64);
    private readonly List<Component> wakeBatch = new(256);
    private readonly Dictionary<Type, int> orderOverrides = new();

    private static readonly Action<GameBehaviour> update = static b => b.CallUpdate();
    private static readonly Action<GameBehaviour> fixedUpdate = static b => b.CallFixedUpdate();
    private static readonly Action<GameBehaviour> lateUpdate = static b => b.CallLateUpdate();

    public Lifecycle(World world) => this.world = world;

    public int UpdateCount => updates.Count;

    /// <summary>
    /// Affects components added or copied afterwards; those already present keep the order stored
    /// on them.
    /// </summary>
    public void SetExecutionOrder(Type type, int order) => orderOverrides[type] = order;

    public int ExecutionOrderOf(Type type)
    {
        // Walks from the type towards its bases, so the nearest override wins: with 5 set on a
        // base and 10 on the derived class, the derived class gets 10. With no override the
        // attribute decides, and without that the order is 0.
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            if (orderOverrides.TryGetValue(t, out int o)) return o;
        return type.GetCustomAttribute<ExecutionOrderAttribute>()?.Order ?? 0;
    }

    private static bool CanRun(GameObject go) => !go.IsDestroyed && go.Scene is { IsLoaded: true } && go.ActiveInHierarchy;

    public void OnComponentAdded(Component c)
    {
        c.executionOrder = ExecutionOrderOf(c.GetType());
        if (CanRun(c.GameObject)) Wake(c);
    }

    public void OnEnabledChanged(Behaviour b)
    {
        var go = b.GameObject;
        // Nothing to do yet: Wake reads the enabled flag itself once the object becomes able to
        // run.
        if (!CanRun(go)) return;
        if (b.Enabled) Wake(b);
        else GoDormant(b);
    }

    public void OnHierarchyActiveChanged(GameObject go, bool active)
    {
        if (go.Scene is not { IsLoaded: true }) return;
        if (active) WakeTree(go);
        else SleepTree(go);
    }

    /// <summary>Wakes every runnable component of a tree in execution order (scene activation, copies).</summary>
    public void WakeTree(GameObject root)
    {
        wakeBatch.Clear();
        CollectRunnable(root, wakeBatch);
        WakeBatch();
    }

    /// <summary>Wakes every runnable component of several roots together, sorted as one batch.</summary>
    public void WakeTrees(IReadOnlyList<GameObject> roots)
    {
        wakeBatch.Clear();
        foreach (var r in roots) CollectRunnable(r, wakeBatch);
        WakeBatch();
    }

    private void WakeBatch()
    {
        int count = wakeBatch.Count;
        if (count == 0) return;
        // callbacks may wake more objects and reuse the buffer: the batch is copied to a pooled array, so
        // switching an object on (a pooled sound, a panel) allocates nothing once the pool has warmed up
        var batch = System.Buffers.ArrayPool<Component>.Shared.Rent(count);
        wakeBatch.CopyTo(batch);
        wakeBatch.Clear();
        // A rented array can be longer than asked for, so only the first count entries are sorted,
        // walked and cleared.
        batch.AsSpan(0, count).Sort(WakeOrder.Compare);
        try
        {
            for (int i = 0; i < count; i++)
            {
                var c = batch[i];
                // Checked again for each entry, since a callback earlier in the batch may have
                // destroyed or deactivated this one.
                if (!c.IsDestroyed && CanRun(c.GameObject)) Wake(c);
            }
        }
        finally
        {
            // Without clearing, the shared pool would keep references to these components and hold
            // them in memory.
            Array.Clear(batch, 0, count);
            System.Buffers.ArrayPool<Component>.Shared.Return(batch);
        }
    }

    private static void CollectRunnable(GameObject go, List<Component> into)
    {
        // An inactive object hides its whole subtree, so the children need no visit.
        if (!go.ActiveSelf || go.IsDestroyed) return;
        into.AddRange(go.components);
        foreach (var child in go.Transform.children) CollectRunnable(child.GameObject, into);
    }

    private void Wake(Component c)
    {
        if (!c.awakeCalled)
        {
            // Set before the call so that a nested Wake, for example when Awake toggles the
            // component, cannot run Awake twice.
            c.awakeCalled = true;
            if (c is GameBehaviour gb) Guard(gb, static b => b.CallAwake());
            // Awake may have destroyed the component or switched its object off; then it must not
            // be enabled.
            if (c.IsDestroyed || !CanRun(c.GameObject)) return;
        }
        // A disabled component on an active object therefore gets Awake but no OnEnable or Start
        // until it is enabled.
        if (c.enabledInWorld || !c.IsEnabledSelf) return;
        c.enabledInWorld = true;
        try { c.OnBecameLive(); } catch (Exception e) { World.Current.ReportException(e, c); }
        if (c is not GameBehaviour b) return;
        Guard(b, static x => x.CallOnEnable());
        if (!b.enabledInWorld) return; // OnEnable turned it off again
        // Only lists whose callback the type really overrides are joined, so empty base methods
        // cost nothing per frame.
        var cb = CallbacksOf(b.GetType());
        if ((cb & Callbacks.Update) != 0) updates.Add(b);
        if ((cb & Callbacks.FixedUpdate) != 0) fixedUpdates.Add(b);
        if ((cb & Callbacks.LateUpdate) != 0) lateUpdates.Add(b);
        // Start is not run here but waits for RunPendingStarts; startQueued prevents a second
        // entry when the behaviour is disabled and enabled again before that.
        if (!b.startCalled && !b.startQueued)
        {
            b.startQueued = true;
            startQueue.Add(b);
        }
    }

    private void SleepTree(GameObject go)
    {
        // children first is not required; parents first matches activation order
        for (int i = 0; i < go.components.Count; i++)
        {
            var c = go.components[i];
            GoDormant(c);
            // Deactivating an object stops routines even on disabled components, whereas disabling
            // one component through OnEnabledChanged leaves its routines alone. Scheduled calls
            // stay in both cases and are cancelled in Retire.
            if (c is GameBehaviour b) world.Routines.StopAll(b);
        }
        for (int i = 0; i < go.Transform.children.Count; i++)
        {
            var child = go.Transform.children[i].GameObject;
            // A child that is inactive itself was already asleep, and so was everything below it.
            if (child.ActiveSelf) SleepTree(child);
        }
    }

    private void GoDormant(Component c)
    {
        if (!c.enabledInWorld) return;
        // Cleared before the callbacks so that a nested disable returns at once; the behaviour is
        // also off the update lists by the time OnDisable runs.
        c.enabledInWorld = false;
        if (c is GameBehaviour b)
        {
            updates.Remove(b);
            fixedUpdates.Remove(b);
            lateUpdates.Remove(b);
            Guard(b, static x => x.CallOnDisable());
        }
        try { c.OnStoppedBeingLive(); } catch (Exception e) { World.Current.ReportException(e, c); }
    }

    /// <summary>Runs Start for every live behaviour that has not started, in execution order.</summary>
    public void RunPendingStarts()
    {
        // Start may wake further behaviours, which land in the emptied queue and start in another
        // round of this same call, sorted among themselves.
        while (startQueue.Count > 0)
        {
            startBatch.Clear();
            startBatch.AddRange(startQueue);
            startQueue.Clear();
            startBatch.Sort(WakeOrder.Compare);
            foreach (var b in startBatch)
            {
                b.startQueued = false;
                // A behaviour disabled since it was queued is dropped here; as startQueued is
                // already false, the next Wake can queue it again.
                if (b.startCalled || b.IsDestroyed || !b.enabledInWorld) continue;
                // Set before the call, so a Start that throws is not tried again.
                b.startCalled = true;
                Guard(b, static x => x.CallStart());
            }
        }
        startBatch.Clear();
    }

    public void RunFixedUpdate() => fixedUpdates.ForEach(fixedUpdate);

    public void RunUpdate() => updates.ForEach(update);

    public void RunLateUpdate() => lateUpdates.ForEach(lateUpdate);

    /// <summary>Retires a component for good: disable, destroy notice, engine clean-up.</summary>
    public void Retire(Component c)
    {
        if (c.IsDestroyed) return;
        GoDormant(c);
        if (c is GameBehaviour b)
        {
            world.Routines.StopAll(b);
            world.Invokes.Cancel(b, null);
            // OnDestroy is paired with Awake: a component that never woke gets neither.
            if (b.awakeCalled) Guard(b, static x => x.CallOnDestroy());
        }
        try { c.OnRemoved(); } catch (Exception e) { World.Current.ReportException(e, c); }
        // Set last, so OnDisable, OnDestroy and OnRemoved still see a component that is not marked
        // destroyed.
        c.IsDestroyed = true;
    }

    private static void Guard(GameBehaviour b, Action<GameBehaviour> call)
    {
        try { call(b); }
        catch (Exception e) { World.Current.ReportException(e, b); }
    }

    /// <summary>
    /// Reflection runs once per type and the answer is cached for all worlds, since a type's
    /// overrides do not change while the program runs.
    /// </summary>
    private static Callbacks CallbacksOf(Type type) => overridden.GetOrAdd(type, static t =>
    {
        var cb = Callbacks.None;
        if (Overrides(t, "Update")) cb |= Callbacks.Update;
        if (Overrides(t, "FixedUpdate")) cb |= Callbacks.FixedUpdate;
        if (Overrides(t, "LateUpdate")) cb |= Callbacks.LateUpdate;
        return cb;
    });

    private static bool Overrides(Type t, string name)
    {
        // The lookup returns the most derived version, so a declaring type other than
        // GameBehaviour means a subclass supplies its own.
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m != null && m.DeclaringType != typeof(GameBehaviour);
    }
}
