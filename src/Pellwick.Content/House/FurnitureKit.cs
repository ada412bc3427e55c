/*
 * Assembles each piece of furniture from boxes and simple meshes made by the HouseKit, under a
 * group placed at the middle of the piece's footprint. The overloads that take a point only unpack
 * it and call the ones that take coordinates, where its Y becomes the floor or bottom height. Part
 * positions are worked out from the same x, floor and z as the group, while colliders added to the
 * group itself are centred relative to it. Many parts are non-solid, and one or two simple boxes
 * then do the blocking for the whole piece. The class keeps no state besides the kit.
 */
using System.Numerics;
using Pellwick.Platform;
using static Pellwick.Content.HouseMaterialNames;

namespace Pellwick.Content;

/// <summary>Furniture made of primitives, placed by the middle of its footprint and its bottom height.</summary>
public sealed class FurnitureKit
{
    /// <summary>
    /// Makes the actual boxes and shapes and is the only state here, so one instance can furnish
    /// any number of rooms.
    /// </summary>
    private readonly HouseKit kit;

    public FurnitureKit(HouseKit kit) => this.kit = kit;

    public HouseKit Kit => kit;

    // The same pieces placed at a point of the floor (a named place of the house, mostly).
    public GameObject Put(Transform parent, string name, Vector3 at, float sx, float sy, float sz, string material, bool solid = true) =>
        Put(parent, name, at.X, at.Y, at.Z, sx, sy, sz, material, solid);

    /// <summary>
    /// Cylinders are non-solid unless asked otherwise, whereas boxes from Put are solid by default.
    /// </summary>
    public GameObject Cylinder(Transform parent, string name, Vector3 at, float diameter, float height, string material, bool solid = false) =>
        Cylinder(parent, name, at.X, at.Y, at.Z, diameter, height, material, solid);

    public void Table(Transform parent, string name, Vector3 at, float sx, float sz, float height, string material) =>
        Table(parent, name, at.X, at.Y, at.Z, sx, sz, height, material);

    public void Cupboard(Transform parent, string name, Vector3 at, float sx, float sy, float sz, string material) =>
        Cupboard(parent, name, at.X, at.Y, at.Z, sx, sy, sz, material);

    /// <summary>
    /// The point's Y is the floor under the cupboard; slitAt is a height above that floor, not a
    /// world height.
    /// </summary>
    public void PeepPanel(Transform parent, string name, Vector3 at, float sx, float sy, float sz, Vector3 front, float slitAt) =>
        PeepPanel(parent, name, at.X, at.Y, at.Z, sx, sy, sz, front, slitAt);

    public void Bed(Transform parent, string name, Vector3 at, float sx, float sz, bool headNorth, string blanket) =>
        Bed(parent, name, at.X, at.Y, at.Z, sx, sz, headNorth, blanket);

    public void Sofa(Transform parent, string name, Vector3 at, float width, bool backNorth, string fabric) =>
        Sofa(parent, name, at.X, at.Y, at.Z, width, backNorth, fabric);

    public void Shelf(Transform parent, string name, Vector3 at, float sx, float sy, float sz, int boards) =>
        Shelf(parent, name, at.X, at.Y, at.Z, sx, sy, sz, boards);

    /// <summary>A box standing on <paramref name="bottom"/>, centred on (x, z).</summary>
    public GameObject Put(Transform parent, string name, float x, float bottom, float z, float sx, float sy, float sz, string material, bool solid = true) =>
        kit.Box(parent, name, new Vector3(x, bottom + sy * 0.5f, z), new Vector3(sx, sy, sz), material, solid);

    /// <summary>
    /// Lifts the centre by half the height so that callers can think in bottom heights. Scaling by
    /// diameter and height takes the mesh to be one unit wide and tall around its own middle.
    /// </summary>
    public GameObject Cylinder(Transform parent, string name, float x, float bottom, float z, float diameter, float height, string material, bool solid = false) =>
        kit.Shape(parent, name, LowPolyMeshes.Cylinder, new Vector3(x, bottom + height * 0.5f, z), new Vector3(diameter, height, diameter), material, solid);

    /// <summary>
    /// Here y is the middle of the ball, not its bottom as in the box and cylinder helpers.
    /// </summary>
    public GameObject Ball(Transform parent, string name, float x, float y, float z, float diameter, string material) =>
        kit.Shape(parent, name, LowPolyMeshes.Sphere, new Vector3(x, y, z), new Vector3(diameter), material);

