namespace Pellwick.Platform;

/// <summary>Surface textures made in code at start (no image files): wood planks, floor tiles, striped wallpaper,
/// grass and woven fabric, each 256 pixels square and tiling seamlessly. <see cref="Get"/> hands out one shared
/// texture per name; <see cref="Create"/> makes a private one to edit. Same name, same pixels, on every machine.</summary>
public static class ProceduralTextures
{
    public const int Size = 256;

    private static readonly Dictionary<string, Func<Texture2D, Texture2D>> generators = new(StringComparer.OrdinalIgnoreCase)
    {
        ["wood"] = Wood,
        ["tiles"] = Tiles,
        ["wallpaper"] = Wallpaper,
        ["grass"] = Grass,
        ["fabric"] = Fabric,
    };

    private static readonly Dictionary<string, Texture2D> shared = new(StringComparer.OrdinalIgnoreCase);
    private static readonly object gate = new();

    /// <summary>The names <see cref="Get"/> knows.</summary>
    public static IReadOnlyCollection<string> Names => generators.Keys;

    public static bool Has(string name) => generators.ContainsKey(name);

    /// <summary>The shared texture of a name, made on first use. Unknown names throw, listing the known ones.</summary>
    public static Texture2D Get(string name)
    {
        lock (gate)
        {
            if (shared.TryGetValue(name, out var t)) return t;
            t = Create(name);
            shared[name] = t;
            return t;
        }
    }

    /// <summary>A fresh texture of a name, for a caller that changes its pixels.</summary>
    public static Texture2D Create(string name)
    {
        if (!generators.TryGetValue(name, out var generate))
            throw new ArgumentException($"no procedural texture is named '{name}' (known: {string.Join(", ", generators.Keys)})", nameof(name));
        var texture = new Texture2D(Size, Size, name.ToLowerInvariant()) { Repeat = true, Smooth = true };
        generate(texture);
        texture.Apply();
        return texture;
    }

    /// <summary>Horizontal planks of varied brown with grain lines, dark seams and staggered end joints.</summary>
    private static Texture2D Wood(Texture2D t)
    {
        const int planks = 8, plankHeight = Size / planks;
        for (int y = 0; y < Size; y++)
        {
            int plank = y / plankHeight;
            float shade = 0.85f + 0.3f * Hash(plank, 17);
            int joint = (int)(Hash(plank, 3) * Size);
            for (int x = 0; x < Size; x++)
            {
                float grain = 0.5f + 0.5f * MathF.Sin((y + 6f * Noise.Tiled(x, y, 32, 1)) * 0.9f + plank * 1.7f);
                float knots = Noise.Tiled(x, y, 64, 7);
                float v = shade * (0.78f + 0.12f * grain + 0.1f * knots);
                bool seam = y % plankHeight == 0 || Wrap(x - joint) < 2;
                if (seam) v *= 0.55f;
                t.SetPixel(x, y, new Color(0.55f * v, 0.36f * v, 0.2f * v));
            }
        }
        return t;
    }

    /// <summary>Off-white square tiles, each slightly different, with grey grout.</summary>
    private static Texture2D Tiles(Texture2D t)
    {
        const int tile = Size / 4, grout = 3;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                int tx = x / tile, ty = y / tile;
                bool inGrout = x % tile < grout || y % tile < grout;
                float speckle = 0.04f * Noise.Tiled(x, y, 8, 11);
                float v = inGrout ? 0.55f + speckle : 0.88f + 0.07f * Hash(tx * 5 + ty, 29) + speckle;
                t.SetPixel(x, y, inGrout ? new Color(v, v, v * 0.98f) : new Color(v, v * 0.99f, v * 0.95f));
            }
        return t;
    }

    /// <summary>Two-tone vertical stripes with a small repeating flower dot in the wide stripe.</summary>
    private static Texture2D Wallpaper(Texture2D t)
    {
        var baseColor = new Color(0.78f, 0.72f, 0.56f);
        var stripe = new Color(0.66f, 0.55f, 0.42f);
        var flower = new Color(0.55f, 0.32f, 0.3f);
        const int period = Size / 4;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                int sx = x % period;
                var c = sx < period / 4 ? stripe : baseColor;
                float dx = sx - period * 0.625f, dy = (y % period) - period * 0.5f;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                float petals = 5f + 2.5f * MathF.Cos(5f * MathF.Atan2(dy, dx));
                if (r < petals) c = flower;
                float paper = 0.96f + 0.04f * Noise.Tiled(x, y, 16, 5);
                t.SetPixel(x, y, (c * paper) with { A = 1f });
            }
        return t;
    }

    /// <summary>Green noise with lighter blades running up.</summary>
    private static Texture2D Grass(Texture2D t)
    {
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float patches = Noise.Tiled(x, y, 64, 2);
                float blades = Noise.Tiled(x, y, 4, 9, scaleY: 32); // narrow and tall cells: blades
                float v = 0.6f + 0.25f * patches + 0.25f * blades;
                t.SetPixel(x, y, new Color(0.22f * v, 0.5f * v, 0.16f * v));
            }
        return t;
    }

    /// <summary>A plain weave: threads crossing over and under, with a little colour variation.</summary>
    private static Texture2D Fabric(Texture2D t)
    {
        const int thread = 8;
        var warp = new Color(0.45f, 0.18f, 0.2f);
        var weft = new Color(0.55f, 0.24f, 0.26f);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                int cx = x / thread, cy = y / thread;
                bool warpOnTop = ((cx + cy) & 1) == 0;
                float across = warpOnTop ? (x % thread) / (float)thread : (y % thread) / (float)thread;
                float round = 0.75f + 0.25f * MathF.Sin(across * MathF.PI); // threads are rounder in the middle
                float fuzz = 0.92f + 0.08f * Noise.Tiled(x, y, 4, 13);
                var c = (warpOnTop ? warp : weft) * (round * fuzz);
                t.SetPixel(x, y, c with { A = 1f });
            }
        return t;
    }

    private static int Wrap(int x) => ((x % Size) + Size) % Size;

    /// <summary>A fixed pseudo-random value in 0..1 for an integer and a salt.</summary>
    internal static float Hash(int n, int salt)
    {
        uint h = (uint)n * 374761393u + (uint)salt * 668265263u;
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }

    /// <summary>Smooth value noise on a lattice that wraps at the texture size, so the result tiles.</summary>
    private static class Noise
    {
        public static float Tiled(int x, int y, int cell, int salt, int scaleY = 0)
        {
            int cellY = scaleY > 0 ? scaleY : cell;
            int cellsX = Math.Max(1, Size / cell), cellsY = Math.Max(1, Size / cellY);
            float fx = (float)Wrap(x) / Size * cellsX, fy = (float)Wrap(y) / Size * cellsY;
            int x0 = (int)fx, y0 = (int)fy;
            float ux = Smooth(fx - x0), uy = Smooth(fy - y0);
            float a = Lattice(x0 % cellsX, y0 % cellsY, cellsX, salt), b = Lattice((x0 + 1) % cellsX, y0 % cellsY, cellsX, salt);
            float c = Lattice(x0 % cellsX, (y0 + 1) % cellsY, cellsX, salt), d = Lattice((x0 + 1) % cellsX, (y0 + 1) % cellsY, cellsX, salt);
            return a + (b - a) * ux + (c - a) * uy + (a - b - c + d) * ux * uy;
        }

        private static float Lattice(int x, int y, int width, int salt) => Hash(y * width + x, salt);

        private static float Smooth(float t) => t * t * (3f - 2f * t);
    }
}
