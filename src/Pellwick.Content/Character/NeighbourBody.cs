using System.Numerics;
using Pellwick.Platform;
using static Pellwick.Content.Character.NeighbourParts;
using C = Pellwick.Content.Character.NeighbourLook;

namespace Pellwick.Content.Character;

/// <summary>The neighbour's body under his model object: joints named as <see cref="NeighbourParts"/>, each
/// carrying one smooth vertex-coloured mesh. A stout old man with a big head, a red nose, a walrus moustache, white
/// tufts of hair and bushy dark brows, in a mustard cardigan over a pale shirt, grey trousers and burgundy slippers,
/// his hands with fingers curled to hold things, so he reads at a glance across a room.</summary>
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
        var rig = new Rig(look.Body);
        var hips = rig.Joint(model, Hips, Vector3.Zero, b => b
            .Add(BodyShapes.Sphere, new(0f, 0.9f, -0.01f), new(0.42f, 0.27f, 0.33f), C.Trousers));

        foreach (var (leg, shin, foot, x) in new[] { (LegL, ShinL, FootL, -0.11f), (LegR, ShinR, FootR, 0.11f) })
        {
            var l = rig.Joint(hips, leg, rig.At(Hips), b => b
                .Add(BodyShapes.Capsule, new(x, 0.66f, 0f), new(0.19f, 0.52f, 0.19f), C.Trousers));
            var s = rig.Joint(l, shin, rig.At(leg), b => b
                .Add(BodyShapes.Capsule, new(x, 0.26f, 0f), new(0.155f, 0.46f, 0.155f), C.Trousers)
                .Add(BodyShapes.Cylinder, new(x, 0.1f, 0f), new(0.17f, 0.06f, 0.17f), BodyMesh.Shade(C.Trousers, 0.85f)));
            rig.Joint(s, foot, rig.At(shin), b => b
                .Add(BodyShapes.Cylinder, new(x, 0.07f, -0.01f), new(0.095f, 0.06f, 0.095f), C.Sock)
                .Add(BodyShapes.Capsule, new(x, 0.0f, 0.05f), new(0.135f, 0.31f, 0.04f), C.SlipperSole, new(90f, 0f, 0f))
                .Add(BodyShapes.Sphere, new(x, 0.04f, 0.09f), new(0.125f, 0.085f, 0.21f), C.Slipper)
                .Add(BodyShapes.Sphere, new(x, 0.035f, -0.03f), new(0.12f, 0.075f, 0.13f), C.Slipper)
                .Add(BodyShapes.SmallSphere, new(x, 0.075f, 0.06f), new(0.1f, 0.025f, 0.06f), C.SlipperSole)); // the felt trim
        }

        var spine = rig.Joint(hips, Spine, rig.At(Hips), b =>
        {
            var belly = (Centre: new Vector3(0f, 1.06f, 0.03f), Size: new Vector3(0.48f, 0.46f, 0.42f));
            b.Add(BodyShapes.Sphere, belly.Centre, belly.Size, C.Cardigan)
             .Add(BodyShapes.Sphere, new(0f, 0.885f, 0.015f), new(0.45f, 0.1f, 0.38f), C.CardiganRib);
            foreach (float y in new[] { 0.95f, 1.06f, 1.17f })
                b.Add(BodyShapes.SmallSphere, OnFront(belly, 0f, y), new(0.028f, 0.028f, 0.016f), C.Button);
            foreach (float side in new[] { -1f, 1f })
                b.Add(BodyShapes.Box, OnFront(belly, side * 0.13f, 0.97f) - new Vector3(0f, 0f, 0.006f), new(0.1f, 0.085f, 0.02f), C.CardiganRib, new(0f, side * 32f, 0f));
        });

        var chest = rig.Joint(spine, Chest, rig.At(Spine), b =>
        {
            var torso = (Centre: new Vector3(0f, 1.27f, 0f), Size: new Vector3(0.52f, 0.33f, 0.36f));
            b.Add(BodyShapes.Sphere, torso.Centre, torso.Size, C.Cardigan)
             .Add(BodyShapes.Sphere, new(0f, 1.33f, 0.07f), new(0.17f, 0.19f, 0.23f), C.Shirt) // the shirt in the cardigan's V
             .Add(BodyShapes.SmallSphere, OnFront(torso, 0f, 1.23f), new(0.028f, 0.028f, 0.016f), C.Button);
            foreach (float side in new[] { -1f, 1f })
            {
                b.Add(BodyShapes.Sphere, new(side * 0.2f, 1.315f, 0f), new(0.17f, 0.14f, 0.2f), C.Cardigan)
                 .Add(BodyShapes.Capsule, new(side * 0.05f, 1.32f, 0.16f), new(0.03f, 0.2f, 0.03f), C.CardiganRib, new(-20f, 0f, side * 22f))
                 .Add(BodyShapes.SmallSphere, new(side * 0.05f, 1.4f, 0.085f), new(0.085f, 0.035f, 0.07f), C.Shirt, new(0f, 0f, side * 28f));
            }
        });

        foreach (var (arm, forearm, hand, side) in new[] { (ArmL, ForearmL, HandL, -1f), (ArmR, ForearmR, HandR, 1f) })
        {
            float x = side * 0.25f;
            var a = rig.Joint(chest, arm, rig.At(Chest), b => b
                .Add(BodyShapes.Capsule, new(x + side * 0.01f, 1.16f, 0f), new(0.145f, 0.34f, 0.145f), C.Cardigan));
            var fa = rig.Joint(a, forearm, rig.At(arm), b => b
                .Add(BodyShapes.Capsule, new(x, 0.9f, 0f), new(0.125f, 0.29f, 0.125f), C.Cardigan)
                .Add(BodyShapes.Cylinder, new(x, 0.79f, 0f), new(0.12f, 0.05f, 0.12f), C.CardiganRib)
                .Add(BodyShapes.Cylinder, new(x, 0.765f, 0f), new(0.09f, 0.02f, 0.09f), C.Shirt));
            rig.Joint(fa, hand, rig.At(forearm), b => Hand(b, rig.At(hand), -side));
        }

        var neck = rig.Joint(chest, Neck, rig.At(Chest), b => b
            .Add(BodyShapes.Cylinder, new(0f, 1.41f, 0.005f), new(0.15f, 0.1f, 0.14f), C.Skin)
            .Add(BodyShapes.Cylinder, new(0f, 1.385f, 0f), new(0.175f, 0.05f, 0.165f), C.Shirt));

        var head = rig.Joint(neck, Head, rig.At(Neck), b =>
        {
            b.Add(BodyShapes.Sphere, new(0f, 1.61f, 0.245f), new(0.115f, 0.125f, 0.125f), C.Nose)
             .Add(BodyShapes.Sphere, new(0f, 1.5f, 0.185f), new(0.15f, 0.09f, 0.08f), C.Mouth)
             .Add(BodyShapes.Sphere, new(0f, 1.555f, 0.228f), new(0.1f, 0.05f, 0.05f), C.Hair);
            foreach (float side in new[] { -1f, 1f })
            {
                b.Add(BodyShapes.Sphere, new(side * 0.23f, 1.62f, 0f), new(0.06f, 0.13f, 0.09f), C.Nose)
                 .Add(BodyShapes.SmallSphere, new(side * 0.248f, 1.62f, 0.008f), new(0.02f, 0.08f, 0.05f), C.EarInside)
                 // a walrus moustache: two drooping halves under the nose
                 .Add(BodyShapes.Capsule, new(side * 0.06f, 1.54f, 0.222f), new(0.065f, 0.15f, 0.055f), C.Hair, new(0f, 0f, -side * 62f));
            }
        });
        // the big head: a 0.5 m sphere; everything of the face hangs off it
        var face = Piece(head, FaceMesh, BodyShapes.Head, new(0f, 0.2f, 0.02f), new(0.46f, 0.48f, 0.44f), look.AwakeFace);
        var soot = Shapes.Hidden(Piece(head, "BlackFace", BodyShapes.Head, new(0f, 0.2f, 0.025f), new(0.47f, 0.49f, 0.45f), look.SootFace));
        foreach (var (brow, side) in new[] { (BrowL, -1f), (BrowR, 1f) })
        {
            rig.Joint(head, brow, rig.At(Head), b => b
                .Add(BodyShapes.Capsule, rig.At(brow), new(0.05f, 0.13f, 0.05f), C.Brow, new(0f, 0f, 90f + side * 8f))
                .Add(BodyShapes.Capsule, rig.At(brow) + new Vector3(side * 0.025f, -0.01f, -0.004f), new(0.04f, 0.09f, 0.045f), C.Brow, new(0f, 0f, 90f - side * 18f)));
        }
        rig.Joint(head, Jaw, rig.At(Head), b => b
            .Add(BodyShapes.Sphere, new(0f, 1.505f, 0.17f), new(0.22f, 0.09f, 0.11f), C.Skin)
            .Add(BodyShapes.SmallSphere, new(0f, 1.52f, 0.21f), new(0.11f, 0.03f, 0.04f), C.Lip)
            .Add(BodyShapes.Sphere, new(0f, 1.47f, 0.1f), new(0.26f, 0.08f, 0.18f), C.Skin));
        var teeth = Shapes.Hidden(Shapes.Piece(head, "Teeth", PrimitiveType.Box, new(0f, 0.1f, 0.2f), new(0.09f, 0.035f, 0.03f), Shapes.Paint("false teeth", new Color(0.98f, 0.97f, 0.9f))));

        // the hair the hair remover takes: tufts over the ears, the back and one proud strand over the bald top
        var hairMesh = new BodyMesh(rig.At(Head));
        foreach (float side in new[] { -1f, 1f })
        {
            hairMesh.Add(BodyShapes.Sphere, new(side * 0.2f, 1.71f, -0.04f), new(0.11f, 0.15f, 0.2f), C.Hair)
                .Add(BodyShapes.Sphere, new(side * 0.215f, 1.77f, -0.09f), new(0.08f, 0.1f, 0.13f), C.Hair)
                .Add(BodyShapes.Sphere, new(side * 0.24f, 1.69f, 0.03f), new(0.05f, 0.08f, 0.06f), C.Hair, new(0f, 0f, side * 20f));
        }
        hairMesh.Add(BodyShapes.Sphere, new(0f, 1.63f, -0.17f), new(0.38f, 0.24f, 0.17f), C.Hair)
            .Add(BodyShapes.Capsule, new(0f, 1.87f, 0.02f), new(0.035f, 0.15f, 0.035f), C.Hair, new(-20f, 0f, 70f));
        var hair = Piece(head, "Hair", hairMesh.Build("neighbour hair"), Vector3.Zero, Vector3.One, look.Body);

        var facePoint = Shapes.Node(head, "FacePoint", new(0f, 0.18f, 0.35f)).Transform;
        return new NeighbourBody
        {
            HipsBone = hips,
            ChestBone = chest,
            HeadBone = head,
            LeftHand = model.FindDeep(HandL)!,
            RightHand = model.FindDeep(HandR)!,
            Face = face,
            BlackFace = soot,
            Hair = [hair],
            Teeth = teeth,
            FacePoint = facePoint,
        };
    }

    /// <summary>A hand hanging along -Y, palm turned to his side (<paramref name="inward"/> is +1 when the body lies
    /// toward +X), four fingers curled toward the palm and a thumb in front: the grip props sit in.</summary>
    private static void Hand(BodyMesh b, Vector3 wrist, float inward)
    {
        b.Add(BodyShapes.Sphere, wrist + new Vector3(0f, -0.05f, 0.005f), new(0.065f, 0.105f, 0.1f), C.Skin);
        for (int f = 0; f < 4; f++)
        {
            float z = -0.03f + f * 0.02f;
            float length = f is 1 or 2 ? 1f : 0.85f;
            b.Add(BodyShapes.SmallCapsule, wrist + new Vector3(inward * 0.006f, -0.105f, z), new(0.028f, 0.05f * length, 0.026f), C.Skin, new(0f, 0f, inward * 18f))
             .Add(BodyShapes.SmallCapsule, wrist + new Vector3(inward * 0.022f, -0.132f * (0.9f + 0.1f * length), z), new(0.026f, 0.045f * length, 0.024f), C.Skin, new(0f, 0f, inward * 62f));
        }
        b.Add(BodyShapes.SmallCapsule, wrist + new Vector3(inward * 0.015f, -0.065f, 0.05f), new(0.032f, 0.065f, 0.032f), C.Skin, new(35f, 0f, inward * 25f));
    }

    private static GameObject Piece(Transform parent, string name, Mesh mesh, Vector3 at, Vector3 size, Material material)
    {
        var go = Shapes.Node(parent, name, at);
        go.Transform.LocalScale = size;
        go.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = material; });
        return go;
    }

    /// <summary>The front surface of an ellipsoid at (x, y), for buttons and pockets that sit on a belly.</summary>
    private static Vector3 OnFront((Vector3 Centre, Vector3 Size) e, float x, float y)
    {
        float u = (x - e.Centre.X) / (e.Size.X * 0.5f), v = (y - e.Centre.Y) / (e.Size.Y * 0.5f);
        return new(x, y, e.Centre.Z + e.Size.Z * 0.5f * MathF.Sqrt(MathF.Max(0f, 1f - u * u - v * v)));
    }

    /// <summary>Builds the joints and remembers where each rests in the model's space, so shapes are laid out there.</summary>
    private sealed class Rig(Material body)
    {
        private readonly Dictionary<string, Vector3> rest = new(StringComparer.Ordinal);

        public Vector3 At(string joint) => rest[joint];

        public Transform Joint(Transform parent, string name, Vector3 parentAt, Action<BodyMesh> shapes)
        {
            var at = parentAt + Rest(name);
            rest[name] = at;
            var joint = Shapes.Node(parent, name, Rest(name)).Transform;
            var mesh = new BodyMesh(at);
            shapes(mesh);
            if (!mesh.IsEmpty) Piece(joint, name + " Mesh", mesh.Build("neighbour " + name), Vector3.Zero, Vector3.One, body);
            return joint;
        }
    }
}
