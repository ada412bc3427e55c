/*
 * Checks how an Animator turns clip curves into poses on the named parts of a rig: sampling,
 * interpolation, cross-fades, copies, bone lookup and missing parts. Most tests build a
 * controller, attach it with Rig.Animate, run frames and read the transforms of the parts. The
 * curve tests skip the animator and evaluate a curve directly. Fade tests depend on 60 frames a
 * second, so a half-second fade is 30 frames.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Platform.Tests.Animation;

public class AnimatorPoseTests
{
    /// <summary>
    /// The controller has one state and no transitions, so the clip plays from the start and stays
    /// current.
    /// </summary>
    private static AnimatorController OneClip(AnimationClip clip)
    {
        var c = new AnimatorController("single");
        c.AddState("Play", clip);
        return c;
    }

    [Fact]
    public void Curves_pose_named_parts_found_at_any_depth()
    {
        var (_, host) = TestWorld.Create();
        var clip = new AnimationClip("nod", 1f)
            .AddCurve("Head", AnimatedProperty.LocalEulerAngles, new Keyframe(0f, Vector3.Zero), new Keyframe(1f, new Vector3(40f, 0f, 0f)))
            .AddCurve("Arm", AnimatedProperty.LocalScale, new Keyframe(0f, Vector3.One), new Keyframe(1f, new Vector3(3f, 1f, 1f)))
            .AddCurve("", AnimatedProperty.LocalPosition, new Keyframe(0f, Vector3.Zero), new Keyframe(1f, new Vector3(0f, 0f, 2f)));
        var rig = new Rig();
        rig.Animate(OneClip(clip));

        // Half of the one-second clip: the head's 0 to 40 degrees gives 20, and the arm's scale of
        // 1 to 3 gives 2.
        host.RunSeconds(0.5f);
        Assert.Equal(20f, rig.Head.Transform.LocalEulerAngles.X, 1);
        Assert.Equal(new Vector3(0f, 1.7f, 0f), rig.Head.Transform.LocalPosition); // not animated: left alone
        Assert.Equal(2f, rig.Arm.Transform.LocalScale.X, 2);
        Assert.Equal(1f, rig.Root.Transform.Position.Z, 2);

        host.RunSeconds(1f);
        Assert.Equal(40f, rig.Head.Transform.LocalEulerAngles.X, 1); // a clip that does not loop holds its last key
    }

    /// <summary>
    /// The keys are 0, 10 and 0 at 0, 1 and 2 seconds. Smooth at 0.25 gives 10 * (0.1875 - 0.03125)
    /// = 1.5625. Constant keeps the earlier key until the next is reached, so 0.75 still gives 0. A
    /// time before the first key gives that key's value, and 1.5 lies half way down from 10 to 0.
    /// </summary>
    [Theory]
    [InlineData(CurveInterpolation.Linear, 0.25f, 2.5f)]
    [InlineData(CurveInterpolation.Smooth, 0.25f, 1.5625f)] // eases out of the first key: 10 * (3u² - 2u³)
    [InlineData(CurveInterpolation.Constant, 0.75f, 0f)]
    [InlineData(CurveInterpolation.Smooth, 1f, 10f)]
    [InlineData(CurveInterpolation.Smooth, -1f, 0f)]
    [InlineData(CurveInterpolation.Linear, 1.5f, 5f)]
    public void Curves_interpolate_between_keys(CurveInterpolation interpolation, float time, float expected)
    {
        var clip = new AnimationClip("c", 2f).AddCurve("P", AnimatedProperty.LocalPosition, interpolation,
            new Keyframe(0f, Vector3.Zero), new Keyframe(1f, new Vector3(10f, 0f, 0f)), new Keyframe(2f, Vector3.Zero));
        Assert.Equal(expected, clip.Curves[0].Evaluate(time).X, 3);
    }

    [Fact]
    public void A_smooth_curve_passes_through_its_middle_key_without_a_corner()
    {
        var curve = new AnimationClip("c", 2f).AddCurve("P", AnimatedProperty.LocalPosition, CurveInterpolation.Smooth,
            new Keyframe(0f, Vector3.Zero), new Keyframe(1f, new Vector3(1f, 0f, 0f)), new Keyframe(2f, new Vector3(2f, 0f, 0f))).Curves[0];
        Assert.Equal(1f, curve.Evaluate(1f).X, 4);
        // The slope is measured over 0.01 seconds on either side of the middle key. A corner there
        // would make the two differ.
        float before = (curve.Evaluate(1f).X - curve.Evaluate(0.99f).X) / 0.01f;
        float after = (curve.Evaluate(1.01f).X - curve.Evaluate(1f).X) / 0.01f;
        Assert.Equal(before, after, 1);
    }

    /// <summary>
    /// The two states overlap on purpose: both pose the arm's position, A alone poses the head and
    /// B alone turns the arm. One fade therefore shows blending between two poses, and blending to
    /// and from rest.
    /// </summary>
    private static AnimatorController FadeGraph(float seconds)
    {
        var c = new AnimatorController("fade").AddTrigger("Go").AddTrigger("Back");
        c.AddState("A", new AnimationClip("a", 1f, true)
            .AddCurve("Arm", AnimatedProperty.LocalPosition, new Keyframe(0f, Vector3.Zero))
            .AddCurve("Head", AnimatedProperty.LocalEulerAngles, new Keyframe(0f, new Vector3(0f, 0f, 30f))));
        c.AddState("B", new AnimationClip("b", 1f, true)
            .AddCurve("Arm", AnimatedProperty.LocalPosition, new Keyframe(0f, new Vector3(10f, 0f, 0f)))
            .AddCurve("Arm", AnimatedProperty.LocalEulerAngles, new Keyframe(0f, new Vector3(0f, 90f, 0f))));
        c.AddTransition("A", "B", seconds).WhenTrigger("Go");
        c.AddTransition("B", "A", seconds).WhenTrigger("Back");
        return c;
    }

    [Fact]
    public void A_cross_fade_blends_the_two_poses_and_unposed_parts_return_to_rest()
    {
        var (_, host) = TestWorld.Create();
        var rig = new Rig();
        var animator = rig.Animate(FadeGraph(0.5f));
        // Lets A's pose reach the rig before the trigger is set, so the fade starts from a known
        // pose.
        host.RunFrames(2);
        Assert.Equal(30f, rig.Head.Transform.LocalEulerAngles.Z, 1);

        animator.SetTrigger("Go");
        // This frame takes the trigger and begins the fade at zero, so the 15 frames after it are
        // exactly half of 30.
        host.RunFrames(1);
        Assert.True(animator.IsInTransition);
        host.RunFrames(15); // a quarter second: half way
        // Half way from 0 to 10 is 5. The arm's turn goes from rest to 90, giving 45, and the
        // head's 30 goes back towards rest, giving 15.
        Assert.Equal(5f, rig.Arm.Transform.LocalPosition.X, 2);
        Assert.Equal(45f, rig.Arm.Transform.LocalEulerAngles.Y, 1);
        Assert.Equal(15f, rig.Head.Transform.LocalEulerAngles.Z, 1);

        // 15 + 16 is 31 frames, one past the end of the fade, so rounding can't leave it
        // unfinished.
        host.RunFrames(16);
        Assert.False(animator.IsInTransition);
        Assert.Equal(10f, rig.Arm.Transform.LocalPosition.X, 3);
        Assert.Equal(0f, rig.Head.Transform.LocalEulerAngles.Z, 1); // B does not pose the head: back at rest
    }

    [Fact]
    public void An_interrupted_fade_continues_from_the_blended_pose_without_a_jump()
    {
        var (_, host) = TestWorld.Create();
        var rig = new Rig();
        var animator = rig.Animate(FadeGraph(0.5f));
        host.RunFrames(2);
        animator.SetTrigger("Go");
        // One frame to begin the fade and 15 to reach its middle, so the arm is near 5 when the
        // opposite trigger arrives.
        host.RunFrames(16);
        float before = rig.Arm.Transform.LocalPosition.X;

        animator.SetTrigger("Back");
        host.RunFrames(1);
        // A is the current state as soon as the fade back begins, though the pose is still mostly
        // the old blend.
        Assert.True(animator.IsInState("A"));
        // one more frame of the old fade at most (10 units over 30 frames), never a jump to either end
        Assert.InRange(rig.Arm.Transform.LocalPosition.X, before - 0.01f, before + 0.34f);
        // Longer than the 0.5 second fade, so the arm has fully reached A's position.
        host.RunSeconds(0.6f);
        Assert.Equal(0f, rig.Arm.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void A_copy_of_an_animated_rig_poses_its_own_parts()
    {
        var (_, host) = TestWorld.Create();
        var template = GameObject.CreateTemplate("Rat");
        var leg = GameObject.CreateTemplate("Leg");
        leg.Transform.SetParent(template.Transform);
        // The curve names its part, so each copy has to find its own "Leg" rather than the
        // template's.
        var run = new AnimationClip("run", 1f).AddCurve("Leg", AnimatedProperty.LocalPosition, new Keyframe(0f, Vector3.Zero), new Keyframe(1f, Vector3.UnitY));
        var c = new AnimatorController("rat").AddInt("State");
        // Added first and without a clip: the copies begin here, and the legs stay put until
        // "State" becomes 1.
        c.AddState("Idle", null);
        c.AddState("Run", run);
        // With a fade of 0 the run pose applies in full at once, so half a second in, the leg is
        // at about 0.5.
        c.AddAnyStateTransition("Run", 0f).WhenIntEquals("State", 1);
        template.AddComponent<Animator>(a => a.Controller = c);

        var first = EngineObject.Instantiate(template);
        var second = EngineObject.Instantiate(template);
        // Both copies share the controller, but the parameter is set on one animator, so the
        // second must stay in Idle.
        first.GetComponent<Animator>()!.SetInteger("State", 1);
        host.RunSeconds(0.5f);

        Assert.Equal(0.5f, first.Transform.Find("Leg")!.LocalPosition.Y, 1);
        Assert.Equal(0f, second.Transform.Find("Leg")!.LocalPosition.Y);
        // The template's leg is checked too, as a curve bound to it would move it in place of the
        // copy's.
        Assert.Equal(0f, leg.Transform.LocalPosition.Y);
        Assert.True(second.GetComponent<Animator>()!.IsInState("Idle"));
    }

    /// <summary>
    /// Three lookups: a bone mapped to a part that exists, one mapped to a name the rig lacks, and
    /// one not mapped. The last two give null and don't throw.
    /// </summary>
    [Fact]
    public void The_head_bone_is_the_part_the_controller_maps_to_it()
    {
        var (_, _) = TestWorld.Create();
        var rig = new Rig();
        var c = OneClip(Rig.ArmAt("idle", 0f)).MapBone(HumanBone.Head, "Head").MapBone(HumanBone.Jaw, "NoSuchPart");
        var animator = rig.Animate(c);
        Assert.Same(rig.Head.Transform, animator.GetBoneTransform(HumanBone.Head));
        Assert.Null(animator.GetBoneTransform(HumanBone.Jaw));
        Assert.Null(animator.GetBoneTransform(HumanBone.LeftHand));
    }

    [Fact]
    public void A_part_missing_from_the_rig_is_logged_once_and_the_rest_still_animates()
    {
        var (_, host) = TestWorld.Create();
        var clip = Rig.ArmAt("wave", 4f).AddCurve("Tail", AnimatedProperty.LocalPosition, new Keyframe(0f, Vector3.One));
        // Opened before the rig is made, so the message is caught whether it comes at set-up or on
        // a later frame.
        using var log = new LogCapture();
        var rig = new Rig();
        rig.Animate(OneClip(clip));
        // Ten frames pose the rig repeatedly, so a message per frame would break the single-line
        // check. The arm at 4 shows that the clip's other curve still works.
        host.RunFrames(10);
        Assert.Equal(4f, rig.Arm.Transform.LocalPosition.X);
        Assert.Single(log.Lines, l => l.Message.Contains("'Tail'"));
    }
}
