using System.Collections;

namespace Pellwick.Game;

/// <summary>The start cinematic's rig: flies from camera waypoint to camera waypoint and shows the captions.</summary>
public class CameraWaypointMovement : GameBehaviour
{
    /// <summary>The route, in order.</summary>
    public CameraWaypoint[] waypoints = [];

    public NavMeshAgent navAgent = null!;

    /// <summary>Index of the point being approached or waited at.</summary>
    public int currentWaypoint;

    /// <summary>Pause of the current point.</summary>
    public float waypointWaitTime;

    /// <summary>The rig is travelling.</summary>
    public bool moveNow;

    /// <summary>The pivot that holds the camera.</summary>
    public GameObject camPivot = null!;

    /// <summary>The mission objective typed at the start.</summary>
    public string objectiveText = "";

    /// <summary>Caption per waypoint index.</summary>
    public string[] cinematicObjectives = [];

    /// <summary>Where objective and captions are shown.</summary>
    public Text cinematicObjtvText = null!;

    /// <summary>The camera itself, turned around at the end; carries a motion-blur effect.</summary>
    public GameObject camComponent = null!;

    /// <summary>The rig's own audio source.</summary>
    public AudioSource typingSound = null!;

    /// <summary>Starts the typing routine again.</summary>
    public void StartType() => throw new NotImplementedException();

    /// <summary>Types the objective letter by letter, then sets the rig travelling.</summary>
    public IEnumerator StartTyping() => throw new NotImplementedException();

    /// <summary>Swings the pivot to the current point's pose.</summary>
    public IEnumerator RotateAndPositionOnWaypoint() => throw new NotImplementedException();

    /// <summary>Scheduled by name: sets off for the next point.</summary>
    public void StartMovementAfterDelay() => throw new NotImplementedException();

    /// <summary>Run when the last leg's rotation tween completes: the camera turns to look back.</summary>
    public void invertCamComponent() => throw new NotImplementedException();

    /// <summary>Activates the HUD's items.</summary>
    public void EnableHUD() => throw new NotImplementedException();
}
