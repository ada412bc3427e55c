/*
 * Makes box meshes whose texture coordinates are side length divided by tile length, and hands out
 * one shared mesh per rounded size and tile. Get rounds the size, looks it up under a lock and
 * calls Create only on a miss. Entries are not removed, so the cache grows with the number of
 * distinct sizes and tilings.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Boxes whose UVs count texture repeats rather than faces, so a long wall shows many rolls of
/// wallpaper instead of one stretched one. Meshes are shared per size and tiling.</summary>
public static class TiledBox
{
    private static readonly Dictionary<(Vector3 Size, float Tile), Mesh> cache = new();
    private static readonly object gate = new();

    public static Mesh Get(Vector3 size, float tileMetres)
    {
        size = new Vector3(Round(size.X), Round(size.Y), Round(size.Z));
        lock (gate)
        {
            // Looking up and building under one lock keeps two threads from making separate meshes
            // for the same key.
            if (cache.TryGetValue((size, tileMetres), out var mesh)) return mesh;
            mesh = Create(size, tileMetres);
            cache[(size, tileMetres)] = mesh;
            return mesh;
        }
    }

    /// <summary>
    /// Rounding to thousandths gives 2.0004 and 2.0 the same cache key.
    /// </summary>
    private static float Round(float v) => MathF.Round(v * 1000f) / 1000f;

    private static Mesh Create(Vector3 size, float tile)
    {
        var h = size * 0.5f;
        var positions = new List<Vector3>(24);
        var normals = new List<Vector3>(24);
        var uvs = new List<Vector2>(24);
        var indices = new List<int>(36);
        void Face(Vector3 normal, Vector3 right, Vector3 up)
        {
            var c = normal * h;
            var r = right * h;
            var u = up * h;
            // A side 4 long with a tile of 2 gives uMax 2, so the texture repeats twice across it.
            float uMax = MathF.Abs(Vector3.Dot(right, size)) / tile;
            float vMax = MathF.Abs(Vector3.Dot(up, size)) / tile;
            int first = positions.Count;
            positions.AddRange([c - r + u, c + r + u, c + r - u, c - r - u]);
            normals.AddRange([normal, normal, normal, normal]);
            uvs.AddRange([new(0, 0), new(uMax, 0), new(uMax, vMax), new(0, vMax)]);
            // same winding as the engine's own box
            indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }
        // On each face up cross right equals the normal, which lets one index pattern wind all six
        // alike.
        Face(Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY);
        Face(-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        Face(Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);
        Face(Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ);
        return new Mesh($"TiledBox {size.X}x{size.Y}x{size.Z}", positions.ToArray(), normals.ToArray(), uvs.ToArray(), indices.ToArray()).MakeReadOnly();
    }
}
