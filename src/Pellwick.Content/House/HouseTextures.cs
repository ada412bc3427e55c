using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The house's surface textures, painted in code at their true size: each covers a known span of metres
/// (<see cref="HouseMaterials"/> repeats it by that span), so a brick is a brick's size and a floorboard a board's.
/// Every unit (brick, board, tile, slab) gets its own slight shade, so a wall does not read as one stamped pattern.
/// Made once per process and shared; same pixels on every machine.</summary>
public static class HouseTextures
{
    public const int Size = 256;

    /// <summary>Metres each texture spans before it repeats.</summary>
    public const float BrickMetres = 0.9f;       // 4 bricks of 225 mm by 12 courses of 75 mm
    public const float RoofMetres = 1.2f;        // 6 tiles of 200 mm by 8 rows of 150 mm
    public const float FloorboardMetres = 1.2f;  // 8 boards of 150 mm
    public const float CarpetMetres = 0.5f;
    public const float KitchenTileMetres = 0.6f; // a check of 300 mm tiles
    public const float BathroomTileMetres = 0.6f; // 150 mm wall tiles
    public const float GrassMetres = 2f;
    public const float PavingMetres = 1.2f;      // 600 mm slabs
    public const float PlasterMetres = 1.5f;
    public const float AsphaltMetres = 1f;
    public const float FurnitureWoodMetres = 0.8f;

    private static readonly Dictionary<string, Func<Texture2D, Texture2D>> painters = new(StringComparer.Ordinal)
    {
        ["brick"] = Brick,
        ["roof tiles"] = RoofTiles,
        ["floorboards"] = Floorboards,
        ["carpet"] = Carpet,
        ["kitchen tiles"] = KitchenTiles,
        ["bathroom tiles"] = BathroomTiles,
        ["lawn"] = Lawn,
        ["paving"] = Paving,
        ["plaster"] = Plaster,
        ["asphalt"] = Asphalt,
        ["wood grain"] = WoodGrain,
    };

    private static readonly Dictionary<string, Lazy<Texture2D>> shared = painters.ToDictionary(
        p => p.Key, p => new Lazy<Texture2D>(() => Paint(p.Key, p.Value)), StringComparer.Ordinal);

    public static IReadOnlyCollection<string> Names => painters.Keys;

    /// <summary>The shared texture of a name, painted on first use.</summary>
    public static Texture2D Get(string name) => shared.TryGetValue(name, out var t) ? t.Value
        : throw new ArgumentException($"the house has no texture '{name}' (known: {string.Join(", ", painters.Keys)})", nameof(name));

    /// <summary>Paints every texture not painted yet, side by side on the machine's cores: about 110 ms of
    /// painting one after another becomes a fraction of that while the house is built. Same pixels either way.</summary>
    public static void PaintAll() => Parallel.ForEach(shared.Values, t => _ = t.Value);

    private static Texture2D Paint(string name, Func<Texture2D, Texture2D> paint)
    {
        var t = paint(new Texture2D(Size, Size, name) { Repeat = true, Smooth = true });
        t.Apply();
        return t;
    }

    /// <summary>Stretcher bond: bricks of varied red and brown, a few darker, in pale mortar.</summary>
    private static Texture2D Brick(Texture2D t)
    {
        const int courses = 12, across = 4, mortar = 3;
        for (int y = 0; y < Size; y++)
        {
            int course = y * courses / Size;
            int inCourse = y - course * Size / courses;
            int shift = (course & 1) * Size / across / 2;
            for (int x = 0; x < Size; x++)
            {
                int bx = Wrap(x + shift);
                int brick = bx * across / Size;
                int inBrick = bx - brick * Size / across;
                float speck = 0.9f + 0.1f * Noise(x, y, 4, 3) + 0.06f * (Hash(x * 977 + y, 5) - 0.5f);
                if (inCourse < mortar || inBrick < mortar)
                {
                    float m = 0.66f * speck;
                    t.SetPixel(x, y, new Color(m, m * 0.97f, m * 0.92f));
                    continue;
                }
                int id = course * across + Wrap(x + shift) * across / Size;
                float shade = 0.82f + 0.3f * Hash(id, 11);
                if (Hash(id, 23) > 0.85f) shade *= 0.7f; // an over-fired brick here and there
                float warm = Hash(id, 31);
                float edge = inCourse == mortar ? 1.12f : inCourse >= Size / courses - 1 ? 0.85f : 1f; // the lip catches the light
                float k = shade * speck * edge;
                t.SetPixel(x, y, new Color((0.62f + 0.08f * warm) * k, (0.34f + 0.05f * warm) * k, (0.25f + 0.02f * warm) * k));
            }
        }
        return t;
    }

