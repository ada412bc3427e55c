using static Pellwick.Content.HouseMaterialNames;

namespace Pellwick.Content;

/// <summary>Mr. Pellwick's house. The street runs along the south (−z); the front door faces it across the
/// garden, the back door opens on the yard with the grave plot and the cactus bed. Ground floor: hall with the
/// stairs, living room, kitchen with the dining table, store room, and the basement down a short flight behind
/// a locked door. Upper floor: landing, his bedroom, the second bedroom behind a double door, the bathroom,
/// the study with the gun rack, and the secret chamber behind it.</summary>
public static class HousePlan
{
    public const float Clear = FloorPlan.WallClearance;
    public const float BasementFloor = -1.5f;

    /// <summary>The house's outline (both storeys).</summary>
    public static readonly PlanRect Footprint = new(-8f, 0f, 8f, 12f);

    /// <summary>Where the player stands on the pavement across the street from the house.</summary>
    public static readonly System.Numerics.Vector3 StreetPoint = new(-0.75f, 0f, -12f);

    /// <summary>The garden gate in the front fence, on the path to the main door.</summary>
    public const float GateWest = -1.5f, GateEast = 0f;

    public static FloorPlan Create()
    {
        var plan = new FloorPlan();
        GroundFloor(plan);
        UpperFloor(plan);
        Outdoors(plan);
        return plan;
    }

    private static void GroundFloor(FloorPlan p)
    {
        p.Rooms.Add(new RoomPlan("Hall", 0, new(-2, 0, 2, 12), 0, WoodFloor, Wallpaper)
        {
            // west strip the full length; east of the stair wall only south and north of the flight
            Walk = [new(-1.6f, 0.4f, 0.1f, 11.6f), new(0.1f, 0.4f, 1.6f, 4f), new(0.1f, 10.4f, 1.6f, 11.6f)],
            Ceilings = [new(-2, 0, 0.5f, 12), new(0.5f, 0, 2, 4), new(0.5f, 10, 2, 12)],
        });
        p.Rooms.Add(new RoomPlan("LivingRoom", 0, new(-8, 0, -2, 7), 0, WoodFloor, WallpaperGreen));
        p.Rooms.Add(new RoomPlan("Kitchen", 0, new(2, 0, 8, 7), 0, KitchenTiles, Plaster));
        p.Rooms.Add(new RoomPlan("StoreRoom", 0, new(2, 7, 8, 12), 0, StoneFloor, Plaster) { LightColor = new(0.8f, 0.8f, 0.7f) });
        p.Rooms.Add(new RoomPlan("Basement", 0, new(-8, 7, -2, 12), BasementFloor, StoneFloor, Brick)
        {
            // the landing inside the door stays at ground level; a flight runs down west along the south wall
            Walk = [new(-7.6f, 7.4f, -6.5f, 11.6f), new(-6.5f, 9.5f, -2.4f, 11.6f)],
            Floors = [new(-8, 7, -2, 12)],
            LightColor = new(0.7f, 0.75f, 0.9f),
        });
        p.Rooms.Add(new RoomPlan("BasementLanding", 0, new(-3.5f, 7, -2, 9.1f), 0, StoneFloor, Brick)
        {
            Walk = [new(-3.5f, 7.4f, -2.4f, 8.7f)],
            Ceilings = [],
            LightColor = Pellwick.Platform.Color.Black,
        });
        p.Stairs.Add(new StairPlan("BasementStairs", new(-6.5f, 7.4f, -3.5f, 8.7f), BasementFloor, 0f, StairDirection.East) { Steps = 8, Visual = new(-6.5f, 7.1f, -3.5f, 9.0f) });
        p.Stairs.Add(new StairPlan("Stairs", new(0.9f, 4f, 1.6f, 10f), 0f, 3f, StairDirection.North) { Steps = 16, Visual = new(0.6f, 4f, 1.9f, 10f) });

        // outer walls
        p.Walls.Add(new WallPlan(0, -8, 0, 8, 0, Brick));
        p.Walls.Add(new WallPlan(0, -2, 12, 8, 12, Brick));
        p.Walls.Add(new WallPlan(0, -8, 12, -2, 12, Brick) { Bottom = BasementFloor });
        p.Walls.Add(new WallPlan(0, -8, 0, -8, 7, Brick));
        p.Walls.Add(new WallPlan(0, -8, 7, -8, 12, Brick) { Bottom = BasementFloor });
        p.Walls.Add(new WallPlan(0, 8, 0, 8, 12, Brick));
        // inner walls
        p.Walls.Add(new WallPlan(0, -2, 0, -2, 7, Wallpaper));
        p.Walls.Add(new WallPlan(0, -2, 7, -2, 12, Wallpaper) { Bottom = BasementFloor });
        p.Walls.Add(new WallPlan(0, 2, 0, 2, 12, Wallpaper));
        p.Walls.Add(new WallPlan(0, -8, 7, -2, 7, WallpaperGreen) { Bottom = BasementFloor });
        p.Walls.Add(new WallPlan(0, 2, 7, 8, 7, Plaster));
        p.Walls.Add(new WallPlan(0, 0.5f, 4, 0.5f, 10, Wallpaper));
        // the basement's rail: along the flight, and down to the cellar floor beside the landing
        p.Walls.Add(new WallPlan(0, -6.1f, 9.1f, -2, 9.1f, Brick) { Bottom = BasementFloor, Top = 1f });
        p.Walls.Add(new WallPlan(0, -3.5f, 9.1f, -3.5f, 12, Brick) { Bottom = BasementFloor, Top = 1f });

        p.Openings.Add(new OpeningPlan("MainDoor", 0, OpeningKind.ManualDoor, -0.75f, 0, 1.2f));
        p.Openings.Add(new OpeningPlan("BackDoor", 0, OpeningKind.ManualDoor, -0.75f, 12, 1.0f) { SwingsNegative = true });
        p.Openings.Add(new OpeningPlan("LivingRoomArch", 0, OpeningKind.Arch, -2, 3.5f, 1.6f));
        p.Openings.Add(new OpeningPlan("KitchenDoor", 0, OpeningKind.ManualDoor, 2, 2f, 1.0f));
        p.Openings.Add(new OpeningPlan("StoreRoomDoor", 0, OpeningKind.ManualDoor, 2, 11f, 1.0f));
        p.Openings.Add(new OpeningPlan("BasementDoor", 0, OpeningKind.LockedDoor, -2, 8.05f, 1.2f) { Tag = "KeyUnlockBasement", SwingsNegative = true });
        Window(p, "LivingRoomWindow", 0, -5, 0);
        Window(p, "LivingRoomSideWindow", 0, -8, 3.5f);
        Window(p, "KitchenWindow", 0, 5, 0);
        Window(p, "KitchenSideWindow", 0, 8, 3.5f);
        Window(p, "StoreRoomWindow", 0, 8, 9.5f, 1f);
        Window(p, "KitchenBackWindow", 0, 5, 12, 1.2f);
    }

