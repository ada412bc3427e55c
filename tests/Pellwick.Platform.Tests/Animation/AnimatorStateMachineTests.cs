/*
 * Drives the animator state machine only through its public calls and checks which state it ends
 * in. Each test creates a world first, builds a controller, attaches it to a Rig, then sets
 * parameters and runs frames on the host; the state is read after those frames have evaluated the
 * transitions. Two shared graphs cover most cases: AttackGraph for triggers and exit times,
 * AnimGraph for an integer that picks a state. The remaining tests build small graphs of their
 * own, so that a single rule decides the outcome.
 */
using Pellwick.Platform;

namespace Pellwick.Platform.Tests.Animation;

public class AnimatorStateMachineTests
{
    /// <summary>Counts how often its clip's "Entered" event reached it.</summary>
    private sealed class EntryCounter : GameBehaviour
    {
        /// <summary>
        /// Rises once per entry into Attack, because the clip raises its event at time 0.
        /// </summary>
        public int Attacks;
        /// <summary>
        /// No code here calls this method: the clip event finds it by the string "AttackStarted",
        /// so the two names must change together or the count stays at 0.
        /// </summary>
        private void AttackStarted() => Attacks++;
    }

    /// <summary>
    /// Idle comes first and is where the animator starts. A trigger leads to Attack, and the end of
    /// the attack clip leads back.
    /// </summary>
    private static AnimatorController AttackGraph()
    {
        var c = new AnimatorController("attacker").AddTrigger("Attack");
        c.AddState("Idle", Rig.ArmAt("idle", 0f));
        // The clip does not loop and lasts 0.5 s, which the timings in the trigger tests depend
        // on.
        c.AddState("Attack", Rig.ArmAt("attack", 1f, length: 0.5f, loop: false).AddEvent(0f, "AttackStarted"));
        c.AddTransition("Idle", "Attack", 0f).WhenTrigger("Attack");
        // Exit time counts in clip lengths, so 1 means after 0.5 s. With no other condition,
        // Attack returns to Idle by itself.
        c.AddTransition("Attack", "Idle", 0f).AfterExitTime(1f);
        return c;
    }

    [Fact]
    public void A_trigger_is_consumed_by_the_one_transition_that_uses_it()
    {
        var (_, host) = TestWorld.Create();
        var rig = new Rig();
        var counter = rig.Root.AddComponent<EntryCounter>();
        var animator = rig.Animate(AttackGraph());
        host.RunFrames(2);

        animator.SetTrigger("Attack");
        Assert.True(animator.GetBool("Attack"));
        // Both transitions have zero duration, so one frame is enough to enter Attack and clear
        // the trigger.
        host.RunFrames(1);
        Assert.True(animator.IsInState("Attack"));
        Assert.False(animator.GetBool("Attack"));

        // Two seconds is four attack lengths. A trigger that stayed set would start Attack again
        // from Idle and push the count above 1.
        host.RunSeconds(2f);
        Assert.True(animator.IsInState("Idle"));
        Assert.Equal(1, counter.Attacks);
    }

    [Fact]
    public void A_reset_trigger_fires_nothing_and_an_unused_trigger_waits_for_its_transition()
    {
        var (_, host) = TestWorld.Create();
        var rig = new Rig();
        var counter = rig.Root.AddComponent<EntryCounter>();
        var animator = rig.Animate(AttackGraph());
        host.RunFrames(1);

        animator.SetTrigger("Attack");
        // Set and reset happen with no frame between them, so no transition gets to see the
        // trigger.
        animator.ResetTrigger("Attack");
        host.RunFrames(10);
        Assert.Equal(0, counter.Attacks);

        animator.SetTrigger("Attack");
        host.RunFrames(1);
        animator.SetTrigger("Attack"); // no transition leaves Attack on this trigger: it stays set
        // The first attack ends after 0.5 s, then Idle takes the waiting trigger and starts the
        // second. At 0.6 s that second attack is still under way, and its transition has cleared
        // the trigger.
        host.RunSeconds(0.6f);
        Assert.Equal(2, counter.Attacks);
        Assert.False(animator.GetBool("Attack"));
    }

