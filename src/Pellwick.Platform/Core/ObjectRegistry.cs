/*
 * Keeps scene objects in one creation-ordered list and in per-tag lists, and answers searches by
 * tag, name and component type from them. Creation, removal and tag notices skip objects whose
 * Scene is null, which is how templates stay out of both collections. Objects of a scene still
 * being built are indexed, but the searches pass them over until that scene's IsLoaded turns true.
 * Parent changes come here too, so that a subtree follows its new parent's scene.
 */
namespace Pellwick.Platform;

/// <summary>Every scene object of the world, in creation order, with a tag index for look-ups.</summary>
internal sealed class ObjectRegistry
{
    private readonly List<GameObject> all = new(1024);
    private readonly Dictionary<string, List<GameObject>> byTag = new(StringComparer.Ordinal);

    public IReadOnlyList<GameObject> All => all;

    public void OnCreated(GameObject go)
    {
        if (go.Scene == null) return;
        all.Add(go);
        IndexTag(go, go.Tag);
    }

    public void OnRemoved(GameObject go)
    {
        if (go.Scene == null) return;
        all.Remove(go);
        if (byTag.TryGetValue(go.Tag, out var list)) list.Remove(go);
    }

    public void OnTagChanged(GameObject go, string oldTag)
    {
        if (go.Scene == null) return;
        // Tag already holds the new value by now, so the old list can only be reached through
        // oldTag.
        if (byTag.TryGetValue(oldTag, out var list)) list.Remove(go);
        IndexTag(go, go.Tag);
    }

    public void OnParentChanged(GameObject go, Transform? parent)
    {
        if (parent == null) return;
        var scene = parent.GameObject.Scene;
        // A template has a null Scene: putting one under a scene object compares true with false
        // and throws, while two templates or two scene objects pass.
        if ((scene == null) != (go.Scene == null))
            throw new InvalidOperationException($"'{go.Name}' cannot be parented across a template and a scene; copy the template with Instantiate");
        // Two nulls compare equal, so scene is not null when the move runs.
        if (scene != go.Scene) MoveToScene(go, scene!);
    }

    public void MoveToScene(GameObject go, Scene scene)
    {
        // Neither collection is grouped by scene, so changing Scene leaves both valid.
        go.Scene = scene;
        foreach (var child in go.Transform.children) MoveToScene(child.GameObject, scene);
    }

    private void IndexTag(GameObject go, string tag)
    {
        if (!byTag.TryGetValue(tag, out var list)) byTag[tag] = list = new List<GameObject>(4);
        // keep creation order so look-ups are deterministic
        int i = list.Count;
        while (i > 0 && list[i - 1].InstanceId > go.InstanceId) i--;
        // With ids 3, 7, 9 in the list, a retagged object with id 5 steps back past 9 and 7 and
        // goes in at index 1.
        list.Insert(i, go);
    }

    private static bool Findable(GameObject go) => !go.IsDestroyed && go.Scene is { IsLoaded: true } && go.ActiveInHierarchy;

    public GameObject? FindWithTag(string tag)
    {
        if (!byTag.TryGetValue(tag, out var list)) return null;
        foreach (var go in list)
            if (Findable(go)) return go;
        return null;
    }

    public GameObject[] FindAllWithTag(string tag)
    {
        if (!byTag.TryGetValue(tag, out var list)) return [];
        return list.Where(Findable).ToArray();
    }

    public GameObject? FindByName(string name)
    {
        foreach (var go in all)
            if (go.Name == name && Findable(go)) return go;
        return null;
    }

    public T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        foreach (var go in all)
        {
            // Applies even with includeInactive, which only lifts the active and enabled tests.
            if (go.IsDestroyed || go.Scene is not { IsLoaded: true }) continue;
            if (!includeInactive && !go.ActiveInHierarchy) continue;
            foreach (var c in go.components)
            {
                if (c is not T t) continue;
                if (!includeInactive && c is Behaviour { Enabled: false }) continue;
                return t;
            }
        }
        return null;
    }

    public T[] FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var go in all)
        {
            if (go.IsDestroyed || go.Scene is not { IsLoaded: true }) continue;
            if (!includeInactive && !go.ActiveInHierarchy) continue;
            foreach (var c in go.components)
                if (c is T t && (includeInactive || c is not Behaviour { Enabled: false })) list.Add(t);
        }
        return list.ToArray();
    }
}
