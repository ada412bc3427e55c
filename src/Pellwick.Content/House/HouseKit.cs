using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Places the house's pieces: boxes, cylinders and spheres with a material, static (merged) or not,
/// solid (a box collider) or not.</summary>
public sealed class HouseKit
{
    /// <summary>A hiding place on the minimap: the eye the hide button shows, which stays readable at map size
    /// where the crouching figure does not.</summary>
    public static MinimapMarker HideSpotMarker(GameObject spot) =>
        spot.AddComponent<MinimapMarker>(m => { m.Icon = "icon/eye"; m.Color = new Color(0.45f, 0.9f, 0.55f); m.Size = 22f; });

    public HouseKit(HouseMaterials materials) => Materials = materials;

    public HouseMaterials Materials { get; }

    /// <summary>A box centred at <paramref name="center"/> (world space) with its texture tiled by metres.</summary>
    public GameObject Box(Transform parent, string name, Vector3 center, Vector3 size, string material, bool solid = true, bool isStatic = true)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.Position = center;
        var mesh = TiledBox.Get(size, Materials.TileMetres(material));
        go.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = Materials[material]; r.IsStatic = isStatic; });
        if (solid) go.AddComponent<BoxCollider>(c => c.Size = size);
        return go;
    }

    /// <summary>A primitive (cylinder, sphere, cone, capsule) scaled to <paramref name="size"/>; a box collider when solid.</summary>
    public GameObject Shape(Transform parent, string name, Mesh mesh, Vector3 center, Vector3 size, string material, bool solid = false, bool isStatic = true)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.Position = center;
        go.Transform.LocalScale = size;
        go.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = Materials[material]; r.IsStatic = isStatic; });
        if (solid) go.AddComponent<BoxCollider>(c => c.Size = Vector3.One);
        return go;
    }

    /// <summary>An empty group object at a world position.</summary>
    public static GameObject Group(Transform parent, string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.Position = position;
        return go;
    }

    /// <summary>A trigger volume (no mesh).</summary>
    public static GameObject Volume(Transform parent, string name, Vector3 center, Vector3 size, string? tag = null)
    {
        var go = Group(parent, name, center);
        if (tag != null) go.Tag = tag;
        go.AddComponent<BoxCollider>(c => { c.Size = size; c.IsTrigger = true; });
        return go;
    }

    /// <summary>A point light with its glowing bulb.</summary>
    public GameObject Lamp(Transform parent, string name, Vector3 position, Color color, float intensity, float range)
    {
        var go = Group(parent, name, position);
        go.AddComponent<Light>(l => { l.Type = LightType.Point; l.Color = color; l.Intensity = intensity; l.Range = range; });
        Shape(go.Transform, "Bulb", LowPolyMeshes.Sphere, position, new Vector3(0.22f), HouseMaterialNames.LampGlow);
        return go;
    }
}
