/*
 * Draws houses, plants, people and small props as flat shapes on a PicturePainter. Each method
 * works out its shapes from an anchor point and a scale or size, and keeps nothing between calls.
 * Y grows downwards, so heights are subtracted from the ground line. Later shapes cover earlier
 * ones, which makes the order of calls inside a method part of the drawing: hidden ends and
 * overlaps depend on it. House draws its panes through Window; the other figures stand alone.
 */
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The recurring characters and props of the game's illustrations, drawn at any place and scale.</summary>
internal static class Figures
{
    private static readonly Color Skin = Color.FromHex("#F2C6A0");
    private static readonly Color SkinShade = Color.FromHex("#D9A27C");
    private static readonly Color GreyHair = Color.FromHex("#D8D8DE");
    private static readonly Color Ink = Color.FromHex("#1A1423");
    private static readonly Color Cardigan = Color.FromHex("#7A4E2D");
    private static readonly Color Hoodie = Color.FromHex("#2EC4B6");
    private static readonly Color Cap = Color.FromHex("#E5484D");
    private static readonly Color Jeans = Color.FromHex("#2F3F7A");
    private static readonly Color WindowLit = Color.FromHex("#FFD66B");
    private static readonly Color WindowDark = Color.FromHex("#1E2449");

    /// <summary>Mr. Pellwick's two-storey house; <paramref name="x"/> is its left wall, <paramref name="ground"/> the ground line.</summary>
    public static void House(PicturePainter p, float x, float ground, float s, Color wall, Color roof, bool lit, bool neighbourInWindow = false)
    {
        // Top of the walls, 190 units above the ground at scale 1; the wall rectangle below uses
        // the same 190 to reach the ground. With ground 400 and s 1, the walls start at 210 and
        // the roof peaks at 98.
        float top = ground - 190f * s;
        // Goes before the roof, whose slope then hides the chimney's foot.
        p.Rect(x + 215f * s, top - 100f * s, 32f * s, 80f * s, Color.FromHex("#5B3A3A"));          // chimney
        p.Polygon(roof, x - 22f * s, top + 4f * s, x + 150f * s, top - 112f * s, x + 322f * s, top + 4f * s); // roof
        p.Rect(x, top, 300f * s, 190f * s, wall);                                                   // walls
        p.Rect(x, top, 300f * s, 10f * s, Color.Lerp(wall, Color.Black, 0.25f));             // eave shadow
        // Only the two left windows follow lit, and only this one can show the neighbour; the
        // right pair stays dark.
        Window(p, x + 38f * s, top + 28f * s, 64f * s, 54f * s, lit, neighbourInWindow);
        Window(p, x + 198f * s, top + 28f * s, 64f * s, 54f * s, false, false);
        Window(p, x + 30f * s, top + 108f * s, 70f * s, 56f * s, lit, false);
        Window(p, x + 202f * s, top + 108f * s, 70f * s, 56f * s, false, false);
        p.Rect(x + 124f * s, ground - 96f * s, 52f * s, 96f * s, Color.FromHex("#6B2E2E"), 6f * s); // door
        p.Circle(x + 166f * s, ground - 48f * s, 4f * s, Color.FromHex("#FFD23F"));
        p.Rect(x + 112f * s, ground - 7f * s, 76f * s, 7f * s, Color.FromHex("#8E8A9C"));           // step
    }

