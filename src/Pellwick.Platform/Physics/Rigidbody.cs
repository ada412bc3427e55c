namespace Pellwick.Platform;

/// <summary>Makes its object a dynamic body moved by gravity and impulses.</summary>
public sealed class Rigidbody : Component
{
}
