using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Writes a start cinematic as shots in the house's own terms (where the rig stops, where the camera is,
/// what it looks at) and turns them into the pivot poses the rig takes, which are local to the rig as it
/// stands on arrival: facing along the last stretch of its walk there, a little short of the point.</summary>
internal sealed class CinematicPlan(NavMesh? mesh, Vector3 start)
{
    /// <summary>Where the story missions' rigs start: the camera begins a travelling pose behind it, still inside the
    /// street, in front of its far wall.</summary>
    public static readonly Vector3 StreetStart = new(-0.75f, 0f, -12.2f);

    public Vector3 Start { get; } = start;

    /// <summary>Where the rig's head node, which holds the pivot, sits on the rig.</summary>
    public static readonly Vector3 HeadOffset = new(0f, 1.9f, -CameraWaypointMovement.TravelPosition.Z);

    // The rig's sphere meets the point's volume this far before the point's centre, and stops there.
    private const float StopShort = 0.6f;

    private readonly List<CinematicPoint> points = new();
    private readonly NavMeshPath path = new();
    private Vector3 from = start;

    public CinematicPoint[] Points => points.ToArray();

    /// <summary>A stop at <paramref name="floor"/> with the camera at <paramref name="eye"/> looking at <paramref name="lookAt"/>.</summary>
    public CinematicPlan Shot(Vector3 floor, Vector3 eye, Vector3 lookAt, float wait, string caption, float speed = 4f)
    {
        float arrivalYaw = ArrivalYaw(floor, out var travel);
        var stop = floor - travel * StopShort;
        var facing = Quat.Euler(0f, arrivalYaw, 0f);
        var (offset, euler) = LookAngles.LocalPose(stop + Vector3.Transform(HeadOffset, facing), facing, eye, lookAt);
        points.Add(new CinematicPoint(floor, offset, euler, wait, caption) { Speed = speed, Eye = eye, LookAt = lookAt });
        from = floor;
        return this;
    }

    /// <summary>The last stop, where the camera levels out and turns round (the hand-over to the player).</summary>
    public CinematicPlan Last(Vector3 floor, float wait, string caption, float speed = 4f)
    {
        points.Add(new CinematicPoint(floor, Vector3.Zero, Vector3.Zero, wait, caption) { Speed = speed });
        from = floor;
        return this;
    }

    // Which way the rig faces when it gets to the point: along the last stretch of the walk from the previous one.
    private float ArrivalYaw(Vector3 floor, out Vector3 travel)
    {
        var before = from;
        if (mesh != null && mesh.CalculatePath(from, floor, path) && path.Corners.Count >= 2)
            before = path.Corners[^2];
        travel = floor - before;
        travel.Y = 0f;
        if (travel.LengthSquared() < 1e-6f) travel = Vector3.UnitZ;
        travel = Vector3.Normalize(travel);
        return LookAngles.Yaw(travel);
    }
}
