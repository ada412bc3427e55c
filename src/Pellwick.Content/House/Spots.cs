using System.Numerics;
using System.Reflection;

namespace Pellwick.Content;

/// <summary>The house's places by name. The furnisher and the grounds build the furniture where these say, and the
/// missions, the pilot's walkthroughs and the cinematic shots go by them: moving a piece of furniture here moves
/// everything that uses it. Yaw is the way the front faces (0 = +z, towards the back yard; 180 faces the street).</summary>
public static class Spots
{
    /// <summary>Floor heights: the ground floor, the upper floor and the cellar.</summary>
    public const float GroundFloor = 0f;
    public const float UpperFloor = 3f;
    public const float BasementFloor = HousePlan.BasementFloor;

    // --- the street and the front garden
    /// <summary>Where every mission puts the player: the pavement across the street, facing the house.</summary>
    public static readonly Spot StreetStart = new(nameof(StreetStart), new(-0.75f, GroundFloor, -11f), 0f);
    public static readonly Spot GardenGate = new(nameof(GardenGate), new(-0.75f, GroundFloor, -7.8f), 180f);
    /// <summary>The lawn west of the path, where a present can lie.</summary>
    public static readonly Spot Lawn = new(nameof(Lawn), new(-4.2f, GroundFloor, -5.2f), 90f);
    public static readonly Spot Porch = new(nameof(Porch), new(-0.75f, GroundFloor, -0.8f), 180f);
    public static readonly Spot DoorMat = new(nameof(DoorMat), new(-0.75f, 0.03f, -0.45f), 180f);
    public static readonly Spot WestHedge = new(nameof(WestHedge), new(-5f, GroundFloor, -0.6f), 180f);
    public static readonly Spot EastHedge = new(nameof(EastHedge), new(5f, GroundFloor, -0.6f), 180f);
    public static readonly Spot Shed = new(nameof(Shed), new(-11f, GroundFloor, -2.2f), 180f);
    /// <summary>By the shed door's east side, where a spade leans against the wall.</summary>
    public static readonly Spot ShedCorner = new(nameof(ShedCorner), new(-9.4f, GroundFloor, -3.35f), 180f);
    public static readonly Spot Driveway = new(nameof(Driveway), new(11f, GroundFloor, -2f), 270f);
    /// <summary>The carport at the top of the drive, open to the street.</summary>
    public static readonly Spot Carport = new(nameof(Carport), new(11f, GroundFloor, 3.3f), 180f);
    /// <summary>The tool shelf at the back of the carport.</summary>
    public static readonly Spot CarportShelf = new(nameof(CarportShelf), new(12.35f, GroundFloor, 3.6f), 270f);
    /// <summary>Where his skateboard is left, under the carport's front edge, pointing down the drive.</summary>
    public static readonly Spot BoardPark = new(nameof(BoardPark), new(10.4f, GroundFloor, 1.9f), 180f);
    /// <summary>The top of the drive in front of the carport, and its street end.</summary>
    public static readonly Spot DriveTop = new(nameof(DriveTop), new(11f, GroundFloor, 0.8f), 180f);
    public static readonly Spot DriveStreetEnd = new(nameof(DriveStreetEnd), new(11f, GroundFloor, -6.6f), 0f);
    /// <summary>The woodpile at the house's south-east corner, between the porch and the drive.</summary>
    public static readonly Spot Woodpile = new(nameof(Woodpile), new(8.6f, GroundFloor, -0.9f), 270f);

