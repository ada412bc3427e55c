/*
 * Turns the plan into geometry through one static Build, which makes the root object and runs a
 * private instance over it. Rooms, walls, openings, stairs and roof are built in turn, and the
 * navigation mesh last. Walls cut their own holes and frame them, so the opening step only adds
 * moving doors with their trigger volumes. Walls are worked out as distances along and across
 * their line, and WallPoint and WallSize turn these into world axes. Rooms and doors are recorded
 * by name on the shared result, which Build returns.
 */
using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;
using static Pellwick.Content.HouseMaterialNames;

namespace Pellwick.Content;

/// <summary>Turns a <see cref="FloorPlan"/> into scene objects: floors, ceilings, walls cut round their doors and
/// windows, frames and skirting, stairs, doors with their volumes, room lights, and the navigation mesh.</summary>
public sealed class HouseBuilder
{
    /// <summary>How far a door's volume reaches each side of its wall: the player's camera must be inside it to get the buttons.</summary>
    public const float DoorVolumeDepth = 1.4f;
    /// <summary>
    /// Height of the strip along the foot of a wall, measured up from the storey's floor.
    /// </summary>
    public const float SkirtingHeight = 0.1f;
    /// <summary>
    /// Used both for the frames and for the size of the door leaves, so that the leaves fill
    /// exactly the space the frame leaves.
    /// </summary>
    public const float FrameWidth = 0.08f;

    private readonly FloorPlan plan;
    private readonly HouseKit kit;
    private readonly HouseObjects result;
    /// <summary>
    /// Parent of everything fixed: rooms, walls, stairs and roof. Doors have a parent of their own.
    /// </summary>
    private readonly Transform structure;
    private readonly Transform doors;

    private HouseBuilder(FloorPlan plan, HouseKit kit, GameObject root)
    {
        this.plan = plan;
        this.kit = kit;
        result = new HouseObjects(root, plan);
        structure = HouseKit.Group(root.Transform, "Structure", Vector3.Zero).Transform;
        doors = HouseKit.Group(root.Transform, "Doors", Vector3.Zero).Transform;
    }

    /// <summary>Builds the plan under a new root named "House"; the navigation mesh becomes the world's active one.</summary>
    public static HouseObjects Build(FloorPlan plan, HouseKit kit)
    {
        var root = new GameObject("House");
        var builder = new HouseBuilder(plan, kit, root);
        builder.BuildRooms();
        foreach (var wall in plan.Walls) builder.BuildWall(wall);
        foreach (var opening in plan.Openings) builder.BuildOpening(opening);
        foreach (var stair in plan.Stairs) builder.BuildStairs(stair);
        builder.BuildRoof();
        // Computed from the plan alone and not from the objects built above, so a change made only
        // to the scene geometry does not reach the walkable ground.
        builder.result.NavMesh = HouseNavigation.Build(plan);
        NavMesh.Active = builder.result.NavMesh;
        return builder.result;
    }

