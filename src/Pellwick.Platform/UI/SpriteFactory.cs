using System.Numerics;

namespace Pellwick.Platform;

/// <summary>Sprites drawn in code: shapes, gradients and the HUD's icons, made on first use and cached per world by name
/// ("icon/eye", "shape/circle", "gradient/vertical"; see <see cref="BuiltInNames"/>). Shapes and icons are white on
/// transparent so an image's colour tints them. An unknown name gives a placeholder and one warning.</summary>
public static class SpriteFactory
{
    /// <summary>Pixel size of the built-in icons and shapes.</summary>
    public const int IconSize = 128;

    public const string WhiteName = "shape/white";
    public const string MissingName = "missing";

    private static readonly Dictionary<string, Func<Sprite>> builtIn = new(StringComparer.Ordinal)
    {
        [WhiteName] = () => Solid(4, Color.White, WhiteName),
        ["shape/rounded-rect"] = () => RoundedRect(64, 16f, "shape/rounded-rect"),
        ["shape/circle"] = () => Shape(SpriteIcons.CircleShape, "shape/circle"),
        ["shape/ring"] = () => Shape(SpriteIcons.RingShape, "shape/ring"),
        ["shape/triangle"] = () => Shape(SpriteIcons.Triangle, "shape/triangle"),
        ["shape/arrow"] = () => Shape(SpriteIcons.Arrow, "shape/arrow"),
        ["gradient/vertical"] = () => Gradient(4, IconSize, Color.White, Color.White.WithAlpha(0f), vertical: true, "gradient/vertical"),
        ["gradient/horizontal"] = () => Gradient(IconSize, 4, Color.White, Color.White.WithAlpha(0f), vertical: false, "gradient/horizontal"),
        ["gradient/radial"] = () => RadialGradient(IconSize, Color.White, Color.White.WithAlpha(0f), "gradient/radial"),
        ["icon/hand"] = () => Shape(SpriteIcons.Hand, "icon/hand"),
        ["icon/eye"] = () => Shape(SpriteIcons.Eye, "icon/eye"),
        ["icon/door"] = () => Shape(SpriteIcons.Door, "icon/door"),
        ["icon/key"] = () => Shape(SpriteIcons.Key, "icon/key"),
        ["icon/pause"] = () => Shape(SpriteIcons.Pause, "icon/pause"),
        ["icon/play"] = () => Shape(SpriteIcons.Play, "icon/play"),
        ["icon/star"] = () => Shape(SpriteIcons.StarShape, "icon/star"),
        ["icon/lock"] = () => Shape(SpriteIcons.Lock, "icon/lock"),
        ["icon/gear"] = () => Shape(SpriteIcons.Gear, "icon/gear"),
        ["icon/speaker"] = () => Shape(SpriteIcons.Speaker, "icon/speaker"),
        ["icon/check"] = () => Shape(SpriteIcons.Check, "icon/check"),
        ["icon/cross"] = () => Shape(SpriteIcons.Cross, "icon/cross"),
        ["icon/hide"] = () => Shape(SpriteIcons.Hide, "icon/hide"),
        ["icon/run"] = () => Shape(SpriteIcons.Run, "icon/run"),
    };

    public static IReadOnlyCollection<string> BuiltInNames => builtIn.Keys;

    /// <summary>The named sprite of the current world.</summary>
    public static Sprite Get(string name) => Get(World.Current, name);

    public static Sprite Get(World world, string name)
    {
        var cache = CacheOf(world);
        if (cache.Sprites.TryGetValue(name ?? "", out var sprite)) return sprite;
        if (name != null && builtIn.TryGetValue(name, out var make))
        {
            sprite = make();
            cache.Sprites[name] = sprite;
            return sprite;
        }
        if (cache.Reported.Add(name ?? "")) Log.Warning($"unknown sprite '{name}'; drawing the placeholder instead");
        return cache.Missing ??= Checker(MissingName);
    }

    /// <summary>Whether the name gives a real sprite in this world (built in or registered).</summary>
    public static bool Has(World world, string name) => builtIn.ContainsKey(name) || CacheOf(world).Sprites.ContainsKey(name);

    /// <summary>Adds or replaces a named sprite for this world (content-made pictures such as a floor plan).</summary>
    public static void Register(World world, string name, Sprite sprite)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(sprite);
        CacheOf(world).Sprites[name] = sprite;
    }

    private static SpriteCache CacheOf(World world)
    {
        var cache = world.Services.Find<SpriteCache>();
        if (cache == null) world.Services.Register(cache = new SpriteCache());
        return cache;
    }

    /// <summary>Draws a distance function over the unit square (y down, negative inside) as white with smooth edges.</summary>
    public static Texture2D Draw(int size, Func<Vector2, float> distance, string name = "")
    {
        var texture = new Texture2D(size, size, name);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = distance(new Vector2((x + 0.5f) / size, (y + 0.5f) / size)) * size; // in pixels
                float coverage = Math.Clamp(0.5f - d, 0f, 1f);
                if (coverage > 0f) texture.Pixels[y * size + x] = Texture2D.Pack(Color.White.WithAlpha(coverage));
            }
        texture.Apply();
        return texture;
    }

    private static Sprite Shape(Func<Vector2, float> distance, string name) => new(Draw(IconSize, distance, "sprite:" + name), name);

    public static Sprite Solid(int size, Color color, string name = "")
    {
        var texture = new Texture2D(size, size, "sprite:" + name);
        texture.Fill(color);
        texture.Apply();
        return new Sprite(texture, name);
    }

    /// <summary>A square with rounded corners whose border is the radius, so it stretches to any panel without
    /// bending its corners.</summary>
    public static Sprite RoundedRect(int size, float radius, string name = "")
    {
        radius = Math.Clamp(radius, 0f, size * 0.5f);
        float r = radius / size;
        var texture = Draw(size, p => ShapeSdf.Box(p, new Vector2(0.5f), new Vector2(0.5f), r), "sprite:" + name);
        return new Sprite(texture, new UiRect(0, 0, size, size), Anchor.Center, new Vector4(radius), name);
    }

    public static Sprite Gradient(int width, int height, Color from, Color to, bool vertical, string name = "")
    {
        var texture = new Texture2D(width, height, "sprite:" + name);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                float t = vertical ? (height == 1 ? 0f : (float)y / (height - 1)) : (width == 1 ? 0f : (float)x / (width - 1));
                texture.Pixels[y * width + x] = Texture2D.Pack(Color.Lerp(from, to, t));
            }
        texture.Apply();
        return new Sprite(texture, name);
    }

    /// <summary>From <paramref name="inner"/> at the centre to <paramref name="outer"/> at the edge (glows, vignettes).</summary>
    public static Sprite RadialGradient(int size, Color inner, Color outer, string name = "")
    {
        var texture = new Texture2D(size, size, "sprite:" + name);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var p = new Vector2((x + 0.5f) / size - 0.5f, (y + 0.5f) / size - 0.5f);
                float t = Mathf.SmoothStep(0f, 1f, p.Length() * 2f);
                texture.Pixels[y * size + x] = Texture2D.Pack(Color.Lerp(inner, outer, t));
            }
        texture.Apply();
        return new Sprite(texture, name);
    }

    private static Sprite Checker(string name)
    {
        var texture = new Texture2D(16, 16, "sprite:" + name) { Smooth = false };
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 16; x++)
                texture.SetPixel(x, y, ((x / 4) + (y / 4)) % 2 == 0 ? new Color(1f, 0f, 1f) : Color.Black);
        texture.Apply();
        return new Sprite(texture, name);
    }
}