    // --- the back yard
    public static readonly Spot BackStep = new(nameof(BackStep), new(-0.75f, GroundFloor, 12.6f), 0f);
    public static readonly Spot GravePlot = new(nameof(GravePlot), new(-9f, GroundFloor, 22.5f), 180f);
    public const int GraveCount = 3;
    public static readonly Spot CactusBed = new(nameof(CactusBed), new(8.5f, GroundFloor, 17.5f), 180f);
    public static readonly Spot GardenBench = new(nameof(GardenBench), new(0f, GroundFloor, 20f), 180f);
    /// <summary>The hole he has dug in the front row of the cactus bed, for the next plant.</summary>
    public static readonly Spot PlantHole = new(nameof(PlantHole), new(8f, 0.12f, 16.45f), 180f);
    /// <summary>The rain butt by the back yard's east fence, with a bucket beside it.</summary>
    public static readonly Spot RainButt = new(nameof(RainButt), new(13f, GroundFloor, 14.2f), 270f);
    /// <summary>His potting table in the back yard's far west corner, with the cactus pots.</summary>
    public static readonly Spot PottingTable = new(nameof(PottingTable), new(-12.9f, GroundFloor, 15.5f), 90f);
    public static readonly Spot CompostBin = new(nameof(CompostBin), new(12.2f, GroundFloor, 20.3f), 270f);
    /// <summary>The side yard east of the house, between the drive and the back yard.</summary>
    public static readonly Spot EastPassage = new(nameof(EastPassage), new(11f, GroundFloor, 8f), 0f);

    // --- the ground floor
    public static readonly Spot ShoeCabinet = new(nameof(ShoeCabinet), new(-1.7f, GroundFloor, 1.5f), 90f);
    public static readonly Spot CoatStand = new(nameof(CoatStand), new(-1.75f, GroundFloor, 5.6f), 90f);
    public static readonly Spot GrandfatherClock = new(nameof(GrandfatherClock), new(-1.7f, GroundFloor, 10.8f), 90f);
    public static readonly Spot Bookshelf = new(nameof(Bookshelf), new(-7.7f, GroundFloor, 1.2f), 90f);
    public static readonly Spot Sofa = new(nameof(Sofa), new(-5.2f, GroundFloor, 6.1f), 180f);
    public static readonly Spot Armchair = new(nameof(Armchair), new(-2.9f, GroundFloor, 5.6f), 180f);
    public static readonly Spot CoffeeTable = new(nameof(CoffeeTable), new(-5.2f, GroundFloor, 4.3f), 180f);
    public static readonly Spot TvCabinet = new(nameof(TvCabinet), new(-3.3f, GroundFloor, 0.4f), 0f);
    public static readonly Spot KitchenCounter = new(nameof(KitchenCounter), new(4.3f, GroundFloor, 6.6f), 180f);
    public static readonly Spot KitchenSink = new(nameof(KitchenSink), new(3.6f, GroundFloor, 6.6f), 180f);
    public static readonly Spot Stove = new(nameof(Stove), new(6.55f, GroundFloor, 6.6f), 180f);
    public static readonly Spot Fridge = new(nameof(Fridge), new(7.4f, GroundFloor, 6.55f), 180f);
    public static readonly Spot DiningTable = new(nameof(DiningTable), new(4.6f, GroundFloor, 3.2f), 180f);
    /// <summary>His place at the dining table: the chair at its south-west corner, facing the table.</summary>
    public static readonly Spot DiningChair = new(nameof(DiningChair), new(4.1f, GroundFloor, 2.35f), 0f);
    public static readonly Spot Pantry = new(nameof(Pantry), new(7.5f, GroundFloor, 0.75f), 270f);
    public static readonly Spot Workbench = new(nameof(Workbench), new(3.6f, GroundFloor, 7.5f), 0f);
    public static readonly Spot StoreShelves = new(nameof(StoreShelves), new(5.5f, GroundFloor, 11.6f), 180f);
    /// <summary>The store room's north-east corner, between the crates and the shelves, where the old skeleton stands.</summary>
    public static readonly Spot SkeletonCorner = new(nameof(SkeletonCorner), new(7.55f, GroundFloor, 10.8f), 270f);
    public static readonly Spot StoreCupboard = new(nameof(StoreCupboard), new(7.55f, GroundFloor, 7.7f), 270f);
    public static readonly Spot Boiler = new(nameof(Boiler), new(-7.4f, BasementFloor, 11.4f), 90f);
    public static readonly Spot JarShelf = new(nameof(JarShelf), new(-7.75f, BasementFloor, 9f), 90f);
    public static readonly Spot OldChest = new(nameof(OldChest), new(-6f, BasementFloor, 11.4f), 180f);
    /// <summary>The big crate with a smaller one on it, and the low crate beside them, along the cellar's north wall.</summary>
    public static readonly Spot CrateStack = new(nameof(CrateStack), new(-4.1f, BasementFloor, 10.7f), 180f);
    public static readonly Spot LowCrate = new(nameof(LowCrate), new(-5.1f, BasementFloor, 10.9f), 180f);

