namespace Pellwick.Game;

/// <summary>The start cinematic's rig: flies from camera waypoint to camera waypoint and shows the captions.</summary>
public class CameraWaypointMovement : GameBehaviour
{
}
