/*
 * Keys under which HouseMaterials registers one shared material each, and by which the plan's
 * rooms and walls and HouseKit's pieces ask for them. Lookup is ordinal and throws
 * ArgumentException for an unregistered name, so a constant added here also needs an entry in the
 * HouseMaterials constructor.
 */
namespace Pellwick.Content;

/// <summary>Names of the house's shared materials (see <see cref="HouseMaterials"/>).</summary>
public static class HouseMaterialNames
{
    public const string WoodFloor = "WoodFloor";
    public const string Tiles = "Tiles";
    public const string KitchenTiles = "KitchenTiles";
    public const string StoneFloor = "StoneFloor";
    public const string Carpet = "Carpet";
    public const string Wallpaper = "Wallpaper";
    public const string WallpaperGreen = "WallpaperGreen";
    public const string WallpaperRose = "WallpaperRose";
    public const string Plaster = "Plaster";
    public const string Brick = "Brick";
    /// <summary>
    /// Uses the same plaster texture as Plaster but needs its own material, because emission is set
    /// on the shared instance and would make plaster walls glow too.
    /// </summary>
    public const string Ceiling = "Ceiling";
    public const string Roof = "Roof";
    public const string Grass = "Grass";
    public const string Asphalt = "Asphalt";
    public const string Pavement = "Pavement";
    public const string Soil = "Soil";
    public const string DarkWood = "DarkWood";
    public const string LightWood = "LightWood";
    public const string Trim = "Trim";
    public const string DoorWood = "DoorWood";
    public const string FabricRed = "FabricRed";
    public const string FabricBlue = "FabricBlue";
    public const string FabricCream = "FabricCream";
    public const string Enamel = "Enamel";
    public const string Metal = "Metal";
    public const string Glass = "Glass";
    public const string LampGlow = "LampGlow";
    public const string Leaves = "Leaves";
    public const string Cactus = "Cactus";
    public const string Stone = "Stone";
    public const string Picture = "Picture";
}
