/*
 * Checks when animation events fire, which methods they reach and what argument those get. Play
 * puts a clip in a one-state controller and adds an Animator to the object. The test then advances
 * the headless host and reads what the handler components recorded. The host runs 60 frames a
 * second, so event times can be turned into exact frame numbers or crossing counts.
 */
using Pellwick.Platform;

namespace Pellwick.Platform.Tests.Animation;

public class AnimationEventTests
{
    /// <summary>
    /// Nothing here calls these methods directly; events find them by name, private ones included.
    /// The frame number in each entry lets a test check the moment as well as the argument.
    /// </summary>
    private sealed class Handler : GameBehaviour
    {
        public readonly List<string> Calls = new();
        private void OnFloat(float value) => Calls.Add($"float {value} @{Time.FrameCount}");
        private void OnInt(int value) => Calls.Add($"int {value} @{Time.FrameCount}");
        private void OnText(string value) => Calls.Add($"text {value} @{Time.FrameCount}");
        private void OnPlain() => Calls.Add($"plain @{Time.FrameCount}");
        public void OnWhole(AnimationEvent e) => Calls.Add($"event {e.FunctionName} @{Time.FrameCount}");
    }

    private sealed class SecondHandler : GameBehaviour
    {
        public int Plain;
        private void OnPlain() => Plain++;
    }

    /// <summary>
    /// The handlers are added before this is called, so they are in place when an event at time 0
    /// fires.
    /// </summary>
    private static Animator Play(GameObject on, AnimationClip clip)
    {
        var c = new AnimatorController("events");
        c.AddState("Play", clip);
        return on.AddComponent<Animator>(a => a.Controller = c);
    }

    /// <summary>
    /// Pairs an event with the text its handler should record, without the frame suffix. The cases
    /// cover each argument type, no argument, and a method that takes the whole event.
    /// </summary>
    public static TheoryData<AnimationEvent, string> Arguments => new()
    {
        { new AnimationEvent(0.5f, "OnFloat", 2.5f), "float 2.5" },
        { new AnimationEvent(0.5f, "OnInt", 3), "int 3" },
        { new AnimationEvent(0.5f, "OnText", "box"), "text box" },
        { new AnimationEvent(0.5f, "OnPlain"), "plain" },
        { new AnimationEvent(0.5f, "OnPlain", 7), "plain" }, // the argument is optional for the method
        { new AnimationEvent(0.5f, "OnWhole", 1f), "event OnWhole" },
    };

    [Theory]
    [MemberData(nameof(Arguments))]
    public void An_event_calls_its_method_at_its_clip_time_with_its_argument(AnimationEvent e, string expected)
    {
        var (_, host) = TestWorld.Create();
        var go = new GameObject("actor");
        var handler = go.AddComponent<Handler>();
        Play(go, new AnimationClip("act", 1f).AddEvent(e));

        // 29 frames are about 0.483 seconds, just short of the event at 0.5.
        host.RunFrames(29);
        Assert.Empty(handler.Calls);
        host.RunFrames(1); // 30 frames make half a second
        host.RunSeconds(2f); // a clip that does not loop passes its events once
        Assert.Equal([$"{expected} @30"], handler.Calls);
    }

    [Fact]
    public void A_looping_clip_fires_each_pass_and_a_long_frame_fires_once_per_crossing()
    {
        var (world, host) = TestWorld.Create();
        var go = new GameObject("actor");
        var handler = go.AddComponent<Handler>();
        // In 0.95 seconds the first event is crossed at 0.03, 0.13 and on to 0.93, ten times. The
        // one at 0 fires on entry and at 0.1 to 0.9, also ten times.
        Play(go, new AnimationClip("step", 0.1f, loop: true).AddEvent(0.03f, "OnPlain").AddEvent(0f, "OnInt", 0));

        host.RunFrames(57); // 0.95 s
        Assert.Equal(10, handler.Calls.Count(c => c.StartsWith("plain")));
        Assert.Equal(10, handler.Calls.Count(c => c.StartsWith("int"))); // at entry and at each new pass

        // Cleared so that the counts below belong to the single long step. It covers more than
        // three passes, and firing once per frame would give 1 where 3 is expected.
        handler.Calls.Clear();
        world.Step(0.32f); // to 1.27 s: crosses 1.03, 1.13, 1.23 and the pass starts at 1.0, 1.1, 1.2
        Assert.Equal(3, handler.Calls.Count(c => c.StartsWith("plain")));
        Assert.Equal(3, handler.Calls.Count(c => c.StartsWith("int")));
    }

    /// <summary>
    /// Three receivers of one event: an enabled component, a disabled one on the same object, and
    /// one on a child, which must stay at 0.
    /// </summary>
    [Fact]
    public void Every_component_of_the_animated_object_with_the_method_gets_the_event_but_not_its_children()
    {
        var (_, host) = TestWorld.Create();
        var go = new GameObject("actor");
        var first = go.AddComponent<Handler>();
        var second = go.AddComponent<SecondHandler>();
        second.Enabled = false; // switched off components still hear their events
        var child = new GameObject("prop");
        child.Transform.SetParent(go.Transform);
        var childHandler = child.AddComponent<SecondHandler>();
        Play(go, new AnimationClip("act", 0.2f).AddEvent(0.1f, "OnPlain"));

        host.RunSeconds(0.5f);
        Assert.Single(first.Calls);
        Assert.Equal(1, second.Plain);
        Assert.Equal(0, childHandler.Plain);
    }

    [Fact]
    public void An_event_no_component_handles_is_logged_once_and_play_goes_on()
    {
        var (_, host) = TestWorld.Create();
        var go = new GameObject("actor");
        var handler = go.AddComponent<Handler>();
        // Opened before the animator starts, so a message logged on any frame is caught.
        using var log = new LogCapture();
        var animator = Play(go, new AnimationClip("loop", 0.2f, loop: true).AddEvent(0.05f, "ThrowMatchStik").AddEvent(0.1f, "OnPlain"));

        // One second is five passes of 0.2 seconds. The unknown event comes round five times but
        // is logged once, while OnPlain is called all five times.
        host.RunSeconds(1f);
        Assert.Single(log.Lines, l => l.Message.Contains("'ThrowMatchStik'") && l.Message.Contains("clip 'loop'") && l.Message.Contains("'actor'"));
        Assert.Equal(5, handler.Calls.Count);
        // Normalised time goes on counting across loops, so five passes give about 5; the 0.1
        // allows for rounding.
        Assert.True(animator.GetCurrentStateNormalizedTime() > 4.9f);
    }

    [Fact]
    public void Events_of_the_state_being_faded_out_still_fire()
    {
        var (_, host) = TestWorld.Create();
        var go = new GameObject("actor");
        var handler = go.AddComponent<Handler>();
        var c = new AnimatorController("punch").AddTrigger("Go");
        c.AddState("Punch", new AnimationClip("punch", 1f).AddEvent(1f, "OnPlain"));
        c.AddState("Idle", null);
        // The fade starts at 0.8 seconds and lasts until 1.3, so the event at 1.0 falls inside it,
        // when Punch is already being left.
        c.AddTransition("Punch", "Idle", 0.5f).AfterExitTime(0.8f);
        go.AddComponent<Animator>(a => a.Controller = c);

        // Runs past the end of the fade, so a second firing would be caught too.
        host.RunSeconds(1.5f);
        Assert.Single(handler.Calls);
    }
}
