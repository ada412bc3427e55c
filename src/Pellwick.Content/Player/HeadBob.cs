using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The camera's walking bob: a gentle sway while walking and a quicker, deeper one while the bool
/// "Sprint" is set. The controller is shared; every player camera animator uses the same one.</summary>
public static class HeadBob
{
    public const string SprintParameter = "Sprint";
    public const string Walk = "Walk";
    public const string Run = "Run";

    public static AnimatorController Controller { get; } = Create();

    private static AnimatorController Create()
    {
        var rest = ResetGameplayScene.MainCameraLocalPosition;
        var walk = new AnimationClip(Walk, 0.9f, loop: true)
            .AddCurve("", AnimatedProperty.LocalPosition,
                new Keyframe(0f, rest), new Keyframe(0.225f, rest + new Vector3(0.02f, 0.025f, 0f)),
                new Keyframe(0.45f, rest), new Keyframe(0.675f, rest + new Vector3(-0.02f, 0.025f, 0f)), new Keyframe(0.9f, rest));
        var run = new AnimationClip(Run, 0.5f, loop: true)
            .AddCurve("", AnimatedProperty.LocalPosition,
                new Keyframe(0f, rest), new Keyframe(0.125f, rest + new Vector3(0.035f, 0.05f, 0f)),
                new Keyframe(0.25f, rest), new Keyframe(0.375f, rest + new Vector3(-0.035f, 0.05f, 0f)), new Keyframe(0.5f, rest));
        var controller = new AnimatorController("HeadBob").AddBool(SprintParameter);
        controller.AddState(Walk, walk);
        controller.AddState(Run, run);
        controller.DefaultState = Walk;
        controller.AddTransition(Walk, Run, 0.2f).WhenBool(SprintParameter, true);
        controller.AddTransition(Run, Walk, 0.3f).WhenBool(SprintParameter, false);
        return controller;
    }
}
