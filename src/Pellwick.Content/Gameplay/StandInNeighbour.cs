using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>A plain figure who stands in for the neighbour's character until that is built: tagged "Enemy",
/// with a navigation agent, so the doors open for him and the level spawner can place him.</summary>
public static class StandInNeighbour
{
    public static GameObject Build(Vector3 position)
    {
        var root = new GameObject("Neighbour") { Tag = Constant.TAG.ENEMY };
        root.Transform.Position = position;
        root.AddComponent<NavMeshAgent>(a => { a.Speed = 1.6f; a.Radius = 0.35f; a.StoppingDistance = 0.2f; });
        root.AddComponent<CapsuleCollider>(c => { c.Radius = 0.35f; c.Height = 1.8f; c.Center = new Vector3(0f, 0.9f, 0f); c.IsTrigger = true; });
        root.AddComponent<StandInPatrol>();
        var body = new GameObject("Body");
        body.Transform.SetParent(root.Transform, worldPositionStays: false);
        body.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        body.Transform.LocalScale = new Vector3(0.7f, 0.9f, 0.7f);
        body.AddComponent<MeshRenderer>(r => { r.Mesh = PrimitiveMeshes.Capsule; r.Material = new Material("NeighbourCoat") { Color = new Color(0.45f, 0.32f, 0.25f) }; });
        var head = new GameObject("Head");
        head.Transform.SetParent(root.Transform, worldPositionStays: false);
        head.Transform.LocalPosition = new Vector3(0f, 1.95f, 0f);
        head.Transform.LocalScale = new Vector3(0.38f);
        head.AddComponent<MeshRenderer>(r => { r.Mesh = PrimitiveMeshes.Sphere; r.Material = new Material("NeighbourFace") { Color = new Color(0.93f, 0.75f, 0.62f) }; });
        return root;
    }
}
