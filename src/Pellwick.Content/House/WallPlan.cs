namespace Pellwick.Content;

/// <summary>A straight wall along x or z between two points of a storey, from <see cref="Bottom"/> to <see cref="Top"/>
/// (storey floor to ceiling unless given). Openings that lie on it are cut out when it is built.</summary>
public sealed record WallPlan(int Storey, float X0, float Z0, float X1, float Z1, string Material)
{
    public float? Bottom { get; init; }
    public float? Top { get; init; }
    public bool AlongX => Math.Abs(Z1 - Z0) < 1e-4f;
    public float Length => AlongX ? Math.Abs(X1 - X0) : Math.Abs(Z1 - Z0);
}
