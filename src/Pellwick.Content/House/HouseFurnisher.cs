/*
 * Builds the furniture inside the house and registers the indoor hide spots. Furnish is the entry
 * point: it wraps the HouseKit in a FurnitureKit, makes one furnisher, then runs a method per
 * room. Each room method opens its own group through Room and places pieces with the shared kit,
 * taking positions from Spots or from literals. Positions are in house coordinates even when the
 * parent is a nested group, so a child repeats its parent's position instead of starting from
 * zero. HideSpot adds its results to the HouseObjects passed in, which is how other code reaches
 * them.
 */
using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;
using static Pellwick.Content.HouseMaterialNames;

namespace Pellwick.Content;

/// <summary>Furnishes every room of <see cref="HousePlan"/> and puts the hide spots in the furniture that can
/// hold a hiding child: wardrobes, under a bed, behind curtains, cupboards, crates and the garden shed.</summary>
public sealed class HouseFurnisher
{
    /// <summary>Hide-spot volumes reach this far in front of their furniture.</summary>
    public const float HideVolumeDepth = 1.6f;

    private readonly FurnitureKit f;
    private readonly HouseObjects house;
    /// <summary>
    /// Parent of the room groups, and also the direct parent of the hide-spot volumes and the
    /// second bedroom's volume, which are not nested under a room.
    /// </summary>
    private readonly Transform root;

    /// <summary>
    /// Creates the "Furniture" group under the house root straight away, so house.Root must exist
    /// before Furnish is called. The group sits at zero, which keeps house coordinates usable for
    /// everything below it.
    /// </summary>
    private HouseFurnisher(FurnitureKit kit, HouseObjects house)
    {
        f = kit;
        this.house = house;
        root = HouseKit.Group(house.Root.Transform, "Furniture", Vector3.Zero).Transform;
    }

    /// <summary>
    /// The rooms do not depend on one another, but their order here is the order in which hide
    /// spots are added to house.HideSpots: living room first, second bedroom last.
    /// </summary>
    public static void Furnish(HouseKit kit, HouseObjects house)
    {
        var furnisher = new HouseFurnisher(new FurnitureKit(kit), house);
        furnisher.Hall();
        furnisher.LivingRoom();
        furnisher.Kitchen();
        furnisher.StoreRoom();
        furnisher.Basement();
        furnisher.Landing();
        furnisher.NeighbourBedroom();
        furnisher.SecondBedroom();
        furnisher.Bathroom();
        furnisher.Study();
        furnisher.SecretChamber();
    }

    /// <summary>
    /// The name serves twice, as the group's name and as the key for RoomCenter, so it has to be a
    /// room name that the house knows. Each call makes a new group, so a room method calls it once
    /// and keeps the result.
    /// </summary>
    private Transform Room(string name) => HouseKit.Group(root, name, house.RoomCenter(name)).Transform;

    /// <summary>A hide spot: its trigger volume in front of the furniture and the point inside it where the camera goes.</summary>
    private void HideSpot(HidePlace place)
    {
        var spot = HouseKit.Volume(root, place.Name, place.VolumeCenter, place.VolumeSize);
        // The point is created before the PlayerCheck because the component's setup below stores
        // this transform. It hangs under the volume, so moving the volume moves the camera point
        // with it.
        var pos = HouseKit.Group(spot.Transform, "HidePos", place.HidePosition);
        spot.AddComponent<PlayerCheck>(p => p.hidePos = pos.Transform);
        HouseKit.HideSpotMarker(spot);
        // Registers the component, not the volume object, so users of the list get at hidePos
        // directly. The component was added just above, which is why the null-forgiving mark
        // holds.
        house.HideSpots.Add(spot.GetComponent<PlayerCheck>()!);
    }

