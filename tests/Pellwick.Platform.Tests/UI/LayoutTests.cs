/*
 * Checks where elements end up: how anchors, pivot, position, size, scale and rotation become a
 * screen rectangle, and that clicks land on the same area that is drawn. Rectangles are read after
 * a frame has run, since the frame brings the layout up to date. Coordinates start at the top left
 * and y grows downwards.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Platform.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// The expected scale is the geometric mean of the window's ratios to 1280 x 720. For 1024 x
    /// 768 these are 0.8 and 1.0667, and the square root of their product is 0.92376.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(1024, 768, 0.92376f)]
    public void A_button_is_hit_where_it_is_drawn_at_any_window_size(int width, int height, float expectedScale)
    {
        var ui = UiScene.Create(width, height);
        var face = new Color(0.2f, 0.6f, 0.3f);
        var button = Ui.CreateButton("Go", ui.Canvas, color: face);
        // The offset is measured from the window's corner to the same corner of the button. At
        // scale 1.5 its right edge lies at 1920 - 60 = 1860.
        button.RectTransform.Place(Anchor.BottomRight, new Vector2(-40f, -40f), new Vector2(200f, 80f));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        ui.Frame();

        Assert.Equal(expectedScale, ui.Canvas.ScaleFactor, 4);
        var drawn = ui.CommandWithColor(face);
        Assert.Equal(200f * expectedScale, drawn.Size.X, 3);
        Assert.Equal(width - 40f * expectedScale, drawn.Position.X + drawn.Size.X, 3);
        Assert.Equal(height - 40f * expectedScale, drawn.Position.Y + drawn.Size.Y, 3);

        // Two clicks just inside opposite corners must count, and two just outside must not, which
        // pins the hit area to the drawn one within a few pixels.
        ui.Click(drawn.Position + new Vector2(2f, 2f));
        ui.Click(drawn.Position + drawn.Size - new Vector2(2f, 2f));
        Assert.Equal(2, clicks);
        ui.Click(drawn.Position - new Vector2(3f, 3f));
        ui.Click(drawn.Position + drawn.Size + new Vector2(3f, 3f));
        Assert.Equal(2, clicks);
    }

    /// <summary>
    /// Size is the span between the anchors plus SizeDelta, and the pivot point sits at the anchors
    /// plus the position. Centred: 400 / 2 + 10 - 100 / 2 = 160. Bottom strip: the width is 400 -
    /// 20 = 380, and the top is 200 - 10 - 40 = 150.
    /// </summary>
    [Theory]
    [InlineData("centred, moved", 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 10f, 20f, 100f, 50f, 160f, 95f, 100f, 50f)]
    [InlineData("top-right corner", 1f, 0f, 1f, 0f, 1f, 0f, -5f, 5f, 50f, 30f, 345f, 5f, 50f, 30f)]
    [InlineData("left half, full height", 0f, 0f, 0.5f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 0f, 0f, 200f, 200f)]
    [InlineData("bottom strip, inset", 0f, 1f, 1f, 1f, 0.5f, 1f, 0f, -10f, -20f, 40f, 10f, 150f, 380f, 40f)]
    public void Anchors_pivot_position_and_size_place_an_element_in_its_parent(string layout,
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY,
        float sizeX, float sizeY, float expectX, float expectY, float expectW, float expectH)
    {
        var ui = UiScene.Create();
        var parent = Ui.CreateElement("Parent", ui.Canvas).Place(Anchor.TopLeft, Vector2.Zero, new Vector2(400f, 200f));
        var child = Ui.CreateElement(layout, parent);
        child.SetAnchors(new Vector2(minX, minY), new Vector2(maxX, maxY));
        child.Pivot = new Vector2(pivotX, pivotY);
        child.AnchoredPosition = new Vector2(posX, posY);
        child.SizeDelta = new Vector2(sizeX, sizeY);
        ui.Frame();

        Assert.Equal(new UiRect(expectX, expectY, expectW, expectH), child.ScreenRect);
    }

    [Fact]
    public void Stretch_margins_and_offsets_agree()
    {
        var ui = UiScene.Create();
        var parent = Ui.CreateElement("Parent", ui.Canvas).Place(Anchor.TopLeft, Vector2.Zero, new Vector2(400f, 200f));
        // Margins are left, top, right, bottom: 400 - 10 - 30 = 360 wide and 200 - 20 - 40 = 140
        // high. OffsetMax counts from the far corner, so insets there are negative.
        var child = Ui.CreateElement("Child", parent).Stretch(10f, 20f, 30f, 40f);
        ui.Frame();

        Assert.Equal(new UiRect(10f, 20f, 360f, 140f), child.ScreenRect);
        Assert.Equal(new Vector2(10f, 20f), child.OffsetMin);
        Assert.Equal(new Vector2(-30f, -40f), child.OffsetMax);
        // Moves the right edge alone: the left stays at 10 and the width becomes 400 - 10 - 50 =
        // 340.
        child.OffsetMax = new Vector2(-50f, -40f);
        ui.Frame();
        Assert.Equal(new UiRect(10f, 20f, 340f, 140f), child.ScreenRect);
    }

    [Fact]
    public void Scale_and_rotation_turn_the_hit_area_with_the_picture()
    {
        var ui = UiScene.Create();
        var button = Ui.CreateButton("Bar", ui.Canvas);
        button.RectTransform.Place(Anchor.Center, Vector2.Zero, new Vector2(200f, 40f));
        button.RectTransform.Rotation = 90f;
        button.RectTransform.LocalScale = new Vector2(1.5f, 1f);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        ui.Frame();

        var drawn = Assert.Single(ui.Commands, c => c.Kind == UiDrawKind.Rect);
        Assert.Equal(90f, drawn.Rotation, 3);
        // The command holds the scaled size before turning, 200 x 1.5 = 300, with the rotation
        // beside it.
        Assert.Equal(new Vector2(300f, 40f), drawn.Size);
        // The turned bar reaches 150 up and down from the centre but just 20 to each side, so 140
        // below hits and 60 to the right misses.
        ui.Click(new Vector2(640f, 360f + 140f)); // along the turned, stretched bar
        Assert.Equal(1, clicks);
        ui.Click(new Vector2(640f + 60f, 360f)); // where the bar lay before turning
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Transform_tweens_move_ui_elements_because_position_and_scale_live_on_the_transform()
    {
        var ui = UiScene.Create();
        var element = Ui.CreateElement("Moved", ui.Canvas).Place(Anchor.TopLeft, Vector2.Zero, new Vector2(10f, 10f));
        element.Transform.LocalPosition = new System.Numerics.Vector3(30f, 40f, 0f);
        element.Transform.LocalScale = new System.Numerics.Vector3(2f, 2f, 1f);
        ui.Frame();

        Assert.Equal(new Vector2(30f, 40f), element.AnchoredPosition);
        // The top-left corner stays at the position while the size doubles, because the element
        // grows away from its pivot.
        Assert.Equal(new UiRect(30f, 40f, 20f, 20f), element.ScreenRect);
    }
}
