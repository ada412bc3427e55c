/*
 * Gives each icon as a signed distance: for a point in the unit square a method returns a negative
 * value inside the shape and a positive one outside. It builds the shape from ShapeSdf primitives,
 * folding them into one running distance with Union, Subtract and Intersect, so a cut removes only
 * what was joined before it. The methods share nothing but the vertex arrays, built once when the
 * type initialises, and the result depends on the point alone.
 */
using System.Numerics;
using static Pellwick.Platform.ShapeSdf;

namespace Pellwick.Platform;

/// <summary>The game's built-in icons as distance functions over the unit square (y down), drawn white so an image's
/// colour tints them. Simple shapes, chosen to read at HUD sizes.</summary>
internal static class SpriteIcons
{
    private static readonly Vector2 Mid = new(0.5f, 0.5f);
    /// <summary>
    /// The centre sits below the middle because a star with one point up reaches further up than
    /// down: to 0.54 - 0.45 = 0.09 above, but only to about 0.54 + 0.45 * 0.81 = 0.90 below.
    /// </summary>
    private static readonly Vector2[] Star = StarPoints(new Vector2(0.5f, 0.54f), 0.45f, 0.19f, 5);
    private static readonly Vector2[] PlayTriangle = [new(0.3f, 0.18f), new(0.82f, 0.5f), new(0.3f, 0.82f)];
    private static readonly Vector2[] SpeakerCone = [new(0.3f, 0.38f), new(0.52f, 0.18f), new(0.52f, 0.82f), new(0.3f, 0.62f)];
    private static readonly Vector2[] ArrowHead = [new(0.5f, 0.08f), new(0.84f, 0.88f), new(0.5f, 0.7f), new(0.16f, 0.88f)];
    private static readonly Vector2[] UpTriangle = [new(0.5f, 0.12f), new(0.9f, 0.85f), new(0.1f, 0.85f)];

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A hand pointing up, as tutorials show where to tap.</summary>
    public static float Hand(Vector2 p)
    {
        float d = Segment(p, V(0.43f, 0.56f), V(0.43f, 0.14f), 0.07f);
        d = Union(d, Box(p, V(0.54f, 0.68f), V(0.21f, 0.17f), 0.09f));
        d = Union(d, Circle(p, V(0.57f, 0.53f), 0.075f));
        d = Union(d, Circle(p, V(0.69f, 0.56f), 0.07f));
        d = Union(d, Segment(p, V(0.34f, 0.66f), V(0.22f, 0.5f), 0.06f));
        return Union(d, Box(p, V(0.55f, 0.92f), V(0.16f, 0.04f), 0.02f));
    }

    public static float Eye(Vector2 p)
    {
        float lens = Intersect(Circle(p, V(0.5f, 0.8f), 0.5f), Circle(p, V(0.5f, 0.2f), 0.5f));
        // The two circles overlap from y 0.3 to 0.7 and from x 0.1 to 0.9; the absolute distance
        // turns that solid lens into a line reaching 0.035 to each side of its edge.
        float outline = MathF.Abs(lens) - 0.035f;
        float iris = Subtract(Circle(p, Mid, 0.14f), Circle(p, V(0.455f, 0.455f), 0.04f));
        return Union(outline, iris);
    }

    public static float Door(Vector2 p)
    {
        float d = Box(p, V(0.5f, 0.52f), V(0.22f, 0.36f), 0.03f);
        d = Subtract(d, Box(p, V(0.5f, 0.34f), V(0.14f, 0.1f), 0.02f));
        d = Subtract(d, Box(p, V(0.5f, 0.68f), V(0.14f, 0.12f), 0.02f));
        d = Subtract(d, Circle(p, V(0.665f, 0.5f), 0.03f));
        return Union(d, Segment(p, V(0.14f, 0.93f), V(0.86f, 0.93f), 0.025f));
    }

    public static float Key(Vector2 p)
    {
        float d = Ring(p, V(0.28f, 0.5f), 0.14f, 0.08f);
        d = Union(d, Box(p, V(0.645f, 0.5f), V(0.215f, 0.045f)));
        // Both teeth start at y 0.53, inside the shaft that ends at 0.545, so they join it without
        // a gap; they reach down to 0.67 and 0.71.
        d = Union(d, Box(p, V(0.74f, 0.6f), V(0.035f, 0.07f)));
        return Union(d, Box(p, V(0.83f, 0.62f), V(0.035f, 0.09f)));
    }

    public static float Pause(Vector2 p) =>
        Union(Box(p, V(0.35f, 0.5f), V(0.085f, 0.3f), 0.03f), Box(p, V(0.65f, 0.5f), V(0.085f, 0.3f), 0.03f));

    /// <summary>
    /// Subtracting from a distance grows the shape and rounds its corners: the right tip moves from
    /// x 0.82 to 0.85.
    /// </summary>
    public static float Play(Vector2 p) => Polygon(p, PlayTriangle) - 0.03f;

    public static float StarShape(Vector2 p) => Polygon(p, Star);

