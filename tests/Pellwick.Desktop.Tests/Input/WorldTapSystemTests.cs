/*
 * Checks that a scripted click reaches the collider under the pointer as one OnPointerDown, and
 * does not when UI covers that spot. Room builds a headless world with the tap system, a camera
 * and a sphere five units along Z, then runs two frames before the tests schedule clicks by frame
 * number.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Desktop.Tests;

public sealed class WorldTapSystemTests
{
    private sealed class TapRecorder : GameBehaviour
    {
        public int Taps;
        protected override void OnPointerDown() => Taps++;
    }

    private static (World World, HeadlessHost Host, TapRecorder Target, ScriptedInput Script) Room()
    {
        var (world, host) = TestWorld.Create();
        var script = new ScriptedInput();
        world.InputSource = script;
        UiSystem.For(world);
        world.AddSystem(new WorldTapSystem(world));
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        var target = new GameObject("Target");
        target.Transform.Position = new Vector3(0f, 0f, 5f);
        target.AddComponent<SphereCollider>();
        var recorder = target.AddComponent<TapRecorder>();
        host.RunFrames(2);
        return (world, host, recorder, script);
    }

    [Fact]
    public void A_click_on_the_world_taps_the_collider_under_the_pointer()
    {
        var (world, host, target, script) = Room();
        int frame = world.FrameCount + 1;
        script.Click(frame, world.Screen.Width / 2f, world.Screen.Height / 2f);
        script.Click(frame + 5, 10f, 10f); // off to the corner: the ray passes the sphere

        // Ten frames cover both clicks, at one and six frames from now, so a count of 1 also shows
        // that the corner click missed.
        host.RunFrames(10);

        Assert.Equal(1, target.Taps);
    }

    [Fact]
    public void A_click_the_ui_takes_is_not_a_tap()
    {
        var (world, host, target, script) = Room();
        var canvas = Ui.CreateCanvas("HUD");
        // The panel covers the canvas, so the centre click that hits the sphere in the other test
        // now lands on UI first.
        Ui.CreatePanel("Cover", canvas, Color.Black).RectTransform.Stretch();
        host.RunFrames(1);

        script.Click(world.FrameCount + 1, world.Screen.Width / 2f, world.Screen.Height / 2f);
        host.RunFrames(3);

        Assert.Equal(0, target.Taps);
    }
}
