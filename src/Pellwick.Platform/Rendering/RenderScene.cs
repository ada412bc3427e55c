using System.Numerics;

namespace Pellwick.Platform;

/// <summary>What a world has to draw: the live cameras, lights, renderers and particle systems (each registers
/// itself while enabled on an active object of a loaded scene), the render settings and the static batches.
/// One per world, made on first use together with its <see cref="ParticleSimulation"/> and <see cref="VisibilitySystem"/>.
/// The host calls <see cref="Collect"/> once per camera per frame; in steady play that allocates nothing.</summary>
public sealed class RenderScene
{
    /// <summary>Point and spot lights handed to the host per camera, nearest first; the lighting shader's budget.</summary>
    public const int MaxLocalLights = 8;

    private readonly List<Camera> cameras = new();
    private readonly List<Light> lights = new();
    private readonly List<MeshRenderer> renderers = new();
    private readonly List<ParticleSystem> particleSystems = new();
    private bool camerasUnsorted;

    private RenderScene(World world)
    {
        World = world;
        Settings = new RenderSettings();
        StaticBatches = new StaticBatcher(this);
        ParticleSimulation = new ParticleSimulation(this);
        Visibility = new VisibilitySystem(this);
    }

    /// <summary>The render scene of a world, made (and its systems added) on first use.</summary>
    public static RenderScene For(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (world.Services.TryGet<RenderScene>(out var scene)) return scene;
        scene = new RenderScene(world);
        world.Services.Register(scene);
        world.AddSystem(scene.ParticleSimulation);
        world.AddSystem(scene.Visibility);
        return scene;
    }

    public World World { get; }
    public RenderSettings Settings { get; }
    public StaticBatcher StaticBatches { get; }
    public ParticleSimulation ParticleSimulation { get; }
    public VisibilitySystem Visibility { get; }

    /// <summary>Live cameras in draw order: depth, then creation.</summary>
    public IReadOnlyList<Camera> Cameras => SortedCameras;

    public IReadOnlyList<Light> Lights => lights;

    /// <summary>Live renderers in the order they went live.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => renderers;

    public IReadOnlyList<ParticleSystem> ParticleSystems => particleSystems;

