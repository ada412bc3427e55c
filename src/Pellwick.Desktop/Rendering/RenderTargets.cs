using Pellwick.Platform;

namespace Pellwick.Desktop;

/// <summary>The GPU pictures behind the game's <see cref="RenderTexture"/>s (picture-in-picture cameras), made on
/// first use and remade when the texture's version changes.</summary>
internal sealed class RenderTargets : IDisposable
{
    private const int SweepEveryFrames = 600;

    private sealed class Entry
    {
        public required WeakReference<RenderTexture> Source;
        public readonly Offscreen Picture = new();
        public int Version = -1;
    }

    private readonly Dictionary<int, Entry> entries = new();
    private readonly List<int> dead = new();
    private int framesSinceSweep;

    public Offscreen Get(RenderTexture texture)
    {
        if (!entries.TryGetValue(texture.Id, out var e))
        {
            e = new Entry { Source = new WeakReference<RenderTexture>(texture) };
            entries[texture.Id] = e;
        }
        if (e.Version != texture.Version)
        {
            e.Picture.Ensure(texture.Width, texture.Height);
            e.Version = texture.Version;
        }
        return e.Picture;
    }

    /// <summary>The picture of a texture already drawn into, or null.</summary>
    public Offscreen? Find(RenderTexture texture) =>
        entries.TryGetValue(texture.Id, out var e) && e.Picture.IsMade ? e.Picture : null;

    public void EndFrame()
    {
        if (++framesSinceSweep < SweepEveryFrames) return;
        framesSinceSweep = 0;
        dead.Clear();
        foreach (var (id, e) in entries)
            if (!e.Source.TryGetTarget(out _)) dead.Add(id);
        foreach (int id in dead)
        {
            entries[id].Picture.Dispose();
            entries.Remove(id);
        }
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) e.Picture.Dispose();
        entries.Clear();
    }
}