    private void BuildRooms()
    {
        foreach (var room in plan.Rooms)
        {
            var marker = HouseKit.Group(structure, room.Name, room.Bounds.Center(room.FloorY));
            // Room names need to be unique: a second room with the same name would replace the
            // first in this lookup.
            result.Rooms[room.Name] = marker;
            // The slab hangs below FloorY, which is its walking surface; changing the thickness
            // does not move the floor.
            float thickness = room.Outdoor ? 0.1f : 0.2f;
            foreach (var f in room.Floors)
                kit.Box(marker.Transform, "Floor", f.Center(room.FloorY - thickness * 0.5f), new Vector3(f.Width, thickness, f.Depth), room.FloorMaterial);
            // Grounds get neither ceiling nor lamp.
            if (room.Outdoor) continue;
            float ceiling = plan.StoreyCeiling[room.Storey];
            foreach (var c in room.Ceilings)
                kit.Box(marker.Transform, "Ceiling", c.Center(ceiling), new Vector3(c.Width, 0.04f, c.Depth), Ceiling, solid: false);
            // A black light colour is how the plan says that a room has no lamp.
            if (room.LightColor.R + room.LightColor.G + room.LightColor.B > 0f)
            {
                // Grows with the longer side so that the light reaches the far walls: a room of 5
                // by 4 gets 7.5.
                float range = MathF.Max(room.Bounds.Width, room.Bounds.Depth) * 1.1f + 2f;
                // hung a little below the ceiling, so the ceiling round it catches its light too
                var lamp = kit.Lamp(marker.Transform, "Light", room.Bounds.Center(ceiling - 0.45f), room.LightColor, 1.3f, range);
                // the room's own walls, floor and ceiling and what stands in it; not the rooms behind the walls
                var b = room.Bounds;
                // (its walls' thickness round it, and no higher than its ceiling: the floor slab above belongs to the room upstairs)
                float side = FloorPlan.WallThickness * 0.6f, up = 0.02f;
                // The side margin is 0.12, just past the half wall of 0.1. With a ceiling at 2.77
                // the box ends at 2.79, the top of the ceiling panel, and stays under a slab that
                // spans 2.8 to 3.
                lamp.GetComponent<Light>()!.ReachBox = Bounds.FromMinMax(new Vector3(b.X0 - side, room.FloorY - up, b.Z0 - side),
                    new Vector3(b.X1 + side, ceiling + up, b.Z1 + side));
            }
        }
    }

    private void BuildWall(WallPlan wall)
    {
        // A wall may override its vertical extent, for example to reach down below its storey's
        // floor; otherwise it fills the storey.
        float bottom = wall.Bottom ?? plan.StoreyFloor[wall.Storey];
        float top = wall.Top ?? plan.StoreyTop[wall.Storey];
        float floor = plan.StoreyFloor[wall.Storey];
        // Sorting the ends lets the plan give a wall in either direction.
        float a0 = wall.AlongX ? Math.Min(wall.X0, wall.X1) : Math.Min(wall.Z0, wall.Z1);
        float a1 = wall.AlongX ? Math.Max(wall.X0, wall.X1) : Math.Max(wall.Z0, wall.Z1);
        // Walls are axis-aligned: the fixed coordinate is read from the first end only.
        float across = wall.AlongX ? wall.Z0 : wall.X0;
        // Uses the same test as WallOf, so a hole is cut where a door will be hung. The order
        // along the wall matters because the loop below moves forward only.
        var holes = plan.Openings.Where(o => o.Storey == wall.Storey && FloorPlan.OnWall(wall, o.X, o.Z))
            .OrderBy(o => wall.AlongX ? o.X : o.Z).ToList();
        var group = HouseKit.Group(structure, $"Wall {wall.Storey}:{wall.X0},{wall.Z0}-{wall.X1},{wall.Z1}", Vector3.Zero).Transform;
        // Brick walls and walls with a top of their own get no skirting.
        bool skirting = wall.Material != Brick && wall.Top == null;
        float at = a0;
        foreach (var hole in holes)
        {
            float centre = wall.AlongX ? hole.X : hole.Z;
            float h0 = centre - hole.Width * 0.5f, h1 = centre + hole.Width * 0.5f;
            // The solid stretch before the hole. In a wall from 0 to 10 with a hole 1 wide centred
            // at 4, this covers 0 to 3.5 and the next stretch starts at 4.5.
            Piece(group, wall, across, at, h0, bottom, top, skirting ? floor : float.NaN);
            // Measured from the storey's floor, not the wall's bottom, so a wall that reaches
            // lower is filled in beneath its doors. A hole taller than the wall is clipped to its
            // top.
            float holeBottom = floor + hole.Sill, holeTop = MathF.Min(top, floor + hole.Sill + hole.Height);
            // A window with sill 0.9 and height 1.2 in a 3 m storey gets a piece from 0 to 0.9
            // here and one from 2.1 to 3 below. A door with no sill gets only the upper one.
            if (holeBottom > bottom + 0.01f) Piece(group, wall, across, h0, h1, bottom, holeBottom, float.NaN);
            if (holeTop < top - 0.01f) Piece(group, wall, across, h0, h1, holeTop, top, float.NaN);
            Frame(group, wall, across, h0, h1, holeBottom, holeTop, hole.Kind == OpeningKind.Window);
            at = h1;
        }
        // Whatever is left after the last hole, or the whole wall if it has none.
        Piece(group, wall, across, at, a1, bottom, top, skirting ? floor : float.NaN);
    }

