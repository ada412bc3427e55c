/*
 * Paints the house-ad pictures on first request and serves them from the world's sprite store
 * afterwards. ForCreative, Small and Large choose a name, a size and a paint method, and Get does
 * the lookup, the painting and the registering. The paint methods draw in the poster units of
 * PosterPainter, so one method can serve two texture sizes. They work from back to front: a later
 * shape covers an earlier one, so the order of the calls is part of each picture. Callers in one
 * world share the registered sprite.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The house-ad pictures, drawn in code once per world and kept as named sprites ("housead/attic", ...):
/// the default cross-promotion (the neighbour glaring over his fence) in two sizes and one poster per house-ad creative.</summary>
internal static class HouseAdPictures
{
    /// <summary>
    /// These names are the lookup keys. The two sizes come from the same paint method, so with one
    /// shared name whichever size was asked for first would be returned for both.
    /// </summary>
    public const string DefaultSmall = "housead/default-small";
    public const string DefaultLarge = "housead/default-large";

    /// <summary>The poster of a creative of the house-ad network, by its key; an unknown key gets the default picture.</summary>
    public static Sprite ForCreative(World world, string key) => key switch
    {
        "attic" => Get(world, "housead/attic", 960, 540, PaintAttic),
        "garden" => Get(world, "housead/garden", 960, 540, PaintGarden),
        "bakery" => Get(world, "housead/bakery", 960, 540, PaintBakery),
        _ => Large(world),
    };

    /// <summary>
    /// 480 over 1600 gives a scale of 0.3, and 270 over 900 gives the same. Sizes need to stay
    /// 16:9, because the painter takes its scale from the width alone.
    /// </summary>
    public static Sprite Small(World world) => Get(world, DefaultSmall, 480, 270, PaintNeighbourAtFence);

    public static Sprite Large(World world) => Get(world, DefaultLarge, 960, 540, PaintNeighbourAtFence);

    private static Sprite Get(World world, string name, int width, int height, Action<PosterPainter> paint)
    {
        // A hit skips the painting, so the size and paint method passed in matter only on the
        // first request for a name in this world.
        if (SpriteFactory.Has(world, name)) return SpriteFactory.Get(world, name);
        var painter = new PosterPainter(width, height, "sprite:" + name);
        paint(painter);
        // Must follow the painting, since ToSprite applies the finished pixels to the texture.
        var sprite = painter.ToSprite(name);
        SpriteFactory.Register(world, name, sprite);
        return sprite;
    }

    private static Vector2 V(float x, float y) => new(x, y);

    private static readonly Color Skin = new(0.96f, 0.78f, 0.64f);
    private static readonly Color Ink = new(0.12f, 0.09f, 0.1f);

    /// <summary>Dusk over the back garden; Mr. Pellwick's bald head and glare rise over the fence.</summary>
    private static void PaintNeighbourAtFence(PosterPainter p)
    {
        p.VerticalGradient(new Color(0.98f, 0.6f, 0.3f), new Color(0.45f, 0.25f, 0.55f));
        p.Circle(V(1240, 300), 120, new Color(1f, 0.86f, 0.5f));
        // The hills are ellipses centred at or below the bottom edge at 900, so only their upper
        // parts show; this one rises to 640.
        p.Ellipse(V(400, 900), V(900, 260), new Color(0.22f, 0.38f, 0.3f));
        p.Ellipse(V(1350, 930), V(700, 240), new Color(0.18f, 0.32f, 0.26f));
        // head and ears
        p.Ellipse(V(800, 520), V(250, 280), Skin);
        // Multiplying by a tint darkens the skin colour channel by channel: green goes from 0.78
        // to about 0.70.
        p.Ellipse(V(555, 540), V(45, 70), Skin * new Color(0.92f, 0.9f, 0.9f));
        p.Ellipse(V(1045, 540), V(45, 70), Skin * new Color(0.92f, 0.9f, 0.9f));
        p.Ellipse(V(740, 330), V(60, 28), new Color(1f, 1f, 1f, 0.35f)); // shine on the bald head
        // glaring eyes under heavy brows
        p.Ellipse(V(715, 500), V(52, 40), Color.White);
        p.Ellipse(V(885, 500), V(52, 40), Color.White);
        // The pupils sit 13 nearer the nose and 10 lower than the whites' centres, which turns the
        // stare inward and down.
        p.Circle(V(728, 510), 20, Ink);
        p.Circle(V(872, 510), 20, Ink);
        // The outer end is at 425 and the inner at 462. With y running down, the brows drop
        // towards the nose, and that makes the frown.
        p.Line(V(650, 425), V(765, 462), 26, Ink);
        p.Line(V(950, 425), V(835, 462), 26, Ink);
        p.Ellipse(V(800, 590), V(42, 55), Skin * new Color(0.9f, 0.78f, 0.74f));
        p.Polygon(new Color(0.55f, 0.55f, 0.58f), V(690, 655), V(800, 630), V(910, 655), V(870, 690), V(800, 670), V(730, 690));
        // the fence he glares over
        var plank = new Color(0.62f, 0.42f, 0.26f);
        // Planks are 110 wide at a step of 130, leaving gaps of 20. The last starts at 1470, since
        // 1600 fails the test. Drawn after the head, they cover its lower part from their tips at
        // 650 down.
        for (int x = 40; x < 1600; x += 130)
            p.Polygon(plank, V(x, 900), V(x, 690), V(x + 55, 650), V(x + 110, 690), V(x + 110, 900));
        p.Box(V(0, 740), V(1600, 775), new Color(0.5f, 0.33f, 0.2f));
        // a paper plane sailing past
        p.Polygon(Color.White, V(1180, 180), V(1330, 120), V(1230, 215));
        // Shares the edge from (1230, 215) to (1330, 120) with the white wing, so the two halves
        // of the plane meet without a gap.
        p.Polygon(new Color(0.85f, 0.87f, 0.92f), V(1230, 215), V(1330, 120), V(1245, 245));
        for (int i = 0; i < 4; i++) p.Circle(V(1130 - i * 55, 200 + i * 12), 6, new Color(1f, 1f, 1f, 0.6f));
    }

    private static void PaintAttic(PosterPainter p)
    {
        p.VerticalGradient(new Color(0.08f, 0.1f, 0.26f), new Color(0.3f, 0.2f, 0.42f));
        p.Circle(V(1300, 180), 90, new Color(0.98f, 0.95f, 0.8f));
        // Bites into the moon with a disc close to the sky's colour at that height: a fifth of the
        // way down, the gradient is about (0.12, 0.12, 0.29). If the gradient changes, change this
        // colour too.
        p.Circle(V(1340, 160), 80, new Color(0.1f, 0.12f, 0.3f)); // crescent
        foreach (var (x, y) in new[] { (200, 120), (420, 220), (620, 90), (980, 160), (1500, 320), (90, 380) })
            p.Star(V(x, y), 14, 6, new Color(1f, 0.95f, 0.7f));
        p.Box(V(0, 800), V(1600, 900), new Color(0.08f, 0.14f, 0.12f));
        var wall = new Color(0.28f, 0.22f, 0.3f);
        // The wall runs 20 past the top of the ground strip and 20 above the roof's base line, so
        // no sky shows at the joins.
        p.Box(V(460, 430), V(1140, 820), wall);
        p.Polygon(new Color(0.18f, 0.12f, 0.18f), V(400, 450), V(800, 110), V(1200, 450));
        // the round attic window, lit, with a prankster's silhouette in it
        p.Circle(V(800, 330), 62, new Color(0.12f, 0.08f, 0.12f));
        // Ten smaller in radius than the dark disc beneath, which leaves that disc visible as the
        // window frame.
        p.Circle(V(800, 330), 52, new Color(1f, 0.8f, 0.35f));
        p.Circle(V(800, 322), 17, Ink);
        p.Ellipse(V(800, 372), V(32, 22), Ink);
        p.Box(V(540, 520), V(660, 640), new Color(0.16f, 0.14f, 0.2f), 8);
        p.Box(V(940, 520), V(1060, 640), new Color(0.16f, 0.14f, 0.2f), 8);
        p.Box(V(745, 640), V(855, 820), new Color(0.4f, 0.26f, 0.2f), 10);
        // Each pair is the point around which a six-point bat is drawn, 80 wide and 30 high.
        foreach (var (x, y) in new[] { (300, 300), (1220, 420), (1050, 250) })
            p.Polygon(Ink, V(x - 40, y), V(x - 10, y - 12), V(x, y + 6), V(x + 10, y - 12), V(x + 40, y), V(x, y + 18));
    }

    private static void PaintGarden(PosterPainter p)
    {
        p.VerticalGradient(new Color(0.45f, 0.75f, 0.98f), new Color(0.8f, 0.93f, 1f));
        p.Circle(V(1380, 170), 100, new Color(1f, 0.9f, 0.35f));
        p.Ellipse(V(800, 1000), V(1100, 380), new Color(0.36f, 0.7f, 0.3f));
        var water = new Color(0.6f, 0.85f, 1f, 0.9f);
        // Five jets fan out from one point, their tips running from (1200, 520) to (1560, 480).
        // The box drawn next hides where they meet.
        for (int i = 0; i < 5; i++) p.Line(V(1380, 760), V(1200 + i * 90, 520 - i * 10), 10, water);
        p.Box(V(1360, 740), V(1400, 800), new Color(0.4f, 0.42f, 0.45f), 6);
        for (int g = 0; g < 3; g++)
        {
            // The three figures stand at x 380, 680 and 980, and the odd one is raised by 40: y is
            // 700, 660, 700.
            float x = 380 + g * 300, y = 700 - (g % 2) * 40;
            p.Box(V(x - 70, y), V(x + 70, y + 150), new Color(0.2f, 0.36f, 0.8f), 30);
            p.Polygon(Color.White, V(x - 60, y - 20), V(x + 60, y - 20), V(x, y + 90));
            // The head covers the top of the white beard, and the hat, drawn last, covers the top
            // of the head.
            p.Circle(V(x, y - 50), 50, Skin);
            p.Circle(V(x, y - 35), 14, new Color(0.95f, 0.55f, 0.5f));
            p.Polygon(new Color(0.88f, 0.18f, 0.18f), V(x - 62, y - 70), V(x + 62, y - 70), V(x + 10, y - 250));
        }
    }

    private static void PaintBakery(PosterPainter p)
    {
        p.VerticalGradient(new Color(0.2f, 0.12f, 0.28f), new Color(0.95f, 0.55f, 0.35f));
        p.Box(V(0, 780), V(1600, 900), new Color(0.3f, 0.24f, 0.22f));
        p.Box(V(330, 300), V(1270, 800), new Color(0.93f, 0.85f, 0.7f));
        // Eight stripes of 125 run from 300 to 1300, so the awning overhangs the shop front by 30
        // on each side.
        for (int i = 0; i < 8; i++)
            p.Box(V(300 + i * 125, 230), V(300 + (i + 1) * 125, 330), i % 2 == 0 ? new Color(0.85f, 0.2f, 0.25f) : Color.White);
        // Each scallop is centred under its stripe (300 + 62) and repeats the stripe's even or odd
        // test, so the colours line up.
        for (int i = 0; i < 8; i++) p.Circle(V(362 + i * 125, 330), 62, i % 2 == 0 ? new Color(0.85f, 0.2f, 0.25f) : Color.White);
        p.Box(V(420, 440), V(1000, 700), new Color(1f, 0.85f, 0.5f), 16);
        var bun = new Color(0.78f, 0.5f, 0.25f);
        for (int r = 0; r < 2; r++)
            for (int c = 0; c < 4; c++)
            {
                var centre = V(500 + c * 140, 530 + r * 100);
                p.Ellipse(centre, V(58, 40), bun);
                // Subtracting 14 from both coordinates puts the shine up and to the left, because
                // y runs down.
                p.Ellipse(centre - V(14, 14), V(20, 9), new Color(1f, 0.9f, 0.7f, 0.7f));
            }
        p.Box(V(1060, 460), V(1200, 800), new Color(0.45f, 0.28f, 0.2f), 12);
        p.Circle(V(1085, 640), 10, new Color(1f, 0.85f, 0.4f));
    }
}
