namespace Pellwick.Platform;

/// <summary>A capsule-shaped collider standing along the object's up axis.</summary>
public sealed class CapsuleCollider : Collider
{
}
