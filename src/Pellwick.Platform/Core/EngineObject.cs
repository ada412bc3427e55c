namespace Pellwick.Platform;

/// <summary>Base of everything that lives in the world: scene objects and their components.</summary>
public abstract class EngineObject
{
    private static int nextInstanceId;

    /// <summary>Unique per process; also the creation order used to break execution-order ties.</summary>
    public int InstanceId { get; private set; } = Interlocked.Increment(ref nextInstanceId);

    /// <summary>True once the object was destroyed; destroyed objects must not be used again.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Gives a copy a fresh identity so the copy sorts after its original.</summary>
    internal void RenewInstanceId() => InstanceId = Interlocked.Increment(ref nextInstanceId);

    /// <summary>Destroys a scene object or a component at the end of the current frame.</summary>
    public static void Destroy(EngineObject? target) => World.Current.DestroyAtEndOfFrame(target, 0f);

    /// <summary>Destroys a scene object or a component after the given scaled seconds.</summary>
    public static void Destroy(EngineObject? target, float seconds) => World.Current.DestroyAtEndOfFrame(target, seconds);

    /// <summary>Destroys at once; use only where the object must be gone before the caller continues.</summary>
    public static void DestroyImmediate(EngineObject? target) => World.Current.DestroyNow(target);

    /// <summary>Marks a root scene object to survive scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject target) => World.Current.Scenes.MarkPersistent(target);

    /// <summary>Copies a scene object or template tree; references inside the tree point to the copies.</summary>
    public static T Instantiate<T>(T original) where T : EngineObject => ObjectCopier.Instantiate(original, null, null, null);

    public static T Instantiate<T>(T original, Transform? parent) where T : EngineObject => ObjectCopier.Instantiate(original, parent, null, null);

    public static T Instantiate<T>(T original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) where T : EngineObject
        => ObjectCopier.Instantiate(original, parent, position, rotation);
}
