using System.Numerics;

namespace Pellwick.Platform;

/// <summary>Draws a mesh with a shared material at its object's transform. Only the first material slot draws
/// (meshes have one surface); further slots hold alternates that content swaps in as a set (face materials).</summary>
public sealed class MeshRenderer : Behaviour
{
    private Material?[] materials = [null];
    private bool ownsInstance;

    public Mesh? Mesh { get; set; }

    /// <summary>The shared material of the first slot; setting it changes what this renderer draws, not the asset.</summary>
    public Material? Material
    {
        get => materials[0];
        set
        {
            materials[0] = value;
            ownsInstance = false;
        }
    }

    /// <summary>This renderer's own copy of its first material, made on first use and put in the first slot, so a
    /// per-object change (a pulsing outline on one tool) leaves every other user of the shared asset alone.</summary>
    public Material MaterialInstance
    {
        get
        {
            if (!ownsInstance || materials[0] == null)
            {
                var shared = materials[0] ?? Material.Default;
                materials[0] = shared.Clone($"{shared.Name} ({Name})");
                ownsInstance = true;
            }
            return materials[0]!;
        }
    }

    /// <summary>A copy of the material slots; assigning replaces them all (at least one slot is kept).</summary>
    public Material?[] Materials
    {
        get => (Material?[])materials.Clone();
        set
        {
            materials = value is { Length: > 0 } ? (Material?[])value.Clone() : [null];
            ownsInstance = false;
        }
    }

    public int MaterialCount => materials.Length;

    public Material? GetMaterial(int index) => (uint)index < (uint)materials.Length ? materials[index] : null;

    /// <summary>Puts a material in a slot, growing the slots when needed.</summary>
    public void SetMaterial(int index, Material? material)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        if (index >= materials.Length) Array.Resize(ref materials, index + 1);
        materials[index] = material;
        if (index == 0) ownsInstance = false;
    }

    /// <summary>Puts one material in every slot.</summary>
    public void SetAllMaterials(Material? material)
    {
        Array.Fill(materials, material);
        ownsInstance = false;
    }

    /// <summary>Hint for hosts that draw shadows.</summary>
    public bool CastShadows { get; set; } = true;

    /// <summary>Never moves: the static batcher may merge it with others of the same material.</summary>
    public bool IsStatic { get; set; }

    /// <summary>Seen by an enabled camera during the last visibility pass.</summary>
    public bool IsVisible
    {
        get
        {
            if (!IsAttached) return false;
            var visibility = RenderScene.For(World).Visibility;
            return testedInPass == visibility.PassCount ? visibleInPass : visibility.SeenInLastPass(this);
        }
    }

    // what the visibility pass last found, and in which pass (only objects that listen are tested every pass)
    internal bool visibleInPass;
    internal int testedInPass = -1;
    internal long liveOrder;

    // the world box, kept until the pose or the mesh changes
    private Bounds worldBounds;
    private Mesh? boundsMesh;
    private int boundsMeshVersion;
    private int boundsPose = -1;

    /// <summary>The merged batch currently drawing this renderer's geometry, if any.</summary>
    public StaticBatch? Batch { get; internal set; }

    /// <summary>The box around the mesh in world space at the transform's current pose.</summary>
    public Bounds Bounds => Mesh == null ? new Bounds(Transform.Position, Vector3.Zero) : WorldBounds;

    /// <summary>The world box of a renderer with a mesh, worked out again only after its pose or mesh changed.</summary>
    internal Bounds WorldBounds
    {
        get
        {
            var mesh = Mesh!;
            int pose = Transform.PoseVersion;
            if (pose != boundsPose || !ReferenceEquals(mesh, boundsMesh) || mesh.Version != boundsMeshVersion)
            {
                worldBounds = TransformBounds(mesh.Bounds, Transform.LocalToWorldMatrix);
                boundsPose = pose;
                boundsMesh = mesh;
                boundsMeshVersion = mesh.Version;
            }
            return worldBounds;
        }
    }

    public Matrix4x4 LocalToWorldMatrix => Transform.LocalToWorldMatrix;

    /// <summary>In its world's render scene: enabled on an active object of a loaded scene.</summary>
    internal bool IsLiveForRendering { get; set; }

    /// <summary>Static but seen moving or switching off after a build: drawn on its own from then on.</summary>
    internal bool ExcludedFromBatching { get; set; }

    /// <summary>The world box around a local box carried by a matrix (each axis's reach summed over the matrix rows).</summary>
    public static Bounds TransformBounds(Bounds local, Matrix4x4 m)
    {
        var center = Vector3.Transform(local.Center, m);
        var e = local.Extents;
        var extents = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return new Bounds(center, extents * 2f);
    }

    protected internal override void OnCopied()
    {
        // a copy is unseen and in no batch until the next build; an own material stays its own
        if (ownsInstance && materials[0] is { } mine) materials[0] = mine.Clone();
        visibleInPass = false;
        testedInPass = -1;
        boundsMesh = null;
        boundsPose = -1;
        Batch = null;
        IsLiveForRendering = false;
        ExcludedFromBatching = false;
    }

    protected internal override void OnBecameLive() => RenderScene.For(World).Add(this);

    protected internal override void OnStoppedBeingLive() => RenderScene.For(World).Remove(this);
}
