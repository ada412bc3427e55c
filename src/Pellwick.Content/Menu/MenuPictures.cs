/*
 * Turns picture names into sprites for the menu's screens. A table maps a name to the code that
 * paints it; Get paints one picture on demand, while PaintMissing, run as the scene is built,
 * paints the outstanding ones in parallel. Both store their results in SpriteFactory, so the only
 * state held here is the table. The painting methods share a pattern: take a PicturePainter of
 * fixed pixel size, draw from back to front with y growing downwards, so that later shapes cover
 * earlier ones, and end in Finish.
 */
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The menu's illustrations, painted in code on first use and kept per world by sprite name.</summary>
internal static class MenuPictures
{
    /// <summary>
    /// These names are the keys of the painters table and of SpriteFactory alike. MenuBuild.Picture
    /// calls Get with the name before passing it to Ui.CreateImage, so the sprite is registered by
    /// the time the image refers to it.
    /// </summary>
    public const string TitleBackdrop = "menu/title-backdrop";
    public const string Rays = "menu/rays";
    public const string Spinner = "menu/spinner";
    public const string StoryHouse = "story/house";
    public const string StoryNeighbour = "story/neighbour";
    public const string StoryPrank = "story/prank";
    public const string StoryHide = "story/hide";
    public const string MapStrip = "map/strip";
    public const string LevelFinished = "level/finished";
    public const string LevelLocked = "level/locked";
    public const string LevelCurrent = "level/current";
    public const string LevelGlow = "level/glow";
    public const string EpisodeOne = "episode/one";
    public const string EpisodeTwoLocked = "episode/two-locked";
    public const string EpisodeTwo = "episode/two";

    /// <summary>Pixel size of a level button's pictures; the buttons take it as their size.</summary>
    public const int LevelButtonSize = 132;

    /// <summary>
    /// A new picture needs a constant and an entry here, or Get falls through to the placeholder.
    /// Entries are delegates, so nothing is painted until one is called. Keys compare ordinally, so
    /// case matters. The glow is 200 pixels wide against the badge's 132, and builds its sprite
    /// without Finish.
    /// </summary>
    private static readonly Dictionary<string, Func<Sprite>> painters = new(StringComparer.Ordinal)
    {
        [TitleBackdrop] = PaintTitleBackdrop,
        [Rays] = PaintRays,
        [Spinner] = PaintSpinner,
        [StoryHouse] = PaintStoryHouse,
        [StoryNeighbour] = PaintStoryNeighbour,
        [StoryPrank] = PaintStoryPrank,
        [StoryHide] = PaintStoryHide,
        [MapStrip] = PaintMapStrip,
        [LevelFinished] = () => LevelBadge(LevelFinished, MenuStyle.Accent, MenuStyle.AccentDark, star: true),
        [LevelLocked] = PaintLevelLocked,
        [LevelCurrent] = () => LevelBadge(LevelCurrent, MenuStyle.Gold, Color.FromHex("#E0A800"), star: false),
        [LevelGlow] = () => new Sprite(new PicturePainter(200, 200).Glow(100f, 100f, 100f, MenuStyle.Gold.WithAlpha(0.85f)).ToTexture("sprite:" + LevelGlow), LevelGlow),
        [EpisodeOne] = PaintEpisodeOne,
        [EpisodeTwoLocked] = () => PaintEpisodeTwo(locked: true),
        [EpisodeTwo] = () => PaintEpisodeTwo(locked: false),
    };

    /// <summary>
    /// The table's own key collection rather than a list kept beside it, so a new entry shows up
    /// here by itself.
    /// </summary>
    public static IReadOnlyCollection<string> Names => painters.Keys;

    /// <summary>The named picture of this world, painted the first time it is asked for.</summary>
    public static Sprite Get(World world, string name)
    {
        // A sprite already registered under this name wins, whoever registered it, so the painter
        // runs only when the world has none.
        if (SpriteFactory.Has(world, name)) return SpriteFactory.Get(world, name);
        if (!painters.TryGetValue(name, out var paint)) return SpriteFactory.Get(world, name); // the factory's placeholder and warning
        var sprite = paint();
        SpriteFactory.Register(world, name, sprite);
        return sprite;
    }

