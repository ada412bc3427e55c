using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>On a start cinematic's rig: the shots it was planned from. The rig stops wherever its body meets a
/// point's volume, still turning out of the last corner, so on each arrival the point's pivot pose is worked out
/// again from where the rig really stands: the camera settles at the shot's eye, looking at its target.</summary>
public sealed class CinematicShots : GameBehaviour
{
    public CinematicPoint[] Points = [];

    /// <summary>The rig's camera waypoints, one per point.</summary>
    public CameraWaypoint[] Waypoints = [];

    /// <summary>The node the pivot hangs from.</summary>
    public Transform Head = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        var waypoint = other.GetComponent<CameraWaypoint>();
        int index = waypoint == null ? -1 : Array.IndexOf(Waypoints, waypoint);
        if (index < 0 || index >= Points.Length || Head == null) return;
        Log.Debug($"cinematic stop {index + 1} reached at {Transform.Position}, facing {Transform.EulerAngles.Y:F0}");
        if (Points[index].Eye is not { } eye || Points[index].LookAt is not { } target) return;
        (waypoint!.positionOnWaypoint, waypoint.rotationOnWaypoint) = LookAngles.LocalPose(Head.Position, Head.Rotation, eye, target);
    }
}
