using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Content.Character;

/// <summary>Small helpers that make the neighbour out of primitive parts: a named child, optionally with a mesh.</summary>
internal static class Shapes
{
    /// <summary>An empty child (a rig joint or a prop's root) at a local position.</summary>
    public static GameObject Node(Transform parent, string name, Vector3 localPosition, Vector3? localEuler = null)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = localPosition;
        if (localEuler is { } e) go.Transform.LocalEulerAngles = e;
        return go;
    }

    /// <summary>A visible piece: a primitive mesh scaled to <paramref name="size"/> (in the primitive's own units).</summary>
    public static GameObject Piece(Transform parent, string name, PrimitiveType type, Vector3 localPosition, Vector3 size, Material material, Vector3? localEuler = null)
    {
        var go = Node(parent, name, localPosition, localEuler);
        go.Transform.LocalScale = size;
        go.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = PrimitiveMeshes.Get(type);
            r.Material = material;
        });
        return go;
    }

    /// <summary>A flat colour material; <paramref name="glow"/> makes it give off light (flames, sparks).</summary>
    public static Material Paint(string name, Color color, Color? glow = null, bool unlit = false, bool transparent = false) => new(name)
    {
        Color = color,
        Emission = glow ?? Color.Black,
        Unlit = unlit,
        Transparent = transparent,
    };

    /// <summary>An inactive child: props start hidden until an animation event shows them.</summary>
    public static GameObject Hidden(GameObject go)
    {
        go.SetActive(false);
        return go;
    }
}
