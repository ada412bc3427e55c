using System.Numerics;

namespace Pellwick.Platform;

/// <summary>What one camera draws this frame, filled by <see cref="RenderScene.Collect(Camera, RenderList)"/>.
/// Keep one list per camera slot and refill it every frame: its buffers grow once and are reused.
/// Draw order for the host: clear (per <see cref="ClearFlags"/>), <see cref="Opaque"/>, <see cref="Particles"/>
/// interleaved with or after <see cref="Transparent"/> (both back to front), then the image effects.</summary>
public sealed class RenderList
{
    // sized for a house split into batches room by room, so a camera's first frames do not grow them
    private RenderItem[] opaque = new RenderItem[256];
    private RenderItem[] opaqueScratch = new RenderItem[256];
    private (ulong Key, int Index)[] opaqueKeys = new (ulong, int)[256];
    private RenderItem[] transparent = new RenderItem[16];
    private (ParticleSystem System, float DistanceSquared)[] particles = new (ParticleSystem, float)[8];
    private ParticleSystem[] particleSystems = new ParticleSystem[8];
    private Light[] directional = new Light[2];
    private readonly Light[] local = new Light[RenderScene.MaxLocalLights];
    private readonly float[] localDistance = new float[RenderScene.MaxLocalLights];
    private Light[] lights = new Light[2 + RenderScene.MaxLocalLights];
    private int opaqueCount, transparentCount, particleCount, directionalCount, localCount, lightCount;

    public Camera? Camera { get; private set; }
    public Matrix4x4 ViewMatrix { get; private set; }
    public Matrix4x4 ProjectionMatrix { get; private set; }
    public Matrix4x4 ViewProjectionMatrix => ViewMatrix * ProjectionMatrix;
    public Frustum Frustum { get; private set; }
    public Vector3 CameraPosition { get; private set; }

    /// <summary>The camera's axes in world space: particles are squares spanned by right and up.</summary>
    public Vector3 CameraRight { get; private set; }
    public Vector3 CameraUp { get; private set; }
    public Vector3 CameraForward { get; private set; }

    public float NearClip { get; private set; }
    public float FarClip { get; private set; }

    /// <summary>The camera's viewport in pixels of its surface, origin top-left.</summary>
    public PixelRect Viewport { get; private set; }

    /// <summary>Null draws into the window.</summary>
    public RenderTexture? Target { get; private set; }

    public CameraClearFlags ClearFlags { get; private set; }
    public Color BackgroundColor { get; private set; }
    public RenderSettings Settings { get; private set; } = new();

    /// <summary>Opaque items nearest first (by the nearest point of their bounds), so the depth test rejects hidden
    /// pixels before the lighting runs on them; equal distances group by material.</summary>
    public ReadOnlySpan<RenderItem> Opaque => new(opaque, 0, opaqueCount);

    /// <summary>Transparent items, farthest first.</summary>
    public ReadOnlySpan<RenderItem> Transparent => new(transparent, 0, transparentCount);

    /// <summary>Directional lights first, then point and spot lights nearest first.</summary>
    public ReadOnlySpan<Light> Lights => new(lights, 0, lightCount);

    public int DirectionalLightCount => directionalCount;

    /// <summary>Particle systems with live particles, farthest first.</summary>
    public ReadOnlySpan<ParticleSystem> Particles => new(particleSystems, 0, particleCount);

    /// <summary>The camera's bloom when it should run this frame.</summary>
    public Bloom? Bloom { get; private set; }

    public MotionBlur? MotionBlur { get; private set; }

    internal void Begin(Camera camera, Matrix4x4 view, Matrix4x4 projection, Frustum frustum, Vector3 eye, RenderSettings settings)
    {
        Camera = camera;
        ViewMatrix = view;
        ProjectionMatrix = projection;
        Frustum = frustum;
        CameraPosition = eye;
        var rotation = camera.Transform.Rotation;
        CameraRight = Vector3.Transform(Vector3.UnitX, rotation);
        CameraUp = Vector3.Transform(Vector3.UnitY, rotation);
        CameraForward = Vector3.Transform(Vector3.UnitZ, rotation);
        NearClip = camera.NearClip;
        FarClip = camera.FarClip;
        Viewport = camera.PixelRect;
        Target = camera.TargetTexture;
        ClearFlags = camera.ClearFlags;
        BackgroundColor = camera.BackgroundColor;
        Settings = settings;
        // drop references from the last frame so destroyed objects are not kept alive
        Array.Clear(opaque, 0, opaqueCount);
        Array.Clear(transparent, 0, transparentCount);
        Array.Clear(particleSystems, 0, particleCount);
        Array.Clear(particles, 0, particleCount);
        opaqueCount = transparentCount = particleCount = directionalCount = localCount = lightCount = 0;
        Bloom = null;
        MotionBlur = null;
    }