    /// <summary>A solid stretch of wall between two distances along it; skirting at <paramref name="skirtingAt"/> unless NaN.</summary>
    private void Piece(Transform parent, WallPlan wall, float across, float from, float to, float bottom, float top, float skirtingAt)
    {
        // Drops slivers and negative lengths, which arise when a hole touches the wall's end or
        // overlaps the one before.
        if (to - from < 0.01f || top - bottom < 0.01f) return;
        float t = FloorPlan.WallThickness;
        var center = WallPoint(wall, across, (from + to) * 0.5f, (bottom + top) * 0.5f);
        var size = WallSize(wall, to - from, top - bottom, t);
        kit.Box(parent, "Wall", center, size, wall.Material);
        // Done piece by piece, so the paper leaves the same holes as the wall.
        Lining(parent, wall, across, from, to, bottom, top);
        if (!float.IsNaN(skirtingAt))
            kit.Box(parent, "Skirting", WallPoint(wall, across, (from + to) * 0.5f, skirtingAt + SkirtingHeight * 0.5f),
                WallSize(wall, to - from, SkirtingHeight, t + 0.04f), Trim, solid: false);
    }

    /// <summary>An outer wall is brick outside and papered inside: a thin skin of each room's own wall material
    /// over the stretch of wall that room has.</summary>
    private void Lining(Transform parent, WallPlan wall, float across, float from, float to, float bottom, float top)
    {
        var f = HousePlan.Footprint;
        // Outer walls are recognised by lying on a footprint edge; other walls keep their own
        // material on both faces.
        bool outer = wall.AlongX ? MathF.Abs(across - f.Z0) < 0.01f || MathF.Abs(across - f.Z1) < 0.01f
                                 : MathF.Abs(across - f.X0) < 0.01f || MathF.Abs(across - f.X1) < 0.01f;
        if (!outer) return;
        float centre = wall.AlongX ? (f.Z0 + f.Z1) * 0.5f : (f.X0 + f.X1) * 0.5f;
        // Points from the wall to the middle of the house, which tells the inner face from the
        // outer one.
        float inward = MathF.Sign(centre - across);
        // Centre line of the skin: half the wall plus half its own thickness of 0.02. For a wall
        // at 0 with the house on the positive side this is 0.11, and the probe point below is
        // 0.41.
        float offset = across + inward * (FloorPlan.WallThickness * 0.5f + 0.01f);
        float inside = offset + inward * 0.3f;
        foreach (var room in plan.Rooms)
        {
            if (room.Outdoor || room.Storey != wall.Storey || room.WallMaterial == wall.Material) continue;
            var b = room.Bounds;
            // the room must lie against this wall, on its inner side
            bool touches = wall.AlongX ? inside > b.Z0 && inside < b.Z1 : inside > b.X0 && inside < b.X1;
            // Also skips rooms whose floor lies above the middle of this piece.
            if (!touches || room.FloorY > (bottom + top) * 0.5f) continue;
            // The part of the piece that this room covers, so one long wall can carry a different
            // paper for each room.
            float lo = MathF.Max(from, wall.AlongX ? b.X0 : b.Z0), hi = MathF.Min(to, wall.AlongX ? b.X1 : b.Z1);
            if (hi - lo < 0.01f) continue;
            kit.Box(parent, "Lining", WallPoint(wall, offset, (lo + hi) * 0.5f, (bottom + top) * 0.5f), WallSize(wall, hi - lo, top - bottom, 0.02f), room.WallMaterial, solid: false);
        }
    }

