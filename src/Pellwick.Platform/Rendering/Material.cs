namespace Pellwick.Platform;

/// <summary>Colour, texture and named float parameters of a surface.</summary>
public sealed class Material
{
}
