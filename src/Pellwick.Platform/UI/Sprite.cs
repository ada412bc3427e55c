namespace Pellwick.Platform;

/// <summary>A region of a texture used by UI images.</summary>
public sealed class Sprite
{
}
