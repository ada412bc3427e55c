using Pellwick.Platform;

namespace Pellwick.Content.Character;

/// <summary>The neighbour's materials: the three face materials the animation events swap, the soot face,
/// skin, hair and clothes. Made once per neighbour, so a mission's tint never leaks into another build.</summary>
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

    public Material Skin { get; } = Shapes.Paint("neighbour skin", new Color(0.93f, 0.74f, 0.62f));
    public Material Nose { get; } = Shapes.Paint("neighbour nose", new Color(0.92f, 0.58f, 0.52f));
    public Material Hair { get; } = Shapes.Paint("neighbour hair", new Color(0.86f, 0.86f, 0.84f));
    public Material Brow { get; } = Shapes.Paint("neighbour brows", new Color(0.35f, 0.33f, 0.32f));
    public Material Mouth { get; } = Shapes.Paint("neighbour mouth", new Color(0.35f, 0.08f, 0.08f));
    public Material Shirt { get; } = Shapes.Paint("neighbour shirt", new Color(0.62f, 0.74f, 0.82f));
    public Material Vest { get; } = Shapes.Paint("neighbour vest", new Color(0.45f, 0.32f, 0.22f));
    public Material Trousers { get; } = Shapes.Paint("neighbour trousers", new Color(0.3f, 0.3f, 0.36f));
    public Material Braces { get; } = Shapes.Paint("neighbour braces", new Color(0.75f, 0.15f, 0.12f));
    public Material Shoes { get; } = Shapes.Paint("neighbour shoes", new Color(0.2f, 0.13f, 0.08f));

    private static Material Face(string name, FaceTextures.Look look) => new(name) { Texture = FaceTextures.Draw(look) };
}
