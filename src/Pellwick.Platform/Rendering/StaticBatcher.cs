using System.Numerics;

namespace Pellwick.Platform;

/// <summary>Merges the static renderers of a world per material and layer, so the house draws in a few calls.
/// A scene load rebuilds on the next frame; after copying a level call <see cref="Rebuild"/> (or leave
/// <see cref="AutoRebuild"/> on). A static renderer seen moving or switching off after a build draws on its own
/// from then on, so props that move never churn the batches. The batches are checked (and rebuilt) when they are
/// looked at, at most once a frame, and each time a camera's draw list is collected: a run that draws nothing
/// (headless) pays nothing for them.</summary>
public sealed class StaticBatcher
{
    /// <summary>Vertices a merged mesh may hold: the host's meshes index with 16 bits.</summary>
    public const int DefaultMaxVerticesPerBatch = 65535;

    private readonly RenderScene scene;
    private readonly List<StaticBatch> batches = new();
    private readonly Action<MeshRenderer> onMemberChanged;
    private int maxVertices = DefaultMaxVerticesPerBatch;
    private bool dirty;
    private int checkedFrame = -1;

    internal StaticBatcher(RenderScene scene)
    {
        this.scene = scene;
        onMemberChanged = r =>
        {
            r.ExcludedFromBatching = !r.IsDestroyed;
            dirty = true;
        };
        scene.World.Scenes.SceneLoaded += _ => dirty = true;
    }

    /// <summary>Merges every static renderer of the world afresh.</summary>
    public static IReadOnlyList<StaticBatch> Build(World world)
    {
        var batcher = RenderScene.For(world).StaticBatches;
        batcher.Rebuild();
        return batcher.Batches;
    }

    /// <summary>Merges the static renderers under a root that are not in a batch yet (a level copy just made).</summary>
    public static IReadOnlyList<StaticBatch> Build(GameObject root) => RenderScene.For(root.World).StaticBatches.BuildUnder(root);

    public IReadOnlyList<StaticBatch> Batches
    {
        get
        {
            EnsureCurrent();
            return batches;
        }
    }

    internal List<StaticBatch> BatchList => batches;

    /// <summary>Something changed since the last build: a static renderer appeared, moved, or switched off, or a scene loaded.</summary>
    public bool IsDirty
    {
        get
        {
            EnsureCurrent();
            return dirty;
        }
    }

    /// <summary>Rebuild during the frame's visibility pass whenever dirty.</summary>
    public bool AutoRebuild { get; set; } = true;

    /// <summary>When set, renderers in different regions never share a batch (a room each, say), so a light's reach
    /// test gives it only the batches of the regions it reaches. Takes effect at the next build.</summary>
    public Func<MeshRenderer, int>? Regions { get; set; }

    public int MaxVerticesPerBatch
    {
        get => maxVertices;
        set => maxVertices = Math.Max(24, value);
    }

    /// <summary>Number of merged meshes plus renderers that still draw on their own (a draw-call estimate for one camera that sees everything).</summary>
    public int DrawCallEstimate
    {
        get
        {
            EnsureCurrent();
            int n = 0;
            foreach (var b in batches) n += b.IsBroken ? 0 : 1;
            foreach (var r in scene.RendererList) n += r.Batch is { IsBroken: false } ? 0 : 1;
            return n;
        }
    }

    /// <summary>Drops every batch and merges all live static renderers of the world again.</summary>
    public void Rebuild()
    {
        Clear();
        Merge(scene.RendererList);
        dirty = false;
        checkedFrame = scene.World.FrameCount;
    }

    /// <summary>Drops every batch; the renderers draw on their own.</summary>
    public void Clear()
    {
        foreach (var b in batches) b.Dissolve();
        batches.Clear();
    }

    /// <summary>Merges the live static renderers under <paramref name="root"/> that are in no batch yet and returns
    /// the new batches; existing batches stay, and the dirty flag is left as it was.</summary>
    public IReadOnlyList<StaticBatch> BuildUnder(GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var under = new List<MeshRenderer>();
        foreach (var r in scene.RendererList)
            if (r.Transform.IsChildOf(root.Transform)) under.Add(r);
        return Merge(under);
    }

    internal void OnStaticRendererAdded() => dirty = true;

    /// <summary>Checks the batches unless that was done this frame already.</summary>
    internal void EnsureCurrent()
    {
        if (checkedFrame != scene.World.FrameCount) Validate();
    }

    /// <summary>Breaks batches whose members changed, and rebuilds when allowed.</summary>
    internal void Validate()
    {
        checkedFrame = scene.World.FrameCount;
        foreach (var b in batches) b.Validate(onMemberChanged);
        if (dirty && AutoRebuild) Rebuild();
    }

    private List<StaticBatch> Merge(IReadOnlyList<MeshRenderer> candidates)
    {
        // group by (material, layer, region) in first-seen order so builds are deterministic
        var groups = new Dictionary<(Material, int, int), List<MeshRenderer>>();
        var order = new List<(Material, int, int)>();
        var regions = Regions;
        foreach (var r in candidates)
        {
            if (!IsMergeable(r)) continue;
            var key = (r.Material!, r.GameObject.Layer, regions?.Invoke(r) ?? 0);
            if (!groups.TryGetValue(key, out var list))
            {
                groups[key] = list = new List<MeshRenderer>();
                order.Add(key);
            }
            list.Add(r);
        }

        var made = new List<StaticBatch>();
        foreach (var key in order)
        {
            var list = groups[key];
            int start = 0;
            while (start < list.Count)
            {
                int end = start, vertices = 0;
                while (end < list.Count && (end == start || vertices + list[end].Mesh!.VertexCount <= maxVertices))
                    vertices += list[end++].Mesh!.VertexCount;
                if (end - start >= 2) made.Add(MakeBatch(this, key.Item1, key.Item2, list, start, end));
                start = end;
            }
        }
        batches.AddRange(made);
        return made;
    }

    private static bool IsMergeable(MeshRenderer r) =>
        r.IsStatic && r.IsLiveForRendering && !r.ExcludedFromBatching && r.Batch == null &&
        r.Mesh is { VertexCount: > 0 } && r.Material != null && !r.Material.Transparent;

    private static StaticBatch MakeBatch(StaticBatcher owner, Material material, int layer, List<MeshRenderer> list, int start, int end)
    {
        var parts = new (Mesh, Matrix4x4)[end - start];
        var members = new MeshRenderer[end - start];
        var matrices = new Matrix4x4[end - start];
        for (int i = start; i < end; i++)
        {
            var r = list[i];
            members[i - start] = r;
            matrices[i - start] = r.Transform.LocalToWorldMatrix;
            parts[i - start] = (r.Mesh!, matrices[i - start]);
        }
        var mesh = MeshMerger.Merge(parts, $"Static {material.Name}").MakeReadOnly();
        var batch = new StaticBatch(owner, material, layer, mesh, members, matrices);
        foreach (var r in members) r.Batch = batch;
        return batch;
    }
}