    /// <summary>A table top on four legs; solid as one block so nobody walks through it.</summary>
    public void Table(Transform parent, string name, float x, float floor, float z, float sx, float sz, float height, string material)
    {
        var group = HouseKit.Group(parent, name, new Vector3(x, floor, z)).Transform;
        // The top is 0.06 thick and ends exactly at the given height; the legs stop at its
        // underside, so both use the same 0.06.
        Put(group, "Top", x, floor + height - 0.06f, z, sx, 0.06f, sz, material, solid: false);
        // Leg centres sit 0.06 in from the edges. A top 1.2 wide puts them at 0.54 either side of
        // the middle, and legs 0.07 thick then end 0.025 inside the edge.
        float lx = sx * 0.5f - 0.06f, lz = sz * 0.5f - 0.06f;
        foreach (var (dx, dz) in Corners(lx, lz)) Put(group, "Leg", x + dx, floor, z + dz, 0.07f, height - 0.06f, 0.07f, material, solid: false);
        // The centre is relative to the group, which stands on the floor, so half the height makes
        // the block reach from the floor to the table top.
        group.GameObject.AddComponent<BoxCollider>(c => { c.Size = new Vector3(sx, height, sz); c.Center = new Vector3(0f, height * 0.5f, 0f); });
    }

    /// <summary>A chair facing <paramref name="facing"/> (yaw in degrees; 0 faces +z).</summary>
    public void Chair(Transform parent, string name, float x, float floor, float z, float facing, string material)
    {
        var group = HouseKit.Group(parent, name, new Vector3(x, floor, z)).Transform;
        // Points away from the facing direction, 0.2 from the middle. Facing 0 gives z -0.2, and
        // facing 90 gives x -0.2.
        var back = -new Vector3(MathF.Sin(facing * MathF.PI / 180f), 0f, MathF.Cos(facing * MathF.PI / 180f)) * 0.2f;
        Put(group, "Seat", x, floor + 0.42f, z, 0.45f, 0.05f, 0.45f, material, solid: false);
        foreach (var (dx, dz) in Corners(0.19f, 0.19f)) Put(group, "Leg", x + dx, floor, z + dz, 0.04f, 0.42f, 0.04f, material, solid: false);
        // The parts are not rotated with the yaw, so the back must be made thin along whichever
        // axis it was moved on. Facing 90 moves it along x, giving 0.05 by 0.45.
        bool alongX = MathF.Abs(back.X) > MathF.Abs(back.Z);
        Put(group, "Back", x + back.X, floor + 0.47f, z + back.Z, alongX ? 0.05f : 0.45f, 0.5f, alongX ? 0.45f : 0.05f, material, solid: false);
        // A square footprint lets the same block serve for any facing.
        group.GameObject.AddComponent<BoxCollider>(c => { c.Size = new Vector3(0.45f, 0.9f, 0.45f); c.Center = new Vector3(0f, 0.45f, 0f); });
    }

    /// <summary>A wardrobe or cupboard: body, two doors and handles, on the wall side given by its size.</summary>
    public void Cupboard(Transform parent, string name, float x, float floor, float z, float sx, float sy, float sz, string material)
    {
        var group = HouseKit.Group(parent, name, new Vector3(x, floor, z)).Transform;
        Put(group, "Body", x, floor, z, sx, sy, sz, material);
        Put(group, "Crown", x, floor + sy, z, sx + 0.06f, 0.06f, sz + 0.06f, DarkWood, solid: false);
        // The longer side of the footprint is taken as the front. A square footprint counts as
        // facing along x.
        bool faceAlongX = sx > sz;
        // Distance from the middle to just beyond the door face, so that the handles stand out of
        // the body instead of sinking into it.
        float seam = faceAlongX ? sz * 0.5f + 0.005f : sx * 0.5f + 0.005f;
        for (int side = -1; side <= 1; side += 2)
        {
            var offset = faceAlongX ? new Vector3(side * 0.06f, 0f, 0f) : new Vector3(0f, 0f, side * 0.06f);
            // Handles go on both the front and the rear face, because the size alone does not tell
            // which one is against the wall.
            foreach (int face in new[] { -1, 1 })
            {
                var normal = faceAlongX ? new Vector3(0f, 0f, face * seam) : new Vector3(face * seam, 0f, 0f);
                Put(group, "Handle", x + offset.X + normal.X, floor + sy * 0.5f, z + offset.Z + normal.Z, 0.03f, 0.25f, 0.03f, Metal, solid: false);
            }
        }
    }