    private static void Window(PicturePainter p, float x, float y, float w, float h, bool lit, bool neighbour)
    {
        // The glow comes first so that frame and pane cover its middle and leave a halo around the
        // window. The frame's 4 and the bars' 3 are fixed widths that do not shrink with the
        // house.
        if (lit) p.Glow(x + w * 0.5f, y + h * 0.5f, w * 1.1f, WindowLit.WithAlpha(0.35f));
        p.Rect(x - 4f, y - 4f, w + 8f, h + 8f, Color.FromHex("#E9E4D8"), 3f);
        p.Rect(x, y, w, h, lit ? WindowLit : WindowDark);
        p.Line(x + w * 0.5f, y, x + w * 0.5f, y + h, 3f, Color.FromHex("#E9E4D8"));
        p.Line(x, y + h * 0.5f, x + w, y + h * 0.5f, 3f, Color.FromHex("#E9E4D8"));
        if (neighbour)
        {
            // A grumpy head and shoulders peering out, in front of the window bars.
            p.Ellipse(x + w * 0.42f, y + h * 0.5f, w * 0.16f, h * 0.22f, Ink.WithAlpha(0.9f));
            p.Ellipse(x + w * 0.42f, y + h * 0.47f, w * 0.2f, h * 0.05f, Ink.WithAlpha(0.9f));
            // The shoulders start at 0.72 of the height, where the head ends (0.5 + 0.22), and run
            // to the bottom edge of the pane (0.72 + 0.28 = 1).
            p.Rect(x + w * 0.18f, y + h * 0.72f, w * 0.48f, h * 0.28f, Ink.WithAlpha(0.9f), w * 0.1f);
        }
    }

    /// <summary>A row of pickets standing on <paramref name="ground"/>.</summary>
    public static void Fence(PicturePainter p, float x0, float x1, float ground, float height, Color color)
    {
        // Pickets repeat every 0.38 of the height, so the height must be above zero for the loop
        // below to advance. At height 100 from 0 to 80 they start at 0, 38 and 76; the last ends
        // at 98, past the rails, because only a picket's left edge is checked against x1.
        float w = height * 0.22f, gap = height * 0.16f;
        p.Rect(x0, ground - height * 0.7f, x1 - x0, height * 0.09f, color);
        p.Rect(x0, ground - height * 0.32f, x1 - x0, height * 0.09f, color);
        for (float x = x0; x < x1; x += w + gap)
            p.Polygon(color, x, ground, x, ground - height * 0.85f, x + w * 0.5f, ground - height, x + w, ground - height * 0.85f, x + w, ground);
    }

    /// <summary>
    /// x is the middle of the trunk. The crown is painted over the trunk's top and reaches 187
    /// units above the ground at scale 1 (155 + 32).
    /// </summary>
    public static void Tree(PicturePainter p, float x, float ground, float s, Color leaves)
    {
        p.Rect(x - 9f * s, ground - 90f * s, 18f * s, 90f * s, Color.FromHex("#3B2A22"));
        p.Circle(x, ground - 120f * s, 46f * s, leaves);
        p.Circle(x - 34f * s, ground - 95f * s, 34f * s, leaves);
        p.Circle(x + 34f * s, ground - 98f * s, 36f * s, leaves);
        p.Circle(x + 10f * s, ground - 155f * s, 32f * s, leaves);
    }

    /// <summary>
    /// The two side circles dip 8 and 10 units below the ground line at scale 1, and the top is 54
    /// above it.
    /// </summary>
    public static void Bush(PicturePainter p, float x, float ground, float s, Color color)
    {
        p.Circle(x - 22f * s, ground - 14f * s, 22f * s, color);
        p.Circle(x + 20f * s, ground - 14f * s, 24f * s, color);
        p.Circle(x, ground - 28f * s, 26f * s, color);
    }

