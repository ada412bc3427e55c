using System.Numerics;

namespace Pellwick.Platform;

/// <summary>Scene queries on the current world: ray casts and pointer-down routing. Trigger volumes never stop a
/// ray, and a ray ignores the colliders it starts inside. Nothing here allocates except <see cref="RaycastAll(Ray, float, int)"/>.</summary>
public static class Physics
{
    /// <summary>A layer mask that lets every layer through.</summary>
    public const int AllLayers = ~0;

    /// <summary>A mask for just one layer (0 to 31) of <see cref="GameObject.Layer"/>.</summary>
    public static int LayerMask(int layer) => (uint)layer < 32u ? 1 << layer : 0;

    public static Vector3 Gravity
    {
        get => PhysicsWorld.For(World.Current).Gravity;
        set => PhysicsWorld.For(World.Current).Gravity = value;
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = Mathf.Infinity, int layerMask = AllLayers)
    {
        hit = default;
        return Current() is { } physics && physics.Raycast(origin, direction, out hit, maxDistance, layerMask);
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = Mathf.Infinity, int layerMask = AllLayers) =>
        Raycast(origin, direction, out _, maxDistance, layerMask);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = Mathf.Infinity, int layerMask = AllLayers) =>
        Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask);

    public static bool Raycast(Ray ray, float maxDistance = Mathf.Infinity, int layerMask = AllLayers) =>
        Raycast(ray.Origin, ray.Direction, out _, maxDistance, layerMask);

    /// <summary>The first solid collider between two points.</summary>
    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = AllLayers) =>
        Raycast(start, end - start, out hit, Vector3.Distance(start, end), layerMask);

    /// <summary>Every solid collider on the ray, nearest first (allocates the array).</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = Mathf.Infinity, int layerMask = AllLayers) =>
        Current() is { } physics ? physics.RaycastAll(ray.Origin, ray.Direction, maxDistance, layerMask) : [];

    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = Mathf.Infinity, int layerMask = AllLayers) =>
        RaycastAll(new Ray(origin, direction), maxDistance, layerMask);

    /// <summary>Every solid collider on the ray, nearest first, into a caller's array; returns how many were written.</summary>
    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = Mathf.Infinity, int layerMask = AllLayers) =>
        Current() is { } physics ? physics.RaycastNonAlloc(ray.Origin, ray.Direction, results, maxDistance, layerMask) : 0;

    /// <summary>The pointer went down along this ray (the camera makes it from the screen point; the UI decides
    /// whether it reaches the scene): every behaviour on the first object hit gets its pointer-down notice.
    /// Returns whether anything was hit.</summary>
    public static bool DeliverPointerDown(Ray ray, float maxDistance = Mathf.Infinity, int layerMask = AllLayers) =>
        Current() is { } physics && physics.DeliverPointerDown(ray, maxDistance, layerMask);

    private static PhysicsWorld? Current() => PhysicsWorld.Find(World.Current);
}
