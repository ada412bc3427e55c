using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Platform.Tests.Animation;

/// <summary>A small character: Rig / Body / (Arm, Neck / Head); the head sits two levels down to need a deep search.</summary>
internal sealed class Rig
{
    public Rig(string name = "Rig")
    {
        Root = new GameObject(name);
        Body = Child(Root, "Body");
        Arm = Child(Body, "Arm");
        var neck = Child(Body, "Neck");
        Head = Child(neck, "Head");
        Head.Transform.LocalPosition = new Vector3(0f, 1.7f, 0f);
    }

    public GameObject Root { get; }
    public GameObject Body { get; }
    public GameObject Arm { get; }
    public GameObject Head { get; }

    public Animator Animate(AnimatorController controller) => Root.AddComponent<Animator>(a => a.Controller = controller);

    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return go;
    }

    /// <summary>A clip that holds the arm at one x position.</summary>
    public static AnimationClip ArmAt(string name, float x, float length = 1f, bool loop = true) =>
        new AnimationClip(name, length, loop).AddCurve("Arm", AnimatedProperty.LocalPosition, new Keyframe(0f, new Vector3(x, 0f, 0f)));
}
