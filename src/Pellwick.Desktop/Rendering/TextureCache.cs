using Raylib_cs;
using EngineTexture = Pellwick.Platform.Texture2D;
using GpuTexture = Raylib_cs.Texture2D;

namespace Pellwick.Desktop;

/// <summary>GPU copies of the game's textures: uploaded on first use and again when a texture's version changes;
/// copies of textures the game has dropped are freed in a sweep now and then.</summary>
internal sealed unsafe class TextureCache : GpuCopyCache<EngineTexture, TextureCache.Entry>
{
    internal sealed class Entry
    {
        public GpuTexture Gpu;
        public int Version;
        public bool Smooth;
        public bool Repeat;
    }

    private GpuTexture white;

    /// <summary>A 1x1 white texture for untextured surfaces.</summary>
    public GpuTexture White
    {
        get
        {
            if (white.Id == 0)
            {
                uint[] pixel = [0xFFFFFFFF];
                white = Upload(pixel, 1, 1, smooth: false, repeat: true, mipmaps: false);
            }
            return white;
        }
    }

    /// <summary>The GPU copy of <paramref name="texture"/>, current with its pixels; white for null.</summary>
    public GpuTexture Get(EngineTexture? texture)
    {
        if (texture == null) return White;
        if (TryGetCopy(texture.Id, out var e))
        {
            if (e.Version != texture.Version)
            {
                Raylib.UpdateTexture(e.Gpu, (ReadOnlySpan<uint>)texture.Pixels);
                if (e.Gpu.Mipmaps > 1) Raylib.GenTextureMipmaps(ref e.Gpu);
                e.Version = texture.Version;
            }
            if (e.Smooth != texture.Smooth || e.Repeat != texture.Repeat) ApplySampling(e, texture);
            return e.Gpu;
        }
        var gpu = Upload(texture.Pixels, texture.Width, texture.Height, texture.Smooth, texture.Repeat, mipmaps: texture.Repeat);
        AddCopy(texture.Id, texture, new Entry
        {
            Gpu = gpu,
            Version = texture.Version,
            Smooth = texture.Smooth,
            Repeat = texture.Repeat,
        });
        return gpu;
    }

    protected override void Free(Entry copy) => Raylib.UnloadTexture(copy.Gpu);

    public override void Dispose()
    {
        base.Dispose();
        if (white.Id != 0) Raylib.UnloadTexture(white);
        white = default;
    }

    private static void ApplySampling(Entry e, EngineTexture t)
    {
        e.Smooth = t.Smooth;
        e.Repeat = t.Repeat;
        Raylib.SetTextureFilter(e.Gpu, Filter(t.Smooth));
        Raylib.SetTextureWrap(e.Gpu, t.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
    }

    private static TextureFilter Filter(bool smooth) =>
        // Bilinear within the nearest mipmap level: half the texel reads of blending two levels, which a software
        // renderer pays on every pixel, for a seam between levels that the surfaces' patterns hide.
        smooth ? TextureFilter.Bilinear : TextureFilter.Point;

    /// <summary>Pixels are 0xAABBGGRR, which in memory is R, G, B, A: the library's 8-bit RGBA format.</summary>
    private static GpuTexture Upload(uint[] pixels, int width, int height, bool smooth, bool repeat, bool mipmaps)
    {
        GpuTexture gpu;
        fixed (uint* p = pixels)
        {
            var image = new Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        // Tiled surfaces seen at a slant shimmer without mipmaps.
        if (mipmaps) Raylib.GenTextureMipmaps(ref gpu);
        Raylib.SetTextureFilter(gpu, Filter(smooth));
        Raylib.SetTextureWrap(gpu, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return gpu;
    }
}
