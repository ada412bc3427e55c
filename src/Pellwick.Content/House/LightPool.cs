using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The pool of light a lamp throws on the ground: a soft warm disc laid just over the paving, so the
/// pavement under a street lamp glows even where the lamp's own light is not among the few a camera lights with.</summary>
public static class LightPool
{
    /// <summary>Over the paving (1 cm) and the path (1.5 cm), under anything standing on them.</summary>
    public const float Height = 0.022f;

    public static GameObject Put(Transform parent, string name, Vector3 ground, float radius, Color light, float strength = 0.32f)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.Position = ground with { Y = ground.Y + Height };
        go.Transform.LocalScale = new Vector3(radius, 1f, radius);
        go.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = SoftDisc.Mesh;
            r.Material = SoftDisc.Material(name, light.WithAlpha(strength));
            r.CastShadows = false;
        });
        return go;
    }
}
