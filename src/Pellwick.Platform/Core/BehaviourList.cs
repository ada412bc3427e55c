/*
 * Keeps behaviours sorted and calls an action on each in turn, while letting those calls add or
 * remove entries. Outside a walk, changes go straight into the list by binary search. During
 * ForEach a removal leaves a null and an addition waits in pendingAdds, so indexes hold still
 * until the walk ends and settles both.
 */
namespace Pellwick.Platform;

/// <summary>Behaviours sorted by execution order then creation, safe to change while it is being walked.</summary>
internal sealed class BehaviourList
{
    private readonly List<GameBehaviour?> items = new(256);
    private readonly List<GameBehaviour> pendingAdds = new(16);
    private bool walking;
    private bool holes;

    public int Count => items.Count;

    public void Add(GameBehaviour b)
    {
        if (walking) { pendingAdds.Add(b); return; }
        items.Insert(FindSlot(b), b);
    }

    public void Remove(GameBehaviour b)
    {
        if (walking)
        {
            int i = IndexOf(b);
            // A nulled slot is skipped if its turn has not come; an item added during this walk is
            // only in pendingAdds.
            if (i >= 0) { items[i] = null; holes = true; }
            else pendingAdds.Remove(b);
            return;
        }
        int j = IndexOf(b);
        if (j >= 0) items.RemoveAt(j);
    }

    public void ForEach(Action<GameBehaviour> call)
    {
        walking = true;
        try
        {
            for (int i = 0; i < items.Count; i++)
            {
                var b = items[i];
                if (b == null) continue;
                // Caught per item, so one throwing behaviour does not stop the rest.
                try { call(b); }
                catch (Exception e) { World.Current.ReportException(e, b); }
            }
        }
        finally
        {
            walking = false;
            // Must precede the inserts: FindSlot goes left on a null, which could misplace an
            // item.
            if (holes) { items.RemoveAll(static x => x == null); holes = false; }
            if (pendingAdds.Count > 0)
            {
                foreach (var b in pendingAdds) items.Insert(FindSlot(b), b);
                pendingAdds.Clear();
            }
        }
    }

    private static int Compare(GameBehaviour a, GameBehaviour b)
    {
        int c = a.executionOrder.CompareTo(b.executionOrder);
        return c != 0 ? c : a.InstanceId.CompareTo(b.InstanceId);
    }

    /// <summary>
    /// Lower bound: among orders 0, 0, 5, a new order 0 with the highest id gets index 2.
    /// </summary>
    private int FindSlot(GameBehaviour b)
    {
        int lo = 0, hi = items.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            var m = items[mid];
            // holes only exist while walking; inserts happen after compaction
            if (m != null && Compare(m, b) < 0) lo = mid + 1; else hi = mid;
        }
        return lo;
    }

    /// <summary>
    /// Relies on executionOrder not changing while b is listed, or the search can miss it.
    /// </summary>
    private int IndexOf(GameBehaviour b)
    {
        int lo = 0, hi = items.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            var m = items[mid];
            if (m == null)
            {
                // a hole from this walk: fall back to a scan
                return items.IndexOf(b);
            }
            int c = Compare(m, b);
            if (c == 0) return m == b ? mid : items.IndexOf(b);
            if (c < 0) lo = mid + 1; else hi = mid - 1;
        }
        return -1;
    }
}
