/*
 * Rebuilds the whole panel, as two rectangles and two texts, in the shared UiDrawList on each
 * LateUpdate, so nothing is kept between frames.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Desktop;

/// <summary>Paints the test scene's panel straight into the world's UI draw list.</summary>
internal sealed class TestPanelPainter : GameBehaviour
{
    protected override void LateUpdate()
    {
        // The list is a world service: the first frame without one registers a new list, and later
        // frames find that same one.
        var list = World.Services.Find<UiDrawList>();
        if (list == null)
        {
            list = new UiDrawList();
            World.Services.Register(list);
        }
        // Without this, four more entries would pile up every frame.
        list.Clear();
        // Add returns a reference, so the assignments below write into the list's own entry, not a
        // copy.
        ref var panel = ref list.Add(UiDrawKind.Rect);
        panel.Position = DesktopTestScene.PanelPosition;
        panel.Size = DesktopTestScene.PanelSize;
        panel.Color = DesktopTestScene.PanelColor;
        panel.CornerRadius = 14f;

        ref var title = ref list.Add(UiDrawKind.Text);
        title.Position = DesktopTestScene.PanelPosition + new Vector2(20, 14);
        title.Size = new Vector2(DesktopTestScene.PanelSize.X - 40, 60);
        title.Text = "Pellwick Pranks: desktop test scene";
        title.FontSize = 24f;
        title.Wrap = true;
        title.Alignment = TextAlignment.UpperLeft;

        ref var button = ref list.Add(UiDrawKind.Rect);
        // Offsets count from the panel's corner: (40, 40) + (20, 96) puts the button at (60, 136).
        button.Position = DesktopTestScene.PanelPosition + new Vector2(20, 96);
        button.Size = new Vector2(150, 44);
        button.Color = new Color(0.95f, 0.75f, 0.2f);
        button.CornerRadius = 10f;

        ref var label = ref list.Add(UiDrawKind.Text);
        label.Position = button.Position;
        label.Size = button.Size;
        label.Text = "Press me";
        label.FontSize = 20f;
        label.Color = new Color(0.1f, 0.1f, 0.12f);
        label.Alignment = TextAlignment.MiddleCenter;
    }
}