    private void Hall()
    {
        var r = Room("Hall");
        f.Put(r, "Runner", -0.75f, 0f, 5.5f, 1.1f, 0.01f, 8f, FabricRed, solid: false);
        f.Put(r, "ShoeCabinet", Spots.ShoeCabinet, 0.4f, 0.8f, 1.0f, LightWood);
        // The lamp's height of 0.8 equals the height of the shoe cabinet. Table lamps are placed
        // by literal numbers, so changing the furniture beneath one means changing the lamp too.
        f.TableLamp(r, "HallLamp", -1.7f, 0.8f, 1.3f);
        f.Cupboard(r, "CoatStand", Spots.CoatStand, 0.35f, 1.8f, 0.35f, DarkWood);
        var at = Spots.GrandfatherClock;
        var clock = HouseKit.Group(r, "GrandfatherClock", at).Transform;
        f.Put(clock, "Case", at, 0.4f, 2.0f, 0.5f, DarkWood);
        // The case is 0.4 deep along x, so its front lies 0.2 from the centre. At 0.21 the middle
        // of the ball sits just outside that front and about half of it shows as a round dial.
        f.Ball(clock, "Face", at.X + 0.21f, at.Y + 1.6f, at.Z, 0.3f, Enamel);
        f.Picture(r, "HallPicture", -1.88f, 1.6f, 7.5f, 0.8f, 0.6f, alongX: false);
        f.Picture(r, "HallPicture2", 0.38f, 1.6f, 7f, 0.6f, 0.8f, alongX: false);
    }

    private void LivingRoom()
    {
        var r = Room("LivingRoom");
        f.Put(r, "Rug", -5f, 0f, 4f, 3.2f, 0.01f, 2.2f, FabricBlue, solid: false);
        f.Sofa(r, "Sofa", Spots.Sofa, 2.6f, backNorth: true, FabricRed);
        f.Sofa(r, "Armchair", Spots.Armchair, 1.1f, backNorth: true, FabricBlue);
        f.Table(r, "CoffeeTable", Spots.CoffeeTable, 1.4f, 0.7f, 0.42f, DarkWood);
        f.Shelf(r, "Bookshelf", Spots.Bookshelf, 0.45f, 2.0f, 1.5f, 4);
        f.Put(r, "TvCabinet", Spots.TvCabinet, 1.6f, 0.55f, 0.5f, DarkWood);
        // The base height of 0.55 is the height of the cabinet below, so the screen stands on its
        // top. Heights given to Put mark the bottom of a piece, not its middle.
        f.Put(r, "Tv", -3.3f, 0.55f, 0.4f, 1.1f, 0.65f, 0.08f, Metal, solid: false);
        f.FloorLamp(r, "StandingLamp", -7.5f, 0f, 6.5f);
        f.Picture(r, "Painting", -5.2f, 1.8f, 6.88f, 1.2f, 0.8f, alongX: true);
        // drawn curtains over the side window, with room behind them for a child
        f.Put(r, "Curtain", -7.65f, 0.05f, 3.5f, 0.08f, 2.6f, 2.0f, FabricCream, solid: false);
        f.Put(r, "CurtainRail", -7.7f, 2.62f, 3.5f, 0.05f, 0.05f, 2.3f, Metal, solid: false);
        HideSpot(Spots.CurtainHide);
        HideSpot(Spots.SofaHide);
    }

