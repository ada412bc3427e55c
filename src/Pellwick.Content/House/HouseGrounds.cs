/*
 * Builds the outdoor scenery and sets the night lighting. Build is the entry point: it sets the
 * sky, creates a "Grounds" group under the house root, then fills it area by area, passing the
 * same FurnitureKit and group to each helper. Positions are in house coordinates, even for parts
 * inside a nested group. The front garden, carport and back yard also take the HouseObjects,
 * because they add outdoor hide spots to its list. Visible lamps are paired with a LightPool on
 * the ground, and the two have to be moved together.
 */
using System.Numerics;
using Pellwick.Platform;
using static Pellwick.Content.HouseMaterialNames;

namespace Pellwick.Content;

/// <summary>Everything outside the walls: the night sky, the street with its lamps, the front garden with the
/// path, porch, fence and shed, the side yards, and the back yard with the grave plot and the cactus bed.</summary>
public static class HouseGrounds
{
    /// <summary>
    /// Height of the front fence and its collider. The side and back fences add 0.7 to it, giving
    /// 1.8, so a change here alters those as well.
    /// </summary>
    public const float FenceHeight = 1.1f;

    /// <summary>
    /// Needs a house whose Root already exists. The sky settings passed in are overwritten, and the
    /// hide spots are added to whatever house.HideSpots already holds, so a second call would add
    /// them and the scenery again.
    /// </summary>
    public static void Build(HouseKit kit, HouseObjects house, RenderSettings sky)
    {
        NightSky(sky);
        var f = new FurnitureKit(kit);
        var root = HouseKit.Group(house.Root.Transform, "Grounds", Vector3.Zero).Transform;
        NightSkyObjects.Build(root);
        Street(f, root);
        FrontGarden(f, root, house);
        Carport(f, root, house);
        BackYard(f, root, house);
        Fences(f, root);
    }

    /// <summary>
    /// Only assigns settings and creates nothing, so it can be called apart from Build and repeated
    /// with the same result.
    /// </summary>
    public static void NightSky(RenderSettings sky)
    {
        sky.SkyTopColor = new Color(0.02f, 0.03f, 0.09f);
        sky.SkyBottomColor = new Color(0.12f, 0.14f, 0.24f);
        sky.AmbientColor = new Color(0.3f, 0.3f, 0.37f);
        sky.FogEnabled = true;
        // Each channel lies between the top and bottom sky colours, so distant things fade into a
        // tone close to the sky behind them. A fog colour outside that range would make them stand
        // out as silhouettes.
        sky.FogColor = new Color(0.07f, 0.08f, 0.14f);
        sky.FogStart = 14f;
        sky.FogEnd = 45f;
    }

    private static void Street(FurnitureKit f, Transform root)
    {
        f.Put(root, "Pavement", 0f, 0f, -9f, 28f, 0.01f, 2f, Pavement, solid: false);
        f.Put(root, "Pavement", 0f, 0f, -15f, 28f, 0.01f, 2f, Pavement, solid: false);
        // Seven marks, 4 apart from x = -12 to 12. Each is 1.8 long, which leaves gaps of 2.2
        // between them.
        for (int i = 0; i < 7; i++) f.Put(root, "LaneMark", -12f + i * 4f, 0f, -12f, 1.8f, 0.01f, 0.15f, Trim, solid: false);
        // The near row stands at x = -12, -4, 4 and 12. The single lamp on the far pavement is
        // placed separately below.
        for (int i = 0; i < 4; i++) StreetLamp(f, root, -12f + i * 8f, -9.4f);
        StreetLamp(f, root, 6f, -14.6f);
        // the houses across the street: dark shapes with a lit window or two
        for (int i = 0; i < 3; i++)
        {
            float x = -9f + i * 9f;
            f.Put(root, "NeighbourHouse", x, 0f, -19f, 7f, 5f, 5f, Brick);
            f.Put(root, "NeighbourRoof", x, 5f, -19f, 7.6f, 0.6f, 5.6f, Roof, solid: false);
            // The house front is at z = -16.5, from centre -19 plus half the depth of 5. Centred
            // at -16.48, the thin window sticks out slightly and is not buried in the wall. Adding
            // i shifts it from house to house: 1.5 left of centre, then 0.5 left, then 0.5 right.
            f.Put(root, "LitWindow", x - 1.5f + i, 1.2f, -16.48f, 1.0f, 1.0f, 0.05f, LampGlow, solid: false);
        }
    }