    private void Frame(Transform parent, WallPlan wall, float across, float h0, float h1, float bottom, float top, bool window)
    {
        float depth = FloorPlan.WallThickness + 0.06f;
        // Jambs and head lie inside the hole, narrowing it by FrameWidth at each side and at the
        // top. They stand 0.03 proud of the wall on both faces.
        kit.Box(parent, "Jamb", WallPoint(wall, across, h0 + FrameWidth * 0.5f, (bottom + top) * 0.5f), WallSize(wall, FrameWidth, top - bottom, depth), Trim, solid: false);
        kit.Box(parent, "Jamb", WallPoint(wall, across, h1 - FrameWidth * 0.5f, (bottom + top) * 0.5f), WallSize(wall, FrameWidth, top - bottom, depth), Trim, solid: false);
        kit.Box(parent, "Head", WallPoint(wall, across, (h0 + h1) * 0.5f, top - FrameWidth * 0.5f), WallSize(wall, h1 - h0, FrameWidth, depth), Trim, solid: false);
        // Doors and arches need only jambs and head.
        if (!window) return;
        kit.Box(parent, "Sill", WallPoint(wall, across, (h0 + h1) * 0.5f, bottom + 0.03f), WallSize(wall, h1 - h0 + 0.1f, 0.06f, depth + 0.1f), Trim, solid: false);
        // Keeps the box's default solidity, as the wall pieces do, unlike the trim around it.
        kit.Box(parent, "Glass", WallPoint(wall, across, (h0 + h1) * 0.5f, (bottom + top) * 0.5f), WallSize(wall, h1 - h0, top - bottom, 0.03f), Glass);
        kit.Box(parent, "Mullion", WallPoint(wall, across, (h0 + h1) * 0.5f, (bottom + top) * 0.5f), WallSize(wall, 0.05f, top - bottom, 0.06f), Trim, solid: false);
    }

    /// <summary>
    /// Distance 4 along a wall that lies at 0 becomes x 4, z 0 if it runs along x, and x 0, z 4 if
    /// it runs along z.
    /// </summary>
    private static Vector3 WallPoint(WallPlan wall, float across, float along, float y) =>
        wall.AlongX ? new Vector3(along, y, across) : new Vector3(across, y, along);

    private static Vector3 WallSize(WallPlan wall, float length, float height, float thickness) =>
        wall.AlongX ? new Vector3(length, height, thickness) : new Vector3(thickness, height, length);

