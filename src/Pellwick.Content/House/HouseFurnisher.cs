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
    private readonly Transform root;

    private HouseFurnisher(FurnitureKit kit, HouseObjects house)
    {
        f = kit;
        this.house = house;
        root = HouseKit.Group(house.Root.Transform, "Furniture", Vector3.Zero).Transform;
    }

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

    private Transform Room(string name) => HouseKit.Group(root, name, house.RoomCenter(name)).Transform;

    /// <summary>A hide spot: its trigger volume in front of the furniture and the point inside it where the camera goes.</summary>
    private void HideSpot(string name, Vector3 volumeCenter, Vector3 volumeSize, Vector3 hidePosition)
    {
        var spot = HouseKit.Volume(root, name, volumeCenter, volumeSize);
        var pos = HouseKit.Group(spot.Transform, "HidePos", hidePosition);
        spot.AddComponent<PlayerCheck>(p => p.hidePos = pos.Transform);
        HouseKit.HideSpotMarker(spot);
        house.HideSpots.Add(spot.GetComponent<PlayerCheck>()!);
    }

    private void Hall()
    {
        var r = Room("Hall");
        f.Put(r, "Runner", -0.75f, 0f, 5.5f, 1.1f, 0.01f, 8f, FabricRed, solid: false);
        f.Put(r, "ShoeCabinet", -1.7f, 0f, 1.5f, 0.4f, 0.8f, 1.0f, LightWood);
        f.TableLamp(r, "HallLamp", -1.7f, 0.8f, 1.3f);
        f.Cupboard(r, "CoatStand", -1.75f, 0f, 5.6f, 0.35f, 1.8f, 0.35f, DarkWood);
        var clock = HouseKit.Group(r, "GrandfatherClock", new Vector3(-1.7f, 0f, 10.8f)).Transform;
        f.Put(clock, "Case", -1.7f, 0f, 10.8f, 0.4f, 2.0f, 0.5f, DarkWood);
        f.Ball(clock, "Face", -1.49f, 1.6f, 10.8f, 0.3f, Enamel);
        f.Picture(r, "HallPicture", -1.88f, 1.6f, 7.5f, 0.8f, 0.6f, alongX: false);
        f.Picture(r, "HallPicture2", 0.38f, 1.6f, 7f, 0.6f, 0.8f, alongX: false);
    }

    private void LivingRoom()
    {
        var r = Room("LivingRoom");
        f.Put(r, "Rug", -5f, 0f, 4f, 3.2f, 0.01f, 2.2f, FabricBlue, solid: false);
        f.Sofa(r, "Sofa", -5.2f, 0f, 6.1f, 2.6f, backNorth: true, FabricRed);
        f.Sofa(r, "Armchair", -2.9f, 0f, 5.6f, 1.1f, backNorth: true, FabricBlue);
        f.Table(r, "CoffeeTable", -5.2f, 0f, 4.3f, 1.4f, 0.7f, 0.42f, DarkWood);
        f.Shelf(r, "Bookshelf", -7.7f, 0f, 1.2f, 0.45f, 2.0f, 1.5f, 4);
        f.Put(r, "TvCabinet", -3.3f, 0f, 0.4f, 1.6f, 0.55f, 0.5f, DarkWood);
        f.Put(r, "Tv", -3.3f, 0.55f, 0.4f, 1.1f, 0.65f, 0.08f, Metal, solid: false);
        f.FloorLamp(r, "StandingLamp", -7.5f, 0f, 6.5f);
        f.Picture(r, "Painting", -5.2f, 1.8f, 6.88f, 1.2f, 0.8f, alongX: true);
        // drawn curtains over the side window, with room behind them for a child
        f.Put(r, "Curtain", -7.65f, 0.05f, 3.5f, 0.08f, 2.6f, 2.0f, FabricCream, solid: false);
        f.Put(r, "CurtainRail", -7.7f, 2.62f, 3.5f, 0.05f, 0.05f, 2.3f, Metal, solid: false);
        HideSpot("CurtainHide", new Vector3(-6.9f, 1f, 3.5f), new Vector3(1.4f, 2f, 2f), new Vector3(-7.8f, 1.45f, 3.5f));
        HideSpot("SofaHide", new Vector3(-5.2f, 1f, 4.9f), new Vector3(2.6f, 2f, 1.2f), new Vector3(-5.2f, 0.8f, 6.75f));
    }

    private void Kitchen()
    {
        var r = Room("Kitchen");
        f.Put(r, "Counter", 4.3f, 0f, 6.6f, 3.8f, 0.88f, 0.6f, LightWood);
        f.Put(r, "Worktop", 4.3f, 0.88f, 6.6f, 3.9f, 0.04f, 0.64f, Stone, solid: false);
        f.Put(r, "Sink", 3.6f, 0.8f, 6.6f, 0.7f, 0.14f, 0.45f, Metal, solid: false);
        f.Cylinder(r, "Tap", 3.6f, 0.92f, 6.8f, 0.05f, 0.3f, Metal);
        f.Put(r, "Oven", 6.55f, 0f, 6.6f, 0.7f, 0.9f, 0.62f, Metal);
        f.Put(r, "OvenDoor", 6.55f, 0.12f, 6.28f, 0.55f, 0.5f, 0.02f, Glass, solid: false);
        for (int i = 0; i < 4; i++)
            f.Cylinder(r, "Burner", 6.4f + (i % 2) * 0.3f, 0.9f, 6.45f + (i / 2) * 0.3f, 0.2f, 0.02f, Asphalt);
        f.Put(r, "Fridge", 7.4f, 0f, 6.55f, 0.75f, 1.9f, 0.7f, Enamel);
        f.Put(r, "FridgeHandle", 7.1f, 0.9f, 6.18f, 0.04f, 0.5f, 0.04f, Metal, solid: false);
        f.Shelf(r, "WallShelf", 4.3f, 1.5f, 6.8f, 2.4f, 0.8f, 0.3f, 2);
        f.Table(r, "DiningTable", 4.6f, 0f, 3.2f, 1.8f, 1.0f, 0.76f, LightWood);
        f.Chair(r, "Chair", 4.1f, 0f, 2.35f, 0f, DarkWood);
        f.Chair(r, "Chair", 5.1f, 0f, 2.35f, 0f, DarkWood);
        f.Chair(r, "Chair", 4.1f, 0f, 4.05f, 180f, DarkWood);
        f.Chair(r, "Chair", 5.1f, 0f, 4.05f, 180f, DarkWood);
        f.Put(r, "Plate", 4.6f, 0.76f, 3.2f, 0.3f, 0.02f, 0.3f, Enamel, solid: false);
        f.Cupboard(r, "Pantry", 7.5f, 0f, 0.75f, 0.7f, 2.1f, 1.1f, LightWood);
        f.PeepPanel(r, "PantryInside", 7.5f, 0f, 0.75f, 0.7f, 2.1f, 1.1f, -Vector3.UnitX, 1.42f);
        HideSpot("PantryHide", new Vector3(6.6f, 1f, 0.9f), new Vector3(1.4f, 2f, 1.4f), new Vector3(7.5f, 1.45f, 0.75f));
    }

    private void StoreRoom()
    {
        var r = Room("StoreRoom");
        f.Shelf(r, "Shelves", 5.5f, 0f, 11.6f, 4.0f, 2.0f, 0.5f, 4);
        f.Table(r, "Workbench", 3.6f, 0f, 7.5f, 1.8f, 0.6f, 0.9f, DarkWood);
        f.Put(r, "Toolbox", 3.3f, 0.9f, 7.5f, 0.5f, 0.25f, 0.25f, FabricRed, solid: false);
        f.Put(r, "Crate", 6.8f, 0f, 9.8f, 0.8f, 0.8f, 0.8f, LightWood);
        f.Put(r, "Crate", 6.9f, 0.8f, 9.9f, 0.6f, 0.6f, 0.6f, LightWood);
        f.Cylinder(r, "PaintTin", 3.0f, 0f, 9.5f, 0.3f, 0.35f, Metal, solid: true);
        f.Cupboard(r, "StoreCupboard", 7.55f, 0f, 7.7f, 0.7f, 2.1f, 1.1f, DarkWood);
        f.PeepPanel(r, "StoreCupboardInside", 7.55f, 0f, 7.7f, 0.7f, 2.1f, 1.1f, -Vector3.UnitX, 1.42f);
        HideSpot("StoreCupboardHide", new Vector3(6.6f, 1f, 7.9f), new Vector3(1.4f, 2f, 1.4f), new Vector3(7.55f, 1.45f, 7.7f));
    }

    private void Basement()
    {
        var r = Room("Basement");
        float y = HousePlan.BasementFloor;
        f.Cylinder(r, "Boiler", -7.4f, y, 11.4f, 0.9f, 1.8f, Metal, solid: true);
        f.Shelf(r, "JarShelf", -7.75f, y, 9f, 0.4f, 1.8f, 1.4f, 3);
        f.Put(r, "Crate", -4.1f, y, 10.7f, 1.0f, 1.0f, 1.0f, LightWood);
        f.Put(r, "Crate", -4.1f, y + 1f, 10.8f, 0.7f, 0.7f, 0.7f, LightWood);
        f.Put(r, "Crate", -5.1f, y, 10.9f, 0.8f, 0.8f, 0.8f, DarkWood);
        f.Put(r, "OldChest", -6f, y, 11.4f, 1.0f, 0.6f, 0.5f, DarkWood);
        HideSpot("BasementCrateHide", new Vector3(-4.1f, y + 1f, 9.95f), new Vector3(2.2f, 2f, 0.7f), new Vector3(-3.0f, y + 0.9f, 11.4f));
    }

    private void Landing()
    {
        var r = Room("Landing");
        f.Put(r, "Runner", -0.75f, 3f, 6f, 1.1f, 0.01f, 9f, FabricBlue, solid: false);
        f.Put(r, "SideTable", -1.7f, 3f, 5.2f, 0.4f, 0.75f, 0.8f, DarkWood);
        f.TableLamp(r, "LandingLamp", -1.7f, 3.75f, 5.2f);
        f.Cylinder(r, "PlantPot", -1.6f, 3f, 11.3f, 0.45f, 0.5f, FabricRed, solid: true);
        f.Ball(r, "Plant", -1.6f, 3.85f, 11.3f, 0.7f, Leaves);
        f.Picture(r, "LandingPicture", -1.88f, 4.6f, 7.5f, 0.8f, 0.6f, alongX: false);
    }

    private void NeighbourBedroom()
    {
        var r = Room("NeighbourBedroom");
        f.Put(r, "Rug", -5f, 3f, 4f, 2.6f, 0.01f, 1.6f, FabricRed, solid: false);
        f.Bed(r, "DoubleBed", -5f, 3f, 5.75f, 2.0f, 2.3f, headNorth: true, FabricBlue);
        f.Put(r, "Nightstand", -6.4f, 3f, 6.5f, 0.5f, 0.55f, 0.45f, DarkWood);
        f.TableLamp(r, "BedLamp", -6.4f, 3.55f, 6.5f);
        f.Put(r, "Nightstand", -3.6f, 3f, 6.5f, 0.5f, 0.55f, 0.45f, DarkWood);
        f.Put(r, "Dresser", -3f, 3f, 0.4f, 1.3f, 0.9f, 0.5f, DarkWood);
        f.Put(r, "Mirror", -3f, 4.1f, 0.17f, 0.8f, 0.9f, 0.03f, Glass, solid: false);
        f.Put(r, "TalcumTin", -3.3f, 3.9f, 0.45f, 0.1f, 0.18f, 0.1f, Enamel, solid: false);
        f.Cupboard(r, "Wardrobe", -7.55f, 3f, 5.6f, 0.8f, 2.2f, 1.6f, DarkWood);
        f.PeepPanel(r, "WardrobeInside", -7.55f, 3f, 5.6f, 0.8f, 2.2f, 1.6f, Vector3.UnitX, 1.42f);
        f.Picture(r, "BedroomPicture", -5f, 4.9f, 6.88f, 1.0f, 0.6f, alongX: true);
        HideSpot("WardrobeHide", new Vector3(-6.5f, 4f, 5.6f), new Vector3(1.4f, 2f, 1.6f), new Vector3(-7.55f, 4.45f, 5.6f));
    }

    private void SecondBedroom()
    {
        var r = Room("SecondBedroom");
        f.Bed(r, "SingleBed", 7.15f, 3f, 5.4f, 1.1f, 2.1f, headNorth: true, FabricRed);
        f.Cupboard(r, "Wardrobe", 3.4f, 3f, 6.55f, 1.6f, 2.2f, 0.75f, LightWood);
        f.PeepPanel(r, "WardrobeInside", 3.4f, 3f, 6.55f, 1.6f, 2.2f, 0.75f, -Vector3.UnitZ, 1.42f);
        f.Table(r, "Desk", 5f, 3f, 0.5f, 1.2f, 0.6f, 0.75f, LightWood);
        f.Chair(r, "DeskChair", 5f, 3f, 1.15f, 180f, LightWood);
        f.Put(r, "ToyChest", 7.3f, 3f, 1.2f, 0.9f, 0.5f, 0.5f, FabricBlue);
        f.Picture(r, "KitePicture", 7.88f, 4.7f, 5.4f, 0.7f, 0.5f, alongX: false);
        HideSpot("UnderBedHide", new Vector3(6.1f, 4f, 5.4f), new Vector3(1.2f, 2f, 2.0f), new Vector3(7.15f, 3.2f, 5.4f));
        HideSpot("SecondWardrobeHide", new Vector3(3.4f, 4f, 5.6f), new Vector3(1.6f, 2f, 1.2f), new Vector3(3.4f, 4.45f, 6.55f));
        var volume = HouseKit.Volume(root, "SecondBedroomVolume", new Vector3(5f, 4.5f, 3.5f), new Vector3(5.6f, 3f, 6.6f));
        house.SecondBedroomVolume = volume.AddComponent<CheckPlyaer>();
    }

    private void Bathroom()
    {
        var r = Room("Bathroom");
        const float y = 3f;
        var tub = HouseKit.Group(r, "Tub", new Vector3(7.25f, y, 9.5f)).Transform;
        f.Put(tub, "TubBottom", 7.25f, y, 9.5f, 1.1f, 0.12f, 2.0f, Enamel, solid: false);
        f.Put(tub, "TubSide", 6.75f, y, 9.5f, 0.1f, 0.6f, 2.0f, Enamel, solid: false);
        f.Put(tub, "TubSide", 7.75f, y, 9.5f, 0.1f, 0.6f, 2.0f, Enamel, solid: false);
        f.Put(tub, "TubEnd", 7.25f, y, 8.55f, 1.1f, 0.6f, 0.1f, Enamel, solid: false);
        f.Put(tub, "TubEnd", 7.25f, y, 10.45f, 1.1f, 0.6f, 0.1f, Enamel, solid: false);
        f.Put(tub, "Water", 7.25f, y + 0.4f, 9.5f, 0.9f, 0.04f, 1.8f, Glass, solid: false);
        f.Cylinder(tub, "TubTap", 7.25f, y + 0.6f, 10.35f, 0.06f, 0.25f, Metal);
        tub.GameObject.AddComponent<BoxCollider>(c => { c.Size = new Vector3(1.1f, 0.6f, 2.0f); c.Center = new Vector3(0f, 0.3f, 0f); });
        f.Put(r, "Basin", 4.2f, y + 0.8f, 11.65f, 0.6f, 0.15f, 0.45f, Enamel, solid: false);
        f.Cylinder(r, "Pedestal", 4.2f, y, 11.7f, 0.2f, 0.8f, Enamel, solid: true);
        f.Put(r, "Mirror", 4.2f, y + 1.3f, 11.88f, 0.6f, 0.8f, 0.03f, Glass, solid: false);
        f.Put(r, "ShampooShelf", 6.4f, y + 1.1f, 11.8f, 0.7f, 0.04f, 0.2f, Enamel, solid: false);
        f.Cylinder(r, "Shampoo", 6.3f, y + 1.14f, 11.8f, 0.08f, 0.22f, FabricBlue);
        f.Cylinder(r, "Toilet", 2.8f, y, 11.4f, 0.45f, 0.42f, Enamel, solid: true);
        f.Put(r, "Cistern", 2.8f, y + 0.42f, 11.75f, 0.45f, 0.4f, 0.18f, Enamel, solid: false);
        f.Put(r, "TowelRail", 5.5f, y + 1f, 7.18f, 0.8f, 0.05f, 0.05f, Metal, solid: false);
        f.Put(r, "Towel", 5.5f, y + 0.55f, 7.2f, 0.6f, 0.5f, 0.03f, FabricBlue, solid: false);
        f.Put(r, "BathMat", 6.3f, y, 9.5f, 0.5f, 0.01f, 0.9f, FabricCream, solid: false);
    }

    private void Study()
    {
        var r = Room("Study");
        const float y = 3f;
        f.Table(r, "Desk", -3.5f, y, 11.4f, 1.4f, 0.7f, 0.76f, DarkWood);
        f.Chair(r, "DeskChair", -3.5f, y, 10.7f, 0f, DarkWood);
        f.Shelf(r, "Bookcase", -2.3f, y, 7.9f, 0.45f, 2.2f, 1.4f, 5);
        var rack = HouseKit.Group(r, "GunRack", new Vector3(-4.85f, y, 11f)).Transform;
        f.Put(rack, "Board", -4.85f, y + 1.0f, 11.1f, 0.06f, 1.0f, 1.2f, DarkWood, solid: false);
        for (int i = 0; i < 3; i++) f.Put(rack, "Gun", -4.78f, y + 1.1f, 10.7f + i * 0.4f, 0.06f, 0.8f, 0.08f, Metal, solid: false);
        f.Sofa(r, "ReadingChair", -3.3f, y, 7.8f, 1.1f, backNorth: false, FabricCream);
        f.FloorLamp(r, "ReadingLamp", -2.5f, y, 9.3f);
    }

    private void SecretChamber()
    {
        var r = Room("SecretChamber");
        const float y = 3f;
        f.Table(r, "Altar", -6.5f, y, 11.3f, 1.8f, 0.7f, 0.9f, DarkWood);
        for (int i = 0; i < 3; i++)
        {
            f.Cylinder(r, "Candle", -7.1f + i * 0.6f, y + 0.9f, 11.3f, 0.07f, 0.25f, FabricCream);
            f.Ball(r, "Flame", -7.1f + i * 0.6f, y + 1.2f, 11.3f, 0.06f, LampGlow);
        }
        f.Cylinder(r, "Pedestal", -6.5f, y, 8.6f, 0.6f, 0.7f, Stone, solid: true);
        f.Put(r, "PuppetBox", -6.5f, y + 0.7f, 8.6f, 0.4f, 0.3f, 0.3f, FabricRed, solid: false);
        var cage = HouseKit.Group(r, "OwlCage", new Vector3(-7.5f, y, 7.6f)).Transform;
        f.Cylinder(cage, "CageBase", -7.5f, y, 7.6f, 0.6f, 0.05f, Metal, solid: true);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f;
            f.Put(cage, "Bar", -7.5f + 0.28f * MathF.Cos(a), y + 0.05f, 7.6f + 0.28f * MathF.Sin(a), 0.02f, 0.8f, 0.02f, Metal, solid: false);
        }
        f.Put(r, "Chest", -5.6f, y, 7.5f, 0.8f, 0.5f, 0.5f, DarkWood);
    }
}
