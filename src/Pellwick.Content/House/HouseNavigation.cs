/*
 * Turns a FloorPlan into walkable geometry: Builder collects room boxes, opening strips and stair
 * ramps, and Build bakes them into a NavMesh.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The navigation mesh of a plan: each room's walkable rectangles, a strip through every doorway
/// and arch, and a sloped region per flight of stairs.</summary>
public static class HouseNavigation
{
    public static NavMesh Build(FloorPlan plan) => Builder(plan).Build();

    public static NavMeshBuilder Builder(FloorPlan plan)
    {
        var b = new NavMeshBuilder();
        foreach (var room in plan.Rooms)
            foreach (var w in room.Walk) b.AddBox(w.X0, w.Z0, w.X1, w.Z1, room.FloorY);
        foreach (var o in plan.Openings)
        {
            if (!o.IsDoor) continue;
            var wall = plan.WallOf(o);
            if (wall == null) continue;
            float y = plan.StoreyFloor[o.Storey];
            // Trims 0.1 off each side of the opening, so the 1.2-wide MainDoor at x -0.75 gets a
            // strip from -1.25 to -0.25. Reaching WallClearance to both sides of the wall line
            // lets it meet the walk areas there.
            float half = o.Width * 0.5f - 0.1f, c = FloorPlan.WallClearance;
            if (wall.AlongX) b.AddBox(o.X - half, o.Z - c, o.X + half, o.Z + c, y);
            else b.AddBox(o.X - c, o.Z - half, o.X + c, o.Z + half, y);
        }
        foreach (var s in plan.Stairs) b.AddRegion(Ramp(s));
        return b;
    }

    /// <summary>
    /// Corners keep one winding in every case; only the heights move. BasementStairs climbs East,
    /// so its X0 edge lies at -1.5 and its X1 edge at 0.
    /// </summary>
    private static Vector3[] Ramp(StairPlan s)
    {
        var r = s.Bounds;
        float lo = s.BottomY, hi = s.TopY;
        return s.Climbs switch
        {
            StairDirection.North => [new(r.X0, lo, r.Z0), new(r.X1, lo, r.Z0), new(r.X1, hi, r.Z1), new(r.X0, hi, r.Z1)],
            StairDirection.South => [new(r.X0, hi, r.Z0), new(r.X1, hi, r.Z0), new(r.X1, lo, r.Z1), new(r.X0, lo, r.Z1)],
            StairDirection.East => [new(r.X0, lo, r.Z0), new(r.X1, hi, r.Z0), new(r.X1, hi, r.Z1), new(r.X0, lo, r.Z1)],
            _ => [new(r.X0, hi, r.Z0), new(r.X1, lo, r.Z0), new(r.X1, lo, r.Z1), new(r.X0, hi, r.Z1)],
        };
    }
}
