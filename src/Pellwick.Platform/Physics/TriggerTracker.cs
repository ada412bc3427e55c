namespace Pellwick.Platform;

/// <summary>Remembers which collider pairs touch a trigger volume and turns each physics step's touching pairs
/// into enter and leave notices, once per pair per transition. Forgetting a collider (disabled, deactivated,
/// destroyed) drops its pairs without a leave notice.</summary>
internal sealed class TriggerTracker
{
    private struct Pair
    {
        public Collider A;
        public Collider B;
        public int Stamp;
    }

    internal readonly record struct Notice(Collider A, Collider B, bool Enter);

    private readonly Dictionary<long, Pair> pairs = new();
    private readonly List<long> scratch = new(16);
    private readonly List<Notice> notices = new(16);
    private int stamp;

    public int PairCount => pairs.Count;

    /// <summary>Notices gathered by the last <see cref="EndStep"/>, leaves first.</summary>
    public IReadOnlyList<Notice> Notices => notices;

    public void BeginStep()
    {
        stamp++;
        notices.Clear();
    }

    /// <summary>True when the pair was already found touching in this step (two moving colliders meet twice).</summary>
    public bool SeenThisStep(Collider a, Collider b) => pairs.TryGetValue(Key(a, b), out var p) && p.Stamp == stamp;

    public bool IsTouching(Collider a, Collider b) => pairs.ContainsKey(Key(a, b));

    /// <summary>The pair touches in this step; a pair that did not touch before is an enter.</summary>
    public void Touch(Collider a, Collider b)
    {
        long key = Key(a, b);
        if (pairs.TryGetValue(key, out var p))
        {
            p.Stamp = stamp;
            pairs[key] = p;
            return;
        }
        // the trigger side first, so its behaviours hear of the visitor before the visitor hears of it
        if (!a.IsTrigger && b.IsTrigger) (a, b) = (b, a);
        pairs.Add(key, new Pair { A = a, B = b, Stamp = stamp });
        notices.Add(new Notice(a, b, true));
    }

    /// <summary>Pairs not touched in this step have ended: leave notices go before the enters.</summary>
    public void EndStep()
    {
        scratch.Clear();
        foreach (var (key, p) in pairs)
            if (p.Stamp != stamp) scratch.Add(key);
        int enters = notices.Count;
        foreach (long key in scratch)
        {
            var p = pairs[key];
            pairs.Remove(key);
            notices.Add(new Notice(p.A, p.B, false));
        }
        if (scratch.Count > 0 && enters > 0)
        {
            // move the leaves in front of the enters, keeping each group's order
            for (int i = 0; i < scratch.Count; i++)
            {
                var leave = notices[enters + i];
                notices.RemoveAt(enters + i);
                notices.Insert(i, leave);
            }
        }
    }

    /// <summary>Drops every pair of a collider that stopped being live, silently.</summary>
    public void Forget(Collider c)
    {
        if (pairs.Count == 0) return;
        scratch.Clear();
        foreach (var (key, p) in pairs)
            if (p.A == c || p.B == c) scratch.Add(key);
        foreach (long key in scratch) pairs.Remove(key);
    }

    private static long Key(Collider a, Collider b)
    {
        int x = a.InstanceId, y = b.InstanceId;
        if (x > y) (x, y) = (y, x);
        return ((long)x << 32) | (uint)y;
    }
}