    /// <summary>The first live camera (in creation order) whose object is tagged "MainCamera".</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            foreach (var c in cameras)
                if (c.CompareTag(Camera.MainCameraTag) && (best == null || c.InstanceId < best.InstanceId)) best = c;
            return best;
        }
    }

    /// <summary>Fills <paramref name="list"/> with what <paramref name="camera"/> draws this frame, at the aspect of its viewport.</summary>
    public void Collect(Camera camera, RenderList list) => Collect(camera, list, camera.Aspect);

    /// <summary>Fills <paramref name="list"/> with what <paramref name="camera"/> draws at the given aspect: culled
    /// opaque items (nearest first), transparent items back to front, the directional lights and
    /// the nearest <see cref="MaxLocalLights"/> point and spot lights that reach the view, the particle systems
    /// with particles (back to front) and the camera's active image effects.</summary>
    public void Collect(Camera camera, RenderList list, float aspect)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(list);
        var view = camera.ViewMatrix;
        var projection = camera.ProjectionMatrix(aspect);
        var frustum = Frustum.FromViewProjection(view * projection);
        var eye = camera.Transform.Position;
        list.Begin(camera, view, projection, frustum, eye, Settings);

        StaticBatches.Validate(); // members may have moved since the batches were last looked at
        var batches = StaticBatches.BatchList;
        for (int i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            if (batch.IsBroken || !camera.SeesLayer(batch.Layer) || !frustum.Intersects(batch.Bounds)) continue;
            list.AddOpaque(new RenderItem(batch.Mesh, batch.Material, Matrix4x4.Identity, null, batch, batch.Bounds.SqrDistance(eye)));
        }
        foreach (var r in renderers)
        {
            var mesh = r.Mesh;
            if (mesh == null || mesh.VertexCount == 0 || r.Batch is { IsBroken: false }) continue;
            if (!camera.SeesLayer(r.GameObject.Layer)) continue;
            var matrix = r.Transform.LocalToWorldMatrix;
            var bounds = MeshRenderer.TransformBounds(mesh.Bounds, matrix);
            if (!frustum.Intersects(bounds)) continue;
            var material = r.Material ?? Material.Default;
            // Transparent items sort by their centres; opaque ones by their nearest point, so the room around the eye draws first.
            if (material.Transparent) list.AddTransparent(new RenderItem(mesh, material, matrix, r, null, Vector3.DistanceSquared(eye, bounds.Center)));
            else list.AddOpaque(new RenderItem(mesh, material, matrix, r, null, bounds.SqrDistance(eye)));
        }

        foreach (var light in lights)
        {
            if (light.Intensity <= 0f) continue;
            if (light.Type == LightType.Directional) list.AddDirectionalLight(light);
            else if (frustum.Intersects(light.Transform.Position, light.Range))
                list.OfferLocalLight(light, Vector3.DistanceSquared(eye, light.Transform.Position));
        }

        foreach (var ps in particleSystems)
        {
            if (ps.ParticleCount == 0 || !camera.SeesLayer(ps.GameObject.Layer)) continue;
            var at = ps.Transform.Position;
            if (Vector3.DistanceSquared(eye, at) > camera.FarClip * camera.FarClip) continue;
            list.AddParticles(ps, Vector3.DistanceSquared(eye, at));
        }

        var bloom = camera.GetComponent<Bloom>();
        var blur = camera.GetComponent<MotionBlur>();
        list.End(bloom is { IsActive: true } ? bloom : null, blur is { IsActive: true } ? blur : null);
    }

    internal List<Camera> SortedCameras
    {
        get
        {
            if (camerasUnsorted) SortCameras();
            return cameras;
        }
    }

    internal List<MeshRenderer> RendererList => renderers;

    internal List<ParticleSystem> ParticleSystemList => particleSystems;

    internal void Add(Camera c)
    {
        if (cameras.Contains(c)) return;
        cameras.Add(c);
        camerasUnsorted = true;
    }

    internal void Remove(Camera c) => cameras.Remove(c);

    internal void OnCameraDepthChanged() => camerasUnsorted = true;

    internal void Add(Light l)
    {
        if (!lights.Contains(l)) lights.Add(l);
    }

    internal void Remove(Light l) => lights.Remove(l);

    internal void Add(MeshRenderer r)
    {
        if (r.IsLiveForRendering) return;
        r.IsLiveForRendering = true;
        renderers.Add(r);
        Visibility.OnRendererAdded(r);
        if (r.IsStatic && r.Batch == null && !r.ExcludedFromBatching) StaticBatches.OnStaticRendererAdded();
    }

    internal void Remove(MeshRenderer r)
    {
        if (!r.IsLiveForRendering) return;
        r.IsLiveForRendering = false;
        renderers.Remove(r);
        Visibility.OnRendererRemoved(r);
    }

    internal void Add(ParticleSystem p)
    {
        if (!particleSystems.Contains(p)) particleSystems.Add(p);
    }

    internal void Remove(ParticleSystem p) => particleSystems.Remove(p);

    private void SortCameras()
    {
        // insertion sort: stable, allocation-free, and the list is short and nearly sorted
        for (int i = 1; i < cameras.Count; i++)
        {
            var c = cameras[i];
            int j = i - 1;
            while (j >= 0 && Before(c, cameras[j]))
            {
                cameras[j + 1] = cameras[j];
                j--;
            }
            cameras[j + 1] = c;
        }
        camerasUnsorted = false;
    }

    private static bool Before(Camera a, Camera b) => a.Depth < b.Depth || (a.Depth == b.Depth && a.InstanceId < b.InstanceId);
}
