/*
 * Checks the neighbour's animation graph in two ways. The first tests inspect it without playing:
 * each Enemy_States value needs a clip, the clips' events must name real methods, and Build must
 * refuse broken input. The others play it on a bare body from Rig, setting the Anim integer or a
 * trigger, stepping frames and reading the name of the current state. The graph is shared by all
 * of them, so a test that needs different clips builds its own from a changed list.
 */
using System.Numerics;
using Pellwick.Content.Character;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Tests.Character;

public class NeighbourGraphTests
{
    private static readonly AnimatorController Graph = NeighbourGraph.Build();

    /// <summary>
    /// Read from the enum, so a new state becomes a test case by itself, Reset included.
    /// </summary>
    public static TheoryData<Enemy_States> EveryState()
    {
        var data = new TheoryData<Enemy_States>();
        foreach (var s in Enum.GetValues<Enemy_States>()) data.Add(s);
        return data;
    }

    [Fact]
    public void Every_state_value_leads_to_a_state_with_a_clip_that_has_length()
    {
        foreach (var s in Enum.GetValues<Enemy_States>())
        {
            var state = Graph.FindState(NeighbourGraph.StateFor(s));
            // The pattern fails for a missing state, a missing clip and a clip of zero length
            // alike, so the message covers all three.
            Assert.True(state?.Clip is { Length: > 0f }, $"{s} has no clip");
        }
        Assert.Empty(Graph.Validate());
    }

    [Fact]
    public void Every_event_the_clips_call_is_a_method_of_the_model_and_nearly_all_of_the_event_receiver()
    {
        var events = Graph.States.Where(s => s.Clip != null).SelectMany(s => s.Clip!.Events).Select(e => e.FunctionName).Distinct().ToList();
        // GetMethods lists public methods only, inherited ones included, so an event aimed at a
        // private method fails the check below.
        var receiver = typeof(NeighborAnimationEvents).GetMethods().Select(m => m.Name).ToHashSet();
        // the footsteps are the sight check's own sound; everything else is the event receiver's
        Assert.All(events.Where(e => e != nameof(AlertComponent.playFootStepSound)), e => Assert.Contains(e, receiver));
        // The check above passes for events that no clip calls, so these two are required by name.
        Assert.Contains(nameof(NeighborAnimationEvents.LevelEnd), events);
        Assert.Contains(nameof(NeighborAnimationEvents.ReadYawnAnimation), events);
    }

    [Fact]
    public void A_clip_calling_a_method_nobody_has_fails_the_build_with_its_name()
    {
        var clips = NeighbourClips.All().ToList();
        var broken = new AnimationClip("Walk", 1f, loop: true).AddCurve("Hips", AnimatedProperty.LocalEulerAngles, new Keyframe(0f, Vector3.Zero)).AddEvent(0.5f, "ThrowTheCat");
        // Replaced in place and not added, so Walk still has its clip and the unknown event name
        // is the only thing wrong.
        clips[clips.FindIndex(c => c.State == Enemy_States.Walk)] = new StateClip(Enemy_States.Walk, broken);
        var e = Assert.Throws<InvalidOperationException>(() => NeighbourGraph.Build(clips, NeighbourClips.ReadYawn()));
        Assert.Contains("ThrowTheCat", e.Message);
        Assert.Contains("'Walk'", e.Message);
    }

    [Fact]
    public void A_state_without_a_clip_fails_the_build()
    {
        // Only Shock is dropped, so the error must name exactly that state.
        var clips = NeighbourClips.All().Where(c => c.State != Enemy_States.Shock).ToList();
        var e = Assert.Throws<InvalidOperationException>(() => NeighbourGraph.Build(clips, NeighbourClips.ReadYawn()));
        Assert.Contains("Shock", e.Message);
    }

    /// <summary>A rig with the graph and no event receiver: the graph alone decides what plays.</summary>
    private static (World World, HeadlessHost Host, Animator Animator) Rig()
    {
        // With rethrow off, an exception in a callback does not end the test. That matters here
        // because the clips raise events and this model has no component to receive them.
        var (world, host) = CharacterWorld.Create(rethrow: false);
        var model = new GameObject("Alert");
        // The body comes before the Animator, so the bones are already there when it is added.
        NeighbourBody.Build(model.Transform, new NeighbourLook());
        var animator = model.AddComponent<Animator>(a => a.Controller = Graph);
        host.RunFrames(2);
        return (world, host, animator);
    }

