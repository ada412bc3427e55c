namespace Pellwick.Platform;

/// <summary>A part of a scene object. Engine parts (colliders, renderers, sources) derive from it directly;
/// game components derive from <see cref="GameBehaviour"/>.</summary>
public abstract class Component : EngineObject
{
    private GameObject? gameObject;

    /// <summary>The owning scene object.</summary>
    public GameObject GameObject => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object");

    public Transform Transform => GameObject.Transform;

    public string Name => GameObject.Name;

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public World World => GameObject.World;

    internal bool IsAttached => gameObject != null;

    internal void Attach(GameObject owner) => gameObject = owner;

    internal void Detach() => gameObject = null;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Whether the component counts as switched on by itself (only behaviours can be switched off).</summary>
    internal virtual bool IsEnabledSelf => true;

    /// <summary>Lifecycle flags kept by the world; reset on copies.</summary>
    internal bool awakeCalled;
    internal bool enabledInWorld;
    internal bool startCalled;
    internal bool startQueued;
    internal int executionOrder;

    /// <summary>Engine hook: the component has become live (object active in hierarchy and component enabled).</summary>
    protected internal virtual void OnBecameLive() { }

    /// <summary>Engine hook: the component stopped being live (disabled, deactivated or destroyed).</summary>
    protected internal virtual void OnStoppedBeingLive() { }

    /// <summary>Engine hook: called once on a fresh copy made by Instantiate, before it wakes, to drop runtime handles.</summary>
    protected internal virtual void OnCopied() { }

    /// <summary>Engine hook: the component is being destroyed.</summary>
    protected internal virtual void OnRemoved() { }

    internal void ResetLifecycleForCopy(GameObject owner)
    {
        gameObject = owner;
        awakeCalled = enabledInWorld = startCalled = startQueued = false;
        IsDestroyed = false;
        RenewInstanceId();
    }

    public override string ToString() => gameObject == null ? GetType().Name : $"{GetType().Name} on '{gameObject.Name}'";
}
