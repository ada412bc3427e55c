using System.Collections;

namespace Pellwick.Platform;

/// <summary>Base of the game's components: lifecycle callbacks, notices, routines and scheduled calls.
/// Per-frame callbacks cost nothing unless a subclass overrides them.</summary>
public abstract class GameBehaviour : Behaviour
{
    [NotCopied] private Dictionary<string, Action>? namedCalls;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>Another collider entered a trigger volume on this object, or this object's collider entered one.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Another collider left a trigger volume on this object, or this object's collider left one.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    /// <summary>A renderer on this object became visible to an enabled camera for the first time.</summary>
    protected virtual void OnBecameVisible() { }

    protected virtual void OnBecameInvisible() { }

    /// <summary>The player tapped or clicked the collider of this object.</summary>
    protected virtual void OnPointerDown() { }

    /// <summary>The application lost (true) or regained (false) the foreground.</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnApplicationQuit() { }

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallOnTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void CallOnTriggerExit(Collider other) => OnTriggerExit(other);
    internal void CallOnBecameVisible() => OnBecameVisible();
    internal void CallOnBecameInvisible() => OnBecameInvisible();
    internal void CallOnPointerDown() => OnPointerDown();
    internal void CallOnApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void CallOnApplicationQuit() => OnApplicationQuit();

    /// <summary>Starts a routine; it runs at once up to its first wait.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => World.Routines.Start(this, routine);

    /// <summary>Starts a routine method by name (it must take no arguments and return IEnumerator).</summary>
    public Coroutine StartCoroutine(string methodName)
    {
        var method = GetType().GetMethod(methodName, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes)
            ?? throw new ArgumentException($"{GetType().Name} has no routine method '{methodName}'", nameof(methodName));
        return StartCoroutine((IEnumerator)method.Invoke(this, null)!);
    }

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine != null) World.Routines.Stop(routine);
    }

    public void StopCoroutine(IEnumerator routine) => World.Routines.Stop(this, routine);

    public void StopAllCoroutines() => World.Routines.StopAll(this);

    /// <summary>Calls the named method after the given seconds of scaled time.</summary>
    public void Invoke(string methodName, float seconds) => World.Invokes.Schedule(this, methodName, ResolveCall(methodName), seconds, -1f);

    /// <summary>Calls the named method after the delay and then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float seconds, float repeatRate)
    {
        if (repeatRate <= 0f) throw new ArgumentOutOfRangeException(nameof(repeatRate), "repeat rate must be positive");
        World.Invokes.Schedule(this, methodName, ResolveCall(methodName), seconds, repeatRate);
    }

    public void CancelInvoke() => World.Invokes.Cancel(this, null);

    public void CancelInvoke(string methodName) => World.Invokes.Cancel(this, methodName);

    public bool IsInvoking() => World.Invokes.IsPending(this, null);

    public bool IsInvoking(string methodName) => World.Invokes.IsPending(this, methodName);

    /// <summary>Finds a parameterless method by name once per name; unknown names fail at the call.</summary>
    internal Action ResolveCall(string methodName)
    {
        namedCalls ??= new Dictionary<string, Action>(StringComparer.Ordinal);
        if (namedCalls.TryGetValue(methodName, out var call)) return call;
        call = NamedMethod.Bind(this, methodName)
            ?? throw new ArgumentException($"{GetType().Name} has no parameterless method '{methodName}' to call", nameof(methodName));
        namedCalls[methodName] = call;
        return call;
    }

    internal void ForgetNamedCalls() => namedCalls = null;
}
