using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The house's materials, one shared instance per name in a build so the static batcher merges
/// everything of one material into one draw. Textures repeat by metres: the meshes carry UVs in tiles.</summary>
public sealed class HouseMaterials
{
    private readonly Dictionary<string, Material> materials = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> tileMetres = new(StringComparer.Ordinal);

    public HouseMaterials()
    {
        HouseTextures.PaintAll();
        House(HouseMaterialNames.WoodFloor, "floorboards", new Color(1f, 0.96f, 0.9f), HouseTextures.FloorboardMetres);
        House(HouseMaterialNames.Tiles, "bathroom tiles", Color.White, HouseTextures.BathroomTileMetres);
        House(HouseMaterialNames.KitchenTiles, "kitchen tiles", Color.White, HouseTextures.KitchenTileMetres);
        House(HouseMaterialNames.StoneFloor, "paving", new Color(0.78f, 0.77f, 0.75f), HouseTextures.PavingMetres);
        House(HouseMaterialNames.Carpet, "carpet", new Color(0.62f, 0.36f, 0.32f), HouseTextures.CarpetMetres);
        Textured(HouseMaterialNames.Wallpaper, "wallpaper", new Color(0.95f, 0.88f, 0.75f), WallpaperRoll);
        Textured(HouseMaterialNames.WallpaperGreen, "wallpaper", new Color(0.7f, 0.85f, 0.7f), WallpaperRoll);
        Textured(HouseMaterialNames.WallpaperRose, "wallpaper", new Color(0.95f, 0.75f, 0.75f), WallpaperRoll);
        House(HouseMaterialNames.Plaster, "plaster", new Color(0.88f, 0.84f, 0.76f), HouseTextures.PlasterMetres);
        // bright enough to read as brick by the night's ambient light alone, from the street as in the cinematic
        House(HouseMaterialNames.Brick, "brick", Color.White, HouseTextures.BrickMetres);
        // warm and faintly glowing, so a ceiling the lamp below hardly reaches still reads as a ceiling, not as sky
        House(HouseMaterialNames.Ceiling, "plaster", new Color(0.93f, 0.88f, 0.78f), HouseTextures.PlasterMetres);
        materials[HouseMaterialNames.Ceiling].Emission = new Color(0.1f, 0.085f, 0.06f);
        House(HouseMaterialNames.Roof, "roof tiles", Color.White, HouseTextures.RoofMetres);
        House(HouseMaterialNames.Grass, "lawn", Color.White, HouseTextures.GrassMetres);
        House(HouseMaterialNames.Asphalt, "asphalt", new Color(0.19f, 0.19f, 0.21f), HouseTextures.AsphaltMetres);
        House(HouseMaterialNames.Pavement, "paving", new Color(0.92f, 0.92f, 0.94f), HouseTextures.PavingMetres);
        Plain(HouseMaterialNames.Soil, new Color(0.33f, 0.23f, 0.15f));
        House(HouseMaterialNames.DarkWood, "wood grain", new Color(0.32f, 0.2f, 0.12f), HouseTextures.FurnitureWoodMetres);
        House(HouseMaterialNames.LightWood, "wood grain", new Color(0.62f, 0.42f, 0.24f), HouseTextures.FurnitureWoodMetres);
        Plain(HouseMaterialNames.Trim, new Color(0.95f, 0.94f, 0.9f));
        House(HouseMaterialNames.DoorWood, "wood grain", new Color(0.42f, 0.24f, 0.13f), HouseTextures.FurnitureWoodMetres);
        Textured(HouseMaterialNames.FabricRed, "fabric", new Color(0.75f, 0.22f, 0.2f), 1f);
        Textured(HouseMaterialNames.FabricBlue, "fabric", new Color(0.3f, 0.4f, 0.7f), 1f);
        Textured(HouseMaterialNames.FabricCream, "fabric", new Color(0.95f, 0.92f, 0.82f), 1f);
        Plain(HouseMaterialNames.Enamel, new Color(0.95f, 0.95f, 0.97f));
        Plain(HouseMaterialNames.Metal, new Color(0.55f, 0.57f, 0.6f));
        // a warm lamp-lit glow: from the garden and the street the windows read as lit rooms at night
        materials[HouseMaterialNames.Glass] = new Material(HouseMaterialNames.Glass) { Color = new Color(0.7f, 0.68f, 0.6f, 0.4f), Transparent = true, Emission = new Color(0.4f, 0.29f, 0.12f) };
        materials[HouseMaterialNames.LampGlow] = new Material(HouseMaterialNames.LampGlow) { Color = new Color(1f, 0.92f, 0.7f), Emission = new Color(1f, 0.85f, 0.55f) };
        Plain(HouseMaterialNames.Leaves, new Color(0.18f, 0.38f, 0.2f));
        Plain(HouseMaterialNames.Cactus, new Color(0.3f, 0.55f, 0.3f));
        Plain(HouseMaterialNames.Stone, new Color(0.5f, 0.5f, 0.52f));
        Textured(HouseMaterialNames.Picture, "fabric", new Color(0.4f, 0.55f, 0.75f), 0.5f);
    }

    public Material this[string name] => materials.TryGetValue(name, out var m) ? m
        : throw new ArgumentException($"the house has no material '{name}'", nameof(name));

    public IReadOnlyCollection<string> Names => materials.Keys;

    /// <summary>Metres of surface one repeat of the material's texture covers (1 for untextured ones).</summary>
    public float TileMetres(string name) => tileMetres.TryGetValue(name, out float m) ? m : 1f;

    /// <summary>Wallpaper repeats across the width of one roll.</summary>
    private const float WallpaperRoll = 0.53f;

    private void Plain(string name, Color color) => materials[name] = new Material(name) { Color = color };

    /// <summary>One of the house's own textures (<see cref="HouseTextures"/>), painted at its true size.</summary>
    private void House(string name, string texture, Color tint, float metresPerTile)
    {
        materials[name] = new Material(name) { Texture = HouseTextures.Get(texture), Color = tint };
        tileMetres[name] = metresPerTile;
    }

    /// <summary>A texture repeating every <paramref name="metresPerTile"/>; the builder scales it by each surface's size.</summary>
    private void Textured(string name, string texture, Color tint, float metresPerTile)
    {
        materials[name] = new Material(name) { Texture = ProceduralTextures.Get(texture), Color = tint };
        tileMetres[name] = metresPerTile;
    }
}
