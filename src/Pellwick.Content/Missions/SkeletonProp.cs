/*
 * Assembles a standing skeleton from primitive pieces under one group and returns that group.
 * Build sets the group's place and turn, adds the stand, then hands the group's transform to Skull
 * and Torso once and to Arm and Leg once for each side. Heights are written out from the floor
 * rather than computed from one another: neighbouring bones meet only because their numbers agree,
 * so moving one means checking those it touches.
 */
using System.Numerics;
using Pellwick.Content.Character;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The old anatomy skeleton of mission 4 on its stand: a skull with dark sockets and grin, a spine, a cage of
/// separate ribs, a pelvis and thin limb bones with knobbly joints, so it reads as bones at a glance. Faces +z.</summary>
internal static class SkeletonProp
{
    private static readonly Material Bone = Shapes.Paint("skeleton bone", new Color(0.93f, 0.9f, 0.8f));
    private static readonly Material Socket = Shapes.Paint("skeleton socket", new Color(0.08f, 0.06f, 0.05f));
    private static readonly Material Stand = Shapes.Paint("skeleton stand", new Color(0.3f, 0.3f, 0.32f));

    public static GameObject Build(Transform parent, string name, Vector3 floor, float yaw)
    {
        var go = HouseKit.Group(parent, name, floor);
        go.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var t = go.Transform;
        Shapes.Piece(t, "StandBase", PrimitiveType.Cylinder, new Vector3(0f, 0.02f, -0.05f), new Vector3(0.45f, 0.04f, 0.45f), Stand);
        // Stands at z -0.13, clear of the pelvis, whose back is at -0.05, and still over the base,
        // which reaches back to -0.275.
        Shapes.Piece(t, "StandPole", PrimitiveType.Cylinder, new Vector3(0f, 0.5f, -0.13f), new Vector3(0.03f, 1f, 0.03f), Stand);
        Skull(t);
        Torso(t);
        // Stepping by 2 gives just -1 and 1; the sign mirrors x and picks the L or R suffix of the
        // piece names.
        for (int side = -1; side <= 1; side += 2)
        {
            Arm(t, side);
            Leg(t, side);
        }
        return go;
    }

    private static void Skull(Transform t)
    {
        Shapes.Piece(t, "Skull", PrimitiveType.Sphere, new Vector3(0f, 1.6f, 0f), new Vector3(0.2f, 0.23f, 0.22f), Bone);
        Shapes.Piece(t, "Jaw", PrimitiveType.Box, new Vector3(0f, 1.475f, 0.035f), new Vector3(0.12f, 0.05f, 0.11f), Bone);
        // At this offset the skull's curved surface lies near z 0.097 and a socket reaches 0.108,
        // so about 1 cm of dark shows; set much further back, it would vanish inside the bone.
        for (int side = -1; side <= 1; side += 2)
            Shapes.Piece(t, side < 0 ? "SocketL" : "SocketR", PrimitiveType.Sphere, new Vector3(side * 0.045f, 1.615f, 0.088f), new Vector3(0.06f, 0.055f, 0.04f), Socket);
        Shapes.Piece(t, "Nose", PrimitiveType.Box, new Vector3(0f, 1.56f, 0.105f), new Vector3(0.025f, 0.035f, 0.01f), Socket);
        // Its front, at z 0.097, stays ahead of the jaw's at 0.09, so the jaw does not cover it.
        Shapes.Piece(t, "Grin", PrimitiveType.Box, new Vector3(0f, 1.51f, 0.092f), new Vector3(0.09f, 0.008f, 0.01f), Socket);
        Shapes.Piece(t, "Neck", PrimitiveType.Cylinder, new Vector3(0f, 1.42f, -0.01f), new Vector3(0.04f, 0.08f, 0.04f), Bone);
    }

