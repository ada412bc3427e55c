using System.Numerics;

namespace Pellwick.Platform;

/// <summary>Pulls a corridor of portals tight into the shortest polyline through it (string pulling in x-z; the
/// corners keep the heights of the portal ends they sit on).</summary>
internal sealed class PortalFunnel
{
    private readonly List<Vector3> lefts = new(32);
    private readonly List<Vector3> rights = new(32);

    public void Pull(NavMesh mesh, Vector3 start, Vector3 end, int startRegion, IReadOnlyList<int> sequence, float clearance, List<Vector3> corners)
    {
        lefts.Clear();
        rights.Clear();
        corners.Clear();
        lefts.Add(start);
        rights.Add(start);
        int region = startRegion;
        for (int i = 0; i < sequence.Count; i++)
        {
            var portal = mesh.Portal(sequence[i]);
            var a = portal.End0;
            var b = portal.End1;
            Shrink(ref a, ref b, clearance);
            // leaving the region, its left is the positive side of the way out
            var mid = (a + b) * 0.5f;
            var way = mid - mesh.Region(region).Centroid;
            if (Cross(way, a - mid) > 0f)
            {
                lefts.Add(a);
                rights.Add(b);
            }
            else
            {
                lefts.Add(b);
                rights.Add(a);
            }
            region = portal.Other(region);
        }
        lefts.Add(end);
        rights.Add(end);

        corners.Add(start);
        var apex = start;
        var left = start;
        var right = start;
        int apexIndex = 0, leftIndex = 0, rightIndex = 0;
        for (int i = 1; i < lefts.Count; i++)
        {
            var l = lefts[i];
            var r = rights[i];

            if (Cross(right - apex, r - apex) >= 0f) // r narrows the funnel from the right
            {
                if (Same(apex, right) || Cross(left - apex, r - apex) < 0f)
                {
                    right = r;
                    rightIndex = i;
                }
                else
                {
                    // r crosses over the left side: the left end is a corner to walk round
                    apex = left;
                    apexIndex = leftIndex;
                    Add(corners, apex);
                    left = right = apex;
                    leftIndex = rightIndex = apexIndex;
                    i = apexIndex;
                    continue;
                }
            }

            if (Cross(left - apex, l - apex) <= 0f) // l narrows the funnel from the left
            {
                if (Same(apex, left) || Cross(right - apex, l - apex) > 0f)
                {
                    left = l;
                    leftIndex = i;
                }
                else
                {
                    apex = right;
                    apexIndex = rightIndex;
                    Add(corners, apex);
                    left = right = apex;
                    leftIndex = rightIndex = apexIndex;
                    i = apexIndex;
                }
            }
        }
        Add(corners, end);
    }

    /// <summary>Moves both ends inwards by the clearance, leaving at least a tenth of the portal open.</summary>
    private static void Shrink(ref Vector3 a, ref Vector3 b, float clearance)
    {
        if (clearance <= 0f) return;
        var ab = b - a;
        float width = MathF.Sqrt(ab.X * ab.X + ab.Z * ab.Z);
        if (width <= 1e-6f) return;
        float s = MathF.Min(clearance, width * 0.45f) / width;
        a += ab * s;
        b -= ab * s;
    }

    /// <summary>Positive when <paramref name="v"/> lies to the left of <paramref name="u"/> (x right, z forward).</summary>
    private static float Cross(Vector3 u, Vector3 v) => u.X * v.Z - u.Z * v.X;

    private static bool Same(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;

    private static void Add(List<Vector3> corners, Vector3 p)
    {
        if (corners.Count > 0 && Vector3.DistanceSquared(corners[^1], p) < 1e-8f) return;
        corners.Add(p);
    }
}