    /// <summary>
    /// Each state holds the arm at an x equal to its Anim value, so the pose also tells which state
    /// is showing. Sleep, for example, puts the arm at 5.
    /// </summary>
    private static AnimatorController AnimGraph()
    {
        var c = new AnimatorController("neighbour").AddInt("Anim").AddTrigger("Attack");
        (string Name, int Value)[] states = [("Idle", 0), ("Walk", 1), ("Run", 2), ("Sleep", 5)];
        // Idle must stay first: it becomes the default state, and its value 0 matches the default
        // of Anim, so a fresh animator rests there.
        foreach (var (name, value) in states)
        {
            c.AddState(name, Rig.ArmAt(name, value));
            c.AddAnyStateTransition(name, 0.2f).WhenIntEquals("Anim", value);
        }
        return c;
    }

    [Theory]
    [InlineData(1, "Walk")]
    [InlineData(2, "Run")]
    [InlineData(5, "Sleep")]
    [InlineData(0, "Idle")]
    public void The_integer_Anim_selects_its_state_from_any_state(int anim, string expected)
    {
        var (_, host) = TestWorld.Create();
        var animator = new Rig().Animate(AnimGraph());
        animator.SetInteger("Anim", 2);
        // Thirty frames of 1/60 s make 0.5 s, well past the 0.2 s blend, so the test starts from a
        // settled Run. The row with value 2 therefore checks that the state is kept.
        host.RunFrames(30);
        Assert.True(animator.IsInState("Run"));

        animator.SetInteger("Anim", anim);
        // One frame is far shorter than the blend, so the current state must already name the
        // target while the blend is still running.
        host.RunFrames(1);
        Assert.Equal(expected, animator.GetCurrentStateName());
        Assert.Equal(anim, animator.GetInteger("Anim"));
    }

    [Fact]
    public void A_held_Anim_value_does_not_restart_its_state_and_an_unmapped_value_keeps_the_state()
    {
        var (_, host) = TestWorld.Create();
        var animator = new Rig().Animate(AnimGraph());
        animator.SetInteger("Anim", 1);
        host.RunSeconds(1.5f);
        Assert.True(animator.IsInState("Walk"));
        // Normalised time runs on past 1 on a looping clip: 1.5 s of a 1 s clip gives about 1.5.
        // Restarting Walk whenever Anim equals 1 would hold it near 0.
        Assert.True(animator.GetCurrentStateNormalizedTime() > 1.4f);

        // No state is mapped to 3, so no transition matches.
        animator.SetInteger("Anim", 3);
        host.RunFrames(5);
        Assert.True(animator.IsInState("Walk"));
    }

