using System.Numerics;
using Pellwick.Platform;
using static Pellwick.Content.Character.NeighbourParts;

namespace Pellwick.Content.Character;

/// <summary>The neighbour's body under his model object: joints named as <see cref="NeighbourParts"/>, each
/// carrying its primitive pieces. A stout old man with a big head, a red nose, a walrus moustache, white tufts
/// of hair, braces over a shirt and a brown vest, so he reads at a glance across a room.</summary>
public sealed class NeighbourBody
{
    private NeighbourBody() { }

    public Transform HipsBone { get; private init; } = null!;
    public Transform ChestBone { get; private init; } = null!;
    public Transform HeadBone { get; private init; } = null!;
    public Transform LeftHand { get; private init; } = null!;
    public Transform RightHand { get; private init; } = null!;

    /// <summary>The head sphere whose material is the face (awake, asleep, rash).</summary>
    public GameObject Face { get; private init; } = null!;

    /// <summary>The soot-blackened face, a shell over the face; hidden.</summary>
    public GameObject BlackFace { get; private init; } = null!;

    /// <summary>The hair pieces the hair remover takes off.</summary>
    public GameObject[] Hair { get; private init; } = [];

    /// <summary>The false teeth that fly out in the skateboard fall; hidden.</summary>
    public GameObject Teeth { get; private init; } = null!;

    /// <summary>A point just in front of his nose: what the caught player's camera looks at.</summary>
    public Transform FacePoint { get; private init; } = null!;

