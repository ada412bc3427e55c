namespace Pellwick.Platform;

/// <summary>One running game: its clock, objects, scenes, schedulers, systems and services.
/// The engine's static facades (Time, Input, Random, Resources) read the current world.</summary>
public sealed class World
{
    private static World? current;

    private readonly List<IFixedStepSystem> fixedSystems = new();
    private readonly List<IFrameSystem> frameSystems = new();
    // Stepped from snapshots so a system may add another while the systems run (a first canvas made in a tween callback).
    private IFixedStepSystem[] fixedSnapshot = [];
    private IFrameSystem[] frameSnapshot = [];
    private readonly List<(EngineObject Target, double Due)> delayedDestroys = new();
    private readonly List<EngineObject> endOfFrameDestroys = new();
    private readonly List<Exception> rethrow = new();

    /// <summary>The world the static facades use; the newest world made, unless another is made current.</summary>
    public static World Current => current ?? throw new InvalidOperationException("no world exists yet; create a World first");

    public static bool HasCurrent => current != null;

    public World(int seed = 0)
    {
        Clock = new FrameClock();
        Objects = new ObjectRegistry();
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Invokes = new InvokeScheduler(this);
        Random = new RandomSource(seed);
        Input = new InputState();
        Services = new ServiceRegistry();
        Resources = new ResourceLibrary(this);
        Screen = new ScreenState();
        current = this;
        Scenes = new SceneManager(this);
    }

    public FrameClock Clock { get; }
    public SceneManager Scenes { get; }
    public RandomSource Random { get; }
    public InputState Input { get; }
    public ServiceRegistry Services { get; }
    public ResourceLibrary Resources { get; }
    public ScreenState Screen { get; }

    internal ObjectRegistry Objects { get; }
    internal Lifecycle Lifecycle { get; }
    internal RoutineScheduler Routines { get; }
    internal InvokeScheduler Invokes { get; }

    /// <summary>Feeds the input state at the start of every frame (keyboard and mouse, or a script).</summary>
    public IInputSource? InputSource { get; set; }

    /// <summary>Tests set this so a failing callback fails the test instead of only being logged.</summary>
    public bool RethrowCallbackExceptions { get; set; }

    /// <summary>Set by <see cref="Application.Quit"/>; the host ends its loop.</summary>
    public bool QuitRequested { get; internal set; }

    public bool IsPaused { get; private set; }

    /// <summary>True when no window draws this world (tests, bot runs).</summary>
    public bool IsHeadless { get; set; } = true;

    public int FrameCount => Clock.FrameCount;

    /// <summary>Every object of the loaded scenes, in creation order.</summary>
    public IReadOnlyList<GameObject> AllObjects => Objects.All;

    public int LiveUpdateCount => Lifecycle.UpdateCount;
    public int RunningRoutineCount => Routines.Count;
    public int PendingInvokeCount => Invokes.Count;

    /// <summary>Puts the physics steps in the phase a freshly started world has, counting this frame as its first: a
    /// game rebuilt in place then steps its physics at the same moments after the rebuild as a fresh load does.</summary>
    public void RestartFixedStepPhase() => Clock.RestartFixedPhase();

    /// <summary>The owner of each running routine, for a census of the world (tests, diagnostics).</summary>
    public IEnumerable<GameBehaviour> RunningRoutineOwners => Routines.LiveOwners();

    /// <summary>Each call scheduled by name and not yet run, for a census of the world.</summary>
    public IEnumerable<(GameBehaviour Target, string Method)> PendingInvokes => Invokes.Pending();

    /// <summary>Switched-off sources kept for the next one-shot sound played at a point.</summary>
    public int IdleOneShotSources => AudioSystem.For(this).OneShots.IdleCount;

    public void MakeCurrent() => current = this;

    public void AddSystem(IFixedStepSystem system)
    {
        InsertByOrder(fixedSystems, system, system.Order);
        fixedSnapshot = fixedSystems.ToArray();
    }

    public void AddSystem(IFrameSystem system)
    {
        InsertByOrder(frameSystems, system, system.Order);
        frameSnapshot = frameSystems.ToArray();
    }

    public T? GetSystem<T>() where T : class
    {
        foreach (var s in fixedSystems) if (s is T t) return t;
        foreach (var s in frameSystems) if (s is T t) return t;
        return null;
    }

    private static void InsertByOrder<T>(List<T> list, T item, int order) where T : class, IOrderedSystem
    {
        if (list.Contains(item)) return;
        int i = list.Count;
        while (i > 0 && list[i - 1].Order > order) i--;
        list.Insert(i, item);
    }

    /// <summary>Overrides the execution order of a component type (and its subclasses without their own).</summary>
    public void SetExecutionOrder(Type type, int order) => Lifecycle.SetExecutionOrder(type, order);

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class => Objects.FindObjectOfType<T>(includeInactive);

    public T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class => Objects.FindObjectsOfType<T>(includeInactive);