    /// <summary>Paints every picture this world does not have yet, side by side on worker threads (each picture is
    /// its own, seeded work), and registers them here on the calling thread.</summary>
    public static void PaintMissing(World world)
    {
        // Copied into an array first, because the index ties each name to its slot in the results.
        // On a later visit with everything registered the array is empty and both loops do
        // nothing.
        var missing = painters.Keys.Where(n => !SpriteFactory.Has(world, n)).ToArray();
        var made = new Sprite[missing.Length];
        // Each worker writes only its own slot and the table is only read, so no lock is needed.
        // Parallel.For returns once all are done; if a painter throws, the exception leaves here
        // before any sprite is registered.
        Parallel.For(0, missing.Length, i => made[i] = painters[missing[i]]());
        for (int i = 0; i < missing.Length; i++) SpriteFactory.Register(world, missing[i], made[i]);
    }

    /// <summary>
    /// The name given must be the picture's key in the table: callers register under the key, while
    /// the texture and sprite are labelled with this name.
    /// </summary>
    private static Sprite Finish(PicturePainter p, string name) => new(p.ToTexture("sprite:" + name), name);

    /// <summary>
    /// Paints the sky down to the horizon in two bands that meet at three quarters of its height.
    /// Both use the same colour at the join, otherwise a seam would show. The star count follows
    /// the sky's area: 960 by 430 over 2600 gives 158, kept to the top 70 percent, where it is
    /// darkest.
    /// </summary>
    private static void NightSky(PicturePainter p, float horizon, int seed)
    {
        p.VerticalGradient(Color.FromHex("#0B0F2A"), Color.FromHex("#2B2F5C"), 0f, horizon * 0.75f);
        p.VerticalGradient(Color.FromHex("#2B2F5C"), Color.FromHex("#6A4A7A"), horizon * 0.75f, horizon);
        p.Stars((int)(p.Width * horizon / 2600f), seed, 0f, 0f, p.Width, horizon * 0.7f, Color.White.WithAlpha(0.9f));
    }

    /// <summary>
    /// The horizon at 430 is shared by the sky, the foot of the hills and the ground, so move them
    /// together. The ground starts at 428, overlapping by two pixels to leave no gap.
    /// </summary>
    private static Sprite PaintTitleBackdrop()
    {
        var p = new PicturePainter(960, 540);
        NightSky(p, 430f, seed: 11);
        p.Glow(890f, 70f, 170f, Color.FromHex("#FFF3C4").WithAlpha(0.35f));
        p.Circle(890f, 70f, 40f, Color.FromHex("#FFF3C4"));
        p.Circle(877f, 58f, 8f, Color.FromHex("#E9DDAA"));
        p.Circle(903f, 82f, 6f, Color.FromHex("#E9DDAA"));
        p.Polygon(Color.FromHex("#241F45"), 0f, 430f, 0f, 360f, 160f, 330f, 330f, 372f, 520f, 340f, 720f, 380f, 960f, 350f, 960f, 430f);
        p.Rect(0f, 428f, 960f, 112f, Color.FromHex("#1D3A2F"));
        p.VerticalGradient(Color.FromHex("#244A3A"), Color.FromHex("#10241C"), 440f, 540f);
        Figures.Tree(p, 500f, 440f, 1.1f, Color.FromHex("#17302A"));
        Figures.House(p, 560f, 442f, 1.08f, Color.FromHex("#8A7F9E"), Color.FromHex("#4A2F4F"), lit: true, neighbourInWindow: true);
        Figures.Bush(p, 585f, 446f, 1f, Color.FromHex("#1F4436"));
        Figures.Bush(p, 880f, 446f, 1.2f, Color.FromHex("#1F4436"));
        Figures.Fence(p, 420f, 960f, 470f, 58f, Color.FromHex("#3E3550"));
        p.Polygon(Color.FromHex("#5E566C"), 700f, 468f, 746f, 468f, 800f, 540f, 646f, 540f); // garden path
        // Darken the left so the title reads over it.
        p.HorizontalShade(0f, 560f, Color.FromHex("#0B0F2A").WithAlpha(0.75f), Color.FromHex("#0B0F2A").WithAlpha(0f));
        return Finish(p, TitleBackdrop);
    }

