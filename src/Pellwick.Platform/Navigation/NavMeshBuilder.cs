using System.Numerics;

namespace Pellwick.Platform;

/// <summary>Builds a navigation mesh from walkable convex regions given as vertex loops with heights. Regions
/// that share a stretch of edge (within the tolerances) are joined by a portal; several floors join through
/// sloped regions (stairs, ramps) whose end edges meet the floors' edges. A bad region is skipped with a warning.</summary>
public sealed class NavMeshBuilder
{
    private readonly List<Vector3[]> loops = new();

    /// <param name="tolerance">How far apart (across, in x-z) two edges may be and still count as shared.</param>
    /// <param name="heightTolerance">How far apart in height two shared edges may be (a small step is still walkable).</param>
    public NavMeshBuilder(float tolerance = 0.05f, float heightTolerance = 0.25f)
    {
        Tolerance = tolerance > 0f && float.IsFinite(tolerance) ? tolerance : 0.05f;
        HeightTolerance = heightTolerance >= 0f && float.IsFinite(heightTolerance) ? heightTolerance : 0.25f;
    }

    public float Tolerance { get; }

    public float HeightTolerance { get; }

    /// <summary>Regions accepted so far.</summary>
    public int RegionCount => loops.Count;

    /// <summary>Adds a convex walkable polygon; either winding. Steeper than about 75° or broken loops are refused.</summary>
    public NavMeshBuilder AddRegion(IReadOnlyList<Vector3> loop)
    {
        if (loop == null)
        {
            Log.Warning("navigation region without vertices skipped");
            return this;
        }
        var cleaned = Clean(loop);
        string? problem = Check(cleaned);
        if (problem != null)
        {
            Log.Warning($"navigation region {loops.Count + 1} skipped: {problem}");
            return this;
        }
        if (SignedAreaXZ(cleaned) < 0f) Array.Reverse(cleaned);
        loops.Add(cleaned);
        return this;
    }

    /// <summary>Adds a flat rectangle between two corners at height <paramref name="y"/>.</summary>
    public NavMeshBuilder AddBox(float x0, float z0, float x1, float z1, float y) =>
        AddRegion([new(x0, y, z0), new(x1, y, z0), new(x1, y, z1), new(x0, y, z1)]);

    public NavMesh Build()
    {
        var regions = new NavMeshRegion[loops.Count];
        for (int i = 0; i < loops.Count; i++)
        {
            var n = NewellNormal(loops[i]);
            regions[i] = new NavMeshRegion(i, loops[i], n, Vector3.Dot(n, Average(loops[i])));
        }
        var portals = new List<NavMeshPortal>();
        for (int i = 0; i < regions.Length; i++)
            for (int j = i + 1; j < regions.Length; j++)
                if (Near(regions[i].Bounds, regions[j].Bounds)) Join(i, j, portals);
        if (regions.Length == 0) Log.Warning("navigation mesh built without any region: agents will stay put");
        return new NavMesh(regions, portals.ToArray());
    }

    private bool Near(Bounds a, Bounds b)
    {
        var grow = new Vector3(Tolerance, HeightTolerance, Tolerance);
        return Bounds.FromMinMax(a.Min - grow, a.Max + grow).Intersects(b);
    }