    /// <summary>Clay roof tiles in staggered rows, each row's lower edge in shadow where it laps the next.</summary>
    private static Texture2D RoofTiles(Texture2D t)
    {
        const int rows = 8, across = 6;
        for (int y = 0; y < Size; y++)
        {
            int row = y * rows / Size;
            float inRow = (y - row * Size / (float)rows) / (Size / (float)rows);
            int shift = (row & 1) * Size / across / 2;
            for (int x = 0; x < Size; x++)
            {
                int bx = Wrap(x + shift);
                int tile = bx * across / Size;
                int inTile = bx - tile * Size / across;
                float shade = 0.8f + 0.3f * Hash(row * across + tile, 41);
                float lap = inRow > 0.82f ? 0.45f : 1f - 0.25f * inRow; // lighter at the top, dark under the lap
                float gap = inTile < 2 ? 0.55f : 1f;
                float k = shade * lap * gap * (0.92f + 0.08f * Noise(x, y, 8, 43));
                t.SetPixel(x, y, new Color(0.5f * k, 0.24f * k, 0.17f * k));
            }
        }
        return t;
    }

    /// <summary>Floorboards 150 mm wide, each its own shade of oak, with grain and staggered end joints.</summary>
    private static Texture2D Floorboards(Texture2D t)
    {
        const int boards = 8, width = Size / boards;
        for (int y = 0; y < Size; y++)
        {
            int board = y / width;
            int joint = (int)(Hash(board, 3) * Size);
            for (int x = 0; x < Size; x++)
            {
                int piece = Wrap(x - joint) < Size / 2 ? 0 : 1; // two lengths per board, each its own shade
                float shade = 0.82f + 0.3f * Hash(board * 2 + piece, 17);
                float grain = 0.5f + 0.5f * MathF.Sin((y * 1.7f + 9f * Noise(x, y, 32, 1 + board)) * 0.8f);
                float v = shade * (0.8f + 0.1f * grain + 0.1f * Noise(x, y, 64, 7));
                bool seam = y % width == 0 || Wrap(x - joint) < 2 || Wrap(x - joint - Size / 2) < 2;
                if (seam) v *= 0.5f;
                t.SetPixel(x, y, new Color(0.62f * v, 0.42f * v, 0.25f * v));
            }
        }
        return t;
    }