    internal void AddOpaque(in RenderItem item) => Push(ref opaque, ref opaqueCount, item);

    internal void AddTransparent(in RenderItem item) => Push(ref transparent, ref transparentCount, item);

    internal void AddDirectionalLight(Light light) => Push(ref directional, ref directionalCount, light);

    /// <summary>Keeps the nearest few local lights, in order, without sorting them all.</summary>
    internal void OfferLocalLight(Light light, float distanceSquared)
    {
        if (localCount == local.Length && distanceSquared >= localDistance[localCount - 1]) return;
        int i = localCount < local.Length ? localCount++ : localCount - 1;
        while (i > 0 && localDistance[i - 1] > distanceSquared)
        {
            local[i] = local[i - 1];
            localDistance[i] = localDistance[i - 1];
            i--;
        }
        local[i] = light;
        localDistance[i] = distanceSquared;
    }

    internal void AddParticles(ParticleSystem system, float distanceSquared) => Push(ref particles, ref particleCount, (system, distanceSquared));

    internal void End(Bloom? bloom, MotionBlur? blur)
    {
        Bloom = bloom;
        MotionBlur = blur;
        SortOpaque();
        transparent.AsSpan(0, transparentCount).Sort(backToFront);
        var ps = particles.AsSpan(0, particleCount);
        ps.Sort(particlesBackToFront);
        if (particleSystems.Length < particleCount) particleSystems = new ParticleSystem[particles.Length];
        for (int i = 0; i < particleCount; i++) particleSystems[i] = ps[i].System;

        int needed = directionalCount + localCount;
        if (lights.Length < needed) lights = new Light[Math.Max(needed, lights.Length * 2)];
        Array.Clear(lights);
        Array.Copy(directional, lights, directionalCount);
        Array.Copy(local, 0, lights, directionalCount, localCount);
        Array.Clear(directional, 0, directionalCount);
        Array.Clear(local, 0, localCount);
        lightCount = needed;
    }

    /// <summary>Orders opaque items nearest first, then by material, keeping gathering order on a tie. Sorts small keys
    /// and moves each item once: sorting the items themselves shuffles far more memory. A non-negative float's bits
    /// order as the float does.</summary>
    private void SortOpaque()
    {
        if (opaqueKeys.Length < opaqueCount)
        {
            opaqueKeys = new (ulong, int)[opaque.Length];
            opaqueScratch = new RenderItem[opaque.Length];
        }
        for (int i = 0; i < opaqueCount; i++)
            opaqueKeys[i] = (((ulong)BitConverter.SingleToUInt32Bits(opaque[i].DistanceSquared) << 32) | (uint)opaque[i].Material.Id, i);
        var keys = opaqueKeys.AsSpan(0, opaqueCount);
        keys.Sort(opaqueOrder);
        for (int i = 0; i < opaqueCount; i++) opaqueScratch[i] = opaque[keys[i].Index];
        Array.Clear(opaque, 0, opaqueCount);
        (opaque, opaqueScratch) = (opaqueScratch, opaque);
    }

    private static void Push<T>(ref T[] buffer, ref int count, in T item)
    {
        if (count == buffer.Length) Array.Resize(ref buffer, buffer.Length * 2);
        buffer[count++] = item;
    }

    // cached delegates: sorting with them allocates nothing
    private static readonly Comparison<(ulong Key, int Index)> opaqueOrder = static (a, b) =>
    {
        int c = a.Key.CompareTo(b.Key);
        return c != 0 ? c : a.Index.CompareTo(b.Index);
    };

    private static readonly Comparison<RenderItem> backToFront = static (a, b) => b.DistanceSquared.CompareTo(a.DistanceSquared);

    private static readonly Comparison<(ParticleSystem System, float DistanceSquared)> particlesBackToFront =
        static (a, b) => b.DistanceSquared.CompareTo(a.DistanceSquared);
}
