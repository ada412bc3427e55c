using System.Collections.Concurrent;
using System.Reflection;

namespace Pellwick.Platform;

/// <summary>Once a frame, after animation, tests the live renderers whose objects listen for it against the frusta
/// of the live cameras (culling mask and far clip included) and tells the behaviours of the object when it became
/// visible (OnBecameVisible) or stopped being visible (OnBecameInvisible). Runs headless too, so "the tutorial starts
/// when the player first sees the tool" works in tests. A renderer nobody listens to is not tested each frame: its
/// <see cref="MeshRenderer.IsVisible"/> is worked out when asked, against the cameras of the last pass.</summary>
public sealed class VisibilitySystem : IFrameSystem
{
    private static readonly ConcurrentDictionary<Type, bool> listenerTypes = new();

    private readonly RenderScene scene;
    private (Camera Camera, Frustum Frustum)[] views = new (Camera, Frustum)[4];
    private int viewCount;
    private readonly List<(MeshRenderer Renderer, bool Visible)> notices = new(32);
    // the live renderers of objects that listen, in the order they went live (as the render scene lists them)
    private readonly List<MeshRenderer> watched = new(16);
    private long liveCount;

    internal VisibilitySystem(RenderScene scene) => this.scene = scene;

    /// <summary>Late in the frame systems, after tweens and animation have posed the objects.</summary>
    public int Order => 10_000;

    /// <summary>Passes run so far; a renderer's stored answer is current when it was given in the last one.</summary>
    internal int PassCount { get; private set; }

    public void FrameStep(float deltaSeconds)
    {
        int previousPass = PassCount++;
        var cameras = scene.SortedCameras;
        if (views.Length < cameras.Count) views = new (Camera, Frustum)[cameras.Count * 2];
        Array.Clear(views, 0, viewCount);
        viewCount = 0;
        foreach (var c in cameras) views[viewCount++] = (c, c.GetFrustum());

        // notices are only collected here and sent after the walk, so the list stays as it is meanwhile
        for (int i = 0; i < watched.Count; i++)
        {
            var r = watched[i];
            bool before = r.testedInPass == previousPass && r.visibleInPass;
            bool visible = SeenByAny(r);
            r.visibleInPass = visible;
            r.testedInPass = PassCount;
            if (visible != before) notices.Add((r, visible));
        }
        Dispatch();
    }

    /// <summary>Whether a behaviour type hears visibility notices (overrides OnBecameVisible or OnBecameInvisible).</summary>
    internal static bool ListensToVisibility(Type type) => listenerTypes.GetOrAdd(type, static t =>
        Overrides(t, "OnBecameVisible") || Overrides(t, "OnBecameInvisible"));

    private static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m != null && m.DeclaringType != typeof(GameBehaviour);
    }

    /// <summary>The answer for a renderer that was not tested in the last pass: its current box against that pass's cameras.</summary>
    internal bool SeenInLastPass(MeshRenderer r) => r.IsLiveForRendering && SeenByAny(r);

    /// <summary>An object gained its first listener: its live renderers start from what the last pass saw of them,
    /// so the listener hears of a change from there on, as if they had been tested all along.</summary>
    internal void OnListeningStarted(GameObject go)
    {
        var components = go.components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not MeshRenderer { IsLiveForRendering: true } r) continue;
            r.visibleInPass = SeenByAny(r);
            r.testedInPass = PassCount;
            Watch(r);
        }
    }

    /// <summary>An object's last listener went: its renderers are no longer tested each pass.</summary>
    internal void OnListeningStopped(GameObject go)
    {
        var components = go.components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is MeshRenderer r) watched.Remove(r);
    }

    /// <summary>A renderer going live is unseen until the next pass.</summary>
    internal void OnRendererAdded(MeshRenderer r)
    {
        r.visibleInPass = false;
        r.testedInPass = PassCount;
        r.liveOrder = ++liveCount;
        if (r.GameObject.visibilityListeners > 0) Watch(r);
    }

    private void Watch(MeshRenderer r)
    {
        int at = watched.Count;
        while (at > 0 && watched[at - 1].liveOrder > r.liveOrder) at--;
        if (at > 0 && watched[at - 1] == r) return;
        watched.Insert(at, r);
    }

    private bool SeenByAny(MeshRenderer r)
    {
        if (r.Mesh == null || viewCount == 0) return false;
        int layer = r.GameObject.Layer;
        var bounds = r.WorldBounds;
        for (int v = 0; v < viewCount; v++)
        {
            var (camera, frustum) = views[v];
            if (camera.SeesLayer(layer) && frustum.Intersects(bounds)) return true;
        }
        return false;
    }

    /// <summary>A renderer that goes away while seen is told it is no longer visible on the next pass.</summary>
    internal void OnRendererRemoved(MeshRenderer r)
    {
        bool wasVisible = r.IsVisible;
        r.visibleInPass = false;
        r.testedInPass = PassCount;
        watched.Remove(r);
        if (wasVisible && r.GameObject.visibilityListeners > 0) notices.Add((r, false));
    }

    private void Dispatch()
    {
        // notices raised by these callbacks wait for the next frame
        int count = notices.Count;
        for (int i = 0; i < count; i++)
        {
            var (r, visible) = notices[i];
            if (r.IsDestroyed || !r.IsAttached || r.GameObject.IsDestroyed) continue;
            var components = r.GameObject.Components;
            for (int c = 0; c < components.Count; c++)
            {
                if (components[c] is not GameBehaviour b || b.IsDestroyed) continue;
                try
                {
                    if (visible) b.CallOnBecameVisible();
                    else b.CallOnBecameInvisible();
                }
                catch (Exception e) { scene.World.ReportException(e, b); }
            }
        }
        notices.RemoveRange(0, count);
    }
}
