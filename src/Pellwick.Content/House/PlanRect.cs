using System.Numerics;

namespace Pellwick.Content;

/// <summary>An axis-aligned rectangle of the floor plan, seen from above (x to the right, z forward).</summary>
public readonly record struct PlanRect(float X0, float Z0, float X1, float Z1)
{
    public float Width => X1 - X0;
    public float Depth => Z1 - Z0;
    public Vector3 Center(float y) => new((X0 + X1) * 0.5f, y, (Z0 + Z1) * 0.5f);
    public bool Contains(float x, float z) => x >= X0 && x <= X1 && z >= Z0 && z <= Z1;

    /// <summary>Shrunk by the given margins on each side (west, south, east, north).</summary>
    public PlanRect Inset(float west, float south, float east, float north) => new(X0 + west, Z0 + south, X1 - east, Z1 - north);

    public PlanRect Inset(float all) => Inset(all, all, all, all);
}
