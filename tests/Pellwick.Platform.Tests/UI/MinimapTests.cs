/*
 * Checks that the minimap turns world positions into places on the map, for markers and for the
 * player arrow. MapScene sets up a map on which one world unit is 10 pixels, and Marker puts a
 * marked object into the world; the drawn icon is then found by its colour. World x runs to the
 * right, and world z runs up the map, against the screen's y.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Platform.Tests.UI;

public class MinimapTests
{
    private static readonly Color Marked = new(0.9f, 0.3f, 0.1f);

    // A 200 x 200 map in the top-left corner covering world x -10..10 and z 0..20.
    private static (UiScene Ui, Minimap Map) MapScene(Transform? player = null)
    {
        var ui = UiScene.Create();
        // The rectangle is in world units: x and z of the low corner, then the extent along x and
        // z.
        var map = Ui.CreateMinimap("Map", ui.Canvas, new UiRect(-10f, 0f, 20f, 20f), player);
        map.RectTransform.Place(Anchor.TopLeft, Vector2.Zero, new Vector2(200f, 200f));
        return (ui, map);
    }

    private static MinimapMarker Marker(Vector3 at, Color color)
    {
        var go = new GameObject("Tool");
        go.Transform.Position = at;
        // The marker is not handed to the map; the map is expected to find it by itself.
        return go.AddComponent<MinimapMarker>(m => m.Color = color);
    }

    /// <summary>
    /// The map point is ((x + 10) x 10, (20 - z) x 10), so (5, 5) gives (150, 150). The last row
    /// would give (500, 230) and is clamped to the corner. The height of 3 must have no effect.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 100f, 100f)]
    [InlineData(-10f, 20f, 0f, 0f)]
    [InlineData(5f, 5f, 150f, 150f)]
    [InlineData(40f, -3f, 200f, 200f)]
    public void A_marker_is_drawn_where_its_object_is_on_the_plan(float x, float z, float mapX, float mapY)
    {
        var (ui, _) = MapScene();
        Marker(new Vector3(x, 3f, z), Marked);
        ui.Frame();

        var icon = ui.CommandWithColor(Marked);
        Assert.Equal(new Vector2(mapX, mapY), UiScene.Center(icon));
        Assert.Same(SpriteFactory.Get("shape/circle").Texture, icon.Texture);
    }

    [Theory]
    [InlineData("shown", true)]
    [InlineData("flag off", false)]
    [InlineData("marker disabled", false)]
    [InlineData("object inactive", false)]
    [InlineData("destroyed", false)]
    public void Only_active_markers_on_active_objects_are_drawn(string situation, bool drawn)
    {
        var (ui, _) = MapScene();
        var marker = Marker(new Vector3(1f, 0f, 1f), Marked);
        // "shown" matches no case and leaves the marker as created, as the control for the others.
        switch (situation)
        {
            case "flag off": marker.Active = false; break;
            case "marker disabled": marker.Enabled = false; break;
            case "object inactive": marker.GameObject.SetActive(false); break;
            case "destroyed": EngineObject.Destroy(marker.GameObject); break;
        }
        ui.Frame(2);

        Assert.Equal(drawn ? 1 : 0, ui.Commands.Count(c => c.Color == Marked));
    }

    [Fact]
    public void The_player_arrow_sits_on_the_player_and_turns_with_the_yaw()
    {
        var player = new GameObject("Player").Transform;
        player.Position = new Vector3(-5f, 0f, 15f);
        player.EulerAngles = new Vector3(0f, 90f, 0f);
        var (ui, map) = MapScene(player);
        map.PlayerColor = Marked;
        ui.Frame();

        var arrow = ui.CommandWithColor(Marked);
        // (-5 + 10) x 10 = 50 across and (20 - 15) x 10 = 50 down.
        Assert.Equal(50f, UiScene.Center(arrow).X, 3);
        Assert.Equal(50f, UiScene.Center(arrow).Y, 3);
        Assert.Equal(90f, arrow.Rotation, 3);
        // With the pivot in the middle the arrow turns on the spot and stays centred on the
        // player.
        Assert.Equal(new Vector2(0.5f, 0.5f), arrow.Pivot);
    }
}
