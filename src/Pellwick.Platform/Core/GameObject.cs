namespace Pellwick.Platform;

/// <summary>A named, tagged scene object with a transform, children and components.</summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> components = new(4);

    /// <summary>Behaviours here that hear visibility notices; the visibility pass tests only objects that have one.</summary>
    internal int visibilityListeners;
    private string tag = "Untagged";
    private bool activeSelf = true;

    public string Name { get; set; }

    /// <summary>The object's transform; always the first component.</summary>
    public Transform Transform { get; }

    /// <summary>The world this object belongs to.</summary>
    public World World { get; }

    /// <summary>The scene holding this object; null for templates.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>Templates are objects outside every scene: they never run and are only copied.</summary>
    public bool IsTemplate => Scene == null;

    /// <summary>Engine layer bits for ray casts and cameras.</summary>
    public int Layer { get; set; }

    /// <summary>Hidden helper objects made on demand (never drawn in lists, never saved).</summary>
    public bool HideAndDontSave { get; set; }

    /// <summary>Creates a scene object in the scene being built or the active scene.</summary>
    public GameObject(string name = "GameObject") : this(name, World.Current, World.Current.Scenes.SceneForNewObjects) { }

    internal GameObject(string name, World world, Scene? scene)
    {
        Name = name;
        World = world;
        Scene = scene;
        Transform = new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        world.Objects.OnCreated(this);
    }

    /// <summary>Creates a template: an object outside the scenes, to be copied with Instantiate.</summary>
    public static GameObject CreateTemplate(string name) => new(name, World.Current, null);

    public string Tag
    {
        get => tag;
        set
        {
            if (tag == value) return;
            var old = tag;
            tag = value ?? "Untagged";
            World.Objects.OnTagChanged(this, old);
        }
    }

    public bool CompareTag(string value) => tag == value;

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and every ancestor is active.</summary>
    public bool ActiveInHierarchy => activeSelf && (Transform.Parent == null || Transform.Parent.GameObject.ActiveInHierarchy);

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        bool wasActive = ActiveInHierarchy;
        activeSelf = value;
        bool nowActive = ActiveInHierarchy;
        if (wasActive != nowActive) World.Lifecycle.OnHierarchyActiveChanged(this, nowActive);
    }

    internal void SetActiveSilently(bool value) => activeSelf = value;

    public IReadOnlyList<Component> Components => components;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type) => AddComponent((Component)Activator.CreateInstance(type)!);

    /// <summary>Adds an already made component (content builders set fields first, then add).</summary>
    public Component AddComponent(Component component)
    {
        if (component is Transform) throw new InvalidOperationException($"'{Name}' already has its transform");
        if (component.IsAttached) throw new InvalidOperationException($"{component.GetType().Name} already belongs to '{component.GameObject.Name}'");
        component.Attach(this);
        components.Add(component);
        if (component is GameBehaviour && VisibilitySystem.ListensToVisibility(component.GetType()) && visibilityListeners++ == 0 &&
            World.Services.TryGet<RenderScene>(out var render))
            render.Visibility.OnListeningStarted(this);
        World.Lifecycle.OnComponentAdded(component);
        return component;
    }

    /// <summary>Adds a component and lets the caller set its fields before it wakes up.</summary>
    public T AddComponent<T>(Action<T> configure) where T : Component, new()
    {
        var component = new T();
        configure(component);
        AddComponent(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c)) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t) list.Add(t);
        return list.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own != null) return own;
        }
        foreach (var child in Transform.children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components)
            if (c is T t) list.Add(t);
        foreach (var child in Transform.children)
            child.GameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The first active object with the tag, in creation order; null when none.</summary>
    public static GameObject? FindWithTag(string tag) => World.Current.Objects.FindWithTag(tag);

    public static GameObject? FindGameObjectWithTag(string tag) => FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => World.Current.Objects.FindAllWithTag(tag);

    /// <summary>The first active object with the name, in creation order; null when none.</summary>
    public static GameObject? Find(string name) => World.Current.Objects.FindByName(name);

    /// <summary>Sends a notice to every component of this object that handles it.</summary>
    internal void ForEachBehaviour<TArg>(Action<GameBehaviour, TArg> notice, TArg arg)
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is GameBehaviour b && !b.IsDestroyed) notice(b, arg);
    }

    public override string ToString() => $"GameObject '{Name}'";
}