    /// <summary>Adds a portal for every stretch of edge the two regions share.</summary>
    private void Join(int i, int j, List<NavMeshPortal> portals)
    {
        var p = loops[i];
        var q = loops[j];
        for (int e = 0; e < p.Length; e++)
        {
            var a1 = p[e];
            var b1 = p[(e + 1) % p.Length];
            float dx = b1.X - a1.X, dz = b1.Z - a1.Z;
            float length = MathF.Sqrt(dx * dx + dz * dz);
            if (length <= Tolerance) continue;
            float ux = dx / length, uz = dz / length;
            for (int f = 0; f < q.Length; f++)
            {
                var a2 = q[f];
                var b2 = q[(f + 1) % q.Length];
                // both ends of the other edge must lie on this edge's line
                if (MathF.Abs(ux * (a2.Z - a1.Z) - uz * (a2.X - a1.X)) > Tolerance) continue;
                if (MathF.Abs(ux * (b2.Z - a1.Z) - uz * (b2.X - a1.X)) > Tolerance) continue;
                float ta = ux * (a2.X - a1.X) + uz * (a2.Z - a1.Z);
                float tb = ux * (b2.X - a1.X) + uz * (b2.Z - a1.Z);
                if (MathF.Abs(tb - ta) <= 1e-6f) continue;
                float lo = MathF.Max(0f, MathF.Min(ta, tb));
                float hi = MathF.Min(length, MathF.Max(ta, tb));
                if (hi - lo <= Tolerance) continue;
                float y1Lo = Lerp(a1.Y, b1.Y, lo / length), y1Hi = Lerp(a1.Y, b1.Y, hi / length);
                float y2Lo = Lerp(a2.Y, b2.Y, (lo - ta) / (tb - ta)), y2Hi = Lerp(a2.Y, b2.Y, (hi - ta) / (tb - ta));
                if (MathF.Abs(y1Lo - y2Lo) > HeightTolerance || MathF.Abs(y1Hi - y2Hi) > HeightTolerance) continue;
                var end0 = new Vector3(a1.X + ux * lo, (y1Lo + y2Lo) * 0.5f, a1.Z + uz * lo);
                var end1 = new Vector3(a1.X + ux * hi, (y1Hi + y2Hi) * 0.5f, a1.Z + uz * hi);
                portals.Add(new NavMeshPortal(i, j, end0, end1));
            }
        }
    }

    private Vector3[] Clean(IReadOnlyList<Vector3> loop)
    {
        var list = new List<Vector3>(loop.Count);
        foreach (var v in loop)
        {
            if (list.Count > 0 && Vector3.Distance(list[^1], v) <= Tolerance * 0.1f) continue;
            list.Add(v);
        }
        while (list.Count > 1 && Vector3.Distance(list[0], list[^1]) <= Tolerance * 0.1f) list.RemoveAt(list.Count - 1);
        return list.ToArray();
    }

    private static string? Check(Vector3[] loop)
    {
        if (loop.Length < 3) return "it needs at least three distinct vertices";
        foreach (var v in loop)
            if (!float.IsFinite(v.X + v.Y + v.Z)) return "a vertex is not a number";
        float area = SignedAreaXZ(loop);
        if (MathF.Abs(area) < 1e-6f) return "it has no area seen from above";
        float sign = MathF.Sign(area);
        for (int i = 0; i < loop.Length; i++)
        {
            var a = loop[i];
            var b = loop[(i + 1) % loop.Length];
            var c = loop[(i + 2) % loop.Length];
            float cross = (b.X - a.X) * (c.Z - b.Z) - (b.Z - a.Z) * (c.X - b.X);
            if (cross * sign < -1e-6f) return "it is not convex";
        }
        var n = NewellNormal(loop);
        if (n.Y < 0.25f) return "it is too steep to walk";
        return null;
    }

    /// <summary>Twice the signed area in x-z; positive for counter-clockwise seen from above.</summary>
    private static float SignedAreaXZ(Vector3[] loop)
    {
        float sum = 0f;
        for (int i = 0; i < loop.Length; i++)
        {
            var a = loop[i];
            var b = loop[(i + 1) % loop.Length];
            sum += a.X * b.Z - b.X * a.Z;
        }
        return sum;
    }

    /// <summary>Upward unit normal of the best plane through the loop.</summary>
    private static Vector3 NewellNormal(Vector3[] loop)
    {
        var n = Vector3.Zero;
        for (int i = 0; i < loop.Length; i++)
        {
            var a = loop[i];
            var b = loop[(i + 1) % loop.Length];
            n.X += (a.Y - b.Y) * (a.Z + b.Z);
            n.Y += (a.Z - b.Z) * (a.X + b.X);
            n.Z += (a.X - b.X) * (a.Y + b.Y);
        }
        float length = n.Length();
        if (length < 1e-12f) return Vector3.UnitY;
        n /= length;
        return n.Y < 0f ? -n : n;
    }

    private static Vector3 Average(Vector3[] loop)
    {
        var sum = Vector3.Zero;
        foreach (var v in loop) sum += v;
        return sum / loop.Length;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