    // --- the upper floor
    public static readonly Spot LandingTable = new(nameof(LandingTable), new(-1.7f, UpperFloor, 5.2f), 90f);
    public static readonly Spot LandingPlant = new(nameof(LandingPlant), new(-1.6f, UpperFloor, 11.3f), 90f);
    /// <summary>His double bed, head against the north wall.</summary>
    public static readonly Spot DoubleBed = new(nameof(DoubleBed), new(-5f, UpperFloor, 5.75f), 180f);
    public static readonly Spot Dresser = new(nameof(Dresser), new(-3f, UpperFloor, 0.4f), 0f);
    public static readonly Spot TalcumTin = new(nameof(TalcumTin), new(-3.3f, UpperFloor + 0.9f, 0.45f), 0f);
    public static readonly Spot BedroomWardrobe = new(nameof(BedroomWardrobe), new(-7.55f, UpperFloor, 5.6f), 90f);
    public static readonly Spot SingleBed = new(nameof(SingleBed), new(7.15f, UpperFloor, 5.4f), 270f);
    public static readonly Spot SecondWardrobe = new(nameof(SecondWardrobe), new(3.4f, UpperFloor, 6.55f), 180f);
    public static readonly Spot ChildsDesk = new(nameof(ChildsDesk), new(5f, UpperFloor, 0.5f), 0f);
    public static readonly Spot ToyChest = new(nameof(ToyChest), new(7.3f, UpperFloor, 1.2f), 270f);
    /// <summary>The bath tub, its tap at the north end.</summary>
    public static readonly Spot Tub = new(nameof(Tub), new(7.25f, UpperFloor, 9.5f), 270f);
    public static readonly Spot Basin = new(nameof(Basin), new(4.2f, UpperFloor, 11.65f), 180f);
    public static readonly Spot ShampooShelf = new(nameof(ShampooShelf), new(6.4f, UpperFloor + 1.1f, 11.8f), 180f);
    public static readonly Spot Toilet = new(nameof(Toilet), new(2.8f, UpperFloor, 11.4f), 180f);
    public static readonly Spot StudyDesk = new(nameof(StudyDesk), new(-3.5f, UpperFloor, 11.4f), 180f);
    public static readonly Spot StudyBookcase = new(nameof(StudyBookcase), new(-2.3f, UpperFloor, 7.9f), 270f);
    public static readonly Spot GunRack = new(nameof(GunRack), new(-4.85f, UpperFloor, 11f), 90f);
    public static readonly Spot ReadingChair = new(nameof(ReadingChair), new(-3.3f, UpperFloor, 7.8f), 0f);
    public static readonly Spot Altar = new(nameof(Altar), new(-6.5f, UpperFloor, 11.3f), 180f);
    public static readonly Spot PuppetPedestal = new(nameof(PuppetPedestal), new(-6.5f, UpperFloor, 8.6f), 90f);
    public static readonly Spot OwlCage = new(nameof(OwlCage), new(-7.5f, UpperFloor, 7.6f), 90f);
    public static readonly Spot ChamberChest = new(nameof(ChamberChest), new(-5.6f, UpperFloor, 7.5f), 0f);

    // --- places to stand: in the hall, on the stairs and the landing
    /// <summary>Just inside the front door, looking into the hall.</summary>
    public static readonly Spot HallInside = new(nameof(HallInside), new(-0.7f, GroundFloor, 2.8f), 180f);
    public static readonly Spot HallByTheStairs = new(nameof(HallByTheStairs), new(-0.7f, GroundFloor, 8f), 180f);
    /// <summary>Halfway up the garden path, past the gate.</summary>
    public static readonly Spot GardenPath = new(nameof(GardenPath), new(-0.75f, GroundFloor, -5.2f), 0f);
    /// <summary>The hall floor by the foot of the stairs.</summary>
    public static readonly Spot StairsFoot = new(nameof(StairsFoot), new(-0.7f, GroundFloor, 3.6f), 0f);
    /// <summary>The last steps of the flight, where it meets the landing.</summary>
    public static readonly Spot StairsTop = new(nameof(StairsTop), new(1.2f, UpperFloor, 9.2f), 0f);
    /// <summary>The landing's south end, outside his bedroom.</summary>
    public static readonly Spot LandingSouth = new(nameof(LandingSouth), new(-0.7f, UpperFloor, 3.2f), 180f);
    public static readonly Spot LandingByTheStudy = new(nameof(LandingByTheStudy), new(-1f, UpperFloor, 9f), 0f);
    /// <summary>The landing's north end, by the bathroom and the study.</summary>
    public static readonly Spot LandingNorth = new(nameof(LandingNorth), new(-0.7f, UpperFloor, 10.8f), 0f);

