namespace Pellwick.Platform;

/// <summary>A box-shaped collider.</summary>
public sealed class BoxCollider : Collider
{
}