    /// <summary>The neighbour from the chest up; (<paramref name="cx"/>, <paramref name="top"/>) is the top of his head.</summary>
    public static void Neighbour(PicturePainter p, float cx, float top, float s, bool asleep = false, bool fistRaised = false)
    {
        // The body ends 340 units below the top of the head at scale 1 with nothing drawn beneath,
        // so the picture's edge or another shape has to finish the figure.
        p.Rect(cx - 78f * s, top + 150f * s, 156f * s, 190f * s, Cardigan, 48f * s);                 // body
        p.Polygon(Color.FromHex("#F3EFE6"), cx - 26f * s, top + 150f * s, cx + 26f * s, top + 150f * s, cx, top + 205f * s); // collar
        p.Rect(cx - 20f * s, top + 130f * s, 40f * s, 30f * s, SkinShade);                           // neck
        // The raised arm widens the figure on the right only, from 78 to 136 units from the centre
        // at scale 1. It does not depend on asleep, so both can be set.
        if (fistRaised)
        {
            p.Line(cx + 60f * s, top + 190f * s, cx + 110f * s, top + 90f * s, 34f * s, Cardigan);
            p.Circle(cx + 114f * s, top + 78f * s, 22f * s, Skin);
        }
        // Centred on the head's side edges, 62 from the middle, so the head painted next covers
        // their inner halves.
        p.Circle(cx - 62f * s, top + 88f * s, 15f * s, SkinShade);                                   // ears
        p.Circle(cx + 62f * s, top + 88f * s, 15f * s, SkinShade);
        p.Ellipse(cx, top + 78f * s, 62f * s, 76f * s, Skin);                                        // head
        p.Ellipse(cx - 52f * s, top + 62f * s, 15f * s, 24f * s, GreyHair);                          // side tufts, bald on top
        p.Ellipse(cx + 52f * s, top + 62f * s, 15f * s, 24f * s, GreyHair);
        if (asleep)
        {
            p.Line(cx - 36f * s, top + 74f * s, cx - 14f * s, top + 76f * s, 5f * s, Ink);
            p.Line(cx + 14f * s, top + 76f * s, cx + 36f * s, top + 74f * s, 5f * s, Ink);
            p.Line(cx - 44f * s, top + 58f * s, cx - 12f * s, top + 60f * s, 9f * s, GreyHair);
            p.Line(cx + 12f * s, top + 60f * s, cx + 44f * s, top + 58f * s, 9f * s, GreyHair);
        }
        else
        {
            p.Ellipse(cx - 25f * s, top + 76f * s, 11f * s, 9f * s, Color.White);
            p.Ellipse(cx + 25f * s, top + 76f * s, 11f * s, 9f * s, Color.White);
            // Pupils sit 3 units nearer the nose and 2 lower than the whites, which gives him a
            // cross, downward stare.
            p.Circle(cx - 22f * s, top + 78f * s, 5f * s, Ink);
            p.Circle(cx + 22f * s, top + 78f * s, 5f * s, Ink);
            // Angry brows slope down towards the nose.
            p.Line(cx - 46f * s, top + 52f * s, cx - 12f * s, top + 66f * s, 10f * s, GreyHair);
            p.Line(cx + 12f * s, top + 66f * s, cx + 46f * s, top + 52f * s, 10f * s, GreyHair);
        }
        p.Ellipse(cx, top + 98f * s, 15f * s, 21f * s, Color.FromHex("#E89C86"));                    // nose
        // The two halves overlap in the middle and cover the tip of the nose, so they must follow
        // it.
        p.Ellipse(cx - 19f * s, top + 122f * s, 25f * s, 10f * s, GreyHair);                         // moustache
        p.Ellipse(cx + 19f * s, top + 122f * s, 25f * s, 10f * s, GreyHair);
        if (asleep) p.Ellipse(cx, top + 138f * s, 8f * s, 6f * s, Ink);                               // snoring mouth
        else
        {
            p.Line(cx - 20f * s, top + 142f * s, cx, top + 136f * s, 5f * s, Ink);                   // frown
            p.Line(cx, top + 136f * s, cx + 20f * s, top + 142f * s, 5f * s, Ink);
        }
    }

