using Pellwick.Platform;

namespace Pellwick.Content.Character;

/// <summary>The neighbour's materials and colours: the three face materials the animation events swap, the soot
/// face, and one vertex-coloured material for the rest of him (cardigan, trousers, slippers, skin, hair), so his
/// whole body costs a draw call per joint. Made once per neighbour, so a mission's tint never leaks into another build.</summary>
public sealed class NeighbourLook
{
    public NeighbourLook()
    {
        AwakeFace = Face("neighbour face awake", FaceTextures.Look.Awake);
        AsleepFace = Face("neighbour face asleep", FaceTextures.Look.Asleep);
        RashFace = Face("neighbour face rash", FaceTextures.Look.Rash);
        SootFace = Face("neighbour face soot", FaceTextures.Look.Soot);
    }

    public Material AwakeFace { get; }
    public Material AsleepFace { get; }
    public Material RashFace { get; }
    public Material SootFace { get; }

    /// <summary>White: every body mesh carries its colours in its vertices.</summary>
    public Material Body { get; } = Shapes.Paint("neighbour body", Color.White);

    public static readonly Color Skin = new(0.93f, 0.74f, 0.62f);
    public static readonly Color Nose = new(0.93f, 0.55f, 0.5f);
    public static readonly Color EarInside = new(0.8f, 0.45f, 0.42f);
    public static readonly Color Hair = new(0.9f, 0.9f, 0.88f);
    public static readonly Color Brow = new(0.3f, 0.28f, 0.27f);
    public static readonly Color Mouth = new(0.3f, 0.06f, 0.07f);
    public static readonly Color Lip = new(0.78f, 0.44f, 0.42f);
    public static readonly Color Shirt = new(0.8f, 0.87f, 0.94f);
    public static readonly Color Cardigan = new(0.74f, 0.53f, 0.2f);  // mustard wool, old and bobbled
    public static readonly Color CardiganRib = new(0.58f, 0.4f, 0.14f);
    public static readonly Color Button = new(0.32f, 0.2f, 0.12f);
    public static readonly Color Trousers = new(0.34f, 0.31f, 0.29f);
    public static readonly Color Sock = new(0.25f, 0.25f, 0.28f);
    public static readonly Color Slipper = new(0.52f, 0.1f, 0.14f);   // burgundy felt
    public static readonly Color SlipperSole = new(0.86f, 0.8f, 0.68f);

    private static Material Face(string name, FaceTextures.Look look) => new(name) { Texture = FaceTextures.Draw(look) };
}