    private static void StreetLamp(FurnitureKit f, Transform root, float x, float z)
    {
        var lamp = HouseKit.Group(root, "StreetLamp", new Vector3(x, 0f, z)).Transform;
        f.Cylinder(lamp, "Post", x, 0f, z, 0.14f, 4f, Metal, solid: true);
        // The arm reaches from just behind the post to z + 0.65. The light and its pool both use z
        // + 0.6, under the tip, so changing the arm's length means changing all three.
        f.Put(lamp, "Arm", x, 3.95f, z + 0.3f, 0.08f, 0.08f, 0.7f, Metal, solid: false);
        f.Kit.Lamp(lamp, "Light", new Vector3(x, 3.8f, z + 0.6f), new Color(1f, 0.85f, 0.6f), 1.3f, 11f);
        LightPool.Put(lamp, "Light Pool", new Vector3(x, 0f, z + 0.6f), 3.6f, new Color(1f, 0.82f, 0.5f));
    }

    private static void FrontGarden(FurnitureKit f, Transform root, HouseObjects house)
    {
        f.Put(root, "Path", -0.75f, 0f, -4f, 1.3f, 0.015f, 8f, Pavement, solid: false);
        f.Put(root, "Porch", Spots.Porch, 3f, 0.03f, 1.6f, DarkWood, solid: false);
        // Both posts are 2.6 high, which is the base height of the porch roof. The lamp hangs just
        // below that roof at 2.45.
        f.Cylinder(root, "PorchPost", -2.1f, 0f, -1.5f, 0.14f, 2.6f, Trim, solid: true);
        f.Cylinder(root, "PorchPost", 0.6f, 0f, -1.5f, 0.14f, 2.6f, Trim, solid: true);
        f.Put(root, "PorchRoof", -0.75f, 2.6f, -0.8f, 3.3f, 0.12f, 1.8f, Roof, solid: false);
        f.Put(root, "DoorMat", Spots.DoorMat, 1.0f, 0.01f, 0.5f, FabricRed, solid: false);
        f.Kit.Lamp(root, "PorchLight", new Vector3(-0.75f, 2.45f, -1.3f), new Color(1f, 0.8f, 0.5f), 1.0f, 7f);
        // Raised to 0.03, the thickness of the porch floor, so the glow is not hidden beneath it.
        // The street lamps' pools stay at 0 because they fall on open ground.
        LightPool.Put(root, "Porch Light Pool", new Vector3(-0.75f, 0.03f, -1.6f), 2.2f, new Color(1f, 0.8f, 0.5f), 0.26f);
        f.Put(root, "Driveway", Spots.Driveway, 3.4f, 0.015f, 12f, Pavement, solid: false);
        Tree(f, root, -10.5f, -4.5f, 1.2f);
        Tree(f, root, 5.5f, -5f, 0.9f);
        // hedges under the front windows
        f.Put(root, "Hedge", Spots.WestHedge, 3f, 0.8f, 0.6f, Leaves);
        f.Put(root, "Hedge", Spots.EastHedge, 3f, 0.8f, 0.6f, Leaves);
        // the shed, and the gap behind it where a child fits
        var at = Spots.Shed;
        var shed = HouseKit.Group(root, "Shed", at).Transform;
        f.Put(shed, "ShedBody", at, 2.6f, 2.1f, 1.8f, DarkWood);
        f.Put(shed, "ShedRoof", at.Up(2.1f), 2.9f, 0.15f, 2.1f, Roof, solid: false);
        // The shed is 1.8 deep, so its front is 0.9 from the centre. At 0.91 the 0.04 thick door
        // stands out by 0.03 and stays visible. It has no collision, as the solid body already
        // blocks the way.
        f.Put(shed, "ShedDoor", at.Offset(0f, 0f, -0.91f), 0.9f, 1.9f, 0.04f, DoorWood, solid: false);
        HideSpot(root, house, Spots.ShedHide);
    }

