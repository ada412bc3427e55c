namespace Pellwick.Platform;

public enum NavMeshPathStatus
{
    /// <summary>The path ends at the requested point (or its nearest point on the mesh).</summary>
    Complete,
    /// <summary>The requested point cannot be reached; the path ends at the nearest point that can.</summary>
    Partial,
    /// <summary>No path: no mesh, or the start is not on it.</summary>
    Invalid,
}
