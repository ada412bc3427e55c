namespace Pellwick.Game;

/// <summary>A point of the start cinematic's route: the camera pivot's pose and the time scale on the way.</summary>
public class CameraWaypoint : WayPoint
{
    /// <summary>Local position of the camera pivot while at this point.</summary>
    public Vector3 positionOnWaypoint;

    /// <summary>Local euler angles (degrees) of the camera pivot while at this point.</summary>
    public Vector3 rotationOnWaypoint;

    /// <summary>Time scale while travelling to this point.</summary>
    public float timeScale = 1f;
}
