using System.Numerics;

namespace Pellwick.Platform;

/// <summary>Walkable convex regions joined by portals. Answers nearest-point and path queries: A* over the regions,
/// then the corridor of portals is pulled tight into the shortest polyline. One mesh is active per world
/// (<see cref="Active"/>); agents walk on it.</summary>
public sealed class NavMesh
{
    private readonly NavMeshRegion[] regions;
    private readonly NavMeshPortal[] portals;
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
        float bestDistance = maxDistance;
        var bestPoint = point;
        for (int i = 0; i < regions.Length; i++)
        {
            var r = regions[i];
            if (DistanceToBounds(r.Bounds, point) > bestDistance) continue;
            var p = r.ClosestPoint(point);
            float d = Vector3.Distance(p, point);
            if (d < bestDistance || best < 0 && d <= bestDistance)
            {
                best = i;
                bestDistance = d;
                bestPoint = p;
            }
        }
        if (best < 0) return false;
        hit = new NavMeshHit(bestPoint, bestDistance, best);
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
        if (!FindNearestPoint(from, out var start) || !float.IsFinite(to.X + to.Y + to.Z)) return false;
        FindNearestPoint(to, out var goal);
        var sequence = search.Run(start.Region, start.Position, goal.Region, goal.Position, to, out var end, out bool reached);
        funnel.Pull(this, start.Position, end, start.Region, sequence, MathF.Max(0f, clearance), path.corners);
        path.Status = reached ? NavMeshPathStatus.Complete : NavMeshPathStatus.Partial;
        return true;
    }

    private static float DistanceToBounds(Bounds b, Vector3 p)
    {
        var d = Vector3.Max(Vector3.Zero, Vector3.Max(b.Min - p, p - b.Max));
        return d.Length();
    }
}
