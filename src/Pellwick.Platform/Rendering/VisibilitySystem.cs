namespace Pellwick.Platform;

/// <summary>Once a frame, after animation, tests every live renderer against the frusta of the live cameras
/// (culling mask and far clip included) and tells the behaviours of its object when it became visible
/// (OnBecameVisible) or stopped being visible (OnBecameInvisible). Runs headless too, so "the tutorial starts when
/// the player first sees the tool" works in tests. Also keeps the static batches current.</summary>
public sealed class VisibilitySystem : IFrameSystem
{
    private readonly RenderScene scene;
    private (Camera Camera, Frustum Frustum)[] views = new (Camera, Frustum)[4];
    private MeshRenderer[] snapshot = new MeshRenderer[256];
    private readonly List<(MeshRenderer Renderer, bool Visible)> notices = new(32);

    internal VisibilitySystem(RenderScene scene) => this.scene = scene;

    /// <summary>Late in the frame systems, after tweens and animation have posed the objects.</summary>
    public int Order => 10_000;

    public void FrameStep(float deltaSeconds)
    {
        scene.StaticBatches.Validate();

        var cameras = scene.SortedCameras;
        if (views.Length < cameras.Count) views = new (Camera, Frustum)[cameras.Count * 2];
        int viewCount = 0;
        foreach (var c in cameras) views[viewCount++] = (c, c.GetFrustum());

        // walk a copy: notices may switch renderers on and off
        var live = scene.RendererList;
        int n = live.Count;
        if (snapshot.Length < n) snapshot = new MeshRenderer[Math.Max(n, snapshot.Length * 2)];
        for (int i = 0; i < n; i++) snapshot[i] = live[i];

        for (int i = 0; i < n; i++)
        {
            var r = snapshot[i];
            snapshot[i] = null!;
            if (!r.IsLiveForRendering) continue;
            bool visible = SeenByAny(r, viewCount);
            if (visible == r.IsVisible) continue;
            r.IsVisible = visible;
            notices.Add((r, visible));
        }
        Array.Clear(views, 0, viewCount);
        Dispatch();
    }

    private bool SeenByAny(MeshRenderer r, int viewCount)
    {
        if (r.Mesh == null || viewCount == 0) return false;
        int layer = r.GameObject.Layer;
        var bounds = MeshRenderer.TransformBounds(r.Mesh.Bounds, r.Transform.LocalToWorldMatrix);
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
        if (!r.IsVisible) return;
        r.IsVisible = false;
        notices.Add((r, false));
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
