namespace Pellwick.Platform;

/// <summary>A sphere-shaped collider.</summary>
public sealed class SphereCollider : Collider
{
}
