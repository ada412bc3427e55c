/*
 * Checks which control KeyControlRouter picks for a key, with a presser that records calls in
 * place of real UI buttons. The fixture joins a script, the router and the recorder in a headless
 * world; controls are plain game objects with a ControlBinding, looked up through the world's
 * ControlRegistry. Tests create controls, run a frame, tap keys and read the recorded lines, which
 * carry the object's name so that two controls with one id can be told apart. One test reads only
 * the default key table.
 */
using Pellwick.Platform;

namespace Pellwick.Desktop.Tests;

public sealed class KeyControlRouterTests
{
    /// <summary>Presses whatever it is given unless the control is named as not interactable; records what happened.</summary>
    private sealed class RecordingPresser : IControlPresser
    {
        public readonly List<string> Events = new();
        public readonly HashSet<string> NotInteractable = new();

        public bool TryPress(GameObject control)
        {
            // False tells the router that the control did not take the key. Nothing is recorded
            // then, so a refusal shows only in what the router does next.
            if (NotInteractable.Contains(control.Name)) return false;
            Events.Add("press " + control.Name);
            return true;
        }

        public void Release(GameObject control) => Events.Add("release " + control.Name);
    }

    private sealed class Fixture
    {
        public readonly World World;
        public readonly HeadlessHost Host;
        public readonly RecordingPresser Presser = new();
        private readonly ScriptedInput script = new();

        public Fixture()
        {
            (World, Host) = TestWorld.Create();
            var router = new KeyControlRouter(KeyBindings.CreateDefault(), Presser);
            World.InputSource = new RoutedScript(script, router);
        }

        public GameObject Control(string name, string id)
        {
            var go = new GameObject(name);
            go.AddComponent<ControlBinding>().Id = id;
            return go;
        }

        /// <summary>
        /// Holds the key from the next frame on, then runs one frame more with it up so that the
        /// release is recorded too: a hold of 3 runs 4 frames.
        /// </summary>
        public void Tap(Key key, int holdFrames = 1)
        {
            int frame = World.FrameCount + 1;
            script.Hold(frame, key, holdFrames);
            Host.RunFrames(holdFrames + 1);
        }
    }

    private sealed class RoutedScript(ScriptedInput script, KeyControlRouter router) : IInputSource
    {
        public void Poll(InputState state, World world)
        {
            // The script must fill the state before the router reads it; the other way round, the
            // router would act on a state without this frame's keys.
            script.Poll(state, world);
            router.Route(state, ControlRegistry.For(world));
        }
    }

    [Fact]
    public void A_bound_key_presses_its_shown_control_and_releases_it_when_let_go()
    {
        var f = new Fixture();
        f.Control("Run Button", ControlIds.Run);
        f.Host.RunFrames(1);

        f.Tap(Key.LeftShift, holdFrames: 3);

        Assert.Equal(["press Run Button", "release Run Button"], f.Presser.Events);
    }

    [Fact]
    public void A_key_does_nothing_while_its_control_is_hidden_or_disabled()
    {
        var f = new Fixture();
        var hidden = f.Control("Hide Button", ControlIds.Hide);
        hidden.SetActive(false);
        var parent = new GameObject("HUD");
        var child = f.Control("Action Button", ControlIds.Action);
        child.Transform.SetParent(parent.Transform);
        parent.SetActive(false);
        var disabled = f.Control("Door Button", ControlIds.OpenDoor);
        disabled.GetComponent<ControlBinding>()!.Enabled = false;
        f.Host.RunFrames(1);

        // The three controls are out of reach in different ways: one object is inactive itself,
        // one only through its parent, and one is active with its binding disabled.
        f.Tap(Key.Space);
        f.Tap(Key.E);
        f.Tap(Key.F);
        Assert.Empty(f.Presser.Events);

        hidden.SetActive(true);
        // No frame runs between showing the control and this tap, so the router has to find it
        // again on the very next frame.
        f.Tap(Key.Space);
        Assert.Equal(["press Hide Button", "release Hide Button"], f.Presser.Events);
    }