    private static void UpperFloor(FloorPlan p)
    {
        p.Rooms.Add(new RoomPlan("Landing", 1, new(-2, 0, 2, 12), 3, Carpet, Wallpaper)
        {
            Walk = [new(-1.6f, 0.4f, 0.1f, 11.6f), new(0.1f, 0.4f, 1.6f, 3.6f), new(0.1f, 10f, 1.6f, 11.6f)],
            Floors = [new(-2, 0, 0.5f, 12), new(0.5f, 0, 2, 4), new(0.5f, 10, 2, 12)],
        });
        p.Rooms.Add(new RoomPlan("NeighbourBedroom", 1, new(-8, 0, -2, 7), 3, WoodFloor, WallpaperRose));
        p.Rooms.Add(new RoomPlan("SecondBedroom", 1, new(2, 0, 8, 7), 3, Carpet, WallpaperGreen));
        p.Rooms.Add(new RoomPlan("Bathroom", 1, new(2, 7, 8, 12), 3, Tiles, Tiles) { LightColor = new(0.85f, 0.92f, 1f) });
        p.Rooms.Add(new RoomPlan("Study", 1, new(-5, 7, -2, 12), 3, WoodFloor, Wallpaper));
        p.Rooms.Add(new RoomPlan("SecretChamber", 1, new(-8, 7, -5, 12), 3, StoneFloor, Brick) { LightColor = new(0.9f, 0.5f, 0.9f) });

        p.Walls.Add(new WallPlan(1, -8, 0, 8, 0, Brick));
        p.Walls.Add(new WallPlan(1, -8, 12, 8, 12, Brick));
        p.Walls.Add(new WallPlan(1, -8, 0, -8, 12, Brick));
        p.Walls.Add(new WallPlan(1, 8, 0, 8, 12, Brick));
        p.Walls.Add(new WallPlan(1, -2, 0, -2, 12, WallpaperRose));
        p.Walls.Add(new WallPlan(1, 2, 0, 2, 12, WallpaperGreen));
        p.Walls.Add(new WallPlan(1, -8, 7, -2, 7, WallpaperRose));
        p.Walls.Add(new WallPlan(1, 2, 7, 8, 7, Tiles));
        p.Walls.Add(new WallPlan(1, -5, 7, -5, 12, Brick));
        // rails round the stairwell
        p.Walls.Add(new WallPlan(1, 0.5f, 4, 0.5f, 10, DarkWood) { Top = 4f });
        p.Walls.Add(new WallPlan(1, 0.5f, 4, 2, 4, DarkWood) { Top = 4f });

        p.Openings.Add(new OpeningPlan("NeighbourBedroomDoor", 1, OpeningKind.ManualDoor, -2, 2.6f, 1.0f) { SwingsNegative = true });
        p.Openings.Add(new OpeningPlan("SecondBedroomDoor", 1, OpeningKind.DoubleDoor, 2, 2f, 1.8f));
        p.Openings.Add(new OpeningPlan("BathroomDoor", 1, OpeningKind.ManualDoor, 2, 11f, 1.0f));
        p.Openings.Add(new OpeningPlan("StudyDoor", 1, OpeningKind.ManualDoor, -2, 9.5f, 1.0f) { SwingsNegative = true });
        p.Openings.Add(new OpeningPlan("SecretChamber", 1, OpeningKind.DoubleDoor, -5, 9.5f, 1.4f) { SwingsNegative = true });
        Window(p, "BedroomWindow", 1, -5, 0);
        Window(p, "BedroomSideWindow", 1, -8, 3.5f);
        Window(p, "SecondBedroomWindow", 1, 5, 0);
        Window(p, "SecondBedroomSideWindow", 1, 8, 3.5f);
        Window(p, "BathroomWindow", 1, 8, 9.5f, 1f);
        Window(p, "LandingWindow", 1, -0.75f, 0, 1f);
        Window(p, "StudyWindow", 1, -3.5f, 12, 1.2f);
    }

