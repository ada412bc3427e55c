using System.Numerics;

namespace Pellwick.Platform;

/// <summary>Triangle geometry: positions, normals, texture coordinates, optional vertex colours and a triangle list.
/// Front faces wind counter-clockwise on screen (see <see cref="RenderConventions"/>). Hosts upload a mesh on first
/// draw, keyed by <see cref="Id"/>, and again whenever <see cref="Version"/> changes.</summary>
public sealed class Mesh
{
    private static int nextId;

    private Vector3[] positions = [];
    private Vector3[] normals = [];
    private Vector2[] uvs = [];
    private Color[]? colors;
    private int[] indices = [];

    public Mesh(string name = "Mesh")
    {
        Name = name;
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>Makes a mesh from its arrays (see <see cref="SetGeometry"/>).</summary>
    public Mesh(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, int[] indices, Color[]? colors = null) : this(name)
        => SetGeometry(positions, normals, uvs, indices, colors);

    public int Id { get; }
    public string Name { get; set; }

    /// <summary>Bumped on every change of the geometry; the host re-uploads when it changes.</summary>
    public int Version { get; private set; }

    /// <summary>Shared meshes (the cached primitives) refuse changes, so one edit cannot reshape every box in the house.</summary>
    public bool IsReadOnly { get; private set; }

    public ReadOnlySpan<Vector3> Positions => positions;
    public ReadOnlySpan<Vector3> Normals => normals;

    /// <summary>Texture coordinates, (0, 0) at the top-left of the texture.</summary>
    public ReadOnlySpan<Vector2> Uvs => uvs;

    /// <summary>Per-vertex colours multiplied with the material colour; empty when the mesh has none.</summary>
    public ReadOnlySpan<Color> Colors => colors;

    public bool HasColors => colors != null;

    /// <summary>Three indices per triangle.</summary>
    public ReadOnlySpan<int> Indices => indices;

    public int VertexCount => positions.Length;
    public int TriangleCount => indices.Length / 3;

    /// <summary>The box around the positions, in the mesh's own space.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>Replaces the geometry. Normals and texture coordinates must match the positions one to one
    /// (pass empty arrays to get computed normals and zero coordinates); indices come in threes and stay in range.</summary>
    public void SetGeometry(Vector3[] positions, Vector3[] normals, Vector2[] uvs, int[] indices, Color[]? colors = null)
    {
        ThrowIfReadOnly();
        ArgumentNullException.ThrowIfNull(positions);
        ArgumentNullException.ThrowIfNull(indices);
        normals ??= [];
        uvs ??= [];
        int n = positions.Length;
        if (normals.Length != 0 && normals.Length != n)
            throw new ArgumentException($"mesh '{Name}': {normals.Length} normals for {n} positions", nameof(normals));
        if (uvs.Length != 0 && uvs.Length != n)
            throw new ArgumentException($"mesh '{Name}': {uvs.Length} texture coordinates for {n} positions", nameof(uvs));
        if (colors != null && colors.Length != n)
            throw new ArgumentException($"mesh '{Name}': {colors.Length} colours for {n} positions", nameof(colors));
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"mesh '{Name}': {indices.Length} indices is not a whole number of triangles", nameof(indices));
        foreach (int i in indices)
            if ((uint)i >= (uint)n) throw new ArgumentException($"mesh '{Name}': index {i} is outside its {n} vertices", nameof(indices));

        this.positions = positions;
        this.indices = indices;
        this.uvs = uvs.Length == n ? uvs : new Vector2[n];
        this.colors = colors;
        this.normals = normals;
        if (normals.Length != n) RecalculateNormalsCore();
        RecalculateBoundsCore();
        Version++;
    }

    /// <summary>Smooth normals from the triangles (area weighted), for meshes made without them.</summary>
    public void RecalculateNormals()
    {
        ThrowIfReadOnly();
        RecalculateNormalsCore();
        Version++;
    }

    /// <summary>Tells the host the arrays given to <see cref="SetGeometry"/> were edited in place.</summary>
    public void MarkChanged()
    {
        ThrowIfReadOnly();
        RecalculateBoundsCore();
        Version++;
    }

    /// <summary>Makes the mesh refuse further changes (shared assets).</summary>
    public Mesh MakeReadOnly()
    {
        IsReadOnly = true;
        return this;
    }

    private void RecalculateNormalsCore()
    {
        var result = normals.Length == positions.Length ? normals : new Vector3[positions.Length];
        Array.Clear(result);
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            // unnormalised: longer for larger triangles, so big faces weigh more
            var n = Vector3.Cross(positions[c] - positions[a], positions[b] - positions[a]);
            result[a] += n;
            result[b] += n;
            result[c] += n;
        }
        for (int i = 0; i < result.Length; i++)
            result[i] = result[i].LengthSquared() > 1e-20f ? Vector3.Normalize(result[i]) : Vector3.UnitY;
        normals = result;
    }

    private void RecalculateBoundsCore()
    {
        if (positions.Length == 0) { Bounds = default; return; }
        var min = positions[0];
        var max = positions[0];
        foreach (var p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        Bounds = Bounds.FromMinMax(min, max);
    }

    private void ThrowIfReadOnly()
    {
        if (IsReadOnly) throw new InvalidOperationException($"mesh '{Name}' is shared and read-only; make your own with PrimitiveMeshes.Create* or new Mesh()");
    }

    public override string ToString() => $"Mesh '{Name}' ({VertexCount} vertices, {TriangleCount} triangles)";
}
