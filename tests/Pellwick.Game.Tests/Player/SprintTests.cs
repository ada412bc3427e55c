/*
 * Drives the run button through a small simulated scene: a player rig, an energy bar, a bobbing
 * camera animator and a running sound. Create builds and settles that scene, each test acts
 * through the button's events or Sprint's own methods, and frames are then run by count or by
 * seconds. One physics step per frame lets a test turn a frame count into an exact distance or bar
 * change. The bar follows each step about a fifth of a second late, so tests that compare fill
 * levels first let older changes land.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Game.Tests.Player;

public class SprintTests
{
    // One physics step per frame, so counting frames counts bar changes.
    private const float Step = 0.02f;

    /// <summary>
    /// Holds what a test needs after Create returns: the world to advance, the component under
    /// test, and the objects whose state shows its effect.
    /// </summary>
    private sealed record Fixture(PlayWorld Play, PlayerRig Rig, Sprint Sprint, Button Button, Image Bar, Animator Bob, AudioSource Running);

    private static Fixture Create(float fill = 1f)
    {
        var play = new PlayWorld(frameSeconds: Step);
        var rig = PlayerRig.Create(play);
        // The animator gets a controller that declares the Sprint bool, because the tests read
        // that parameter back to see whether the camera bob is on.
        var controller = new AnimatorController("bob").AddBool("Sprint");
        controller.AddState("walk", null);
        var bob = rig.Look.GameObject.AddComponent<Animator>(a => a.Controller = controller);
        var bar = new GameObject("energy");
        var image = bar.AddComponent<Image>(i => i.FillAmount = fill);
        var run = new GameObject("run button");
        var button = run.AddComponent<Button>();
        // The sound starts disabled, so finding it enabled later shows that the press did it.
        var running = run.AddComponent<AudioSource>(s => { s.PlayOnAwake = false; s.Enabled = false; });
        // Button and sound are added to the object before Sprint, and only the rig, bar and
        // animator are handed over. The fixture subscribes nothing to the button, so a test that
        // invokes OnPress relies on Sprint having hooked itself up.
        var sprint = run.AddComponent<Sprint>(s =>
        {
            s.controller = rig.Movement;
            s.eneryFiller = bar;
            s.cameraController = bob;
        });
        // Start-up has to be over before a test presses anything, since starting clears the sprint
        // flag on the movement component.
        play.Settle();
        return new Fixture(play, rig, sprint, button, image, bob, running);
    }

    [Fact]
    public void Holding_the_run_button_runs_ahead_at_nine_in_the_camera_facing_without_the_stick()
    {
        var f = Create();
        // A quarter turn of the camera pivot makes ahead mean +X, so a run that ignored the camera
        // would show up in Z.
        f.Rig.Pivot.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        var start = f.Rig.FlatPosition;
        f.Button.OnPress.Invoke();
        f.Play.RunFrames(25);

        // 25 frames of 0.02 s are half a second, so speed 9 gives 4.5 along X.
        Assert.Equal(9f * 25 * Step, f.Rig.FlatPosition.X - start.X, 2);
        Assert.Equal(start.Z, f.Rig.FlatPosition.Z, 3);
        Assert.True(f.Rig.Walking.Enabled);
        Assert.True(f.Running.Enabled);
        Assert.True(f.Bob.GetBool("Sprint"));
        Assert.True(f.Rig.Movement.isSprint);
    }

    [Theory]
    [InlineData(true, -0.007f)]
    [InlineData(false, 0.005f)]
    public void Each_physics_step_changes_the_bar_once_a_fifth_of_a_second_later(bool held, float perStep)
    {
        // Half full leaves room both ways: 50 steps drain 0.35 or refill 0.25, so neither row
        // reaches an end of the bar, where the change per step would be cut short.
        var f = Create(fill: 0.5f);
        if (held) f.Sprint.onDown();
        f.Play.RunFrames(9); // 0.18 s: no step's change is due yet
        Assert.Equal(0.5f, f.Bar.FillAmount);

        // Three more frames make 0.24 s, past the delay. From here one delayed change lands per
        // frame, so the next 50 frames hold exactly 50 changes.
        f.Play.RunFrames(3);
        float before = f.Bar.FillAmount;
        f.Play.RunFrames(50);
        Assert.Equal(50 * perStep, f.Bar.FillAmount - before, 4);
    }

    [Fact]
    public void The_bar_refills_no_further_than_full()
    {
        // Two refills of 0.005 fill the missing 0.01; the rest of the two seconds would overshoot
        // if the bar were not capped.
        var f = Create(fill: 0.99f);
        f.Play.RunSeconds(2f);
        Assert.Equal(1f, f.Bar.FillAmount);
    }

    [Fact]
    public void Pressing_with_an_empty_bar_only_resumes_time()
    {
        var f = Create(fill: 0f);
        // Half speed is set first so that the return to 1 can be seen as the press's doing.
        Time.TimeScale = 0.5f;
        f.Sprint.onDown();
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(f.Rig.Movement.isSprint);
        Assert.Equal(3f, f.Rig.Movement.movementSpeed);
        Assert.False(f.Running.Enabled);
        Assert.False(f.Bob.GetBool("Sprint"));
    }

    [Fact]
    public void Releasing_the_button_walks_at_three_whatever_set_the_speed_before()
    {
        var f = Create();
        f.Sprint.onDown();
        f.Rig.Movement.movementSpeed = 0f; // a freeze while the button was held
        f.Button.OnRelease.Invoke();
        Assert.Equal(3f, f.Rig.Movement.movementSpeed);
        Assert.False(f.Rig.Movement.isSprint);
        Assert.False(f.Running.Enabled);
        Assert.False(f.Bob.GetBool("Sprint"));
    }

    [Fact]
    public void An_emptied_bar_stops_the_auto_run_but_the_stick_keeps_running_speed_until_release()
    {
        // 0.014 is twice the drain of one step, so the bar empties soon after the press.
        var f = Create(fill: 0.014f);
        f.Sprint.onDown();
        Assert.True(f.Play.Host.RunUntil(() => f.Bar.FillAmount == 0f, 30));

        // Emptying clears only the flag that moves the player without the stick. Speed, bob and
        // sound stay as the press left them until onUp.
        Assert.False(f.Rig.Movement.isSprint);
        Assert.Equal(9f, f.Rig.Movement.movementSpeed);
        Assert.True(f.Bob.GetBool("Sprint"));
        Assert.True(f.Running.Enabled);

        // One extra frame passes before the position is noted, so movement from the frame in which
        // the flag dropped is not counted.
        f.Play.RunFrames(1);
        var start = f.Rig.FlatPosition;
        f.Play.RunFrames(10); // no auto-run any more
        Assert.Equal(start, f.Rig.FlatPosition);
        PlayerRig.Push(f.Play, 1f, 0f);
        f.Play.RunFrames(10);
        Assert.Equal(9f * 10 * Step, f.Rig.FlatPosition.X - start.X, 2);

        f.Sprint.onUp();
        Assert.Equal(3f, f.Rig.Movement.movementSpeed);
    }

    [Fact]
    public void A_timed_sprint_runs_for_its_time_and_freezes_the_bar_meanwhile()
    {
        var f = Create(fill: 0.5f);
        f.Sprint.PlayerSprint();
        Assert.Equal(10f, f.Rig.Movement.movementSpeed);
        Assert.True(f.Sprint.onSprint);
        // 0.3 s is longer than the bar's 0.2 s delay, so the level read next is the one that must
        // hold.
        f.Play.RunSeconds(0.3f); // changes from steps before the sprint still land
        float frozen = f.Bar.FillAmount;
        f.Play.RunSeconds(4.6f);
        Assert.Equal(frozen, f.Bar.FillAmount);
        Assert.Equal(10f, f.Rig.Movement.movementSpeed);

        // The checks bracket the sprint's length: still on after 0.3 + 4.6 = 4.9 s, over after 5.1
        // s.
        f.Play.RunSeconds(0.2f);
        Assert.False(f.Sprint.onSprint);
        Assert.Equal(3f, f.Rig.Movement.movementSpeed);
        f.Play.RunSeconds(0.5f);
        Assert.True(f.Bar.FillAmount > frozen); // refilling again
    }

    [Fact]
    public void The_tutorial_button_only_restarts_its_animation()
    {
        var f = Create();
        f.Sprint.isSprintTutorial = true;
        // The counter sits on an active child, so one more enable means that the press switched
        // the child off and on again.
        var hint = PlayScenery.Child(f.Sprint.GameObject, "tutorial hand", active: true).AddComponent<EnableCounter>();
        f.Play.Settle();
        int enables = hint.Enables;
        Time.TimeScale = 0f;

        f.Sprint.onDown();
        Assert.Equal(enables + 1, hint.Enables);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(f.Rig.Movement.isSprint);
        // A speed of 0 would become 3 if the release took its usual path, so the unchanged 0 shows
        // that tutorial mode skips it.
        f.Rig.Movement.movementSpeed = 0f;
        f.Sprint.onUp();
        Assert.Equal(0f, f.Rig.Movement.movementSpeed);
    }

    [Fact]
    public void The_button_clears_a_held_sprint_left_over_when_it_starts()
    {
        var play = new PlayWorld();
        var rig = PlayerRig.Create(play);
        // The flag is raised before Sprint exists, so only Sprint's start-up can have cleared it.
        rig.Movement.isSprint = true;
        new GameObject("run button").AddComponent<Sprint>(s => s.controller = rig.Movement);
        play.Settle();
        Assert.False(rig.Movement.isSprint);
    }
}
