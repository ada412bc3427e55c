using System.Numerics;

namespace Pellwick.Platform;

/// <summary>The nearest point on a navigation mesh to a query point.</summary>
public readonly struct NavMeshHit
{
    internal NavMeshHit(Vector3 position, float distance, int region)
    {
        Position = position;
        Distance = distance;
        Region = region;
    }

    public Vector3 Position { get; }

    /// <summary>Distance from the query point.</summary>
    public float Distance { get; }

    /// <summary>Index of the region the point lies in.</summary>
    public int Region { get; }
}
