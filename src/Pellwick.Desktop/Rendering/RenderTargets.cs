using Pellwick.Platform;

namespace Pellwick.Desktop;

/// <summary>The GPU pictures behind the game's <see cref="RenderTexture"/>s (picture-in-picture cameras), made on
/// first use and remade when the texture's version changes.</summary>
internal sealed class RenderTargets : GpuCopyCache<RenderTexture, RenderTargets.Entry>
{
    internal sealed class Entry
    {
        public readonly Offscreen Picture = new();
        public int Version = -1;
    }

    public Offscreen Get(RenderTexture texture)
    {
        if (!TryGetCopy(texture.Id, out var e))
        {
            e = new Entry();
            AddCopy(texture.Id, texture, e);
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
        TryGetCopy(texture.Id, out var e) && e.Picture.IsMade ? e.Picture : null;

    protected override void Free(Entry copy) => copy.Picture.Dispose();
}