    public static NeighbourBody Build(Transform model, NeighbourLook look)
    {
        var hips = Joint(model, Hips);
        Shapes.Piece(hips, "Pelvis", PrimitiveType.Sphere, new(0f, 0.02f, 0f), new(0.4f, 0.26f, 0.3f), look.Trousers);

        foreach (var (leg, shin, foot, x) in new[] { (LegL, ShinL, FootL, -1f), (LegR, ShinR, FootR, 1f) })
        {
            var l = Joint(hips, leg);
            Shapes.Piece(l, leg + " Thigh", PrimitiveType.Capsule, new(0f, -0.2f, 0f), new(0.17f, 0.23f, 0.17f), look.Trousers);
            var s = Joint(l, shin);
            Shapes.Piece(s, shin + " Calf", PrimitiveType.Capsule, new(0f, -0.19f, 0f), new(0.14f, 0.21f, 0.14f), look.Trousers);
            var f = Joint(s, foot);
            Shapes.Piece(f, foot + " Shoe", PrimitiveType.Box, new(x * 0.01f, -0.04f, 0.05f), new(0.13f, 0.08f, 0.27f), look.Shoes);
        }

        var spine = Joint(hips, Spine);
        Shapes.Piece(spine, "Belly", PrimitiveType.Sphere, new(0f, 0.13f, 0.04f), new(0.46f, 0.44f, 0.42f), look.Vest);
        Shapes.Piece(spine, "Belt", PrimitiveType.Cylinder, new(0f, 0f, 0.01f), new(0.42f, 0.06f, 0.36f), look.Shoes);
        var chest = Joint(spine, Chest);
        Shapes.Piece(chest, "Shirt", PrimitiveType.Sphere, new(0f, 0.04f, 0f), new(0.48f, 0.32f, 0.32f), look.Shirt);
        Shapes.Piece(chest, "Vest Front", PrimitiveType.Sphere, new(0f, -0.04f, 0.03f), new(0.44f, 0.3f, 0.32f), look.Vest);
        Shapes.Piece(chest, "Brace L", PrimitiveType.Box, new(-0.1f, 0.0f, 0.15f), new(0.035f, 0.34f, 0.03f), look.Braces, new(-12f, 0f, -4f));
        Shapes.Piece(chest, "Brace R", PrimitiveType.Box, new(0.1f, 0.0f, 0.15f), new(0.035f, 0.34f, 0.03f), look.Braces, new(-12f, 0f, 4f));

        foreach (var (arm, forearm, hand, x) in new[] { (ArmL, ForearmL, HandL, -1f), (ArmR, ForearmR, HandR, 1f) })
        {
            var a = Joint(chest, arm);
            Shapes.Piece(a, arm + " Sleeve", PrimitiveType.Capsule, new(0f, -0.13f, 0f), new(0.13f, 0.16f, 0.13f), look.Shirt);
            var fa = Joint(a, forearm);
            Shapes.Piece(fa, forearm + " Sleeve", PrimitiveType.Capsule, new(0f, -0.12f, 0f), new(0.11f, 0.15f, 0.11f), look.Shirt);
            var h = Joint(fa, hand);
            Shapes.Piece(h, hand + " Palm", PrimitiveType.Sphere, new(0f, -0.05f, 0.01f), new(0.1f, 0.12f, 0.07f), look.Skin);
            Shapes.Piece(h, hand + " Thumb", PrimitiveType.Capsule, new(x * -0.045f, -0.04f, 0.03f), new(0.035f, 0.03f, 0.035f), look.Skin, new(0f, 0f, x * 30f));
        }

        var neck = Joint(chest, Neck);
        Shapes.Piece(neck, "Neck Skin", PrimitiveType.Cylinder, new(0f, 0.02f, 0f), new(0.14f, 0.1f, 0.14f), look.Skin);
        var head = Joint(neck, Head);
        // the big head: a 0.5 m sphere; everything of the face hangs off it
        var face = Shapes.Piece(head, FaceMesh, PrimitiveType.Sphere, new(0f, 0.2f, 0.02f), new(0.46f, 0.48f, 0.44f), look.AwakeFace);
        face.GetComponent<MeshRenderer>()!.Materials = [look.AwakeFace, look.AwakeFace];
        var soot = Shapes.Hidden(Shapes.Piece(head, "BlackFace", PrimitiveType.Sphere, new(0f, 0.2f, 0.025f), new(0.47f, 0.49f, 0.45f), look.SootFace));
        Shapes.Piece(head, "Nose", PrimitiveType.Sphere, new(0f, 0.18f, 0.24f), new(0.1f, 0.11f, 0.12f), look.Nose);
        Shapes.Piece(head, "Ear L", PrimitiveType.Sphere, new(-0.23f, 0.19f, 0f), new(0.05f, 0.12f, 0.08f), look.Nose);
        Shapes.Piece(head, "Ear R", PrimitiveType.Sphere, new(0.23f, 0.19f, 0f), new(0.05f, 0.12f, 0.08f), look.Nose);
        foreach (var brow in new[] { BrowL, BrowR })
        {
            var b = Joint(head, brow);
            Shapes.Piece(b, brow + " Hair", PrimitiveType.Box, Vector3.Zero, new(0.1f, 0.03f, 0.035f), look.Brow);
        }
        Shapes.Piece(head, "Mouth", PrimitiveType.Sphere, new(0f, 0.07f, 0.185f), new(0.15f, 0.09f, 0.08f), look.Mouth);
        // a walrus moustache: two drooping halves under the nose
        Shapes.Piece(head, "Moustache L", PrimitiveType.Capsule, new(-0.055f, 0.115f, 0.22f), new(0.06f, 0.07f, 0.05f), look.Hair, new(0f, 0f, 65f));
        Shapes.Piece(head, "Moustache R", PrimitiveType.Capsule, new(0.055f, 0.115f, 0.22f), new(0.06f, 0.07f, 0.05f), look.Hair, new(0f, 0f, -65f));
        var jaw = Joint(head, Jaw);
        Shapes.Piece(jaw, "Chin", PrimitiveType.Sphere, new(0f, -0.045f, 0.09f), new(0.2f, 0.08f, 0.1f), look.Skin);
        var teeth = Shapes.Hidden(Shapes.Piece(head, "Teeth", PrimitiveType.Box, new(0f, 0.1f, 0.2f), new(0.09f, 0.035f, 0.03f), Shapes.Paint("false teeth", new Color(0.98f, 0.97f, 0.9f))));

        var hair = new[]
        {
            Shapes.Piece(head, "Hair Tuft L", PrimitiveType.Sphere, new(-0.2f, 0.28f, -0.04f), new(0.1f, 0.14f, 0.18f), look.Hair),
            Shapes.Piece(head, "Hair Tuft R", PrimitiveType.Sphere, new(0.2f, 0.28f, -0.04f), new(0.1f, 0.14f, 0.18f), look.Hair),
            Shapes.Piece(head, "Hair Back", PrimitiveType.Sphere, new(0f, 0.2f, -0.17f), new(0.36f, 0.22f, 0.16f), look.Hair),
            Shapes.Piece(head, "Hair Strand", PrimitiveType.Capsule, new(0f, 0.44f, 0.02f), new(0.035f, 0.07f, 0.035f), look.Hair, new(-20f, 0f, 70f)),
        };
        var facePoint = Joint(head, "FacePoint");
        facePoint.LocalPosition = new(0f, 0.18f, 0.35f);

        return new NeighbourBody
        {
            HipsBone = hips,
            ChestBone = chest,
            HeadBone = head,
            LeftHand = model.FindDeep(HandL)!,
            RightHand = model.FindDeep(HandR)!,
            Face = face,
            BlackFace = soot,
            Hair = hair,
            Teeth = teeth,
            FacePoint = facePoint,
        };
    }

    private static Transform Joint(Transform parent, string name) => Shapes.Node(parent, name, Rest(name)).Transform;
}