    /// <summary>
    /// Twelve wedges, one per 30 degrees, each filling 45 percent of its share: 13.5 degrees of
    /// ray, then 16.5 of gap.
    /// </summary>
    private static Sprite PaintRays()
    {
        var p = new PicturePainter(256, 256);
        const int rays = 12;
        for (int i = 0; i < rays; i++)
        {
            float a0 = MathF.Tau * i / rays, a1 = a0 + MathF.Tau / rays * 0.45f;
            // A reach of 190 goes past the picture's corners, about 181 from the centre, so the
            // wedges' straight outer edges fall outside it.
            p.Polygon(MenuStyle.Gold.WithAlpha(0.5f), 128f, 128f, 128f + MathF.Cos(a0) * 190f, 128f + MathF.Sin(a0) * 190f, 128f + MathF.Cos(a1) * 190f, 128f + MathF.Sin(a1) * 190f);
        }
        // Must come after the wedges, since it works on what is already painted. Its radius of 128
        // is the distance from the centre to the nearest edge.
        p.RadialFade(128f, 128f, 128f);
        return Finish(p, Rays);
    }

    /// <summary>
    /// Ten dots on a circle of radius 46, growing clockwise from radius 6 to 10.5 and from 15
    /// percent opacity to full. The largest reaches 56.5 from the centre, inside the 64 available.
    /// Dividing by dots - 1 is what brings the last dot to exactly full opacity.
    /// </summary>
    private static Sprite PaintSpinner()
    {
        var p = new PicturePainter(128, 128);
        const int dots = 10;
        for (int i = 0; i < dots; i++)
        {
            float a = MathF.Tau * i / dots;
            p.Circle(64f + MathF.Cos(a) * 46f, 64f + MathF.Sin(a) * 46f, 6f + i * 0.5f, Color.White.WithAlpha(0.15f + 0.85f * i / (dots - 1)));
        }
        return Finish(p, Spinner);
    }

    private static Sprite PaintStoryHouse()
    {
        var p = new PicturePainter(720, 405);
        p.VerticalGradient(Color.FromHex("#F7B267"), Color.FromHex("#F4845F"), 0f, 300f);
        p.Circle(600f, 110f, 48f, Color.FromHex("#FFE8A3"));
        p.Polygon(Color.FromHex("#C8615A"), 0f, 300f, 0f, 250f, 200f, 230f, 420f, 262f, 720f, 236f, 720f, 300f);
        p.Rect(0f, 300f, 720f, 105f, Color.FromHex("#6FAE5B"));
        p.Rect(0f, 352f, 720f, 53f, Color.FromHex("#8E8A9C"));                                  // pavement
        Figures.Tree(p, 130f, 306f, 0.9f, Color.FromHex("#3F7D4A"));
        Figures.House(p, 330f, 306f, 0.95f, Color.FromHex("#B9A8C9"), Color.FromHex("#5B3A5E"), lit: false);
        Figures.Fence(p, 300f, 660f, 330f, 48f, Color.FromHex("#F3EFE6"));
        // A "no kids" sign on the fence: a child in a struck-through red circle.
        p.Rect(598f, 250f, 8f, 80f, Color.FromHex("#5B3A3A"));
        p.Circle(602f, 246f, 36f, Color.White);
        p.Circle(602f, 238f, 8f, Color.FromHex("#1A1423"));
        p.Rect(594f, 246f, 16f, 22f, Color.FromHex("#1A1423"), 4f);
        p.Ring(602f, 246f, 30f, 8f, MenuStyle.Danger);
        // The bar runs about 29.7 from the sign's centre each way, so its ends lie within the ring
        // of radius 30. It comes after the child, or it would not strike the figure out.
        p.Line(581f, 225f, 623f, 267f, 8f, MenuStyle.Danger);
        Figures.Kid(p, 170f, 372f, 1.2f);
        return Finish(p, StoryHouse);
    }

