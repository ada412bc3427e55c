using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Bench;

/// <summary>Cost of the UI per frame: a canvas of about 300 elements (panels, icons, texts, buttons, a scroll view)
/// under a pointer that circles the window and clicks now and then.</summary>
public static class UiBench
{
    /// <summary>Moves the pointer round a circle and presses it for a few frames every 40.</summary>
    private sealed class CirclingPointer : IInputSource
    {
        public void Poll(InputState state, World world)
        {
            int f = world.FrameCount;
            float angle = f * 0.05f;
            state.SetMousePosition(new Vector2(640f + MathF.Cos(angle) * 500f, 360f + MathF.Sin(angle) * 300f));
            state.SetMouseButton(0, f % 40 < 3);
        }
    }

    public static BenchResult Run(int frames)
    {
        var world = new World(seed: 1);
        var canvas = Ui.CreateCanvas("HUD");
        int elements = 0;
        string[] icons = ["icon/eye", "icon/hand", "icon/door", "icon/key", "icon/star", "icon/gear"];

        for (int i = 0; i < 100; i++, elements++)
            Ui.CreatePanel($"Panel {i}", canvas, new Color(0.2f, 0.3f, 0.4f, 0.8f), cornerRadius: 6f)
                .RectTransform.Place(Anchor.TopLeft, new Vector2(10f + i % 10 * 62f, 10f + i / 10 * 42f), new Vector2(58f, 38f));
        for (int i = 0; i < 60; i++, elements++)
            Ui.CreateImage($"Icon {i}", canvas, icons[i % icons.Length])
                .RectTransform.Place(Anchor.TopLeft, new Vector2(660f + i % 10 * 60f, 10f + i / 10 * 60f), new Vector2(48f, 48f));
        for (int i = 0; i < 40; i++, elements++)
            Ui.CreateText($"Text {i}", canvas, $"Objective line {i}: find the tool and place it", 16f)
                .RectTransform.Place(Anchor.TopLeft, new Vector2(10f + i % 4 * 160f, 440f + i / 4 * 26f), new Vector2(150f, 24f));
        int clicks = 0;
        for (int i = 0; i < 30; i++, elements += 2)
        {
            var button = Ui.CreateButton($"Button {i}", canvas, $"B{i}");
            button.RectTransform.Place(Anchor.TopLeft, new Vector2(660f + i % 6 * 100f, 380f + i / 6 * 60f), new Vector2(90f, 50f));
            button.OnClick.AddListener(() => clicks++);
        }
        var scroll = Ui.CreateScrollView("List", canvas, new Vector2(300f, 38 * 40f), horizontal: false);
        scroll.RectTransform.Place(Anchor.BottomRight, new Vector2(-10f, -10f), new Vector2(300f, 260f));
        elements += 2;
        for (int i = 0; i < 38; i++, elements++)
            Ui.CreatePanel($"Row {i}", scroll.Content!, new Color(0.3f, 0.3f, 0.3f))
                .RectTransform.Place(Anchor.TopLeft, new Vector2(0f, i * 40f), new Vector2(300f, 36f));

        world.InputSource = new CirclingPointer();
        var host = new HeadlessHost(world);
        // Warm up past the first press on every kind of element: sprites drawn, texts wrapped, buffers grown,
        // first-use delegates made, JIT settled.
        host.RunFrames(1000);

        var ui = UiSystem.For(world);
        var measured = Measured.Run(() => host.RunFrames(frames));
        return measured.PerFrame($"ui: {elements} elements, {ui.DrawList.Count} draw commands, pointer circling, {clicks} clicks", frames);
    }
}
