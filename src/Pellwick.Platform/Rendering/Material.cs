using System.Numerics;

namespace Pellwick.Platform;

/// <summary>How a surface looks: tint, texture, emission, named float parameters. Materials are shared assets:
/// changing one changes every renderer that uses it; <see cref="Clone"/> makes a private copy.</summary>
public sealed class Material
{
    /// <summary>Outline width and strength, 0 (none) to 1; the host draws it in <see cref="OutlineColor"/>.</summary>
    public const string OutlineParameter = "_Outline";

    private static int nextId;
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);

    public Material(string name = "Material")
    {
        Name = name;
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>A plain white lit material for renderers that have none.</summary>
    public static Material Default { get; } = new("Default");

    public int Id { get; }
    public string Name { get; set; }

    /// <summary>Multiplies the texture (and the vertex colours); its alpha matters when <see cref="Transparent"/>.</summary>
    public Color Color { get; set; } = Color.White;

    public Texture2D? Texture { get; set; }

    /// <summary>Light the surface gives off by itself, added after lighting (screens, lamps, glowing tools).</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Repeats of the texture across the mesh's 0..1 coordinates (tiling on floors and walls).</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    public Vector2 TextureOffset { get; set; }

    /// <summary>Drawn after the opaque geometry, back to front, blended by alpha.</summary>
    public bool Transparent { get; set; }

    /// <summary>Ignores lights and fog tint: shows its colour and texture as they are.</summary>
    public bool Unlit { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The "_Outline" parameter.</summary>
    public float Outline
    {
        get => GetFloat(OutlineParameter);
        set => SetFloat(OutlineParameter, value);
    }

    public void SetFloat(string name, float value)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!float.IsFinite(value))
        {
            Log.Warning($"material '{Name}': {name} = {value} is not a number; set to 0");
            value = 0f;
        }
        floats[name] = value;
    }

    /// <summary>The named parameter, or 0 when it was never set.</summary>
    public float GetFloat(string name) => floats.TryGetValue(name, out float v) ? v : 0f;

    public bool HasFloat(string name) => floats.ContainsKey(name);

    public IReadOnlyDictionary<string, float> Floats => floats;

    /// <summary>A copy with its own parameters (same texture); the copy is a new asset with a new id.</summary>
    public Material Clone(string? name = null)
    {
        var copy = new Material(name ?? Name)
        {
            Color = Color,
            Texture = Texture,
            Emission = Emission,
            TextureScale = TextureScale,
            TextureOffset = TextureOffset,
            Transparent = Transparent,
            Unlit = Unlit,
            OutlineColor = OutlineColor,
        };
        foreach (var (k, v) in floats) copy.floats[k] = v;
        return copy;
    }

    public override string ToString() => $"Material '{Name}'";
}