    /// <summary>The player, a kid in a cap and hoodie; (<paramref name="cx"/>, <paramref name="ground"/>) is between the feet.</summary>
    public static void Kid(PicturePainter p, float cx, float ground, float s, bool tiptoe = false)
    {
        // The upper body is measured from the hip, so changing the leg length moves it as a whole.
        // The cap tops out 175 units above the ground at scale 1 (60 + 98 + 17).
        float hip = ground - 60f * s;
        float stride = tiptoe ? 24f : 12f;
        p.Line(cx - 4f * s, hip, cx - stride * s, ground - 8f * s, 15f * s, Jeans);                   // legs
        // On tiptoe the stride doubles and this leg ends 8 units higher; the sneaker below rises
        // by the same 8 to stay on it.
        p.Line(cx + 4f * s, hip, cx + stride * s, ground - (tiptoe ? 16f : 8f) * s, 15f * s, Jeans);
        p.Ellipse(cx - stride * s - 4f * s, ground - 5f * s, 12f * s, 6f * s, Color.White);          // sneakers
        p.Ellipse(cx + stride * s + 4f * s, ground - (tiptoe ? 13f : 5f) * s, 12f * s, 6f * s, Color.White);
        p.Rect(cx - 22f * s, hip - 62f * s, 44f * s, 70f * s, Hoodie, 16f * s);                       // hoodie
        p.Line(cx - 18f * s, hip - 52f * s, cx - 32f * s, hip - (tiptoe ? 58f : 18f) * s, 12f * s, Hoodie); // arms
        p.Line(cx + 18f * s, hip - 52f * s, cx + 34f * s, hip - (tiptoe ? 30f : 18f) * s, 12f * s, Hoodie);
        p.Circle(cx, hip - 86f * s, 25f * s, Skin);                                                  // head
        p.Ellipse(cx, hip - 98f * s, 27f * s, 17f * s, Cap);                                        // cap
        // Brim, eye and grin all lie right of centre, so the kid always faces right.
        p.Rect(cx, hip - 98f * s, 34f * s, 8f * s, Cap, 4f * s);                                     // brim
        p.Circle(cx + 9f * s, hip - 84f * s, 3.5f * s, Ink);                                         // eye, looking ahead
        p.Line(cx + 4f * s, hip - 72f * s, cx + 13f * s, hip - 74f * s, 3f * s, Ink);               // cheeky grin
    }

    /// <summary>A wrapped present with a bow.</summary>
    public static void Present(PicturePainter p, float x, float y, float size, Color box, Color ribbon)
    {
        // (x, y) is the box's top left corner, and the bow rises above it: at size 100 the drawing
        // runs from y - 18 to y + 80.
        p.Rect(x, y, size, size * 0.8f, box, size * 0.06f);
        p.Rect(x + size * 0.42f, y, size * 0.16f, size * 0.8f, ribbon);
        p.Rect(x, y + size * 0.3f, size, size * 0.14f, ribbon);
        p.Ellipse(x + size * 0.36f, y - size * 0.08f, size * 0.16f, size * 0.1f, ribbon);
        p.Ellipse(x + size * 0.64f, y - size * 0.08f, size * 0.16f, size * 0.1f, ribbon);
    }

    /// <summary>A padlock centred on a point.</summary>
    public static void Padlock(PicturePainter p, float cx, float cy, float size, Color color)
    {
        p.Ring(cx, cy - size * 0.18f, size * 0.22f, size * 0.1f, color);
        // Covers the lower part of the ring, leaving an arch as the shackle.
        p.Rect(cx - size * 0.32f, cy - size * 0.12f, size * 0.64f, size * 0.5f, color, size * 0.08f);
        p.Circle(cx, cy + size * 0.08f, size * 0.07f, Color.Black.WithAlpha(0.55f));
        p.Rect(cx - size * 0.025f, cy + size * 0.1f, size * 0.05f, size * 0.14f, Color.Black.WithAlpha(0.55f));
    }

    /// <summary>A "Z" of a sleeper's snore.</summary>
    public static void Snore(PicturePainter p, float x, float y, float size, Color color)
    {
        float t = size * 0.16f;
        p.Line(x, y, x + size, y, t, color);
        // Runs from the end of the top stroke to the start of the bottom one, so the three strokes
        // join at the corners of a square whose top left is (x, y).
        p.Line(x + size, y, x, y + size, t, color);
        p.Line(x, y + size, x + size, y + size, t, color);
    }
}