    /// <summary>
    /// Columns are type, mode, threshold, value and whether the transition is taken. Greater and
    /// Less are strict, so the rows where value equals threshold expect false; the Bool modes look
    /// only at the value.
    /// </summary>
    [Theory]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.Equal, 2f, 2f, true)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.Equal, 2f, 3f, false)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.NotEqual, 2f, 3f, true)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.NotEqual, 2f, 2f, false)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.Greater, 2f, 3f, true)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.Greater, 2f, 2f, false)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.Less, 2f, 1f, true)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.Less, 2f, 2f, false)]
    [InlineData(AnimatorParameterType.Float, AnimatorConditionMode.Greater, 0.5f, 0.6f, true)]
    [InlineData(AnimatorParameterType.Float, AnimatorConditionMode.Greater, 0.5f, 0.5f, false)]
    [InlineData(AnimatorParameterType.Float, AnimatorConditionMode.Less, 0.5f, 0.4f, true)]
    [InlineData(AnimatorParameterType.Float, AnimatorConditionMode.Less, 0.5f, 0.5f, false)]
    [InlineData(AnimatorParameterType.Bool, AnimatorConditionMode.True, 0f, 1f, true)]
    [InlineData(AnimatorParameterType.Bool, AnimatorConditionMode.True, 0f, 0f, false)]
    [InlineData(AnimatorParameterType.Bool, AnimatorConditionMode.False, 0f, 0f, true)]
    [InlineData(AnimatorParameterType.Bool, AnimatorConditionMode.False, 0f, 1f, false)]
    public void Conditions_compare_their_parameter_with_the_threshold(AnimatorParameterType type, AnimatorConditionMode mode, float threshold, float value, bool taken)
    {
        var (_, host) = TestWorld.Create();
        // the bool starts opposite to the value under test, so the default never decides the outcome
        var c = new AnimatorController("probe").AddParameter(new AnimatorParameter("P", type, DefaultBool: value == 0f));
        c.AddState("Idle", Rig.ArmAt("idle", 0f));
        c.AddState("Hit", Rig.ArmAt("hit", 1f));
        // This is the only transition and nothing leads back, so the final state records whether
        // the condition held.
        c.AddTransition("Idle", "Hit", 0f).When("P", mode, threshold);
        var animator = new Rig().Animate(c);
        // Theory rows carry the value as a float; it is cast for Int, and for Bool anything but 0
        // means true.
        switch (type)
        {
            case AnimatorParameterType.Int: animator.SetInteger("P", (int)value); break;
            case AnimatorParameterType.Float: animator.SetFloat("P", value); break;
            default: animator.SetBool("P", value != 0f); break;
        }
        host.RunFrames(2);
        Assert.Equal(taken ? "Hit" : "Idle", animator.GetCurrentStateName());
    }

    [Fact]
    public void The_Sprint_bool_switches_the_camera_bob_both_ways()
    {
        var (_, host) = TestWorld.Create();
        var c = new AnimatorController("bob").AddBool("Sprint");
        c.AddState("Walk", Rig.ArmAt("walk", 0f));
        c.AddState("Run", Rig.ArmAt("run", 1f));
        c.AddTransition("Walk", "Run", 0.1f).WhenBool("Sprint", true);
        c.AddTransition("Run", "Walk", 0.1f).WhenBool("Sprint", false);
        var animator = new Rig().Animate(c);

        animator.SetBool("Sprint", true);
        // Ten frames are about 0.17 s, longer than the 0.1 s blend, so each switch has finished
        // before the next begins.
        host.RunFrames(10);
        Assert.True(animator.IsInState("Run"));
        animator.SetBool("Sprint", false);
        host.RunFrames(10);
        Assert.True(animator.IsInState("Walk"));
    }

    [Fact]
    public void An_exit_time_below_one_on_a_loop_is_checked_once_per_pass()
    {
        var (_, host) = TestWorld.Create();
        var c = new AnimatorController("fidget").AddBool("Bored");
        c.AddState("Idle", Rig.ArmAt("idle", 0f, length: 1f, loop: true));
        c.AddState("Fidget", Rig.ArmAt("fidget", 1f));
        // Both parts must hold together: the pass reaches its halfway point and Bored is true at
        // that moment.
        c.AddTransition("Idle", "Fidget", 0f).AfterExitTime(0.5f).WhenBool("Bored", true);
        var animator = new Rig().Animate(c);

        host.RunSeconds(0.6f);
        animator.SetBool("Bored", true); // just missed this pass's exit point
        // The total is now 1.4 s. The next exit point is at 1.5 s, so Bored alone must not cause
        // the switch.
        host.RunSeconds(0.8f);
        Assert.True(animator.IsInState("Idle"));
        // At 1.55 s the second pass has gone through its halfway point with Bored set.
        host.RunSeconds(0.15f);
        Assert.True(animator.IsInState("Fidget"));
    }

    [Theory]
    [InlineData(AnimatorUpdateMode.Normal, 0f, false)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 0f, true)]
    [InlineData(AnimatorUpdateMode.Normal, 1f, true)]
    public void Animators_follow_their_clock(AnimatorUpdateMode mode, float timeScale, bool moves)
    {
        var (world, host) = TestWorld.Create();
        var animator = new Rig().Animate(AttackGraph());
        animator.UpdateMode = mode;
        world.Clock.TimeScale = timeScale;
        host.RunSeconds(0.5f);
        // Half a second of the 1 s Idle clip gives about 0.5 on a running clock and stays near 0
        // on a stopped one, so 0.4 separates the two.
        Assert.Equal(moves, animator.GetCurrentStateNormalizedTime() > 0.4f);
    }

    [Fact]
    public void Speed_scales_playback()
    {
        var (_, host) = TestWorld.Create();
        var animator = new Rig().Animate(AnimGraph());
        animator.Speed = 2f;
        host.RunSeconds(1f);
        // One second at speed 2 plays a 1 s clip twice. Rounding to one decimal absorbs an offset
        // of one frame, about 0.03.
        Assert.Equal(2f, animator.GetCurrentStateNormalizedTime(), 1);
    }

    [Fact]
    public void Re_enabling_starts_over_from_the_default_state_with_default_parameters()
    {
        var (_, host) = TestWorld.Create();
        var rig = new Rig();
        var animator = rig.Animate(AnimGraph());
        animator.SetInteger("Anim", 5);
        host.RunFrames(30);
        Assert.True(animator.IsInState("Sleep"));

        animator.Enabled = false;
        host.RunFrames(5);
        Assert.Equal(5f, rig.Arm.Transform.LocalPosition.X, 3); // the pose is held while disabled
        animator.Enabled = true;
        // Read without running a frame, so the reset may not wait for the next update.
        Assert.True(animator.IsInState("Idle"));
        Assert.Equal(0, animator.GetInteger("Anim"));
    }

    [Fact]
    public void Unknown_or_mistyped_parameters_are_logged_once_per_name_and_ignored()
    {
        var (_, host) = TestWorld.Create();
        var animator = new Rig { }.Animate(AnimGraph());
        using var log = new LogCapture();
        // Repeats both mistakes three times to show that the log does not grow with each call.
        for (int i = 0; i < 3; i++)
        {
            animator.SetInteger("Amin", 1);
            animator.SetBool("Anim", true);
            host.RunFrames(1);
        }
        Assert.Equal(0f, animator.GetFloat("Amin"));
        Assert.Single(log.Lines, l => l.Message.Contains("'Amin'") && l.Message.Contains("does not exist"));
        Assert.Single(log.Lines, l => l.Message.Contains("'Anim'") && l.Message.Contains("Int parameter"));
        // Had the mistyped SetBool been stored as 1, the animator would have moved to Walk.
        Assert.True(animator.IsInState("Idle"));
    }

    [Fact]
    public void Validate_names_every_authoring_fault_and_the_animator_runs_the_sound_part()
    {
        var (_, host) = TestWorld.Create();
        var c = new AnimatorController("broken").AddInt("Anim").AddBool("Sprint");
        c.AddState("Idle", Rig.ArmAt("idle", 0f));
        c.AddState("Walk", Rig.ArmAt("walk", 1f));
        // Four faulty transitions come first: a missing target, an undeclared trigger, a
        // comparison that Bool does not support, and one with nothing to fire it. The fifth is
        // sound.
        c.AddTransition("Idle", "Jump").WhenIntEquals("Anim", 1);
        c.AddTransition("Idle", "Walk").WhenTrigger("Atack");
        c.AddTransition("Idle", "Walk").When("Sprint", AnimatorConditionMode.Greater, 1f);
        c.AddAnyStateTransition("Walk");
        c.AddTransition("Idle", "Walk", 0f).WhenIntEquals("Anim", 1);

        var problems = c.Validate();
        // Expects exactly four problems, in the order the transitions were added.
        Assert.Collection(problems,
            p => Assert.Contains("'Jump'", p),
            p => Assert.Contains("'Atack'", p),
            p => Assert.Contains("Bool parameter 'Sprint' with Greater", p),
            p => Assert.Contains("neither conditions nor an exit time", p));

        // Opened after the direct Validate call, so only what the animators cause is counted.
        using var log = new LogCapture();
        var first = new Rig("a").Animate(c);
        new Rig("b").Animate(c);
        first.SetInteger("Anim", 1);
        host.RunFrames(2);
        Assert.True(first.IsInState("Walk"));
        // Two animators share the controller, yet four errors are expected and not eight: its
        // faults are reported once per controller.
        Assert.Equal(4, log.Errors.Count(e => e.Contains("controller 'broken'")));
    }
}