    /// <summary>The inside of a cupboard's doors, seen by a child hiding in it: dark boards with a slit of light at
    /// eye height. <paramref name="front"/> is the unit axis the doors face.</summary>
    public void PeepPanel(Transform parent, string name, float x, float floor, float z, float sx, float sy, float sz, Vector3 front, float slitAt)
    {
        var group = HouseKit.Group(parent, name, new Vector3(x, floor, z)).Transform;
        // Doors that face along z need a panel that spans x, and the other way round.
        bool alongX = MathF.Abs(front.Z) > 0.5f;
        // Sets the panel 0.04 inside the front face. A cupboard 0.6 deep puts it 0.26 from the
        // middle.
        float depth = (alongX ? sz : sx) * 0.5f - 0.04f;
        float px = x + front.X * depth, pz = z + front.Z * depth;
        float width = alongX ? sx - 0.04f : sz - 0.04f;
        var panel = alongX ? (W: width, D: 0.02f) : (W: 0.02f, D: width);
        // tall enough for the eye wherever the frozen head bob left it
        const float slit = 0.3f;
        // The two boards leave the slit open between them. With sy 2 and slitAt 1.2 this one
        // covers 0.02 to 1.2 and the next 1.5 to 1.98. Both heights must stay positive, so slitAt
        // has to be above 0.02 and below sy - 0.32.
        Put(group, "Boards", px, floor + 0.02f, pz, panel.W, slitAt - 0.02f, panel.D, DarkWood, solid: false);
        Put(group, "Boards", px, floor + slitAt + slit, pz, panel.W, sy - slitAt - slit - 0.02f, panel.D, DarkWood, solid: false);
    }

    public void Bed(Transform parent, string name, float x, float floor, float z, float sx, float sz, bool headNorth, string blanket)
    {
        var group = HouseKit.Group(parent, name, new Vector3(x, floor, z)).Transform;
        // raised on legs: there is room to hide underneath
        foreach (var (dx, dz) in Corners(sx * 0.5f - 0.05f, sz * 0.5f - 0.05f)) Put(group, "Leg", x + dx, floor, z + dz, 0.08f, 0.35f, 0.08f, DarkWood, solid: false);
        // Frame, mattress and blanket stack without gaps: legs to 0.35, frame to 0.47, mattress to
        // 0.65.
        Put(group, "Frame", x, floor + 0.35f, z, sx, 0.12f, sz, DarkWood, solid: false);
        Put(group, "Mattress", x, floor + 0.47f, z, sx - 0.06f, 0.18f, sz - 0.06f, FabricCream, solid: false);
        float head = headNorth ? z + sz * 0.5f : z - sz * 0.5f;
        // Step along z from the head towards the foot; the blanket and pillow are both placed with
        // it.
        float dir = headNorth ? -1f : 1f;
        // Works out as z + dir * 0.25, a shift towards the foot that keeps the blanket off the
        // pillow. For a bed 2 long with its head north, the blanket spans -0.9 to 0.4 from the
        // middle and the pillow 0.525 to 0.875.
        Put(group, "Blanket", x, floor + 0.65f, z - dir * -0.25f + dir * 0.0f, sx - 0.02f, 0.05f, sz * 0.65f, blanket, solid: false);
        Put(group, "Headboard", x, floor, head, sx, 1.1f, 0.08f, DarkWood, solid: false);
        Put(group, "Pillow", x, floor + 0.65f, head + dir * 0.3f, sx * 0.7f, 0.12f, 0.35f, FabricCream, solid: false);
        // the body blocks walking but leaves the space under the frame open for the hiding camera
        group.GameObject.AddComponent<BoxCollider>(c => { c.Size = new Vector3(sx, 0.35f, sz); c.Center = new Vector3(0f, 0.65f, 0f); });
        group.GameObject.AddComponent<BoxCollider>(c => { c.Size = new Vector3(sx, 0.3f, sz); c.Center = new Vector3(0f, 0.15f, 0f); });
    }

    public void Sofa(Transform parent, string name, float x, float floor, float z, float width, bool backNorth, string fabric)
    {
        var group = HouseKit.Group(parent, name, new Vector3(x, floor, z)).Transform;
        float dir = backNorth ? 1f : -1f;
        // The seat is the only solid part, so the sofa blocks up to 0.45 and the back and arms
        // above it do not.
        Put(group, "Seat", x, floor, z, width, 0.45f, 0.9f, fabric);
        Put(group, "Back", x, floor + 0.45f, z + dir * 0.35f, width, 0.5f, 0.2f, fabric, solid: false);
        Put(group, "Arm", x - width * 0.5f + 0.1f, floor + 0.45f, z, 0.2f, 0.2f, 0.9f, fabric, solid: false);
        Put(group, "Arm", x + width * 0.5f - 0.1f, floor + 0.45f, z, 0.2f, 0.2f, 0.9f, fabric, solid: false);
        // Fits between the arms with 0.025 to spare at each end. Its depth of 0.6, moved 0.05 away
        // from the back, makes its rear edge meet the front of the back at 0.25.
        Put(group, "Cushion", x, floor + 0.45f, z - dir * 0.05f, width - 0.45f, 0.1f, 0.6f, FabricCream, solid: false);
    }

