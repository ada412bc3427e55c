using System.Numerics;

namespace Pellwick.Platform;

/// <summary>One walkable convex polygon of a navigation mesh, flat or sloped (a ramp, a flight of stairs).
/// Its vertices wind counter-clockwise seen from above in x-z.</summary>
public sealed class NavMeshRegion
{
    private readonly Vector3[] vertices;
    private readonly Vector3 normal; // plane through the polygon, pointing up
    private readonly float planeOffset;
    internal readonly List<int> portals = new(4);

    internal NavMeshRegion(int index, Vector3[] counterClockwise, Vector3 normal, float planeOffset)
    {
        Index = index;
        vertices = counterClockwise;
        this.normal = normal;
        this.planeOffset = planeOffset;
        var min = counterClockwise[0];
        var max = counterClockwise[0];
        var sum = Vector3.Zero;
        foreach (var v in counterClockwise)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
            sum += v;
        }
        Bounds = Bounds.FromMinMax(min, max);
        Centroid = sum / counterClockwise.Length;
    }

    public int Index { get; }

    public IReadOnlyList<Vector3> Vertices => vertices;

    public Vector3 Centroid { get; }

    public Bounds Bounds { get; }

    /// <summary>Height of the region's plane above a point of the x-z plane.</summary>
    public float HeightAt(float x, float z) => (planeOffset - normal.X * x - normal.Z * z) / normal.Y;

    /// <summary>Whether the point lies over (or under) the polygon, within the margin.</summary>
    public bool ContainsXZ(float x, float z, float margin = 1e-4f)
    {
        for (int i = 0; i < vertices.Length; i++)
        {
            var a = vertices[i];
            var b = vertices[(i + 1) % vertices.Length];
            float ex = b.X - a.X, ez = b.Z - a.Z;
            float cross = ex * (z - a.Z) - ez * (x - a.X);
            // outside this edge by more than the margin (cross is the distance times the edge length)
            if (cross < -margin * MathF.Sqrt(ex * ex + ez * ez)) return false;
        }
        return true;
    }

    /// <summary>The point of the region nearest to <paramref name="point"/>: straight below or above it when it
    /// lies over the polygon, else on the nearest edge.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        if (ContainsXZ(point.X, point.Z, 0f)) return new Vector3(point.X, HeightAt(point.X, point.Z), point.Z);
        var best = vertices[0];
        float bestDistance = float.PositiveInfinity;
        for (int i = 0; i < vertices.Length; i++)
        {
            var a = vertices[i];
            var b = vertices[(i + 1) % vertices.Length];
            float ex = b.X - a.X, ez = b.Z - a.Z;
            float lengthSquared = ex * ex + ez * ez;
            float t = lengthSquared > 0f ? Math.Clamp(((point.X - a.X) * ex + (point.Z - a.Z) * ez) / lengthSquared, 0f, 1f) : 0f;
            float x = a.X + ex * t, z = a.Z + ez * t;
            float dx = point.X - x, dz = point.Z - z;
            float d = dx * dx + dz * dz;
            if (d < bestDistance)
            {
                bestDistance = d;
                best = new Vector3(x, a.Y + (b.Y - a.Y) * t, z);
            }
        }
        return best;
    }

    public override string ToString() => $"region {Index} around {Centroid}";
}