    private void Kitchen()
    {
        var r = Room("Kitchen");
        f.Put(r, "Counter", Spots.KitchenCounter, 3.8f, 0.88f, 0.6f, LightWood);
        // Lies on the 0.88 high counter and is 0.04 thick, so its surface is at 0.92, the height
        // at which the tap starts. It is a little longer and deeper than the counter, which gives
        // it a small overhang.
        f.Put(r, "Worktop", 4.3f, 0.88f, 6.6f, 3.9f, 0.04f, 0.64f, Stone, solid: false);
        // Starts at 0.8 and is 0.14 high, so the rim ends at 0.94 when the spot is at floor level,
        // 0.02 above the worktop. Flush tops would hide the sink inside the worktop.
        f.Put(r, "Sink", Spots.KitchenSink.Up(0.8f), 0.7f, 0.14f, 0.45f, Metal, solid: false);
        f.Cylinder(r, "Tap", 3.6f, 0.92f, 6.8f, 0.05f, 0.3f, Metal);
        f.Put(r, "Oven", Spots.Stove, 0.7f, 0.9f, 0.62f, Metal);
        f.Put(r, "OvenDoor", 6.55f, 0.12f, 6.28f, 0.55f, 0.5f, 0.02f, Glass, solid: false);
        // Lays the burners out two by two: the remainder picks the column and the integer division
        // picks the row. For i = 3 that gives x = 6.7 and z = 6.75. They start at 0.9, the height
        // of the oven.
        for (int i = 0; i < 4; i++)
            f.Cylinder(r, "Burner", 6.4f + (i % 2) * 0.3f, 0.9f, 6.45f + (i / 2) * 0.3f, 0.2f, 0.02f, Asphalt);
        f.Put(r, "Fridge", Spots.Fridge, 0.75f, 1.9f, 0.7f, Enamel);
        f.Put(r, "FridgeHandle", 7.1f, 0.9f, 6.18f, 0.04f, 0.5f, 0.04f, Metal, solid: false);
        f.Shelf(r, "WallShelf", 4.3f, 1.5f, 6.8f, 2.4f, 0.8f, 0.3f, 2);
        f.Table(r, "DiningTable", Spots.DiningTable, 1.8f, 1.0f, 0.76f, LightWood);
        // Only this chair takes its place and yaw from Spots. The other three use literals, so
        // moving the table or this spot leaves them where they are.
        f.Chair(r, "Chair", Spots.DiningChair.X, Spots.DiningChair.Y, Spots.DiningChair.Z, Spots.DiningChair.Yaw, DarkWood);
        f.Chair(r, "Chair", 5.1f, 0f, 2.35f, 0f, DarkWood);
        f.Chair(r, "Chair", 4.1f, 0f, 4.05f, 180f, DarkWood);
        f.Chair(r, "Chair", 5.1f, 0f, 4.05f, 180f, DarkWood);
        f.Put(r, "Plate", 4.6f, 0.76f, 3.2f, 0.3f, 0.02f, 0.3f, Enamel, solid: false);
        f.Cupboard(r, "Pantry", Spots.Pantry, 0.7f, 2.1f, 1.1f, LightWood);
        // Repeats the position and the three sizes of the cupboard above. Change both calls
        // together, or the panel no longer fits its cupboard. The same pairing is used for the
        // store cupboard and both wardrobes.
        f.PeepPanel(r, "PantryInside", Spots.Pantry, 0.7f, 2.1f, 1.1f, -Vector3.UnitX, 1.42f);
        HideSpot(Spots.PantryHide);
    }

    private void StoreRoom()
    {
        var r = Room("StoreRoom");
        f.Shelf(r, "Shelves", Spots.StoreShelves, 4.0f, 2.0f, 0.5f, 4);
        f.Table(r, "Workbench", Spots.Workbench, 1.8f, 0.6f, 0.9f, DarkWood);
        f.Put(r, "Toolbox", 3.3f, 0.9f, 7.5f, 0.5f, 0.25f, 0.25f, FabricRed, solid: false);
        f.Put(r, "Crate", 6.8f, 0f, 9.8f, 0.8f, 0.8f, 0.8f, LightWood);
        // Stacked on the crate before it: its base of 0.8 is that crate's height. The shift of 0.1
        // in x and z keeps the smaller crate within the lower one's edges, so nothing hangs in the
        // air.
        f.Put(r, "Crate", 6.9f, 0.8f, 9.9f, 0.6f, 0.6f, 0.6f, LightWood);
        f.Cylinder(r, "PaintTin", 3.0f, 0f, 9.5f, 0.3f, 0.35f, Metal, solid: true);
        // the board in the corner the old skeleton stands on
        f.Put(r, "SkeletonBoard", Spots.SkeletonCorner, 0.55f, 0.03f, 0.5f, LightWood, solid: false);
        f.Cupboard(r, "StoreCupboard", Spots.StoreCupboard, 0.7f, 2.1f, 1.1f, DarkWood);
        f.PeepPanel(r, "StoreCupboardInside", Spots.StoreCupboard, 0.7f, 2.1f, 1.1f, -Vector3.UnitX, 1.42f);
        HideSpot(Spots.StoreCupboardHide);
    }

