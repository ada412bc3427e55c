namespace Pellwick.Game;

/// <summary>A point of the start cinematic's route: the camera pivot's pose and the time scale on the way.</summary>
public class CameraWaypoint : WayPoint
{
}
