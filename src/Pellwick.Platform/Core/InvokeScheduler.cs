/*
 * Keeps delayed and repeating calls in one list sorted by due time, then by sequence number, so
 * Run only has to look at the front. Schedule stamps each call with a due time from the world
 * clock, and Run removes due calls, puts repeating ones back and invokes them. The sequence
 * counter also marks where a pass began, which holds calls added during the pass over to a later
 * one.
 */
namespace Pellwick.Platform;

/// <summary>Calls scheduled by method name, due in scaled time, run after Update in due order.</summary>
internal sealed class InvokeScheduler
{
    private struct Call
    {
        public GameBehaviour Target;
        public string Name;
        public Action Action;
        public double Due;
        public float Repeat;
        public long Sequence;
    }

    private readonly World world;
    private readonly List<Call> calls = new(256);
    private long nextSequence;

    public InvokeScheduler(World world) => this.world = world;

    public int Count => calls.Count;

    /// <summary>Every call still due, with the component it is on.</summary>
    public IEnumerable<(GameBehaviour Target, string Method)> Pending()
    {
        foreach (var call in calls) yield return (call.Target, call.Name);
    }

    public void Schedule(GameBehaviour target, string name, Action action, float seconds, float repeat)
    {
        // NaN would compare false with every due time and break the sorted order that Run relies
        // on; negative delays are allowed and count as zero.
        if (!float.IsFinite(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, $"delay of '{name}' must be finite");
        Insert(new Call
        {
            Target = target,
            Name = name,
            Action = action,
            Due = world.Clock.FrameSeconds + Math.Max(0f, seconds),
            Repeat = repeat,
            Sequence = nextSequence++,
        });
    }

    private void Insert(Call call)
    {
        // Searches from the back because new calls tend to be due last. On equal due times the
        // lower sequence stays in front, so calls run in the order they were scheduled.
        int i = calls.Count;
        while (i > 0 && (calls[i - 1].Due > call.Due || (calls[i - 1].Due == call.Due && calls[i - 1].Sequence > call.Sequence))) i--;
        calls.Insert(i, call);
    }

    public void Cancel(GameBehaviour target, string? name)
    {
        // Goes backwards so that RemoveAt does not shift entries still to be checked; a null name
        // matches all calls of the target.
        for (int i = calls.Count - 1; i >= 0; i--)
            if (calls[i].Target == target && (name == null || calls[i].Name == name)) calls.RemoveAt(i);
    }

    public bool IsPending(GameBehaviour target, string? name)
    {
        foreach (var c in calls)
            if (c.Target == target && (name == null || c.Name == name)) return true;
        return false;
    }

    /// <summary>Runs every call that was due by now and scheduled before this pass began.</summary>
    public void Run()
    {
        double now = world.Clock.FrameSeconds;
        long passStart = nextSequence;
        int i = 0;
        while (i < calls.Count)
        {
            var c = calls[i];
            if (c.Due > now) break;
            // Added during this pass, perhaps with zero delay: step over it, or a call that
            // reschedules itself would loop forever.
            if (c.Sequence >= passStart) { i++; continue; }
            calls.RemoveAt(i);
            if (c.Target.IsDestroyed) continue;
            if (c.Repeat > 0f)
            {
                // Counts from the old due time, not from now, so late frames cause no drift: due
                // 1.0 with repeat 0.5, run at 1.02, is next due at 1.5. It goes back in before the
                // action runs, so the action can cancel its own repeat.
                c.Due += c.Repeat;
                c.Sequence = nextSequence++;
                Insert(c);
            }
            try { c.Action(); }
            catch (Exception e) { world.ReportException(e, c.Target); }
        }
    }
}