    /// <summary>A hiding place outdoors: its volume, the point the camera hides at, its minimap mark.</summary>
    private static void HideSpot(Transform root, HouseObjects house, HidePlace place)
    {
        var spot = HouseKit.Volume(root, place.Name, place.VolumeCenter, place.VolumeSize);
        // Must come before the PlayerCheck is added, since its setup stores this transform as
        // hidePos.
        var pos = HouseKit.Group(spot.Transform, "HidePos", place.HidePosition);
        house.HideSpots.Add(spot.AddComponent<Pellwick.Game.PlayerCheck>(p => p.hidePos = pos.Transform));
        HouseKit.HideSpotMarker(spot);
    }

    /// <summary>The carport at the top of the drive: a roof on four posts, a tool shelf at the back, and a woodpile
    /// by the hedge that a child can crouch behind.</summary>
    private static void Carport(FurnitureKit f, Transform root, HouseObjects house)
    {
        var c = Spots.Carport;
        var port = HouseKit.Group(root, "Carport", c).Transform;
        // The posts stand 0.2 inside the roof's edges: the roof reaches 1.7 in x and 1.8 in z from
        // the centre, the posts 1.5 and 1.6. Their height of 2.5 is also the roof's base.
        foreach (var (dx, dz) in new[] { (-1.5f, -1.6f), (1.5f, -1.6f), (-1.5f, 1.6f), (1.5f, 1.6f) })
            f.Cylinder(port, "CarportPost", c.Offset(dx, 0f, dz), 0.14f, 2.5f, Trim, solid: true);
        f.Put(port, "CarportRoof", c.Up(2.5f), 3.4f, 0.1f, 3.6f, Roof, solid: false);
        f.Put(port, "CarportFloor", c, 3.2f, 0.015f, 3.4f, Stone, solid: false);
        f.Kit.Lamp(port, "CarportLight", c.Up(2.35f), new Color(1f, 0.85f, 0.6f), 0.9f, 7f);
        LightPool.Put(port, "Light Pool", c.Up(0.015f), 2.2f, new Color(1f, 0.85f, 0.6f), 0.22f);
        var shelf = Spots.CarportShelf;
        f.Shelf(port, "ToolShelf", shelf, 0.45f, 1.6f, 1.4f, 3);
        // The cans and the toolbox are put at fixed heights above the shelf's base. They do not
        // follow its boards, so check both offsets when the shelf's height or number of boards
        // changes.
        f.Put(port, "PaintCans", shelf.Offset(0f, 0.55f, 0.4f), 0.3f, 0.25f, 0.3f, Metal, solid: false);
        f.Put(port, "Toolbox", shelf.Offset(0f, 1.08f, -0.35f), 0.3f, 0.2f, 0.5f, FabricRed, solid: false);

        var w = Spots.Woodpile;
        // Three layers, each 0.3 high, shrink in length from 1.4 to 1.15 to 0.9 to form a sloping
        // pile. Only the lowest one has collision.
        for (int i = 0; i < 3; i++)
            f.Put(root, "Logs", w.Offset(0f, i * 0.3f, 0f), 0.5f, 0.3f, 1.4f - i * 0.25f, DarkWood, solid: i == 0);
        HideSpot(root, house, Spots.WoodpileHide);
    }

