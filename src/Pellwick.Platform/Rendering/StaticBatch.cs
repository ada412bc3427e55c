using System.Numerics;

namespace Pellwick.Platform;

/// <summary>Static renderers of one material and layer merged into one world-space mesh, drawn with an identity
/// matrix in their stead. Once a member moves, switches off or is destroyed the batch is broken: its remaining
/// members draw one by one until the next rebuild.</summary>
public sealed class StaticBatch
{
    private readonly MeshRenderer[] members;
    private readonly Matrix4x4[] builtMatrices;
    private readonly Mesh[] builtMeshes;
    private readonly int[] builtVersions;
    private readonly int[] checkedPoses;
    private readonly StaticBatcher owner;
    private bool broken;

    internal StaticBatch(StaticBatcher owner, Material material, int layer, Mesh mesh, MeshRenderer[] members, Matrix4x4[] builtMatrices)
    {
        this.owner = owner;
        builtMeshes = new Mesh[members.Length];
        builtVersions = new int[members.Length];
        checkedPoses = new int[members.Length];
        for (int i = 0; i < members.Length; i++)
        {
            builtMeshes[i] = members[i].Mesh!;
            builtVersions[i] = builtMeshes[i].Version;
            checkedPoses[i] = members[i].Transform.PoseVersion;
        }
        Material = material;
        Layer = layer;
        Mesh = mesh;
        this.members = members;
        this.builtMatrices = builtMatrices;
        Bounds = mesh.Bounds;
    }

    public Material Material { get; }

    /// <summary>The GameObject.Layer shared by every member (cameras cull by it).</summary>
    public int Layer { get; }

    /// <summary>The merged geometry in world space.</summary>
    public Mesh Mesh { get; }

    /// <summary>World box around all members.</summary>
    public Bounds Bounds { get; }

    public IReadOnlyList<MeshRenderer> Members => members;

    /// <summary>A member moved, changed or went away since the merge (checked as the batcher checks, once a frame).</summary>
    public bool IsBroken
    {
        get
        {
            if (!broken) owner.EnsureCurrent();
            return broken;
        }
    }

    /// <summary>Whether the members are still where and as they were when merged (pose, mesh, material, layer);
    /// marks the batch broken if not and reports each member that changed to <paramref name="onChanged"/>.</summary>
    internal bool Validate(Action<MeshRenderer> onChanged)
    {
        if (broken) return false;
        for (int i = 0; i < members.Length; i++)
        {
            var r = members[i];
            bool gone = r.IsDestroyed || !r.IsLiveForRendering;
            bool changed = gone || r.Batch != this || r.Mesh != builtMeshes[i] || builtMeshes[i].Version != builtVersions[i] ||
                r.Material != Material || r.GameObject.Layer != Layer || Moved(i, r.Transform);
            if (changed)
            {
                broken = true;
                onChanged(r);
            }
        }
        return !broken;
    }

    // the matrix is compared only when the pose was worked out anew since the last look (a pose set to what it was is no move)
    private bool Moved(int i, Transform t)
    {
        int pose = t.PoseVersion;
        if (pose == checkedPoses[i]) return false;
        if (t.LocalToWorldMatrix != builtMatrices[i]) return true;
        checkedPoses[i] = pose;
        return false;
    }

    /// <summary>Releases the members so they draw on their own.</summary>
    internal void Dissolve()
    {
        broken = true;
        foreach (var r in members)
            if (r.Batch == this) r.Batch = null;
    }

    public override string ToString() => $"StaticBatch '{Material.Name}' layer {Layer}: {members.Length} renderers, {Mesh.VertexCount} vertices";
}