    private static void Torso(Transform t)
    {
        Shapes.Piece(t, "Collarbones", PrimitiveType.Box, new Vector3(0f, 1.37f, 0.02f), new Vector3(0.38f, 0.025f, 0.03f), Bone);
        // Runs from 0.94 to 1.38: the lower end is sunk in the pelvis, whose top is 0.97, and the
        // upper end meets the neck.
        Shapes.Piece(t, "Spine", PrimitiveType.Cylinder, new Vector3(0f, 1.16f, -0.04f), new Vector3(0.04f, 0.44f, 0.04f), Bone);
        for (int i = 0; i < 4; i++)
            Shapes.Piece(t, $"Vertebra{i + 1}", PrimitiveType.Box, new Vector3(0f, 1.2f - i * 0.05f, -0.05f), new Vector3(0.06f, 0.02f, 0.05f), Bone);
        Shapes.Piece(t, "Sternum", PrimitiveType.Box, new Vector3(0f, 1.22f, 0.1f), new Vector3(0.03f, 0.2f, 0.02f), Bone);
        // separate hoops with air between them: a cage, not a chest
        for (int i = 0; i < 5; i++)
        {
            // Each hoop sits 0.06 lower and is 0.012 narrower than the last, from y 1.32 and width
            // 0.26 down to y 1.08 and width 0.212. Ribs are 0.02 thick, which leaves 0.04 of air
            // between them.
            float y = 1.32f - i * 0.06f, half = 0.13f - i * 0.006f;
            Shapes.Piece(t, $"RibFront{i + 1}", PrimitiveType.Box, new Vector3(0f, y, 0.095f), new Vector3(half * 2f, 0.02f, 0.018f), Bone);
            for (int side = -1; side <= 1; side += 2)
                Shapes.Piece(t, $"RibSide{i + 1}{(side < 0 ? "L" : "R")}", PrimitiveType.Box, new Vector3(side * half, y, 0.025f), new Vector3(0.018f, 0.02f, 0.15f), Bone);
        }
        Shapes.Piece(t, "Pelvis", PrimitiveType.Box, new Vector3(0f, 0.93f, 0f), new Vector3(0.28f, 0.08f, 0.1f), Bone);
        // A dark plate, not a real opening: its face is at z 0.0535, just proud of the pelvis
        // front at 0.05.
        Shapes.Piece(t, "PelvisHole", PrimitiveType.Box, new Vector3(0f, 0.92f, 0.051f), new Vector3(0.09f, 0.05f, 0.005f), Socket);
    }

    /// <summary>
    /// The bones themselves are upright; the arm's slight outward slope comes from x growing from
    /// 0.19 at the shoulder to 0.215 at the hand.
    /// </summary>
    private static void Arm(Transform t, int side)
    {
        string s = side < 0 ? "L" : "R";
        Shapes.Piece(t, "Shoulder" + s, PrimitiveType.Sphere, new Vector3(side * 0.19f, 1.36f, 0.01f), new Vector3(0.055f, 0.055f, 0.055f), Bone);
        Shapes.Piece(t, "UpperArm" + s, PrimitiveType.Cylinder, new Vector3(side * 0.2f, 1.22f, 0.01f), new Vector3(0.032f, 0.26f, 0.032f), Bone);
        Shapes.Piece(t, "Elbow" + s, PrimitiveType.Sphere, new Vector3(side * 0.205f, 1.08f, 0.01f), new Vector3(0.045f, 0.045f, 0.045f), Bone);
        Shapes.Piece(t, "Forearm" + s, PrimitiveType.Cylinder, new Vector3(side * 0.21f, 0.94f, 0.02f), new Vector3(0.026f, 0.24f, 0.026f), Bone);
        Shapes.Piece(t, "Hand" + s, PrimitiveType.Box, new Vector3(side * 0.215f, 0.77f, 0.025f), new Vector3(0.02f, 0.1f, 0.06f), Bone);
    }

    /// <summary>
    /// The femur's top, at 0.89, meets the underside of the pelvis. The sole is at 0.05, 1 cm above
    /// the stand's base, so the feet hang clear of it.
    /// </summary>
    private static void Leg(Transform t, int side)
    {
        string s = side < 0 ? "L" : "R";
        Shapes.Piece(t, "Femur" + s, PrimitiveType.Cylinder, new Vector3(side * 0.09f, 0.7f, 0f), new Vector3(0.042f, 0.38f, 0.042f), Bone);
        Shapes.Piece(t, "Knee" + s, PrimitiveType.Sphere, new Vector3(side * 0.09f, 0.5f, 0.01f), new Vector3(0.06f, 0.06f, 0.06f), Bone);
        Shapes.Piece(t, "Shin" + s, PrimitiveType.Cylinder, new Vector3(side * 0.09f, 0.29f, 0f), new Vector3(0.036f, 0.38f, 0.036f), Bone);
        Shapes.Piece(t, "Foot" + s, PrimitiveType.Box, new Vector3(side * 0.095f, 0.065f, 0.04f), new Vector3(0.07f, 0.03f, 0.16f), Bone);
    }
}