    [Theory]
    [InlineData(ControlIds.Next, Key.Enter)]
    [InlineData(ControlIds.Skip, Key.Enter)]
    [InlineData(ControlIds.Retry, Key.R)]
    [InlineData(ControlIds.Home, Key.H)]
    [InlineData(ControlIds.FastForward, Key.Q)]
    public void Panel_and_opening_scene_buttons_have_default_keys(string id, Key key)
    {
        var f = new Fixture();
        f.Control("Shown Button", id);
        f.Host.RunFrames(1);

        f.Tap(key, holdFrames: 2);

        Assert.Equal(["press Shown Button", "release Shown Button"], f.Presser.Events);
    }

    [Fact]
    public void Buttons_shown_together_never_share_a_default_key()
    {
        var bindings = KeyBindings.CreateDefault();
        // Each row lists controls that may be on screen at once. A key may repeat across rows, as
        // Enter does for Next and Skip, but not within one.
        string[][] shownTogether =
        [
            [ControlIds.Run, ControlIds.Action, ControlIds.Hide, ControlIds.OpenDoor, ControlIds.CloseDoor, ControlIds.Pause],
            [ControlIds.Next, ControlIds.Home, ControlIds.Retry],
            [ControlIds.Back, ControlIds.Retry, ControlIds.Home],
            [ControlIds.FastForward, ControlIds.Skip],
        ];
        foreach (var group in shownTogether)
        {
            var keys = group.SelectMany(bindings.KeysOf).ToArray();
            // Two controls with the same key would make the distinct count smaller than the full
            // count.
            Assert.Equal(keys.Length, keys.Distinct().Count());
            Assert.DoesNotContain(Key.Tab, keys); // the pointer lock's key
        }
    }

    [Fact]
    public void An_unbound_key_and_a_control_nobody_binds_stay_apart()
    {
        var f = new Fixture();
        // The control is shown and has a binding, but that alone gives it no key: its id must also
        // be in the default key table.
        f.Control("Map Button", "map");
        f.Host.RunFrames(1);

        f.Tap(Key.M);

        Assert.Empty(f.Presser.Events);
    }

    [Fact]
    public void Escape_reaches_whichever_of_pause_and_back_is_shown_newest_first()
    {
        var f = new Fixture();
        var pause = f.Control("Pause Button", ControlIds.Pause);
        f.Host.RunFrames(1);
        f.Tap(Key.Escape);
        Assert.Equal("press Pause Button", f.Presser.Events[0]);

        pause.SetActive(false);
        f.Control("Menu Back", ControlIds.Back);
        // Created after Menu Back with the same id, so it is the newer of the two and must get the
        // key.
        f.Control("Dialog Back", ControlIds.Back);
        f.Host.RunFrames(1);
        // The list still holds the pause button's lines; clearing it puts the next press at index
        // 0.
        f.Presser.Events.Clear();
        f.Tap(Key.Escape);
        Assert.Equal("press Dialog Back", f.Presser.Events[0]);
    }

    [Fact]
    public void A_control_that_is_not_interactable_passes_the_key_on()
    {
        var f = new Fixture();
        f.Control("Dialog Back", ControlIds.Back);
        // Being the newer one, this is offered the key first. Its refusal must send the router on
        // to the older Dialog Back instead of ending the search.
        f.Control("Greyed Back", ControlIds.Back);
        f.Presser.NotInteractable.Add("Greyed Back");
        f.Host.RunFrames(1);

        f.Tap(Key.Escape);

        Assert.Equal("press Dialog Back", f.Presser.Events[0]);
    }

    [Fact]
    public void Renaming_a_live_binding_moves_it_to_the_new_id()
    {
        var f = new Fixture();
        var go = f.Control("Button", ControlIds.Hide);
        f.Host.RunFrames(1);

        // The id changes after a frame has run with the old one. The exact list below checks both
        // halves: Space must no longer press the button and E must press it once, whereas a
        // leftover old id would add a second pair of lines.
        go.GetComponent<ControlBinding>()!.Id = ControlIds.Action;
        f.Tap(Key.Space);
        f.Tap(Key.E);

        Assert.Equal(["press Button", "release Button"], f.Presser.Events);
    }
}
