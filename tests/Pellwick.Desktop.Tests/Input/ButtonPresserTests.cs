/*
 * Sends scripted key presses through a KeyControlRouter and a real ButtonPresser into a UI button,
 * and checks the events the button raises. The fixture builds a headless world whose input source
 * fills the state from the script and then routes it, so the router works on the same frame's
 * keys. Tests hold a key for some frames and compare the ordered list of press, click and release.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Desktop.Tests;

/// <summary>Keys reach real UI buttons only through their control bindings, and only while the button can be pressed.</summary>
public sealed class ButtonPresserTests
{
    private sealed class Fixture
    {
        public readonly World World;
        public readonly HeadlessHost Host;
        public readonly Button Button;
        public readonly List<string> Events = new();
        private readonly ScriptedInput script = new();

        public Fixture(string controlId)
        {
            (World, Host) = TestWorld.Create();
            UiSystem.For(World);
            var router = new KeyControlRouter(KeyBindings.CreateDefault(), new ButtonPresser());
            World.InputSource = new RoutedScript(script, router);
            var canvas = Ui.CreateCanvas("HUD");
            Button = Ui.CreateButton("Run", canvas, "Run");
            Button.GameObject.AddComponent<ControlBinding>().Id = controlId;
            Button.OnPress.AddListener(() => Events.Add("press"));
            Button.OnClick.AddListener(() => Events.Add("click"));
            Button.OnRelease.AddListener(() => Events.Add("release"));
            Host.RunFrames(1);
        }

        public void Hold(Key key, int frames)
        {
            // The script goes by frame number, so the hold starts one past the current count. The
            // extra frame run after it has the key up, which is when the release is raised.
            script.Hold(World.FrameCount + 1, key, frames);
            Host.RunFrames(frames + 1);
        }
    }

    private sealed class RoutedScript(ScriptedInput script, KeyControlRouter router) : IInputSource
    {
        public void Poll(InputState state, World world)
        {
            script.Poll(state, world);
            router.Route(state, ControlRegistry.For(world));
        }
    }

    [Fact]
    public void A_bound_key_presses_and_clicks_the_button_and_releases_it_when_let_go()
    {
        var f = new Fixture(ControlIds.Run);

        f.Hold(Key.LeftShift, 5);

        Assert.Equal(["press", "click", "release"], f.Events);
    }

    [Fact]
    public void A_button_that_is_not_interactable_or_hidden_ignores_its_key()
    {
        var f = new Fixture(ControlIds.Action);

        f.Button.Interactable = false;
        f.Hold(Key.E, 1);
        f.Button.Interactable = true;
        f.Button.GameObject.SetActive(false);
        f.Hold(Key.E, 1);
        Assert.Empty(f.Events);

        // The same key and button work once shown and interactable, so the empty list above came
        // from the button's state and not from a missing key.
        f.Button.GameObject.SetActive(true);
        f.Host.RunFrames(1);
        f.Hold(Key.E, 1);
        Assert.Equal(["press", "click", "release"], f.Events);
    }

    [Fact]
    public void A_button_without_a_binding_is_not_reached_by_any_key()
    {
        var f = new Fixture("");

        // LeftShift and E are among these because the other tests show that they do press a bound
        // button.
        foreach (var key in new[] { Key.E, Key.Space, Key.LeftShift, Key.F, Key.G, Key.Escape }) f.Hold(key, 1);

        Assert.Empty(f.Events);
    }
}
