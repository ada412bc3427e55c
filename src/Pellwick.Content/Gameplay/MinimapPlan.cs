using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Draws a floor plan as the minimap's picture: rooms as pale floors, walls as dark lines, one storey at a time
/// (the map is a sketch for finding one's way, not a blueprint).</summary>
public static class MinimapPlan
{
    public const int PixelsPerMetre = 6;

    public static Texture2D Draw(FloorPlan plan, UiRect bounds, int storey = 0)
    {
        int w = (int)(bounds.Width * PixelsPerMetre), h = (int)(bounds.Height * PixelsPerMetre);
        var texture = new Texture2D(w, h, $"minimap-plan-{storey}");
        texture.Fill(new Color(0.12f, 0.2f, 0.12f, 0.85f));
        foreach (var room in plan.Rooms.Where(r => r.Storey == storey || (storey > 0 && r.Outdoor)))
            FillRect(texture, bounds, room.Bounds, room.Outdoor ? new Color(0.15f, 0.26f, 0.15f, 0.9f) : new Color(0.62f, 0.56f, 0.48f, 0.95f));
        foreach (var wall in plan.Walls.Where(x => x.Storey == storey && x.Top == null))
        {
            float t = FloorPlan.WallThickness * 0.6f;
            var r = wall.AlongX
                ? new PlanRect(Math.Min(wall.X0, wall.X1), wall.Z0 - t, Math.Max(wall.X0, wall.X1), wall.Z0 + t)
                : new PlanRect(wall.X0 - t, Math.Min(wall.Z0, wall.Z1), wall.X0 + t, Math.Max(wall.Z0, wall.Z1));
            FillRect(texture, bounds, r, new Color(0.15f, 0.1f, 0.08f));
        }
        texture.Apply();
        return texture;
    }

    /// <summary>World x runs right, world z runs up the map (north at the top).</summary>
    private static void FillRect(Texture2D texture, UiRect bounds, PlanRect r, Color color)
    {
        uint packed = Texture2D.Pack(color);
        int x0 = Px(r.X0 - bounds.X), x1 = Px(r.X1 - bounds.X);
        int y0 = texture.Height - Px(r.Z1 - bounds.Y), y1 = texture.Height - Px(r.Z0 - bounds.Y);
        for (int y = Math.Max(0, y0); y < Math.Min(texture.Height, y1); y++)
            for (int x = Math.Max(0, x0); x < Math.Min(texture.Width, x1); x++)
                texture.Pixels[y * texture.Width + x] = packed;
    }

    private static int Px(float metres) => (int)MathF.Round(metres * PixelsPerMetre);
}
