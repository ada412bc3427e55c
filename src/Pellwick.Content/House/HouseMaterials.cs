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
        Textured(HouseMaterialNames.WoodFloor, "wood", new Color(0.85f, 0.7f, 0.55f), 0.8f);
        Textured(HouseMaterialNames.Tiles, "tiles", new Color(0.9f, 0.92f, 0.95f), 1.2f);
        Textured(HouseMaterialNames.StoneFloor, "tiles", new Color(0.55f, 0.55f, 0.55f), 0.8f);
        Textured(HouseMaterialNames.Carpet, "fabric", new Color(0.55f, 0.35f, 0.3f), 1f);
        Textured(HouseMaterialNames.Wallpaper, "wallpaper", new Color(0.95f, 0.88f, 0.75f), 0.6f);
        Textured(HouseMaterialNames.WallpaperGreen, "wallpaper", new Color(0.7f, 0.85f, 0.7f), 0.6f);
        Textured(HouseMaterialNames.WallpaperRose, "wallpaper", new Color(0.95f, 0.75f, 0.75f), 0.6f);
        Plain(HouseMaterialNames.Plaster, new Color(0.88f, 0.84f, 0.76f));
        // bright enough to read as brick by the night's ambient light alone, from the street as in the cinematic
        Textured(HouseMaterialNames.Brick, "tiles", new Color(0.66f, 0.38f, 0.29f), 0.9f);
        // warm and faintly glowing, so a ceiling the lamp below hardly reaches still reads as a ceiling, not as sky
        materials[HouseMaterialNames.Ceiling] = new Material(HouseMaterialNames.Ceiling) { Color = new Color(0.93f, 0.88f, 0.78f), Emission = new Color(0.1f, 0.085f, 0.06f) };
        Textured(HouseMaterialNames.Roof, "tiles", new Color(0.3f, 0.2f, 0.18f), 0.7f);
        Textured(HouseMaterialNames.Grass, "grass", new Color(0.6f, 0.85f, 0.55f), 0.4f);
        Plain(HouseMaterialNames.Asphalt, new Color(0.16f, 0.16f, 0.18f));
        Textured(HouseMaterialNames.Pavement, "tiles", new Color(0.6f, 0.6f, 0.62f), 1f);
        Plain(HouseMaterialNames.Soil, new Color(0.33f, 0.23f, 0.15f));
        Textured(HouseMaterialNames.DarkWood, "wood", new Color(0.5f, 0.34f, 0.24f), 1f);
        Textured(HouseMaterialNames.LightWood, "wood", new Color(0.95f, 0.82f, 0.62f), 1f);
        Plain(HouseMaterialNames.Trim, new Color(0.95f, 0.94f, 0.9f));
        Textured(HouseMaterialNames.DoorWood, "wood", new Color(0.62f, 0.4f, 0.25f), 1f);
        Textured(HouseMaterialNames.FabricRed, "fabric", new Color(0.75f, 0.22f, 0.2f), 1f);
        Textured(HouseMaterialNames.FabricBlue, "fabric", new Color(0.3f, 0.4f, 0.7f), 1f);
        Textured(HouseMaterialNames.FabricCream, "fabric", new Color(0.95f, 0.92f, 0.82f), 1f);
        Plain(HouseMaterialNames.Enamel, new Color(0.95f, 0.95f, 0.97f));
        Plain(HouseMaterialNames.Metal, new Color(0.55f, 0.57f, 0.6f));
        // a faint warm glow: from the street the windows read as lit rooms
        materials[HouseMaterialNames.Glass] = new Material(HouseMaterialNames.Glass) { Color = new Color(0.55f, 0.7f, 0.85f, 0.35f), Transparent = true, Emission = new Color(0.22f, 0.17f, 0.08f) };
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

    private void Plain(string name, Color color) => materials[name] = new Material(name) { Color = color };

    /// <summary>A texture repeating every <paramref name="metresPerTile"/>; the builder scales it by each surface's size.</summary>
    private void Textured(string name, string texture, Color tint, float metresPerTile)
    {
        materials[name] = new Material(name) { Texture = ProceduralTextures.Get(texture), Color = tint };
        tileMetres[name] = metresPerTile;
    }
}