    private void BuildOpening(OpeningPlan o)
    {
        var wall = plan.WallOf(o);
        if (wall == null)
        {
            // A misplaced opening is reported and skipped, and the rest of the house still gets
            // built. The wall loop cuts no hole for it either.
            Log.Error($"house plan: opening '{o.Name}' lies on no wall of storey {o.Storey}");
            return;
        }
        // BuildWall has already made all there is of windows and arches.
        if (o.Kind is OpeningKind.Window or OpeningKind.Arch) return;
        float floor = plan.StoreyFloor[o.Storey];
        var root = new GameObject(o.Name) { Tag = o.Tag ?? "leftDoor" };
        root.Transform.SetParent(doors, worldPositionStays: false);
        root.Transform.Position = new Vector3(o.X, floor, o.Z);
        // door space: local x along the wall, local z across it
        float yaw = wall.AlongX ? 0f : 90f;
        // wings swing to local +z; turning the door round sends them to the other side
        if (o.SwingsNegative) yaw += 180f;
        root.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        // Reaches DoorVolumeDepth to both sides of the wall and 0.3 past each edge of the opening,
        // from the floor up to 2.4. It is set in door space, so the yaw turns it with the door.
        root.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(o.Width + 0.6f, 2.4f, DoorVolumeDepth * 2f); c.Center = new Vector3(0f, 1.2f, 0f); });
        if (o.Kind == OpeningKind.ManualDoor) ManualDoor(root, o);
        else DoubleDoor(root, o);
        result.Doors[o.Name] = root;
    }

    private void ManualDoor(GameObject root, OpeningPlan o)
    {
        // Takes off a jamb at both sides but only the head in height. An opening 1 wide leaves a
        // leaf of 0.84, hinged at -0.42 and reaching to 0.42.
        float w = o.Width - 2f * FrameWidth, h = o.Height - FrameWidth;
        var pivot = Wing(root, "Pivot", -w * 0.5f, w, h, 1f);
        // Hangs on the door's root and not on the pivot, so it stays in the doorway while the leaf
        // swings.
        var blocker = HouseKit.Group(root.Transform, "Blocker", root.Transform.Position);
        var blockerCollider = blocker.AddComponent<BoxCollider>(c => { c.Size = new Vector3(w, h, 0.08f); c.Center = new Vector3(0f, h * 0.5f, 0f); });
        root.AddComponent<DoorManual>(d =>
        {
            d.doorPivot = pivot;
            d.doorCollider = blockerCollider;
            d.doorPivotCloseValue = Vector3.Zero;
            // swings into the room on the far side, away from whoever opens it from the hall
            d.doorPivotOpenValue = new Vector3(0f, -95f, 0f);
        });
    }

    private void DoubleDoor(GameObject root, OpeningPlan o)
    {
        // Each wing gets half the clear width. An opening 1.8 wide gives 0.82 each, with hinges at
        // -0.82 and 0.82 and leaves that meet at 0.
        float w = (o.Width - 2f * FrameWidth) * 0.5f, h = o.Height - FrameWidth;
        var left = Wing(root, "LeftWing", -w, w, h, 1f);
        var right = Wing(root, "RightWing", w, w, h, -1f);
        root.AddComponent<OpenDoor>(d => { d.leftDoor = left; d.RightDoor = right; });
    }

    /// <summary>A hinge at local x <paramref name="hingeX"/> with a leaf reaching <paramref name="direction"/> × width along x; the hinge carries the leaf's collider.</summary>
    private GameObject Wing(GameObject root, string name, float hingeX, float width, float height, float direction)
    {
        var pivot = new GameObject(name);
        pivot.Transform.SetParent(root.Transform, worldPositionStays: false);
        pivot.Transform.LocalPosition = new Vector3(hingeX, 0f, 0f);
        // Relative to the hinge, and shared by collider and leaf so that they coincide and turn
        // together.
        var center = new Vector3(direction * width * 0.5f, height * 0.5f, 0f);
        pivot.AddComponent<BoxCollider>(c => { c.Size = new Vector3(width, height, 0.06f); c.Center = center; });
        var leaf = new GameObject("Leaf");
        leaf.Transform.SetParent(pivot.Transform, worldPositionStays: false);
        leaf.Transform.LocalPosition = center;
        // The mesh is made at the leaf's true size instead of being scaled, which lets the wood
        // tile by its size in metres.
        leaf.AddComponent<MeshRenderer>(r => { r.Mesh = TiledBox.Get(new Vector3(width, height, 0.05f), kit.Materials.TileMetres(DoorWood)); r.Material = kit.Materials[DoorWood]; });
        var knob = new GameObject("Knob");
        knob.Transform.SetParent(pivot.Transform, worldPositionStays: false);
        // 0.1 in from the free edge; the sign of direction puts it on the correct side of either
        // wing. Its 0.14 along z makes it show on both faces of the leaf.
        knob.Transform.LocalPosition = new Vector3(direction * (width - 0.1f), 1.0f, 0f);
        knob.Transform.LocalScale = new Vector3(0.07f, 0.07f, 0.14f);
        knob.AddComponent<MeshRenderer>(r => { r.Mesh = LowPolyMeshes.Sphere; r.Material = kit.Materials[Metal]; });
        return pivot;
    }

    private void BuildStairs(StairPlan s)
    {
        var group = HouseKit.Group(structure, s.Name, s.Bounds.Center(s.BottomY)).Transform;
        // A separate visual rectangle, if given, shapes both the steps and the ramp; the plain
        // bounds then only place the group.
        var v = s.Visual ?? s.Bounds;
        bool alongZ = s.Climbs is StairDirection.North or StairDirection.South;
        float run = alongZ ? v.Depth : v.Width;
        float rise = s.TopY - s.BottomY;
        // A run of 4.5 and a rise of 3 over 15 steps give treads of 0.3 and risers of 0.2.
        float tread = run / s.Steps, step = rise / s.Steps;
        for (int i = 0; i < s.Steps; i++)
        {
            // distance from the bottom edge to this step's middle
            float d = (i + 0.5f) * tread;
            // Step i ends one riser higher than the step before, so the last one finishes at TopY.
            // Each block reaches down to BottomY, which leaves no gaps under the flight.
            float top = s.BottomY + (i + 1) * step;
            float height = top - s.BottomY;
            var centre = StairPoint(s, v, d, s.BottomY + height * 0.5f);
            var size = alongZ ? new Vector3(v.Width, height, tread) : new Vector3(tread, height, v.Depth);
            kit.Box(group, "Step", centre, size, i % 2 == 0 ? DarkWood : LightWood, solid: false);
        }
        // one smooth ramp carries the walker; the steps are only what one sees
        float slope = MathF.Sqrt(run * run + rise * rise);
        float angle = MathF.Atan2(rise, run) * 180f / MathF.PI;
        // Centred halfway up the flight and lowered by half its thickness of 0.1, so that its
        // upper face comes close to the line between the two floors.
        var ramp = HouseKit.Group(group, "Ramp", StairPoint(s, v, run * 0.5f, s.BottomY + rise * 0.5f - 0.05f));
        var uphill = s.Climbs switch
        {
            StairDirection.North => Vector3.UnitZ,
            StairDirection.South => -Vector3.UnitZ,
            StairDirection.East => Vector3.UnitX,
            _ => -Vector3.UnitX,
        };
        // tilt about the horizontal axis across the flight, whichever sign lifts the uphill end
        var axis = alongZ ? Vector3.UnitX : Vector3.UnitZ;
        var tilt = Quaternion.CreateFromAxisAngle(axis, angle * MathF.PI / 180f);
        // A positive turn lifts the uphill end for south and east but lowers it for north and
        // west, so those two take the opposite sign.
        if (Vector3.Transform(uphill, tilt).Y < 0f) tilt = Quaternion.CreateFromAxisAngle(axis, -angle * MathF.PI / 180f);
        ramp.Transform.Rotation = tilt;
        ramp.AddComponent<BoxCollider>(c => c.Size = alongZ ? new Vector3(v.Width, 0.1f, slope) : new Vector3(slope, 0.1f, v.Depth));
    }

    /// <summary>
    /// Measures from the bottom edge in the climbing direction. For a flight between z 2 and 6 that
    /// climbs south, 1 m from the bottom is z 5.
    /// </summary>
    private static Vector3 StairPoint(StairPlan s, PlanRect v, float fromBottom, float y) => s.Climbs switch
    {
        StairDirection.North => new Vector3((v.X0 + v.X1) * 0.5f, y, v.Z0 + fromBottom),
        StairDirection.South => new Vector3((v.X0 + v.X1) * 0.5f, y, v.Z1 - fromBottom),
        StairDirection.East => new Vector3(v.X0 + fromBottom, y, (v.Z0 + v.Z1) * 0.5f),
        _ => new Vector3(v.X1 - fromBottom, y, (v.Z0 + v.Z1) * 0.5f),
    };

    private void BuildRoof()
    {
        var f = HousePlan.Footprint;
        float top = plan.StoreyTop[^1];
        // Rests on the top storey's walls and overhangs the footprint by 0.4 on each side.
        kit.Box(structure, "Roof", f.Center(top + 0.1f), new Vector3(f.Width + 0.8f, 0.2f, f.Depth + 0.8f), Roof);
        // a low hipped cap so the silhouette reads as a house from the street
        for (int i = 1; i <= 4; i++)
        {
            // Each tier is 1.2 narrower per side than the one below. The fourth loses 9.6 in
            // total, so both footprint dimensions must exceed 8.8 for its size to stay positive.
            float inset = i * 1.2f;
            kit.Box(structure, "RoofTier", f.Center(top + 0.2f + i * 0.35f - 0.175f), new Vector3(f.Width + 0.8f - inset * 2f, 0.35f, f.Depth + 0.8f - inset * 2f), Roof, solid: false);
        }
        // Stands at a fixed spot that does not follow the footprint. It rises to 2.6 above the
        // walls, 1 m over the highest tier.
        kit.Box(structure, "Chimney", new Vector3(5f, top + 1.6f, 8f), new Vector3(0.8f, 2f, 0.8f), Brick, solid: false);
    }
}