    // --- hiding places built with the house
    public static readonly HidePlace CurtainHide = new(nameof(CurtainHide), new(-6.9f, 1f, 3.5f), new(1.4f, 2f, 2f), new(-7.8f, 1.45f, 3.5f));
    public static readonly HidePlace SofaHide = new(nameof(SofaHide), new(-5.2f, 1f, 4.9f), new(2.6f, 2f, 1.2f), new(-5.2f, 0.8f, 6.75f));
    public static readonly HidePlace PantryHide = new(nameof(PantryHide), new(6.6f, 1f, 0.9f), new(1.4f, 2f, 1.4f), new(7.5f, 1.45f, 0.75f));
    public static readonly HidePlace StoreCupboardHide = new(nameof(StoreCupboardHide), new(6.6f, 1f, 7.9f), new(1.4f, 2f, 1.4f), new(7.55f, 1.45f, 7.7f));
    public static readonly HidePlace BasementCrateHide = new(nameof(BasementCrateHide), new(-4.1f, BasementFloor + 1f, 9.95f), new(2.2f, 2f, 0.7f), new(-3.0f, BasementFloor + 0.9f, 11.4f));
    public static readonly HidePlace WardrobeHide = new(nameof(WardrobeHide), new(-6.5f, UpperFloor + 1f, 5.6f), new(1.4f, 2f, 1.6f), new(-7.55f, UpperFloor + 1.45f, 5.6f));
    public static readonly HidePlace UnderBedHide = new(nameof(UnderBedHide), new(6.1f, UpperFloor + 1f, 5.4f), new(1.2f, 2f, 2.0f), new(7.15f, UpperFloor + 0.2f, 5.4f));
    public static readonly HidePlace SecondWardrobeHide = new(nameof(SecondWardrobeHide), new(3.4f, UpperFloor + 1f, 5.6f), new(1.6f, 2f, 1.2f), new(3.4f, UpperFloor + 1.45f, 6.55f));
    /// <summary>Behind the woodpile, looking up the drive to the carport.</summary>
    public static readonly HidePlace WoodpileHide = new(nameof(WoodpileHide), new(7.85f, 1f, -0.9f), new(1.1f, 2f, 1.4f), new(8.65f, 1.0f, 0.05f));
    /// <summary>Between the compost bin and the east fence, peeking round the bin's far corner at the cactus bed.</summary>
    public static readonly HidePlace CompostHide = new(nameof(CompostHide), new(13.15f, 1f, 20.3f), new(0.9f, 2f, 1.8f), new(11.5f, 1.1f, 21.25f));
    public static readonly HidePlace ShedHide = new(nameof(ShedHide), new(-11f, 1f, -0.6f), new(2.6f, 2f, 1.0f), new(-12.7f, 1.4f, -1.2f));