    private void Basement()
    {
        var r = Room("Basement");
        f.Cylinder(r, "Boiler", Spots.Boiler, 0.9f, 1.8f, Metal, solid: true);
        f.Shelf(r, "JarShelf", Spots.JarShelf, 0.4f, 1.8f, 1.4f, 3);
        f.Put(r, "Crate", Spots.CrateStack, 1.0f, 1.0f, 1.0f, LightWood);
        // Raised by exactly 1, the height of the crate below, so it follows CrateStack wherever
        // that spot is moved.
        f.Put(r, "Crate", Spots.CrateStack.Offset(0f, 1f, 0.1f), 0.7f, 0.7f, 0.7f, LightWood);
        f.Put(r, "Crate", Spots.LowCrate, 0.8f, 0.8f, 0.8f, DarkWood);
        f.Put(r, "OldChest", Spots.OldChest, 1.0f, 0.6f, 0.5f, DarkWood);
        HideSpot(Spots.BasementCrateHide);
    }

    private void Landing()
    {
        var r = Room("Landing");
        f.Put(r, "Runner", -0.75f, 3f, 6f, 1.1f, 0.01f, 9f, FabricBlue, solid: false);
        f.Put(r, "SideTable", Spots.LandingTable, 0.4f, 0.75f, 0.8f, DarkWood);
        f.TableLamp(r, "LandingLamp", -1.7f, 3.75f, 5.2f);
        f.Cylinder(r, "PlantPot", Spots.LandingPlant, 0.45f, 0.5f, FabricRed, solid: true);
        // A ball is placed by its centre, unlike a box. The pot is 0.5 high on a floor at 3, so
        // its rim is at 3.5, and a ball 0.7 across centred at 3.85 just rests on it.
        f.Ball(r, "Plant", -1.6f, 3.85f, 11.3f, 0.7f, Leaves);
        f.Picture(r, "LandingPicture", -1.88f, 4.6f, 7.5f, 0.8f, 0.6f, alongX: false);
    }

    private void NeighbourBedroom()
    {
        var r = Room("NeighbourBedroom");
        f.Put(r, "Rug", -5f, 3f, 4f, 2.6f, 0.01f, 1.6f, FabricRed, solid: false);
        f.Bed(r, "DoubleBed", Spots.DoubleBed, 2.0f, 2.3f, headNorth: true, FabricBlue);
        f.Put(r, "Nightstand", -6.4f, 3f, 6.5f, 0.5f, 0.55f, 0.45f, DarkWood);
        f.TableLamp(r, "BedLamp", -6.4f, 3.55f, 6.5f);
        f.Put(r, "Nightstand", -3.6f, 3f, 6.5f, 0.5f, 0.55f, 0.45f, DarkWood);
        f.Put(r, "Dresser", Spots.Dresser, 1.3f, 0.9f, 0.5f, DarkWood);
        // Starts 0.2 above the 0.9 high dresser and lies near its back edge: the dresser reaches
        // 0.25 from its centre and the mirror sits at 0.23 on the low z side.
        f.Put(r, "Mirror", Spots.Dresser.Offset(0f, 1.1f, -0.23f), 0.8f, 0.9f, 0.03f, Glass, solid: false);
        f.Put(r, "TalcumTin", Spots.TalcumTin, 0.1f, 0.18f, 0.1f, Enamel, solid: false);
        f.Cupboard(r, "Wardrobe", Spots.BedroomWardrobe, 0.8f, 2.2f, 1.6f, DarkWood);
        f.PeepPanel(r, "WardrobeInside", Spots.BedroomWardrobe, 0.8f, 2.2f, 1.6f, Vector3.UnitX, 1.42f);
        f.Picture(r, "BedroomPicture", -5f, 4.9f, 6.88f, 1.0f, 0.6f, alongX: true);
        HideSpot(Spots.WardrobeHide);
    }

