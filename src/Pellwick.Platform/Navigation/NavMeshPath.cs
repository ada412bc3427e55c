using System.Numerics;

namespace Pellwick.Platform;

/// <summary>A walkable polyline over a navigation mesh, from the start to the end. Reused between queries so a
/// path query allocates nothing once its lists have grown.</summary>
public sealed class NavMeshPath
{
    internal readonly List<Vector3> corners = new(16);

    /// <summary>Start, the turning points, end.</summary>
    public IReadOnlyList<Vector3> Corners => corners;

    public NavMeshPathStatus Status { get; internal set; } = NavMeshPathStatus.Invalid;

    /// <summary>Length along the corners.</summary>
    public float Length
    {
        get
        {
            float sum = 0f;
            for (int i = 1; i < corners.Count; i++) sum += Vector3.Distance(corners[i - 1], corners[i]);
            return sum;
        }
    }

    public void Clear()
    {
        corners.Clear();
        Status = NavMeshPathStatus.Invalid;
    }
}
