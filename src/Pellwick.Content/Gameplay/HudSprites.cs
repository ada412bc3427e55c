using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The HUD's own icons, drawn from distance functions like the engine's built-in ones.</summary>
public static class HudSprites
{
    public const string WindowGrow = "hud/window-grow";
    public const string WindowShrink = "hud/window-shrink";
    public const string Bulb = "hud/bulb";
    public const string Spade = "hud/spade";
    public const string Sparkle = "hud/sparkle";

    public static void Register(World world)
    {
        Add(world, WindowGrow, p => Corners(p, 0.44f));
        Add(world, WindowShrink, p => Corners(p, 0.26f));
        Add(world, Bulb, p => MathF.Min(Vector2.Distance(p, new Vector2(0.5f, 0.42f)) - 0.26f, Box(p, new Vector2(0.5f, 0.78f), new Vector2(0.11f, 0.1f))));
        // a shaft with a grip, and a rounded blade at its foot
        Add(world, Spade, p => MathF.Min(MathF.Min(Box(p, new Vector2(0.5f, 0.36f), new Vector2(0.045f, 0.24f)), Box(p, new Vector2(0.5f, 0.12f), new Vector2(0.14f, 0.04f))),
            Box(p, new Vector2(0.5f, 0.72f), new Vector2(0.16f, 0.14f)) - 0.06f));
        Add(world, Sparkle, Star);
    }

    private static void Add(World world, string name, Func<Vector2, float> shape)
    {
        if (SpriteFactory.Has(world, name)) return;
        var texture = SpriteFactory.Draw(SpriteFactory.IconSize, shape, name);
        SpriteFactory.Register(world, name, new Sprite(texture, name));
    }

    /// <summary>Four corner brackets of a square of half-size <paramref name="r"/>: big for grow, small for shrink.</summary>
    private static float Corners(Vector2 p, float r)
    {
        var m = Vector2.Abs(p - new Vector2(0.5f));
        float ring = MathF.Abs(MathF.Max(m.X - r, m.Y - r)) - 0.05f;
        // keep only the corners: both offsets far enough from the middle of a side
        float corner = MathF.Max(r * 0.45f - m.X, r * 0.45f - m.Y);
        return MathF.Max(ring, corner);
    }

    /// <summary>A four-pointed star: thin where the arms meet, so it reads as a glint.</summary>
    private static float Star(Vector2 p)
    {
        var m = Vector2.Abs(p - new Vector2(0.5f));
        // distance-like: an arm is where one offset is small against the other
        float arms = MathF.Min(MathF.Sqrt(m.X) * 0.7f + m.Y - 0.42f, MathF.Sqrt(m.Y) * 0.7f + m.X - 0.42f);
        return MathF.Min(arms, Vector2.Distance(p, new Vector2(0.5f)) - 0.1f);
    }

    private static float Box(Vector2 p, Vector2 centre, Vector2 half)
    {
        var d = Vector2.Abs(p - centre) - half;
        return MathF.Max(d.X, d.Y);
    }
}
