using System.Numerics;
using Pellwick.Content.Character;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The props of mission 9: the sachet of itch powder, and the talcum tin with its lid off and the red powder
/// heaped in it.</summary>
internal static class ItchPowderProps
{
    private static readonly Material Packet = Shapes.Paint("itch powder packet", new Color(0.85f, 0.2f, 0.15f));
    private static readonly Material Label = Shapes.Paint("itch powder label", new Color(0.98f, 0.9f, 0.2f));
    private static readonly Material Powder = Shapes.Paint("itch powder", new Color(0.9f, 0.35f, 0.3f));
    private static readonly Material Lid = Shapes.Paint("talcum lid", new Color(0.9f, 0.9f, 0.95f));

    /// <summary>A flat paper sachet standing on <paramref name="at"/>.</summary>
    public static GameObject Sachet(Transform parent, string name, Vector3 at, bool lying = false)
    {
        var go = HouseKit.Group(parent, name, at);
        var body = Shapes.Node(go.Transform, "Packet", Vector3.Zero, lying ? new Vector3(90f, 20f, 0f) : null);
        Shapes.Piece(body.Transform, "Paper", PrimitiveType.Box, new Vector3(0f, 0.08f, 0f), new Vector3(0.12f, 0.16f, 0.03f), Packet);
        Shapes.Piece(body.Transform, "Label", PrimitiveType.Box, new Vector3(0f, 0.09f, 0.016f), new Vector3(0.08f, 0.05f, 0.004f), Label);
        return go;
    }

    /// <summary>On the talcum tin at <paramref name="tin"/>: its lid set aside, red powder heaped in the top, the empty
    /// sachet dropped beside it.</summary>
    public static GameObject Mixed(Transform parent, string name, Vector3 tin)
    {
        var go = HouseKit.Group(parent, name, tin);
        Shapes.Piece(go.Transform, "Heap", PrimitiveType.Sphere, new Vector3(0f, 0.19f, 0f), new Vector3(0.09f, 0.04f, 0.09f), Powder);
        Shapes.Piece(go.Transform, "Lid", PrimitiveType.Cylinder, new Vector3(0.16f, 0.01f, 0.02f), new Vector3(0.1f, 0.02f, 0.1f), Lid);
        Sachet(go.Transform, "EmptySachet", tin + new Vector3(-0.2f, 0.015f, 0.02f), lying: true);
        return go;
    }
}