    // --- hiding places that missions put up where they need one
    /// <summary>Crouched in the kitchen's corner by its door, looking past the table to the stove (the view sits at the
    /// corner's open side, so the child crouching behind it is out of the picture).</summary>
    public static readonly HidePlace KitchenDoorHide = new(nameof(KitchenDoorHide), new(2.6f, 1f, 0.65f), new(1.1f, 2f, 1.1f), new(3.3f, 1.4f, 1.45f));
    /// <summary>Behind the west hedge, looking over it at the porch.</summary>
    // the hedge's whole length and a long stride in front of it, reaching to the porch: two strides from the door mat
    public static readonly HidePlace HedgeHide = new(nameof(HedgeHide), new(-4.55f, 1f, -2f), new(4.1f, 2f, 2f), new(-4f, 1.05f, -0.6f));
    /// <summary>Behind his bedroom curtain by the dresser.</summary>
    public static readonly HidePlace BedroomCurtainHide = new(nameof(BedroomCurtainHide), new(-3.2f, UpperFloor + 1f, 1.2f), new(1.8f, 2f, 1.6f), new(-2.6f, UpperFloor + 1.45f, 0.35f));
    /// <summary>Crouched under the kitchen's side window, looking across the dining table (the view sits at the
    /// window's room side, the child behind it).</summary>
    public static readonly HidePlace KitchenWindowHide = new(nameof(KitchenWindowHide), new(7.5f, 1f, 3.5f), new(0.9f, 2f, 1.2f), new(6.85f, 1.35f, 3.3f));
    /// <summary>Crouched beside the study's reading chair, looking up the room at the gun rack.</summary>
    public static readonly HidePlace ReadingChairHide = new(nameof(ReadingChairHide), new(-4.4f, UpperFloor + 1f, 7.7f), new(1f, 2f, 1f), new(-4.3f, UpperFloor + 1.25f, 8.5f));
    /// <summary>In the study's corner by its door, watching the landing.</summary>
    public static readonly HidePlace StudyHide = new(nameof(StudyHide), new(-3f, UpperFloor + 1f, 9.3f), new(1.6f, 2f, 1.6f), new(-2.4f, UpperFloor + 1.45f, 8f));

    private static readonly Lazy<Dictionary<string, Spot>> spots = new(() => Fields<Spot>().ToDictionary(s => s.Name, StringComparer.Ordinal));
    private static readonly Lazy<Dictionary<string, HidePlace>> hides = new(() => Fields<HidePlace>().ToDictionary(s => s.Name, StringComparer.Ordinal));
    private static readonly Lazy<FloorPlan> plan = new(HousePlan.Create);

    /// <summary>Every named spot.</summary>
    public static IEnumerable<Spot> All => spots.Value.Values;

    /// <summary>Every named hiding place.</summary>
    public static IEnumerable<HidePlace> AllHides => hides.Value.Values;

    /// <summary>A spot by name; an unknown name is an error that names it.</summary>
    public static Spot Named(string name) =>
        spots.Value.TryGetValue(name, out var spot) ? spot : throw new KeyNotFoundException($"the house has no place named '{name}'");

    /// <summary>A hiding place by name.</summary>
    public static HidePlace Hide(string name) =>
        hides.Value.TryGetValue(name, out var hide) ? hide : throw new KeyNotFoundException($"the house has no hiding place named '{name}'");

    /// <summary>The floor point in the middle of a door or window opening of the floor plan, facing out of the wall's
    /// first side (north or east).</summary>
    public static Spot Opening(string name)
    {
        var o = plan.Value.Openings.FirstOrDefault(p => p.Name == name) ?? throw new KeyNotFoundException($"the house has no opening named '{name}'");
        bool alongX = plan.Value.WallOf(o)?.AlongX ?? true;
        return new Spot(name, new Vector3(o.X, plan.Value.StoreyFloor[o.Storey], o.Z), alongX ? 0f : 90f);
    }

    /// <summary>Grave <paramref name="number"/> (1 to <see cref="GraveCount"/>, west to east) of the plot, its
    /// headstone to the north.</summary>
    public static Spot Grave(int number)
    {
        if (number < 1 || number > GraveCount) throw new ArgumentOutOfRangeException(nameof(number), number, $"the plot has graves 1 to {GraveCount}");
        return new Spot($"Grave{number}", GravePlot.Offset(-2f + (number - 1) * 2f, 0f, 0f), 180f);
    }

    /// <summary>The middle of a room's floor.</summary>
    public static Spot Room(string name)
    {
        var room = plan.Value.Rooms.FirstOrDefault(r => r.Name == name) ?? throw new KeyNotFoundException($"the house has no room named '{name}'");
        return new Spot(name, room.Bounds.Center(room.FloorY));
    }

    private static IEnumerable<T> Fields<T>() =>
        typeof(Spots).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.FieldType == typeof(T)).Select(f => (T)f.GetValue(null)!);
}