    private static Sprite PaintStoryNeighbour()
    {
        var p = new PicturePainter(720, 405);
        p.VerticalGradient(Color.FromHex("#E7D7B8"), Color.FromHex("#CDB58E"));
        // Stripes 18 wide every 48 pixels, 15 in all, stopping at 300 where the floor begins.
        for (float x = 0f; x < 720f; x += 48f) p.Rect(x, 0f, 18f, 300f, Color.FromHex("#D9C39C").WithAlpha(0.6f)); // wallpaper
        p.Rect(0f, 300f, 720f, 105f, Color.FromHex("#7B5A43"));
        p.Rect(70f, 60f, 150f, 120f, Color.FromHex("#9ED0F0"));
        p.Rect(70f, 60f, 150f, 120f, Color.FromHex("#FFFFFF").WithAlpha(0.15f));
        p.Line(145f, 60f, 145f, 180f, 6f, Color.FromHex("#F3EFE6"));
        // The crate of balls he never gives back.
        p.Rect(470f, 270f, 190f, 100f, Color.FromHex("#A0693E"), 6f);
        p.Circle(510f, 262f, 28f, MenuStyle.Danger);
        p.Circle(566f, 255f, 32f, Color.White);
        p.Circle(566f, 255f, 10f, Color.FromHex("#1A1423"));
        p.Circle(622f, 262f, 27f, MenuStyle.Teal);
        p.Line(470f, 318f, 660f, 318f, 6f, Color.FromHex("#7A4E2D"));
        Figures.Neighbour(p, 320f, 60f, 1.05f, fistRaised: true);
        return Finish(p, StoryNeighbour);
    }

    private static Sprite PaintStoryPrank()
    {
        var p = new PicturePainter(720, 405);
        p.VerticalGradient(Color.FromHex("#1C2148"), Color.FromHex("#2A2F63"));
        p.Rect(0f, 310f, 720f, 95f, Color.FromHex("#3A2F4F"));
        p.Glow(580f, 120f, 220f, Color.FromHex("#FFD66B").WithAlpha(0.35f));                    // lamp light
        p.Polygon(Color.FromHex("#FFD66B"), 560f, 70f, 600f, 70f, 620f, 110f, 540f, 110f);
        p.Rect(576f, 110f, 8f, 200f, Color.FromHex("#4A3B2E"));
        // Armchair with the sleeping neighbour.
        p.Rect(300f, 180f, 250f, 170f, Color.FromHex("#6B2E4A"), 40f);
        // He is painted between the chair's back and its two arms, which is what seats him in it;
        // moved after the arms he would cover them.
        Figures.Neighbour(p, 425f, 120f, 0.75f, asleep: true);
        p.Rect(280f, 250f, 60f, 110f, Color.FromHex("#7E3A59"), 24f);
        p.Rect(510f, 250f, 60f, 110f, Color.FromHex("#7E3A59"), 24f);
        Figures.Snore(p, 500f, 96f, 18f, Color.White.WithAlpha(0.9f));
        Figures.Snore(p, 526f, 64f, 26f, Color.White.WithAlpha(0.8f));
        Figures.Kid(p, 140f, 372f, 1.25f, tiptoe: true);
        Figures.Present(p, 160f, 232f, 44f, MenuStyle.Accent, MenuStyle.Gold);
        return Finish(p, StoryPrank);
    }

    private static Sprite PaintStoryHide()
    {
        var p = new PicturePainter(720, 405);
        p.VerticalGradient(Color.FromHex("#0E1230"), Color.FromHex("#1C2148"));
        p.Rect(0f, 320f, 720f, 85f, Color.FromHex("#231E38"));
        // His torch light sweeps in from the doorway on the right.
        p.Polygon(Color.FromHex("#FFE28A").WithAlpha(0.38f), 610f, 170f, 150f, 260f, 180f, 405f, 620f, 205f);
        // Painted over the beam's narrow end, so the light appears to start at the doorway's edge.
        // The dark figure and the bright lamp at its hand follow on top.
        p.Rect(600f, 60f, 120f, 270f, Color.FromHex("#2E2A48"));
        p.Ellipse(650f, 120f, 22f, 28f, Color.FromHex("#0A0A14"));
        p.Rect(622f, 148f, 56f, 130f, Color.FromHex("#0A0A14"), 18f);
        p.Rect(596f, 170f, 30f, 14f, Color.FromHex("#0A0A14"), 4f);
        p.Circle(592f, 177f, 9f, Color.FromHex("#FFE9A0"));
        // The kid peeks over the sofa.
        Figures.Kid(p, 250f, 330f, 1.1f);
        // The sofa has to follow the kid: it covers whatever lies below its top edge at 250 and
        // leaves the head showing.
        p.Rect(140f, 250f, 260f, 110f, Color.FromHex("#3F5AA6"), 30f);
        p.Rect(120f, 230f, 50f, 130f, Color.FromHex("#35508F"), 22f);
        p.Rect(370f, 230f, 50f, 130f, Color.FromHex("#35508F"), 22f);
        p.Ellipse(287f, 176f, 6f, 9f, Color.FromHex("#8ED8FF"));                            // a nervous sweat drop
        return Finish(p, StoryHide);
    }

