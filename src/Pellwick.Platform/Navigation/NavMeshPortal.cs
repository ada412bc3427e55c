using System.Numerics;

namespace Pellwick.Platform;

/// <summary>The shared stretch of edge where two regions meet.</summary>
internal readonly record struct NavMeshPortal(int RegionA, int RegionB, Vector3 End0, Vector3 End1)
{
    public Vector3 Midpoint => (End0 + End1) * 0.5f;

    public int Other(int region) => region == RegionA ? RegionB : RegionA;
}
