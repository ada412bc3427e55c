using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Content.Character;

/// <summary>Names and rest layout of the neighbour's rig parts (metres, in the model's space: feet at 0, facing +Z).
/// The clips pose these names; rest rotations are all zero, limbs hanging straight.</summary>
public static class NeighbourParts
{
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Chest = "Chest";
    public const string Neck = "Neck";
    public const string Head = "Head";
    public const string Jaw = "Jaw";
    public const string BrowL = "BrowL";
    public const string BrowR = "BrowR";
    public const string ArmL = "ArmL";
    public const string ArmR = "ArmR";
    public const string ForearmL = "ForearmL";
    public const string ForearmR = "ForearmR";
    public const string HandL = "HandL";
    public const string HandR = "HandR";
    public const string LegL = "LegL";
    public const string LegR = "LegR";
    public const string ShinL = "ShinL";
    public const string ShinR = "ShinR";
    public const string FootL = "FootL";
    public const string FootR = "FootR";

    /// <summary>The mesh whose face materials the animation events swap.</summary>
    public const string FaceMesh = "FaceMesh";

    /// <summary>The boxing glove inside the gift box; its clip pushes it out.</summary>
    public const string Glove = "Glove";

    /// <summary>Rest positions of the parts that some clip moves (and of every joint, for the rig builder).</summary>
    public static readonly IReadOnlyDictionary<string, Vector3> RestPositions = new Dictionary<string, Vector3>(StringComparer.Ordinal)
    {
        [Hips] = new(0f, 0.88f, 0f),
        [Spine] = new(0f, 0.06f, 0f),
        [Chest] = new(0f, 0.26f, 0f),
        [Neck] = new(0f, 0.17f, 0f),
        [Head] = new(0f, 0.06f, 0f),
        [Jaw] = new(0f, 0.12f, 0.08f),
        [BrowL] = new(-0.085f, 0.29f, 0.2f),
        [BrowR] = new(0.085f, 0.29f, 0.2f),
        [ArmL] = new(-0.25f, 0.1f, 0f),
        [ArmR] = new(0.25f, 0.1f, 0f),
        [ForearmL] = new(0f, -0.28f, 0f),
        [ForearmR] = new(0f, -0.28f, 0f),
        [HandL] = new(0f, -0.26f, 0f),
        [HandR] = new(0f, -0.26f, 0f),
        [LegL] = new(-0.11f, -0.02f, 0f),
        [LegR] = new(0.11f, -0.02f, 0f),
        [ShinL] = new(0f, -0.42f, 0f),
        [ShinR] = new(0f, -0.42f, 0f),
        [FootL] = new(0f, -0.4f, 0f),
        [FootR] = new(0f, -0.4f, 0f),
        [Glove] = new(0f, 0f, 0f),
    };

    /// <summary>Which rig part plays each humanoid bone.</summary>
    public static readonly IReadOnlyDictionary<HumanBone, string> Bones = new Dictionary<HumanBone, string>
    {
        [HumanBone.Hips] = Hips,
        [HumanBone.Spine] = Spine,
        [HumanBone.Chest] = Chest,
        [HumanBone.Neck] = Neck,
        [HumanBone.Head] = Head,
        [HumanBone.Jaw] = Jaw,
        [HumanBone.LeftUpperArm] = ArmL,
        [HumanBone.LeftLowerArm] = ForearmL,
        [HumanBone.LeftHand] = HandL,
        [HumanBone.RightUpperArm] = ArmR,
        [HumanBone.RightLowerArm] = ForearmR,
        [HumanBone.RightHand] = HandR,
        [HumanBone.LeftUpperLeg] = LegL,
        [HumanBone.LeftLowerLeg] = ShinL,
        [HumanBone.LeftFoot] = FootL,
        [HumanBone.RightUpperLeg] = LegR,
        [HumanBone.RightLowerLeg] = ShinR,
        [HumanBone.RightFoot] = FootR,
    };

    public static Vector3 Rest(string part) => RestPositions.TryGetValue(part, out var p) ? p : Vector3.Zero;
}