    private static Sprite PaintMapStrip()
    {
        // Half the map's size in canvas units; drawn smooth at twice the size.
        var p = new PicturePainter(1380, 230);
        p.VerticalGradient(Color.FromHex("#4E8F4A"), Color.FromHex("#2F6B3A"));
        // A fixed seed gives the same meadow on each run. Each patch takes three draws, for x, y
        // and radius (6 to just under 16), so an extra draw would shift all the patches after it.
        var random = new Random(5);
        for (int i = 0; i < 90; i++)
            p.Circle((float)random.NextDouble() * 1380f, (float)random.NextDouble() * 230f, 6f + (float)random.NextDouble() * 10f, Color.FromHex("#5FA85A").WithAlpha(0.35f));
        // The 0.5 matches this picture's half scale; change one without the other and the painted
        // path no longer fits the map.
        var points = LevelMapLayout.PathPoints(0.5f);
        for (int i = 1; i < points.Length; i++)
            p.Line(points[i - 1].X, points[i - 1].Y, points[i].X, points[i].Y, 30f, Color.FromHex("#D9B98A"));
        // A second pass, so that no path segment can cover the dots of the one before it.
        for (int i = 1; i < points.Length; i++)
        {
            var a = points[i - 1];
            var b = points[i];
            // Four dots per segment, at 0.2, 0.4, 0.6 and 0.8. Stopping at 0.9 keeps the end point
            // free and leaves room for rounding in the repeated addition.
            for (float t = 0.2f; t < 0.9f; t += 0.2f) p.Circle(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t, 3f, Color.FromHex("#F3E2C2"));
        }
        Figures.Kid(p, 40f, 190f, 0.45f);
        Figures.House(p, 1285f, 110f, 0.3f, Color.FromHex("#8A7F9E"), Color.FromHex("#4A2F4F"), lit: true);
        // Trees alternate between the top and bottom edges, with a shift of 0, 17 or 34 to break
        // up the even spacing: tree 4 stands at x = 60 + 380 + 17 = 457, y = 52.
        for (int i = 0; i < 14; i++)
            Figures.Tree(p, 60f + i * 95f + (i % 3) * 17f, i % 2 == 0 ? 52f : 228f, 0.28f, Color.FromHex("#245A33"));
        return Finish(p, MapStrip);
    }

    /// <summary>
    /// The fill is smaller than the rim and sits 4 pixels higher, so 4 pixels of rim show at the
    /// top and 12 at the bottom, which makes the badge look raised. The insets are plain pixels: a
    /// different LevelButtonSize would not scale them, nor the star.
    /// </summary>
    private static Sprite LevelBadge(string name, Color fill, Color rim, bool star)
    {
        const float c = LevelButtonSize * 0.5f;
        var p = new PicturePainter(LevelButtonSize, LevelButtonSize);
        p.Circle(c, c + 5f, c - 6f, Color.Black.WithAlpha(0.3f));
        p.Circle(c, c, c - 6f, rim);
        p.Circle(c, c - 4f, c - 14f, fill);
        p.Ellipse(c, c - 30f, c - 34f, 18f, Color.White.WithAlpha(0.22f));                   // shine
        if (star)
        {
            // Ten corners as x, y pairs, 36 degrees apart, starting straight up and alternating
            // between radius 15 and 6.5. The first is (66, 93), as the star's centre lies at (66,
            // 108).
            var xy = new float[20];
            for (int i = 0; i < 10; i++)
            {
                float a = -MathF.PI / 2f + i * MathF.PI / 5f, r = i % 2 == 0 ? 15f : 6.5f;
                xy[2 * i] = c + MathF.Cos(a) * r;
                xy[2 * i + 1] = LevelButtonSize - 24f + MathF.Sin(a) * r;
            }
            p.Polygon(MenuStyle.Gold, xy);
        }
        return Finish(p, name);
    }