    public static float Lock(Vector2 p)
    {
        float body = Box(p, V(0.5f, 0.66f), V(0.28f, 0.22f), 0.05f);
        float hole = Union(Circle(p, V(0.5f, 0.62f), 0.055f), Box(p, V(0.5f, 0.71f), V(0.025f, 0.07f)));
        // With y down, p.Y - 0.5 is negative in the upper half, so only the ring's arch stays; its
        // cut ends lie within the body, whose top is at 0.44.
        float shackle = Intersect(Ring(p, V(0.5f, 0.42f), 0.18f, 0.08f), p.Y - 0.5f);
        return Union(Subtract(body, hole), shackle);
    }

    public static float Gear(Vector2 p)
    {
        float d = Circle(p, Mid, 0.29f);
        // Turns the point instead of the tooth, so the one box at the top is tested at eight
        // angles, 45 degrees apart.
        for (int k = 0; k < 8; k++)
            d = Union(d, Box(Rotate(p, Mid, -k * MathF.PI / 4f), V(0.5f, 0.17f), V(0.07f, 0.08f), 0.015f));
        return Subtract(d, Circle(p, Mid, 0.11f));
    }

    public static float Speaker(Vector2 p)
    {
        float d = Union(Box(p, V(0.25f, 0.5f), V(0.08f, 0.12f), 0.015f), Polygon(p, SpeakerCone));
        // Negative only right of x 0.6 and inside a cone opening from the centre (at x 0.7, within
        // 0.18 of the middle height), which trims both rings to sound waves.
        float wedge = Intersect(MathF.Abs(p.Y - 0.5f) - (p.X - 0.5f) * 0.9f, 0.6f - p.X);
        d = Union(d, Intersect(Ring(p, Mid, 0.2f, 0.055f), wedge));
        return Union(d, Intersect(Ring(p, Mid, 0.33f, 0.055f), wedge));
    }

    public static float Check(Vector2 p) =>
        Union(Segment(p, V(0.2f, 0.52f), V(0.42f, 0.74f), 0.075f), Segment(p, V(0.42f, 0.74f), V(0.82f, 0.28f), 0.075f));

    public static float Cross(Vector2 p) =>
        Union(Segment(p, V(0.24f, 0.24f), V(0.76f, 0.76f), 0.075f), Segment(p, V(0.76f, 0.24f), V(0.24f, 0.76f), 0.075f));

    /// <summary>A figure crouched down small, for the hide button.</summary>
    public static float Hide(Vector2 p)
    {
        float d = Circle(p, V(0.6f, 0.28f), 0.09f);
        d = Union(d, Segment(p, V(0.56f, 0.4f), V(0.4f, 0.6f), 0.075f));
        d = Union(d, Segment(p, V(0.4f, 0.62f), V(0.62f, 0.64f), 0.065f));
        d = Union(d, Segment(p, V(0.62f, 0.64f), V(0.56f, 0.86f), 0.06f));
        d = Union(d, Segment(p, V(0.56f, 0.86f), V(0.68f, 0.86f), 0.045f));
        return Union(d, Segment(p, V(0.52f, 0.45f), V(0.68f, 0.58f), 0.05f));
    }

    /// <summary>A figure in full stride, for the run button.</summary>
    public static float Run(Vector2 p)
    {
        float d = Circle(p, V(0.62f, 0.17f), 0.085f);
        d = Union(d, Segment(p, V(0.57f, 0.3f), V(0.47f, 0.54f), 0.07f));
        // The hip (0.47, 0.54) and the shoulder (0.55, 0.35) are end points shared by several
        // segments; move them in all of those together, or a limb can come loose.
        d = Union(d, Segment(p, V(0.47f, 0.54f), V(0.64f, 0.66f), 0.06f));
        d = Union(d, Segment(p, V(0.64f, 0.66f), V(0.6f, 0.88f), 0.055f));
        d = Union(d, Segment(p, V(0.47f, 0.54f), V(0.36f, 0.7f), 0.06f));
        d = Union(d, Segment(p, V(0.36f, 0.7f), V(0.2f, 0.72f), 0.055f));
        d = Union(d, Segment(p, V(0.55f, 0.35f), V(0.7f, 0.44f), 0.045f));
        d = Union(d, Segment(p, V(0.7f, 0.44f), V(0.78f, 0.33f), 0.04f));
        d = Union(d, Segment(p, V(0.55f, 0.35f), V(0.42f, 0.4f), 0.045f));
        return Union(d, Segment(p, V(0.42f, 0.4f), V(0.34f, 0.5f), 0.04f));
    }

    public static float Arrow(Vector2 p) => Polygon(p, ArrowHead);

    public static float Triangle(Vector2 p) => Polygon(p, UpTriangle) - 0.02f;

    public static float CircleShape(Vector2 p) => Circle(p, Mid, 0.48f);

    public static float RingShape(Vector2 p) => Ring(p, Mid, 0.42f, 0.1f);
}