    private void SecondBedroom()
    {
        var r = Room("SecondBedroom");
        f.Bed(r, "SingleBed", Spots.SingleBed, 1.1f, 2.1f, headNorth: true, FabricRed);
        f.Cupboard(r, "Wardrobe", Spots.SecondWardrobe, 1.6f, 2.2f, 0.75f, LightWood);
        // The size arguments are turned compared with the other bedroom's wardrobe, wide along x
        // and shallow along z, so the direction passed here is along z as well.
        f.PeepPanel(r, "WardrobeInside", Spots.SecondWardrobe, 1.6f, 2.2f, 0.75f, -Vector3.UnitZ, 1.42f);
        f.Table(r, "Desk", Spots.ChildsDesk, 1.2f, 0.6f, 0.75f, LightWood);
        f.Chair(r, "DeskChair", 5f, 3f, 1.15f, 180f, LightWood);
        f.Put(r, "ToyChest", Spots.ToyChest, 0.9f, 0.5f, 0.5f, FabricBlue);
        f.Picture(r, "KitePicture", 7.88f, 4.7f, 5.4f, 0.7f, 0.5f, alongX: false);
        HideSpot(Spots.UnderBedHide);
        HideSpot(Spots.SecondWardrobeHide);
        // Spans x 2.2 to 7.8, y 3 to 6 and z 0.2 to 6.8, worked out as centre plus or minus half
        // the size. The component is kept on house so that other code can ask about this room.
        var volume = HouseKit.Volume(root, "SecondBedroomVolume", new Vector3(5f, 4.5f, 3.5f), new Vector3(5.6f, 3f, 6.6f));
        house.SecondBedroomVolume = volume.AddComponent<CheckPlyaer>();
    }

    private void Bathroom()
    {
        var r = Room("Bathroom");
        const float y = 3f;
        var t = Spots.Tub;
        var tub = HouseKit.Group(r, "Tub", t).Transform;
        // The tub is assembled from a bottom, two sides and two ends, none of them solid, because
        // a single collider added to the group below stands for the whole shape.
        f.Put(tub, "TubBottom", t, 1.1f, 0.12f, 2.0f, Enamel, solid: false);
        f.Put(tub, "TubSide", t.Offset(-0.5f, 0f, 0f), 0.1f, 0.6f, 2.0f, Enamel, solid: false);
        f.Put(tub, "TubSide", t.Offset(0.5f, 0f, 0f), 0.1f, 0.6f, 2.0f, Enamel, solid: false);
        f.Put(tub, "TubEnd", t.Offset(0f, 0f, -0.95f), 1.1f, 0.6f, 0.1f, Enamel, solid: false);
        f.Put(tub, "TubEnd", t.Offset(0f, 0f, 0.95f), 1.1f, 0.6f, 0.1f, Enamel, solid: false);
        f.Put(tub, "Water", t.Up(0.4f), 0.9f, 0.04f, 1.8f, Glass, solid: false);
        f.Cylinder(tub, "TubTap", t.Offset(0f, 0.6f, 0.85f), 0.06f, 0.25f, Metal);
        // Unlike the positions given to the kit, the collider's centre is local to the tub group.
        // The group's origin is at floor level, so 0.3, half the 0.6 height, puts the box on the
        // floor. Its size equals the outer size of the walls: sides at 0.5 plus half of 0.1 give a
        // width of 1.1.
        tub.GameObject.AddComponent<BoxCollider>(c => { c.Size = new Vector3(1.1f, 0.6f, 2.0f); c.Center = new Vector3(0f, 0.3f, 0f); });
        f.Put(r, "Basin", Spots.Basin.Up(0.8f), 0.6f, 0.15f, 0.45f, Enamel, solid: false);
        // The pedestal is 0.8 high and carries the basin, which starts at 0.8. It is the solid
        // part of the pair, as the basin itself has no collision.
        f.Cylinder(r, "Pedestal", Spots.Basin.Offset(0f, 0f, 0.05f), 0.2f, 0.8f, Enamel, solid: true);
        f.Put(r, "Mirror", Spots.Basin.Offset(0f, 1.3f, 0.23f), 0.6f, 0.8f, 0.03f, Glass, solid: false);
        f.Put(r, "ShampooShelf", Spots.ShampooShelf, 0.7f, 0.04f, 0.2f, Enamel, solid: false);
        f.Cylinder(r, "Shampoo", Spots.ShampooShelf.Offset(-0.1f, 0.04f, 0f), 0.08f, 0.22f, FabricBlue);
        f.Cylinder(r, "Toilet", Spots.Toilet, 0.45f, 0.42f, Enamel, solid: true);
        f.Put(r, "Cistern", 2.8f, y + 0.42f, 11.75f, 0.45f, 0.4f, 0.18f, Enamel, solid: false);
        f.Put(r, "TowelRail", 5.5f, y + 1f, 7.18f, 0.8f, 0.05f, 0.05f, Metal, solid: false);
        f.Put(r, "Towel", 5.5f, y + 0.55f, 7.2f, 0.6f, 0.5f, 0.03f, FabricBlue, solid: false);
        f.Put(r, "BathMat", 6.3f, y, 9.5f, 0.5f, 0.01f, 0.9f, FabricCream, solid: false);
    }

