using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Platform.Tests.Physics;

/// <summary>Small builders for physics fixtures: boxes, volumes and a walking player.</summary>
internal static class Scenery
{
    public static BoxCollider Box(string name, Vector3 center, Vector3 size, string tag = "Untagged", bool trigger = false)
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.Position = center;
        return go.AddComponent<BoxCollider>(b => { b.Size = size; b.IsTrigger = trigger; });
    }

    /// <summary>A 40 m square floor whose top is at y = 0.</summary>
    public static BoxCollider Floor() => Box("floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));

    /// <summary>A player capsule (radius 0.4, height 1.8) standing on y = 0 at the given spot.</summary>
    public static CharacterController Player(float x, float z, float feetY = 0f)
    {
        var go = new GameObject("player") { Tag = "Player" };
        go.Transform.Position = new Vector3(x, feetY + 0.9f + 0.02f, z);
        return go.AddComponent<CharacterController>(c => { c.Radius = 0.4f; c.Height = 1.8f; });
    }
}
