namespace Pellwick.Platform;

/// <summary>The live members an engine system steps each frame, in the order they became live. Members may join
/// or leave while the list is being walked (an animation event disabling an animator, a sound ending): leavers are
/// skipped at once, joiners are stepped from the next walk.</summary>
internal sealed class SteppedList<T> where T : class
{
    private readonly List<T?> items = new(32);
    private readonly List<T> joining = new(8);
    private int walkDepth;
    private bool holes;

    public int Count { get; private set; }

    public void Add(T item)
    {
        if (Contains(item)) return;
        if (walkDepth > 0) joining.Add(item);
        else items.Add(item);
        Count++;
    }

    public void Remove(T item)
    {
        int i = items.IndexOf(item);
        if (i >= 0)
        {
            if (walkDepth > 0) { items[i] = null; holes = true; }
            else items.RemoveAt(i);
            Count--;
            return;
        }
        if (joining.Remove(item)) Count--;
    }

    public bool Contains(T item) => items.Contains(item) || joining.Contains(item);

    /// <summary>The first member, or null; a member that left during a walk is skipped.</summary>
    public T? First
    {
        get
        {
            foreach (var item in items) if (item != null) return item;
            return joining.Count > 0 ? joining[0] : null;
        }
    }

    /// <summary>Calls the step on every member; a failing member is reported and the walk goes on.</summary>
    public void ForEach<TArg>(Action<T, TArg> step, TArg arg, World world)
    {
        walkDepth++;
        try
        {
            for (int i = 0; i < items.Count; i++)
            {
                var item = items[i];
                if (item == null) continue;
                try { step(item, arg); }
                catch (Exception e) { world.ReportException(e, item); }
            }
        }
        finally
        {
            if (--walkDepth == 0) Settle();
        }
    }

    private void Settle()
    {
        if (holes)
        {
            items.RemoveAll(static x => x == null);
            holes = false;
        }
        if (joining.Count > 0)
        {
            items.AddRange(joining);
            joining.Clear();
        }
    }

    /// <summary>Members in order, for read-only walks that cannot change the list.</summary>
    public int RawCount => items.Count;

    public T? RawAt(int index) => items[index];
}
