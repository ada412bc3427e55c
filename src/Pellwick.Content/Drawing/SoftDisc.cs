using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>A flat unit disc in the XZ plane, facing up, whose vertex alpha falls from 1 in the middle to 0 at the
/// rim: under a transparent unlit material of some colour it is a soft blob of that colour (a contact shadow, the
/// pool of light under a street lamp). One shared read-only mesh.</summary>
public static class SoftDisc
{
    private const int Sides = 24;

    private static readonly Lazy<Mesh> mesh = new(Build);

    public static Mesh Mesh => mesh.Value;

    /// <summary>A transparent unlit material for the disc: <paramref name="color"/>'s alpha is the blob's middle.</summary>
    public static Material Material(string name, Color color) => new(name) { Color = color, Unlit = true, Transparent = true };

    private static Mesh Build()
    {
        // a middle ring at half the radius keeps the fall-off soft rather than a straight cone
        var positions = new Vector3[1 + Sides * 2];
        var colors = new Color[positions.Length];
        positions[0] = Vector3.Zero;
        colors[0] = Color.White;
        for (int i = 0; i < Sides; i++)
        {
            float a = MathF.Tau * i / Sides;
            var d = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            positions[1 + i] = d * 0.5f;
            colors[1 + i] = Color.White.WithAlpha(0.6f);
            positions[1 + Sides + i] = d;
            colors[1 + Sides + i] = Color.White.WithAlpha(0f);
        }
        var indices = new List<int>(Sides * 9);
        for (int i = 0; i < Sides; i++)
        {
            int j = (i + 1) % Sides;
            // centre, this point, the next one round: counter-clockwise seen from above, so the face looks up
            indices.AddRange([0, 1 + i, 1 + j]);
            indices.AddRange([1 + i, 1 + Sides + i, 1 + Sides + j]);
            indices.AddRange([1 + i, 1 + Sides + j, 1 + j]);
        }
        var normals = new Vector3[positions.Length];
        Array.Fill(normals, Vector3.UnitY);
        return new Mesh("soft disc", positions, normals, new Vector2[positions.Length], indices.ToArray(), colors).MakeReadOnly();
    }
}