    private static void BackYard(FurnitureKit f, Transform root, HouseObjects house)
    {
        f.Put(root, "BackStep", Spots.BackStep, 1.6f, 0.03f, 1.0f, Stone, solid: false);
        f.Kit.Lamp(root, "BackDoorLight", new Vector3(-0.75f, 2.5f, 12.4f), new Color(0.9f, 0.85f, 0.7f), 1.0f, 6f);
        LightPool.Put(root, "Back Door Light Pool", new Vector3(-0.75f, 0.03f, 13f), 2.4f, new Color(0.95f, 0.88f, 0.7f), 0.24f);
        // the grave plot in the far west corner
        var g = Spots.GravePlot;
        var plot = HouseKit.Group(root, "GravePlot", g).Transform;
        f.Put(plot, "PlotSoil", g, 6.5f, 0.02f, 5f, Soil, solid: false);
        for (int i = 0; i < Spots.GraveCount; i++)
        {
            // Spots.Grave counts from 1 while the loop counts from 0. The headstone's number uses
            // the same shift, so Headstone1 belongs to the first grave.
            var grave = Spots.Grave(i + 1);
            f.Put(plot, grave.Name, grave, 0.9f, 0.3f, 1.9f, Soil, solid: false);
            // The mound ends 0.95 from its centre, so a stone at 1.1 stands just past its end.
            // Each stone is 0.1 lower than the last, 0.9, 0.8, 0.7 and so on. With a tenth grave
            // the height would reach zero, so GraveCount has to stay below ten.
            f.Put(plot, $"Headstone{i + 1}", grave.Offset(0f, 0f, 1.1f), 0.7f, 0.9f - 0.1f * i, 0.14f, Stone);
        }
        // Posts run from -3.2 to 3.1 along the edge at z = -2.6, just outside the soil, which ends
        // at -2.5. The bar below ties them together at a height of 0.5.
        for (int i = 0; i < 7; i++) f.Put(plot, "PlotRail", g.Offset(-3.2f + i * 1.05f, 0f, -2.6f), 0.06f, 0.6f, 0.06f, DarkWood, solid: false);
        f.Put(plot, "PlotRailBar", g.Offset(0f, 0.5f, -2.6f), 6.4f, 0.05f, 0.05f, DarkWood, solid: false);
        // the cactus bed in the east
        var c = Spots.CactusBed;
        var bed = HouseKit.Group(root, "CactusBed", c).Transform;
        // a garden lamp keeps his precious cactus bed in view at night
        var lamp = HouseKit.Group(root, "GardenLamp", c.Offset(2.9f, 0f, -2.1f)).Transform;
        f.Cylinder(lamp, "Post", c.Offset(2.9f, 0f, -2.1f), 0.1f, 2.2f, Metal, solid: true);
        // The height here is an absolute 2.3, while the light's height is counted from the bed.
        // They coincide as long as the bed's spot is at height zero, which the cacti's literal
        // base heights also rely on.
        f.Ball(lamp, "Globe", c.X + 2.9f, 2.3f, c.Z - 2.1f, 0.3f, LampGlow);
        f.Kit.Lamp(lamp, "Light", c.Offset(2.9f, 2.3f, -2.1f), new Color(1f, 0.85f, 0.6f), 1.0f, 8f);
        LightPool.Put(lamp, "Light Pool", c.Offset(2.9f, 0f, -2.1f), 2.6f, new Color(1f, 0.85f, 0.6f), 0.26f);
        f.Put(bed, "BedSoil", c, 5f, 0.12f, 3f, Soil, solid: false);
        f.Put(bed, "BedEdge", c.Offset(0f, 0f, -1.55f), 5.1f, 0.2f, 0.1f, Stone, solid: false);
        for (int i = 0; i < 5; i++)
        {
            // Spreads five cacti evenly in x, alternates them between two rows and cycles through
            // three heights: 0.7, 0.95, 1.2, 0.7, 0.95. For i = 2 the cactus stands at c.X in the
            // front row with height 1.2, and its top ball is centred at 1.32.
            float x = c.X - 1.9f + i * 0.95f, z = c.Z - 0.5f + (i % 2) * 0.9f, h = 0.7f + 0.25f * (i % 3);
            f.Cylinder(bed, "Cactus", x, 0.12f, z, 0.28f, h, Cactus);
            f.Ball(bed, "CactusTop", x, 0.12f + h, z, 0.28f, Cactus);
            // The first, third and fifth cactus get an arm that starts halfway up, so it scales
            // with the plant's height.
            if (i % 2 == 0) f.Cylinder(bed, "CactusArm", x + 0.2f, 0.12f + h * 0.5f, z, 0.14f, 0.35f, Cactus);
        }
        f.Put(root, "Bench", Spots.GardenBench, 1.6f, 0.45f, 0.5f, DarkWood);
        f.Cylinder(root, "RainButt", Spots.RainButt, 0.7f, 1.0f, Leaves, solid: true);
        f.Cylinder(root, "Bucket", Spots.RainButt.Offset(-0.3f, 0f, -0.75f), 0.35f, 0.32f, Metal, solid: true);
        var potting = Spots.PottingTable;
        f.Table(root, "PottingTable", potting, 0.7f, 1.4f, 0.85f, LightWood);
        for (int i = 0; i < 3; i++)
        {
            // Pots stand on the 0.85 high table. Each is 0.2 high, which is why the plants start
            // at 1.05.
            f.Cylinder(root, "CactusPot", potting.Offset(0f, 0.85f, -0.45f + i * 0.45f), 0.22f, 0.2f, FabricRed);
            f.Cylinder(root, "PottedCactus", potting.Offset(0f, 1.05f, -0.45f + i * 0.45f), 0.11f, 0.3f, Cactus);
        }
        var bin = Spots.CompostBin;
        f.Put(root, "CompostBin", bin, 0.9f, 1.1f, 1.0f, DarkWood);
        f.Put(root, "CompostLid", bin.Up(1.1f), 0.95f, 0.05f, 1.05f, DarkWood, solid: false);
        HideSpot(root, house, Spots.CompostHide);
        Tree(f, root, -4f, 24f, 1.4f);
        Tree(f, root, 11.5f, 23.5f, 1.1f);
    }

