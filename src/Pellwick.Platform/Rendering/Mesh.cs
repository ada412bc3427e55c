namespace Pellwick.Platform;

/// <summary>Triangle geometry (positions, normals, texture coordinates).</summary>
public sealed class Mesh
{
}