    private void Study()
    {
        var r = Room("Study");
        const float y = 3f;
        f.Table(r, "Desk", Spots.StudyDesk, 1.4f, 0.7f, 0.76f, DarkWood);
        f.Chair(r, "DeskChair", -3.5f, y, 10.7f, 0f, DarkWood);
        f.Shelf(r, "Bookcase", Spots.StudyBookcase, 0.45f, 2.2f, 1.4f, 5);
        var g = Spots.GunRack;
        var rack = HouseKit.Group(r, "GunRack", g).Transform;
        f.Put(rack, "Board", g.Offset(0f, 1.0f, 0.1f), 0.06f, 1.0f, 1.2f, DarkWood, solid: false);
        // The guns stand at z offsets -0.3, 0.1 and 0.5, so they are centred on the board, whose
        // own offset is 0.1. The x offset of 0.07 puts them in front of the thin board.
        for (int i = 0; i < 3; i++) f.Put(rack, "Gun", g.Offset(0.07f, 1.1f, -0.3f + i * 0.4f), 0.06f, 0.8f, 0.08f, Metal, solid: false);
        f.Sofa(r, "ReadingChair", Spots.ReadingChair, 1.1f, backNorth: false, FabricCream);
        f.FloorLamp(r, "ReadingLamp", -2.5f, y, 9.3f);
    }

    private void SecretChamber()
    {
        var r = Room("SecretChamber");
        const float y = 3f;
        f.Table(r, "Altar", Spots.Altar, 1.8f, 0.7f, 0.9f, DarkWood);
        // Candles stand at x = -7.1, -6.5 and -5.9 at the altar's height of 0.9. A candle ends at
        // 1.15 above the floor and the flame is centred at 1.2. These are literals, so they do not
        // follow Spots.Altar.
        for (int i = 0; i < 3; i++)
        {
            f.Cylinder(r, "Candle", -7.1f + i * 0.6f, y + 0.9f, 11.3f, 0.07f, 0.25f, FabricCream);
            f.Ball(r, "Flame", -7.1f + i * 0.6f, y + 1.2f, 11.3f, 0.06f, LampGlow);
        }
        f.Cylinder(r, "Pedestal", Spots.PuppetPedestal, 0.6f, 0.7f, Stone, solid: true);
        f.Put(r, "PuppetBox", Spots.PuppetPedestal.Up(0.7f), 0.4f, 0.3f, 0.3f, FabricRed, solid: false);
        var owl = Spots.OwlCage;
        var cage = HouseKit.Group(r, "OwlCage", owl).Transform;
        f.Cylinder(cage, "CageBase", owl, 0.6f, 0.05f, Metal, solid: true);
        for (int i = 0; i < 6; i++)
        {
            // Six steps of 60 degrees close the circle without repeating a bar. With i = 1 the
            // offset is about 0.14 in x and 0.24 in z. The bars start at 0.05, the thickness of
            // the base.
            float a = i * MathF.PI / 3f;
            f.Put(cage, "Bar", owl.Offset(0.28f * MathF.Cos(a), 0.05f, 0.28f * MathF.Sin(a)), 0.02f, 0.8f, 0.02f, Metal, solid: false);
        }
        f.Put(r, "Chest", Spots.ChamberChest, 0.8f, 0.5f, 0.5f, DarkWood);
    }
}