    public void Shelf(Transform parent, string name, float x, float floor, float z, float sx, float sy, float sz, int boards)
    {
        var group = HouseKit.Group(parent, name, new Vector3(x, floor, z)).Transform;
        bool alongX = sx > sz;
        // The side panels stand at the two ends of the longer axis, which is also the axis the
        // books are laid along.
        Put(group, "Side", alongX ? x - sx * 0.5f : x, floor, alongX ? z : z - sz * 0.5f, alongX ? 0.04f : sx, sy, alongX ? sz : 0.04f, DarkWood, solid: false);
        Put(group, "Side", alongX ? x + sx * 0.5f : x, floor, alongX ? z : z + sz * 0.5f, alongX ? 0.04f : sx, sy, alongX ? sz : 0.04f, DarkWood, solid: false);
        // Makes boards + 1 planks, the last ending flush with the top. With sy 1.84 and 3 boards
        // they lie at 0, 0.6, 1.2 and 1.8. The count must be at least 1, since zero would divide
        // zero by zero and give a NaN height.
        for (int i = 0; i <= boards; i++) Put(group, "Board", x, floor + i * (sy - 0.04f) / boards, z, sx, 0.04f, sz, DarkWood, solid: false);
        // Stops one short of the plank loop, so the topmost plank stays bare. The books are 0.25
        // high whatever the spacing, so planks set closer than 0.29 would cut into them.
        for (int i = 0; i < boards; i++)
        {
            // a row of books or jars on each board
            float y = floor + i * (sy - 0.04f) / boards + 0.04f;
            string mat = i % 3 == 0 ? FabricRed : i % 3 == 1 ? FabricBlue : FabricCream;
            // The row fills only part of the board and sits off centre, from 0.425 to the left of
            // the middle to 0.125 right of it, as fractions of sx.
            if (alongX) Put(group, "Books", x - sx * 0.15f, y, z, sx * 0.55f, 0.25f, sz * 0.7f, mat, solid: false);
            else Put(group, "Books", x, y, z + sz * 0.1f, sx * 0.7f, 0.25f, sz * 0.55f, mat, solid: false);
        }
        group.GameObject.AddComponent<BoxCollider>(c => { c.Size = new Vector3(sx, sy, sz); c.Center = new Vector3(0f, sy * 0.5f, 0f); });
    }

    /// <summary>A standing lamp with a lit shade (the light itself is the room's).</summary>
    public void FloorLamp(Transform parent, string name, float x, float floor, float z)
    {
        var group = HouseKit.Group(parent, name, new Vector3(x, floor, z)).Transform;
        Cylinder(group, "Foot", x, floor, z, 0.3f, 0.04f, Metal);
        Cylinder(group, "Pole", x, floor, z, 0.04f, 1.5f, Metal);
        kit.Shape(group, "Shade", LowPolyMeshes.Cone, new Vector3(x, floor + 1.6f, z), new Vector3(0.45f, 0.35f, 0.45f), LampGlow);
    }

    /// <summary>
    /// The bottom is the surface the lamp stands on, such as a table's height, rather than the
    /// floor.
    /// </summary>
    public void TableLamp(Transform parent, string name, float x, float bottom, float z)
    {
        var group = HouseKit.Group(parent, name, new Vector3(x, bottom, z)).Transform;
        Cylinder(group, "Base", x, bottom, z, 0.12f, 0.25f, Metal);
        kit.Shape(group, "Shade", LowPolyMeshes.Cone, new Vector3(x, bottom + 0.38f, z), new Vector3(0.28f, 0.22f, 0.28f), LampGlow);
    }

    /// <summary>A framed picture hung on a wall; <paramref name="alongX"/> when the wall runs along x.</summary>
    public void Picture(Transform parent, string name, float x, float y, float z, float width, float height, bool alongX)
    {
        var size = alongX ? new Vector3(width + 0.08f, height + 0.08f, 0.03f) : new Vector3(0.03f, height + 0.08f, width + 0.08f);
        kit.Box(parent, name, new Vector3(x, y, z), size, DarkWood, solid: false);
        // Shares the frame's centre but is 0.045 thick against 0.03, so it shows 0.0075 proud on
        // both faces and works whichever side the wall is on.
        var canvas = alongX ? new Vector3(width, height, 0.045f) : new Vector3(0.045f, height, width);
        // The material name is qualified because this method, also called Picture, hides the
        // statically imported one.
        kit.Box(parent, name + " Canvas", new Vector3(x, y, z), canvas, HouseMaterialNames.Picture, solid: false);
    }

    /// <summary>
    /// Offsets from the middle to the four corners; the arguments are half extents, not full sizes.
    /// </summary>
    private static (float, float)[] Corners(float x, float z) => [(-x, -z), (x, -z), (x, z), (-x, z)];
}
