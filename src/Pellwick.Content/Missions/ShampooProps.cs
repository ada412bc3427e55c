/*
 * Builds two small bathroom props from primitive pieces, each under its own group, which is
 * returned to the caller. Both methods stack their pieces upwards from the group's origin, so the
 * point passed in is where the prop touches its surface.
 */
using System.Numerics;
using Pellwick.Content.Character;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The bottles of mission 5: his shampoo, and the tube of hair remover with its warning stripe.</summary>
internal static class ShampooProps
{
    private static readonly Material ShampooBlue = Shapes.Paint("shampoo bottle", new Color(0.25f, 0.45f, 0.85f));
    /// <summary>
    /// Used by both the bottle and the tube, so a new colour here changes both caps.
    /// </summary>
    private static readonly Material Cap = Shapes.Paint("bottle cap", new Color(0.95f, 0.95f, 0.95f));
    private static readonly Material RemoverPink = Shapes.Paint("hair remover tube", new Color(0.95f, 0.55f, 0.75f));
    private static readonly Material Warning = Shapes.Paint("hair remover stripe", new Color(0.95f, 0.85f, 0.1f));

    /// <summary>A shampoo bottle standing on <paramref name="at"/>.</summary>
    public static GameObject Bottle(Transform parent, string name, Vector3 at)
    {
        var go = HouseKit.Group(parent, name, at);
        Shapes.Piece(go.Transform, "Body", PrimitiveType.Cylinder, new Vector3(0f, 0.11f, 0f), new Vector3(0.08f, 0.22f, 0.08f), ShampooBlue);
        // The body spans 0 to 0.22 and the cap 0.22 to 0.26, so a taller body means moving the cap
        // too.
        Shapes.Piece(go.Transform, "Cap", PrimitiveType.Cylinder, new Vector3(0f, 0.24f, 0f), new Vector3(0.04f, 0.04f, 0.04f), Cap);
        return go;
    }

    /// <summary>A squeezy tube of hair remover, upright or lying emptied on its side.</summary>
    public static GameObject HairRemover(Transform parent, string name, Vector3 at, bool lying = false)
    {
        var go = HouseKit.Group(parent, name, at);
        // Lying turns the long axis sideways and the 0.06 width upright; the 0.03 lift is half
        // that width, so the tube rests on the surface instead of sinking halfway in.
        var tube = Shapes.Node(go.Transform, "Tube", lying ? new Vector3(0f, 0.03f, 0f) : Vector3.Zero, lying ? new Vector3(0f, 0f, 90f) : null);
        Shapes.Piece(tube.Transform, "Body", PrimitiveType.Cylinder, new Vector3(0f, 0.09f, 0f), new Vector3(0.06f, 0.18f, lying ? 0.03f : 0.06f), RemoverPink);
        // 2 mm wider than the body in both directions, or the body would hide it.
        Shapes.Piece(tube.Transform, "Stripe", PrimitiveType.Cylinder, new Vector3(0f, 0.12f, 0f), new Vector3(0.062f, 0.03f, lying ? 0.032f : 0.062f), Warning);
        Shapes.Piece(tube.Transform, "Cap", PrimitiveType.Cylinder, new Vector3(0f, 0.2f, 0f), new Vector3(0.03f, 0.03f, 0.03f), Cap);
        return go;
    }
}
