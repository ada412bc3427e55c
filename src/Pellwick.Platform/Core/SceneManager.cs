namespace Pellwick.Platform;

/// <summary>Scenes built by registered builders and loaded by name, at once or in the background.</summary>
public sealed class SceneManager
{
    private readonly World world;
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private readonly List<SceneLoadOperation> pending = new();
    private Scene? building;
    private int templateDepth;
    private readonly List<GameObject> templatesToCheck = new();

    internal SceneManager(World world)
    {
        this.world = world;
        Persistent = new Scene(world, "DontDestroyOnLoad") { IsLoaded = true };
        Active = new Scene(world, "Untitled") { IsLoaded = true };
    }

    /// <summary>The scene most objects live in.</summary>
    public Scene Active { get; private set; }

    /// <summary>Objects marked to survive scene loads.</summary>
    public Scene Persistent { get; }

    /// <summary>Raised after a scene became active.</summary>
    public event Action<Scene>? SceneLoaded;

    internal Scene? SceneForNewObjects => templateDepth > 0 ? null : building ?? Active;

    public void Register(string name, Action<Scene> builder) => builders[name] = builder;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    public IReadOnlyCollection<string> RegisteredNames => builders.Keys;

    /// <summary>Replaces the active scene at the end of this frame. A scene already held in the background
    /// is released instead of being loaded a second time.</summary>
    public void LoadScene(string name)
    {
        RequireBuilder(name);
        var held = pending.Find(p => p.SceneName == name);
        if (held != null) { held.AllowSceneActivation = true; return; }
        pending.Add(new SceneLoadOperation(name) { AllowSceneActivation = true });
    }

    /// <summary>Starts building the scene in the background; it activates once allowed.</summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        RequireBuilder(name);
        var held = pending.Find(p => p.SceneName == name);
        if (held != null) return held;
        var op = new SceneLoadOperation(name);
        pending.Add(op);
        return op;
    }

    /// <summary>Loads at once, outside the frame loop (start-up, tests).</summary>
    public Scene LoadSceneNow(string name)
    {
        RequireBuilder(name);
        var op = new SceneLoadOperation(name) { AllowSceneActivation = true };
        Stage(op);
        Activate(op);
        return Active;
    }

    /// <summary>Builds a template tree: objects made inside <paramref name="build"/> are outside every scene.</summary>
    public GameObject BuildTemplate(Func<GameObject> build) => InTemplateMode(build);

    internal T InTemplateMode<T>(Func<T> build)
    {
        templateDepth++;
        T made;
        try { made = build(); }
        finally { templateDepth--; }
        var root = made switch { GameObject go => go, Component c => c.GameObject, _ => null };
        if (root != null) templatesToCheck.Add(root);
        // a template made while a scene is built is often wired to that scene afterwards: check it with the scene
        if (templateDepth == 0 && building == null) CheckTemplates();
        return made;
    }

    private void CheckTemplates()
    {
        var roots = TakeTemplatesToCheck();
        if (roots.Count > 0) WiringCheck.Require(roots, $"template '{roots[0].Name}'");
    }

    /// <summary>The templates made since the last check, each tree once (a nested template may have been put
    /// under another since).</summary>
    private List<GameObject> TakeTemplatesToCheck()
    {
        var roots = templatesToCheck.Select(static go => go.Transform.Root.GameObject).Distinct().ToList();
        templatesToCheck.Clear();
        return roots;
    }

    internal void MarkPersistent(GameObject go)
    {
        if (go.IsTemplate) throw new InvalidOperationException($"template '{go.Name}' cannot survive scene loads");
        var root = go.Transform.Root.GameObject;
        world.Objects.MoveToScene(root, Persistent);
    }

    /// <summary>End-of-frame step: build what is waiting, activate what is allowed.</summary>
    internal void ProcessPending()
    {
        if (pending.Count == 0) return;
        foreach (var op in pending)
        {
            if (op.Staged != null) continue;
            Stage(op);
            return; // a frame passes between building and activation, as a real background load takes time
        }
        var ready = pending.Find(static p => p.AllowSceneActivation);
        if (ready == null) return;
        pending.Remove(ready);
        Activate(ready);
    }

    private void Stage(SceneLoadOperation op)
    {
        var scene = new Scene(world, op.SceneName);
        var previous = building;
        building = scene;
        try { builders[op.SceneName](scene); }
        catch
        {
            if (previous == null) templatesToCheck.Clear();
            throw;
        }
        finally { building = previous; }
        if (previous == null)
        {
            var templates = TakeTemplatesToCheck();
            WiringCheck.Require(scene.GetRootGameObjects().Concat(templates), $"scene '{op.SceneName}'");
        }
        op.Staged = scene;
        op.Progress = 0.9f;
    }

    private void Activate(SceneLoadOperation op)
    {
        var old = Active;
        foreach (var root in old.GetRootGameObjects()) world.DestroyNow(root);
        var scene = op.Staged!;
        Active = scene;
        scene.IsLoaded = true;
        world.Lifecycle.WakeTrees(scene.GetRootGameObjects());
        op.Progress = 1f;
        op.IsDone = true;
        op.RaiseCompleted();
        SceneLoaded?.Invoke(scene);
    }

    private void RequireBuilder(string name)
    {
        if (!builders.ContainsKey(name))
            throw new ArgumentException($"no scene named '{name}' is registered (known: {string.Join(", ", builders.Keys)})", nameof(name));
    }
}