    /// <summary>
    /// Repeats the shadow, rim and fill circles of LevelBadge; keep the two in step so that a
    /// button keeps its outline when its level is unlocked.
    /// </summary>
    private static Sprite PaintLevelLocked()
    {
        const float c = LevelButtonSize * 0.5f;
        var p = new PicturePainter(LevelButtonSize, LevelButtonSize);
        p.Circle(c, c + 5f, c - 6f, Color.Black.WithAlpha(0.3f));
        p.Circle(c, c, c - 6f, Color.FromHex("#3A3F66"));
        p.Circle(c, c - 4f, c - 14f, MenuStyle.Muted);
        Figures.Padlock(p, c, c, 58f, Color.FromHex("#C9CCEB"));
        return Finish(p, LevelLocked);
    }

    private static Sprite PaintEpisodeOne()
    {
        var p = new PicturePainter(360, 200);
        p.VerticalGradient(Color.FromHex("#2B2F5C"), Color.FromHex("#F4845F"), 0f, 150f);
        // Stars stay in the top 80 pixels, before the gradient turns to its warm lower colour.
        p.Stars(18, 3, 0f, 0f, 360f, 80f, Color.White.WithAlpha(0.8f));
        p.Rect(0f, 150f, 360f, 50f, Color.FromHex("#2F6B3A"));
        Figures.House(p, 150f, 156f, 0.5f, Color.FromHex("#8A7F9E"), Color.FromHex("#4A2F4F"), lit: true, neighbourInWindow: true);
        Figures.Kid(p, 80f, 186f, 0.7f, tiptoe: true);
        return Finish(p, EpisodeOne);
    }

    /// <summary>
    /// Both versions share one scene, and the locked one adds a shade and a padlock on top.
    /// </summary>
    private static Sprite PaintEpisodeTwo(bool locked)
    {
        var p = new PicturePainter(360, 200);
        p.VerticalGradient(Color.FromHex("#07160F"), Color.FromHex("#1E4A35"), 0f, 150f);
        p.Glow(270f, 60f, 90f, Color.FromHex("#9CFFB0").WithAlpha(0.4f));
        p.Circle(270f, 60f, 28f, Color.FromHex("#C9FFD2"));
        p.Rect(0f, 150f, 360f, 50f, Color.FromHex("#18261E"));
        for (int i = 0; i < 4; i++)
        {
            // Heights alternate between 46 and 60. A stone's top is at 160 - h and its foot at
            // 170, so it stands 20 pixels into the ground, and the cross is measured from the top
            // to move with it.
            float x = 40f + i * 80f, h = 46f + (i % 2) * 14f;
            p.Rect(x, 160f - h, 40f, h + 10f, Color.FromHex("#6E7A86"), 18f);
            p.Line(x + 20f, 160f - h + 14f, x + 20f, 160f - h + 34f, 4f, Color.FromHex("#3E4650"));
            p.Line(x + 12f, 160f - h + 20f, x + 28f, 160f - h + 20f, 4f, Color.FromHex("#3E4650"));
        }
        p.Line(300f, 110f, 330f, 190f, 5f, Color.FromHex("#8A6A4A"));                          // the spade
        p.Polygon(Color.FromHex("#B8C2CC"), 318f, 170f, 344f, 160f, 350f, 196f, 330f, 200f);
        // Each version ends under its own name, matching its key in the table; the open one leaves
        // before the shade is laid over it.
        if (!locked) return Finish(p, EpisodeTwo);
        p.Rect(0f, 0f, 360f, 200f, Color.FromHex("#0B0F2A").WithAlpha(0.72f));
        Figures.Padlock(p, 180f, 100f, 90f, Color.FromHex("#C9CCEB"));
        return Finish(p, EpisodeTwoLocked);
    }
}
