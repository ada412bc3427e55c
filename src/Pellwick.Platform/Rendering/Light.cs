namespace Pellwick.Platform;

/// <summary>A directional, point or spot light.</summary>
public sealed class Light : Behaviour
{
}
