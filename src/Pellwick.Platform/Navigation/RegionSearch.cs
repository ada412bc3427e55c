using System.Numerics;

namespace Pellwick.Platform;

/// <summary>A* over the regions of one mesh. Each region is entered at the middle of the portal crossed to reach
/// it; the cost is the walk between those points. Buffers are sized to the mesh once, so a search allocates nothing.</summary>
internal sealed class RegionSearch
{
    private readonly NavMesh mesh;
    private readonly float[] cost;
    private readonly Vector3[] entry;
    private readonly int[] cameThrough; // portal index, -1 for the start region
    private readonly int[] seen;
    private readonly int[] closed;
    private readonly MinHeap open;
    private readonly List<int> sequence = new(32);
    private int generation;

    public RegionSearch(NavMesh mesh)
    {
        this.mesh = mesh;
        int n = mesh.Regions.Count;
        cost = new float[n];
        entry = new Vector3[n];
        cameThrough = new int[n];
        seen = new int[n];
        closed = new int[n];
        open = new MinHeap(2 * mesh.PortalCount + 2); // each portal can relax a region at most twice
    }

    /// <summary>Finds the regions to walk through from the start region to the goal region (which must be
    /// connected to it); returns the portals crossed, in order, or null when there is no way.</summary>
    public IReadOnlyList<int>? Run(int startRegion, Vector3 start, int goalRegion, Vector3 goal)
    {
        generation++;
        open.Clear();
        Visit(startRegion, 0f, start, -1);
        open.Push(startRegion, Vector3.Distance(start, goal));
        bool reached = false;

        while (open.TryPop(out int region))
        {
            if (closed[region] == generation) continue; // an older, dearer entry
            closed[region] = generation;
            if (region == goalRegion)
            {
                reached = true;
                break;
            }
            foreach (int p in mesh.Region(region).portals)
            {
                var portal = mesh.Portal(p);
                int next = portal.Other(region);
                if (closed[next] == generation) continue;
                var at = portal.Midpoint;
                float g = cost[region] + Vector3.Distance(entry[region], at);
                if (seen[next] == generation && g >= cost[next]) continue;
                Visit(next, g, at, p);
                open.Push(next, g + Vector3.Distance(at, goal));
            }
        }
        if (!reached) return null;

        sequence.Clear();
        for (int r = goalRegion; cameThrough[r] >= 0; r = mesh.Portal(cameThrough[r]).Other(r)) sequence.Add(cameThrough[r]);
        sequence.Reverse();
        return sequence;
    }

    private void Visit(int region, float g, Vector3 at, int portal)
    {
        seen[region] = generation;
        cost[region] = g;
        entry[region] = at;
        cameThrough[region] = portal;
    }

    /// <summary>Binary heap of (priority, region) with room fixed up front.</summary>
    private sealed class MinHeap
    {
        private readonly float[] keys;
        private readonly int[] values;
        private int count;

        public MinHeap(int capacity)
        {
            keys = new float[capacity];
            values = new int[capacity];
        }

        public void Clear() => count = 0;

        public void Push(int value, float key)
        {
            if (count == keys.Length) return; // cannot happen with the capacity above; never grow in play
            int i = count++;
            while (i > 0)
            {
                int parent = (i - 1) / 2;
                if (keys[parent] <= key) break;
                keys[i] = keys[parent];
                values[i] = values[parent];
                i = parent;
            }
            keys[i] = key;
            values[i] = value;
        }

        public bool TryPop(out int value)
        {
            if (count == 0)
            {
                value = -1;
                return false;
            }
            value = values[0];
            float key = keys[--count];
            int moving = values[count];
            int i = 0;
            while (true)
            {
                int child = 2 * i + 1;
                if (child >= count) break;
                if (child + 1 < count && keys[child + 1] < keys[child]) child++;
                if (keys[child] >= key) break;
                keys[i] = keys[child];
                values[i] = values[child];
                i = child;
            }
            keys[i] = key;
            values[i] = moving;
            return true;
        }
    }
}
