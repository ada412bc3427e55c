using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>On a waypoint of his route: the picture-in-picture view of him there, written as a camera place and a
/// point to look at in the house. The view hangs from his body, which faces wherever his walk there left it, so
/// while he is at the waypoint the waypoint's framing is worked out again from how he really stands; the route
/// reads it half a second after he arrives.</summary>
internal sealed class FramedFromTheHouse : GameBehaviour
{
    /// <summary>He counts as at the waypoint this close to it (seen from above).</summary>
    public const float NearMetres = 1f;

    public WayPoint Point = null!;
    public Transform Neighbour = null!;
    public Vector3 Eye;
    public Vector3 LookAt;

    protected override void LateUpdate()
    {
        if (Point == null || Neighbour == null || Neighbour.IsDestroyed) return;
        var flat = Neighbour.Position - Transform.Position;
        flat.Y = 0f;
        if (flat.Length() > NearMetres) return;
        (Point.secondaryCamPos, Point.secondaryCamRot) = LookAngles.LocalPose(Neighbour.Position, Neighbour.Rotation, Eye, LookAt);
    }
}