    /// <summary>One frame: fixed steps, Update, scheduled calls, routines, frame systems, LateUpdate;
    /// then the end of the frame (end-of-frame routines, destroys, scene loads).</summary>
    public void Step(float realDeltaSeconds)
    {
        MakeCurrent();
        Clock.BeginFrame(realDeltaSeconds);
        Input.BeginFrame();
        InputSource?.Poll(Input, this);
        Lifecycle.RunPendingStarts();
        RunFixedSteps();
        Lifecycle.RunPendingStarts();
        Lifecycle.RunUpdate();
        Invokes.Run();
        Routines.RunFramePass();
        float dt = Clock.FrameDeltaTime;
        foreach (var s in frameSnapshot) Guard(s, dt);
        Lifecycle.RunLateUpdate();
        EndFrame();
        ThrowCollected();
    }

    private void RunFixedSteps()
    {
        float step = Clock.FixedDeltaTime;
        // Never run more steps than the largest accepted frame needs, so a slow frame cannot snowball.
        int maxSteps = Math.Max(1, (int)MathF.Ceiling(Clock.MaximumDeltaTime * Math.Max(Clock.TimeScale, 1f) / step) + 1);
        int steps = 0;
        while (Clock.FixedAccumulator >= step - 1e-6 && steps < maxSteps)
        {
            Clock.FixedAccumulator -= step;
            Clock.AdvanceFixed();
            Clock.InFixedStep = true;
            try
            {
                Lifecycle.RunFixedUpdate();
                foreach (var s in fixedSnapshot)
                {
                    try { s.FixedStep(step); }
                    catch (Exception e) { ReportException(e, s); }
                }
                Routines.RunFixedPass();
            }
            finally { Clock.InFixedStep = false; }
            steps++;
        }
        if (steps == maxSteps) Clock.FixedAccumulator = Math.Min(Clock.FixedAccumulator, step);
    }

    private void Guard(IFrameSystem s, float dt)
    {
        try { s.FrameStep(dt); }
        catch (Exception e) { ReportException(e, s); }
    }

    private void EndFrame()
    {
        Routines.RunEndOfFramePass();
        double now = Clock.FrameSeconds;
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].Due > now) continue;
            endOfFrameDestroys.Add(delayedDestroys[i].Target);
            delayedDestroys.RemoveAt(i);
        }
        while (endOfFrameDestroys.Count > 0)
        {
            var batch = endOfFrameDestroys.ToArray();
            endOfFrameDestroys.Clear();
            foreach (var target in batch) DestroyNow(target);
        }
        Resources.CompletePending();
        Scenes.ProcessPending();
    }

    internal void DestroyAtEndOfFrame(EngineObject? target, float seconds)
    {
        if (target == null || target.IsDestroyed) return;
        if (seconds > 0f) delayedDestroys.Add((target, Clock.FrameSeconds + seconds));
        else if (!endOfFrameDestroys.Contains(target)) endOfFrameDestroys.Add(target);
    }

    internal void DestroyNow(EngineObject? target)
    {
        switch (target)
        {
            case null: return;
            case { IsDestroyed: true }: return;
            case GameObject go: DestroyTree(go); break;
            case Transform t: Log.Error($"the transform of '{t.GameObject.Name}' cannot be removed on its own; destroy the object"); break;
            case Component c:
                var owner = c.GameObject;
                Lifecycle.Retire(c);
                if (owner.components.Remove(c) && c is GameBehaviour && VisibilitySystem.ListensToVisibility(c.GetType()) &&
                    --owner.visibilityListeners == 0 && Services.TryGet<RenderScene>(out var render))
                    render.Visibility.OnListeningStopped(owner);
                break;
        }
    }

    private void DestroyTree(GameObject go)
    {
        var t = go.Transform;
        for (int i = t.children.Count - 1; i >= 0; i--) DestroyTree(t.children[i].GameObject);
        for (int i = go.components.Count - 1; i >= 0; i--) Lifecycle.Retire(go.components[i]);
        Objects.OnRemoved(go);
        t.DetachFromParentForDestroy();
        go.IsDestroyed = true;
    }

    /// <summary>Tells every live behaviour that the application lost or regained the foreground.</summary>
    public void SetApplicationPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        foreach (var b in Objects.FindObjectsOfType<GameBehaviour>(false))
        {
            try { b.CallOnApplicationPause(paused); }
            catch (Exception e) { ReportException(e, b); }
        }
    }

    internal void NotifyQuit()
    {
        foreach (var b in Objects.FindObjectsOfType<GameBehaviour>(false))
        {
            try { b.CallOnApplicationQuit(); }
            catch (Exception e) { ReportException(e, b); }
        }
    }

    /// <summary>A callback failed: log it with its context and carry on, as a running game must.</summary>
    public void ReportException(Exception e, object? context)
    {
        Log.Exception(e, context);
        if (RethrowCallbackExceptions) rethrow.Add(e);
    }

    private void ThrowCollected()
    {
        if (rethrow.Count == 0) return;
        var first = rethrow[0];
        rethrow.Clear();
        throw new InvalidOperationException($"a callback failed during frame {Clock.FrameCount}: {first.Message}", first);
    }
}