    private static void Fences(FurnitureKit f, Transform root)
    {
        // the front fence with the gate gap on the path: two rails and pickets, one collider per run
        foreach (var (x0, x1) in new[] { (-14f, HousePlan.GateWest), (HousePlan.GateEast, 14f) })
        {
            var run = HouseKit.Group(root, "FrontFence", new Vector3((x0 + x1) * 0.5f, 0f, -7.8f));
            // The centre is local to the run's group, which already sits midway between x0 and x1,
            // so only the height needs an offset. One box also spares a collider for each picket
            // and leaves no gaps to slip through.
            run.AddComponent<BoxCollider>(c => { c.Size = new Vector3(x1 - x0, FenceHeight, 0.1f); c.Center = new Vector3(0f, FenceHeight * 0.5f, 0f); });
            f.Put(run.Transform, "Rail", (x0 + x1) * 0.5f, 0.25f, -7.84f, x1 - x0, 0.08f, 0.04f, Trim, solid: false);
            f.Put(run.Transform, "Rail", (x0 + x1) * 0.5f, 0.8f, -7.84f, x1 - x0, 0.08f, 0.04f, Trim, solid: false);
            // The first picket stands 0.12 in from the start and the rest follow every 0.3. The
            // limit stops short of x1, so a picket, 0.09 wide, does not poke past the end of the
            // rails.
            for (float x = x0 + 0.12f; x < x1 - 0.05f; x += 0.3f)
                f.Put(run.Transform, "Picket", x, 0f, -7.8f, 0.09f, FenceHeight, 0.03f, Trim, solid: false);
        }
        f.Put(root, "Fence", -14f, 0f, 5f, 0.08f, FenceHeight + 0.7f, 25.6f, DarkWood);
        f.Put(root, "Fence", 14f, 0f, 5f, 0.08f, FenceHeight + 0.7f, 25.6f, DarkWood);
        f.Put(root, "Fence", 0f, 0f, 25.9f, 28f, FenceHeight + 0.7f, 0.08f, DarkWood);
    }

    private static void Tree(FurnitureKit f, Transform root, float x, float z, float size)
    {
        var tree = HouseKit.Group(root, "Tree", new Vector3(x, 0f, z)).Transform;
        // Sizes and heights all scale with size, so a tree keeps its proportions. At 1.4 the trunk
        // is 3.36 high and the main crown is centred at 4.2, low enough to cover the trunk's top.
        // The trunk is the part made solid.
        f.Cylinder(tree, "Trunk", x, 0f, z, 0.35f * size, 2.4f * size, DarkWood, solid: true);
        f.Ball(tree, "Crown", x, 3f * size, z, 2.4f * size, Leaves);
        f.Ball(tree, "Crown", x + 0.6f * size, 2.5f * size, z + 0.4f * size, 1.6f * size, Leaves);
    }
}
