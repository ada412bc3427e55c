using System.Numerics;

namespace Pellwick.Platform;

/// <summary>Walkable convex regions joined by portals. Answers nearest-point and path queries: A* over the regions,
/// then the corridor of portals is pulled tight into the shortest polyline. One mesh is active per world
/// (<see cref="Active"/>); agents walk on it.</summary>
public sealed class NavMesh
{
    private readonly NavMeshRegion[] regions;
    private readonly NavMeshPortal[] portals;
    private readonly int[] island; // regions that reach each other share a number
    private readonly RegionSearch search;
    private readonly PortalFunnel funnel = new();

    internal NavMesh(NavMeshRegion[] regions, NavMeshPortal[] portals)
    {
        this.regions = regions;
        this.portals = portals;
        for (int i = 0; i < portals.Length; i++)
        {
            regions[portals[i].RegionA].portals.Add(i);
            regions[portals[i].RegionB].portals.Add(i);
        }
        island = Islands(regions, portals);
        search = new RegionSearch(this);
    }

    /// <summary>The mesh the agents of the current world walk on; null until one is set.</summary>
    public static NavMesh? Active
    {
        get => World.HasCurrent ? NavigationSystem.Find(World.Current)?.ActiveMesh : null;
        set => NavigationSystem.For(World.Current).ActiveMesh = value;
    }

    public IReadOnlyList<NavMeshRegion> Regions => regions;

    public int PortalCount => portals.Length;

    internal NavMeshRegion Region(int index) => regions[index];

    internal NavMeshPortal Portal(int index) => portals[index];

    /// <summary>The nearest point on the mesh to <paramref name="point"/>, within <paramref name="maxDistance"/>.</summary>
    public bool FindNearestPoint(Vector3 point, out NavMeshHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (!float.IsFinite(point.X + point.Y + point.Z)) return false;
        int best = -1;
        float bestSquared = maxDistance * maxDistance;
        var bestPoint = point;
        // first the regions right above or below the point (the usual case: the point is on the mesh), so the
        // full pass below can skip most regions by their bounds alone
        for (int i = 0; i < regions.Length; i++)
        {
            var r = regions[i];
            var b = r.Bounds;
            if (point.X < b.Min.X || point.X > b.Max.X || point.Z < b.Min.Z || point.Z > b.Max.Z || !r.ContainsXZ(point.X, point.Z, 0f)) continue;
            float dy = r.HeightAt(point.X, point.Z) - point.Y;
            if (dy * dy <= bestSquared)
            {
                best = i;
                bestSquared = dy * dy;
                bestPoint = new Vector3(point.X, point.Y + dy, point.Z);
            }
        }
        for (int i = 0; i < regions.Length; i++)
        {
            var r = regions[i];
            if (i == best || BoundsDistanceSquared(r.Bounds, point) >= bestSquared) continue;
            var p = r.ClosestPoint(point);
            float d = Vector3.DistanceSquared(p, point);
            if (d < bestSquared || best < 0 && d <= bestSquared)
            {
                best = i;
                bestSquared = d;
                bestPoint = p;
            }
        }
        if (best < 0) return false;
        hit = new NavMeshHit(bestPoint, MathF.Sqrt(bestSquared), best);
        return true;
    }

    /// <summary>Fills <paramref name="path"/> with the shortest walk from one point to another, both first moved to
    /// their nearest points on the mesh. When the end cannot be reached the path goes to the reachable point
    /// nearest to it and is <see cref="NavMeshPathStatus.Partial"/>. <paramref name="clearance"/> keeps the path
    /// that far from the ends of each portal (an agent's radius), as far as the portal's width allows.</summary>
    public bool CalculatePath(Vector3 from, Vector3 to, NavMeshPath path, float clearance = 0f)
    {
        ArgumentNullException.ThrowIfNull(path);
        path.Clear();
        if (!FindNearestPoint(from, out var start) || !FindNearestPoint(to, out var goal)) return false;
        int goalRegion = goal.Region;
        var end = goal.Position;
        bool reachable = island[goalRegion] == island[start.Region];
        if (!reachable) NearestOnIsland(island[start.Region], to, out goalRegion, out end);
        var sequence = search.Run(start.Region, start.Position, goalRegion, end);
        if (sequence == null) return false;
        funnel.Pull(this, start.Position, end, start.Region, sequence, MathF.Max(0f, clearance), path.corners);
        path.Status = reachable ? NavMeshPathStatus.Complete : NavMeshPathStatus.Partial;
        return true;
    }

    /// <summary>The point of one island nearest to <paramref name="point"/>.</summary>
    private void NearestOnIsland(int which, Vector3 point, out int region, out Vector3 nearest)
    {
        region = -1;
        nearest = point;
        float bestSquared = float.PositiveInfinity;
        for (int i = 0; i < regions.Length; i++)
        {
            if (island[i] != which || BoundsDistanceSquared(regions[i].Bounds, point) >= bestSquared) continue;
            var p = regions[i].ClosestPoint(point);
            float d = Vector3.DistanceSquared(p, point);
            if (d >= bestSquared) continue;
            bestSquared = d;
            region = i;
            nearest = p;
        }
    }

    private static int[] Islands(NavMeshRegion[] regions, NavMeshPortal[] portals)
    {
        var island = new int[regions.Length];
        Array.Fill(island, -1);
        var stack = new Stack<int>();
        int count = 0;
        for (int seed = 0; seed < regions.Length; seed++)
        {
            if (island[seed] >= 0) continue;
            island[seed] = count;
            stack.Push(seed);
            while (stack.Count > 0)
            {
                int r = stack.Pop();
                foreach (int p in regions[r].portals)
                {
                    int next = portals[p].Other(r);
                    if (island[next] >= 0) continue;
                    island[next] = count;
                    stack.Push(next);
                }
            }
            count++;
        }
        return island;
    }

    private static float BoundsDistanceSquared(Bounds b, Vector3 p)
    {
        var d = Vector3.Max(Vector3.Zero, Vector3.Max(b.Min - p, p - b.Max));
        return d.LengthSquared();
    }
}