    /// <summary>A close pile: fine speckle over soft mottling, pale so the room's carpet colour tints it.</summary>
    private static Texture2D Carpet(Texture2D t)
    {
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float v = 0.78f + 0.1f * Noise(x, y, 32, 51) + 0.14f * (Hash(x * 313 + y * 7, 53) - 0.5f) + 0.06f * Noise(x, y, 4, 55);
                t.SetPixel(x, y, new Color(v, v, v));
            }
        return t;
    }

    /// <summary>A check of cream and slate tiles 300 mm square with thin grout.</summary>
    private static Texture2D KitchenTiles(Texture2D t)
    {
        const int tile = Size / 2, grout = 2;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                int tx = x / tile, ty = y / tile;
                float speck = 0.05f * Noise(x, y, 8, 61);
                if (x % tile < grout || y % tile < grout)
                {
                    float g = 0.5f + speck;
                    t.SetPixel(x, y, new Color(g, g, g * 0.96f));
                    continue;
                }
                bool dark = ((tx + ty) & 1) == 1;
                float shade = 0.94f + 0.08f * Hash(tx + ty * 2, 63) + speck;
                t.SetPixel(x, y, dark ? new Color(0.24f * shade, 0.26f * shade, 0.3f * shade) : new Color(0.92f * shade, 0.89f * shade, 0.8f * shade));
            }
        return t;
    }

    /// <summary>White glazed wall tiles 150 mm square, each a touch different, in grey grout.</summary>
    private static Texture2D BathroomTiles(Texture2D t)
    {
        const int tile = Size / 4, grout = 2;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                int tx = x / tile, ty = y / tile;
                int ix = x % tile, iy = y % tile;
                if (ix < grout || iy < grout)
                {
                    float g = 0.62f + 0.04f * Noise(x, y, 8, 71);
                    t.SetPixel(x, y, new Color(g, g, g));
                    continue;
                }
                float shade = 0.9f + 0.07f * Hash(tx * 4 + ty, 73);
                float bevel = ix < grout + 2 || iy < grout + 2 ? 1.06f : ix > tile - 3 || iy > tile - 3 ? 0.9f : 1f; // glaze rounds over the edge
                float v = shade * bevel;
                t.SetPixel(x, y, new Color(v * 0.97f, v * 0.99f, v));
            }
        return t;
    }

    /// <summary>A lawn: patches of lighter and darker green, fine blades and a few yellowed spots.</summary>
    private static Texture2D Lawn(Texture2D t)
    {
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float patches = Noise(x, y, 64, 81);
                float tufts = Noise(x, y, 16, 83);
                float blade = Hash(x * 131 + (y / 3) * 17, 85);
                float v = 0.62f + 0.22f * patches + 0.14f * tufts + 0.2f * (blade - 0.5f);
                float dry = MathF.Max(0f, Noise(x, y, 32, 87) - 0.72f) * 2.5f; // worn, yellowed spots
                t.SetPixel(x, y, new Color((0.2f + 0.25f * dry) * v, (0.46f + 0.05f * dry) * v, 0.15f * v));
            }
        return t;
    }

    /// <summary>Concrete slabs 600 mm square, each its own grey, with aggregate speckle and dark joints.</summary>
    private static Texture2D Paving(Texture2D t)
    {
        const int slab = Size / 2, joint = 3;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                int sx = x / slab, sy = y / slab;
                float speck = 0.08f * (Hash(x * 733 + y * 3, 91) - 0.5f) + 0.06f * Noise(x, y, 16, 93);
                if (x % slab < joint || y % slab < joint)
                {
                    float g = 0.4f + speck;
                    t.SetPixel(x, y, new Color(g, g, g * 1.02f));
                    continue;
                }
                float shade = 0.86f + 0.14f * Hash(sx + sy * 2, 95) + speck - 0.08f * MathF.Max(0f, Noise(x, y, 64, 97) - 0.6f);
                t.SetPixel(x, y, new Color(0.7f * shade, 0.69f * shade, 0.66f * shade));
            }
        return t;
    }

    /// <summary>Painted plaster: near white with a faint trowelled unevenness, tinted by the wall's colour.</summary>
    private static Texture2D Plaster(Texture2D t)
    {
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float v = 0.93f + 0.05f * Noise(x, y, 64, 101) + 0.025f * Noise(x, y, 8, 103);
                t.SetPixel(x, y, new Color(v, v, v));
            }
        return t;
    }

    /// <summary>Furniture and door timber: long wavy grain and a knot or two, no board seams, pale so the
    /// material's colour gives the wood its kind (dark oak, pine, a painted door).</summary>
    private static Texture2D WoodGrain(Texture2D t)
    {
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float wave = y + 10f * Noise(x, y, 64, 121) + 3f * Noise(x, y, 16, 123);
                float ring = 0.5f + 0.5f * MathF.Sin(wave * 0.55f);
                float v = 0.8f + 0.1f * ring * ring + 0.08f * Noise(x, y, 128, 125) + 0.03f * (Hash(x * 37 + y * 911, 127) - 0.5f);
                t.SetPixel(x, y, new Color(v, v * 0.97f, v * 0.93f));
            }
        return t;
    }

    /// <summary>Road surface: dark grey aggregate with lighter stones.</summary>
    private static Texture2D Asphalt(Texture2D t)
    {
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float stone = Hash(x * 419 + y * 11, 111);
                float v = 0.85f + 0.1f * Noise(x, y, 32, 113) + (stone > 0.93f ? 0.35f : 0.12f * (stone - 0.5f));
                t.SetPixel(x, y, new Color(v, v, v * 1.03f));
            }
        return t;
    }

    private static int Wrap(int x) => ((x % Size) + Size) % Size;

    private static float Hash(int n, int salt)
    {
        uint h = (uint)n * 374761393u + (uint)salt * 668265263u;
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }

    /// <summary>Smooth value noise on a lattice of <paramref name="cell"/> pixels that wraps at the texture's edge.</summary>
    private static float Noise(int x, int y, int cell, int salt)
    {
        int cells = Math.Max(1, Size / cell);
        float fx = (float)Wrap(x) / Size * cells, fy = (float)Wrap(y) / Size * cells;
        int x0 = (int)fx, y0 = (int)fy;
        float ux = Smooth(fx - x0), uy = Smooth(fy - y0);
        float a = Hash((y0 % cells) * cells + x0 % cells, salt), b = Hash((y0 % cells) * cells + (x0 + 1) % cells, salt);
        float c = Hash(((y0 + 1) % cells) * cells + x0 % cells, salt), d = Hash(((y0 + 1) % cells) * cells + (x0 + 1) % cells, salt);
        return a + (b - a) * ux + (c - a) * uy + (a - b - c + d) * ux * uy;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
