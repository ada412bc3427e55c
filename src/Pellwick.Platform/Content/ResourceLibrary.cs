namespace Pellwick.Platform;

/// <summary>Content registered by resource path ("Prefabs/Rat", "Audio/Door"), made on first load and kept.
/// Scene objects made by a factory become templates, to be copied with Instantiate.</summary>
public sealed class ResourceLibrary
{
    private readonly World world;
    private readonly Dictionary<string, Func<object>> factories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> loaded = new(StringComparer.Ordinal);
    private readonly List<ResourceRequest> pending = new();

    internal ResourceLibrary(World world) => this.world = world;

    public void Register(string path, Func<object> factory)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        factories[Normalise(path)] = factory ?? throw new ArgumentNullException(nameof(factory));
        loaded.Remove(Normalise(path));
    }

    public bool Contains(string path) => factories.ContainsKey(Normalise(path));

    public IReadOnlyCollection<string> Paths => factories.Keys;

    /// <summary>The resource at the path, or null with an error line when nothing is registered there
    /// or it is of another kind. A component type finds that component on a template.</summary>
    public T? Load<T>(string path) where T : class
    {
        var key = Normalise(path ?? "");
        var resource = LoadRaw(key);
        if (resource == null) return null;
        if (resource is T t) return t;
        if (resource is GameObject go && go.GetComponent<T>() is { } c) return c;
        Log.Error($"resource '{key}' is a {resource.GetType().Name}, not a {typeof(T).Name}");
        return null;
    }

    public GameObject? Load(string path) => Load<GameObject>(path);

    /// <summary>Loads in the background; the request is done at the end of this frame.</summary>
    public ResourceRequest LoadAsync(string path)
    {
        var request = new ResourceRequest(Normalise(path ?? ""));
        pending.Add(request);
        return request;
    }

    internal void CompletePending()
    {
        if (pending.Count == 0) return;
        var batch = pending.ToArray();
        pending.Clear();
        foreach (var r in batch) r.Complete(LoadRaw(r.Path));
    }

    private object? LoadRaw(string key)
    {
        if (loaded.TryGetValue(key, out var cached) && !(cached is EngineObject { IsDestroyed: true })) return cached;
        if (!factories.TryGetValue(key, out var factory))
        {
            Log.Error($"no resource at '{key}'");
            return null;
        }
        object made = world.Scenes.InTemplateMode(factory);
        loaded[key] = made;
        return made;
    }

    private static string Normalise(string path) => path.Replace('\\', '/').Trim('/');
}
