using System.Diagnostics.CodeAnalysis;

namespace Pellwick.Desktop;

/// <summary>GPU copies of the game's objects, keyed by the object's id. A copy holds its object weakly, so the
/// game can drop it; copies whose object is gone are freed in a sweep now and then rather than every frame.</summary>
internal abstract class GpuCopyCache<TSource, TCopy> : IDisposable where TSource : class where TCopy : class
{
    private const int SweepEveryFrames = 600;

    private readonly record struct Slot(WeakReference<TSource> Source, TCopy Copy);

    private readonly Dictionary<int, Slot> slots = new();
    private readonly List<int> dead = new();
    private int framesSinceSweep;

    public int Count => slots.Count;

    protected bool TryGetCopy(int id, [MaybeNullWhen(false)] out TCopy copy)
    {
        bool found = slots.TryGetValue(id, out var slot);
        copy = slot.Copy;
        return found;
    }

    protected void AddCopy(int id, TSource source, TCopy copy) => slots[id] = new Slot(new WeakReference<TSource>(source), copy);

    /// <summary>Releases the GPU side of a copy.</summary>
    protected abstract void Free(TCopy copy);

    /// <summary>Call once a frame: every so often frees the copies of objects nothing refers to any more.</summary>
    public void EndFrame()
    {
        if (++framesSinceSweep < SweepEveryFrames) return;
        framesSinceSweep = 0;
        dead.Clear();
        foreach (var (id, slot) in slots)
            if (!slot.Source.TryGetTarget(out _)) dead.Add(id);
        foreach (int id in dead)
        {
            Free(slots[id].Copy);
            slots.Remove(id);
        }
    }

    public virtual void Dispose()
    {
        foreach (var slot in slots.Values) Free(slot.Copy);
        slots.Clear();
    }
}