    private static void Outdoors(FloorPlan p)
    {
        var none = Pellwick.Platform.Color.Black;
        p.Rooms.Add(new RoomPlan("Street", 0, new(-14, -16, 14, -8), 0, Asphalt, Brick)
        { Outdoor = true, Ceilings = [], Walk = [new(-13.6f, -15.6f, 13.6f, -8f)], LightColor = none });
        p.Rooms.Add(new RoomPlan("FrontGarden", 0, new(-14, -8, 14, 0), 0, Grass, Brick)
        { Outdoor = true, Ceilings = [], Walk = [new(-13.6f, -7.6f, 13.6f, -Clear), new(GateWest, -8f, GateEast, -7.6f)], LightColor = none });
        p.Rooms.Add(new RoomPlan("WestYard", 0, new(-14, 0, -8, 12), 0, Grass, Brick)
        { Outdoor = true, Ceilings = [], Walk = [new(-13.6f, -Clear, -8 - Clear, 12 + Clear)], LightColor = none });
        p.Rooms.Add(new RoomPlan("EastYard", 0, new(8, 0, 14, 12), 0, Grass, Brick)
        { Outdoor = true, Ceilings = [], Walk = [new(8 + Clear, -Clear, 13.6f, 12 + Clear)], LightColor = none });
        p.Rooms.Add(new RoomPlan("BackYard", 0, new(-14, 12, 14, 26), 0, Grass, Brick)
        { Outdoor = true, Ceilings = [], Walk = [new(-13.6f, 12 + Clear, 13.6f, 25.6f)], LightColor = none });
    }

    private static void Window(FloorPlan p, string name, int storey, float x, float z, float width = 1.6f) =>
        p.Openings.Add(new OpeningPlan(name, storey, OpeningKind.Window, x, z, width) { Sill = 0.9f, Height = 1.3f });
}