    [Theory]
    [MemberData(nameof(EveryState))]
    public void Setting_Anim_plays_that_state_and_Reset_brings_him_back_to_the_entry(Enemy_States state)
    {
        var (_, host, animator) = Rig();
        animator.SetInteger(NeighbourGraph.AnimParameter, (int)state);
        host.RunFrames(2);
        // Attack is exempt from this check and is tested through its trigger further down, but it
        // must still return to the entry on Reset.
        if (state != Enemy_States.Attack) Assert.Equal(NeighbourGraph.StateFor(state), animator.GetCurrentStateName());
        host.RunSeconds(8f); // long enough for every one-shot to settle into its tail
        animator.SetInteger(NeighbourGraph.AnimParameter, (int)Enemy_States.Reset);
        host.RunFrames(2);
        Assert.Equal(NeighbourGraph.EntryState, animator.GetCurrentStateName());
    }

    [Fact]
    public void The_catch_trigger_wins_over_the_running_state_and_holds()
    {
        var (_, host, animator) = Rig();
        animator.SetInteger(NeighbourGraph.AnimParameter, (int)Enemy_States.Run);
        // He has to be running already, or the trigger would have nothing to win over. Anim stays
        // at Run for the whole three seconds, so it must not pull him out of the attack either.
        host.RunFrames(3);
        animator.SetTrigger(NeighbourGraph.AttackTrigger);
        host.RunSeconds(3f);
        Assert.Equal(nameof(Enemy_States.Attack), animator.GetCurrentStateName());
    }

    [Fact]
    public void A_reaction_settles_into_its_loop_and_a_new_state_still_interrupts_it()
    {
        var (_, host, animator) = Rig();
        animator.SetInteger(NeighbourGraph.AnimParameter, (int)Enemy_States.RatReaction);
        host.RunSeconds(2f);
        // The reaction moves on to this state by itself, as Anim is still RatReaction. The
        // interruption below is therefore tested from the loop and not from the opening clip.
        Assert.Equal("RatReaction hop", animator.GetCurrentStateName());
        animator.SetInteger(NeighbourGraph.AnimParameter, (int)Enemy_States.Yelling);
        host.RunFrames(2);
        Assert.Equal(nameof(Enemy_States.Yelling), animator.GetCurrentStateName());
    }

    [Fact]
    public void The_yawn_over_the_book_plays_on_its_trigger_and_goes_back_to_reading()
    {
        var (_, host, animator) = Rig();
        animator.SetInteger(NeighbourGraph.AnimParameter, (int)Enemy_States.ReadingBook);
        host.RunSeconds(1.5f);
        animator.SetTrigger(NeighbourGraph.ReadYawnTrigger);
        host.RunFrames(2);
        Assert.Equal(NeighbourGraph.ReadYawnState, animator.GetCurrentStateName());
        host.RunSeconds(3f);
        // Anim was never changed, so the graph alone brings him back, and it lands in the reading
        // state itself.
        Assert.Equal("ReadingBook read", animator.GetCurrentStateName());
    }

    [Fact]
    public void The_head_bone_is_the_rig_head_and_walking_moves_the_legs()
    {
        var (_, host, animator) = Rig();
        var head = animator.GetBoneTransform(HumanBone.Head);
        Assert.Equal(NeighbourParts.Head, head?.GameObject.Name);
        var leg = animator.GetBoneTransform(HumanBone.LeftUpperLeg)!;
        animator.SetInteger(NeighbourGraph.AnimParameter, (int)Enemy_States.Walk);
        host.RunSeconds(0.5f);
        var a = leg.LocalRotation;
        host.RunSeconds(0.55f);
        // The dot product of two rotations is the cosine of half the angle between them: 1 means
        // no movement, and 0.995 is about 11.5 degrees. The leg must have turned further than that
        // between the samples at 0.5 and 1.05 seconds.
        Assert.True(Quaternion.Dot(a, leg.LocalRotation) < 0.995f, "the leg should swing between the two halves of a stride");
    }
}
