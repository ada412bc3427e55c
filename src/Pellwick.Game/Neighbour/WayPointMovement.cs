using System.Collections;

namespace Pellwick.Game;

/// <summary>Walks the neighbour along his route and plays each waypoint's action.</summary>
public class WayPointMovement : GameBehaviour
{
    /// <summary>The secondary camera whose field of view is tweened.</summary>
    public Camera secondaryCamComponent = null!;

    /// <summary>The secondary camera's object, moved and turned in its parent's local space.</summary>
    public GameObject secondaryCam = null!;

    /// <summary>The route: the level template's own array, overwritten in place by <see cref="RedirectPath"/>.</summary>
    public WayPoint[] wayPointsData = [];

    /// <summary>The object tagged "Player"; nothing reads it.</summary>
    public GameObject? playerObject;

    /// <summary>Index of the waypoint last set off from.</summary>
    public int currentLocation = -1;

    /// <summary>Index of the waypoint being walked to.</summary>
    public int nextLocation = -1;

    public NavMeshAgent NavAgent = null!;

    private BasicCallBack? onCinematicEnd;

    /// <summary>Never raised.</summary>
    public event BasicCallBack? OnCinematicEnd
    {
        add => onCinematicEnd += value;
        remove => onCinematicEnd -= value;
    }

    /// <summary>The routine is switched off: arrivals are ignored and a due move step re-arms the current redirect.</summary>
    public bool isDeactive;

    /// <summary>The route starts over after its last waypoint.</summary>
    public bool isLoop;

    /// <summary>The neighbour's model, turned to each waypoint's facing; may be absent.</summary>
    public GameObject? Obj;

    /// <summary>This routine drives a camera: it never starts over and never picks at random.</summary>
    public bool isCamera;

    /// <summary>Shared ready-to-start flag that the assistant clears and sets.</summary>
    public static bool getReady;

    /// <summary>Spare waypoint that <see cref="Distract"/> moves to the distraction point.</summary>
    public WayPoint tempWayPoint = null!;

    /// <summary>Set by <see cref="Distract"/>, cleared by the next arrival.</summary>
    public bool isDistracted;

    /// <summary>The neighbour's sight check; arrivals skip the detection calls without it.</summary>
    public AlertComponent? alerComp;

    public NeighbourController neighbourController = null!;

    /// <summary>Stores the route and loop flag and starts a move step that waits <paramref name="startDelay"/>.</summary>
    public void Init(WayPoint[] pWayPointsData, float startDelay, bool pIsloop) => throw new NotImplementedException();

    /// <summary>The move step: waits, then advances or re-arms the current redirect.</summary>
    public IEnumerator Move(float waitTime) => throw new NotImplementedException();

    /// <summary>Advances to the next waypoint and sets the neighbour walking.</summary>
    public void MoveToNextPosition() => throw new NotImplementedException();

    /// <summary>Waits, then re-frames the secondary camera from the record of the waypoint owning the volume.</summary>
    public IEnumerator ChangeSecondaryCameraRotation(float delay, Collider tempWaypointCollider) => throw new NotImplementedException();

    /// <summary>Tweens the rotation of <see cref="Obj"/> to the given euler angles, local or world.</summary>
    public void lookAtTarget(Vector3 targetAngle, float time, bool isLocal) => throw new NotImplementedException();

    /// <summary>Field-of-view tween callback, addressed by name.</summary>
    public void updateFromValue(float newValue) => throw new NotImplementedException();

    /// <summary>Field-of-view tween callback, addressed by name.</summary>
    public void updateToValue(float newValue) => throw new NotImplementedException();

    /// <summary>Sends the neighbour to <paramref name="position"/> to play <paramref name="animToPlay"/> there for <paramref name="time"/> seconds.</summary>
    public void Distract(Vector3 position, Enemy_States animToPlay, float time) => throw new NotImplementedException();

    /// <summary>Replaces the whole route with <paramref name="temp"/> and sends the neighbour there.</summary>
    public void RedirectPath(WayPoint? temp) => throw new NotImplementedException();

    /// <summary>Starts a move step that waits <paramref name="delay"/>.</summary>
    public void redowayPointsMovement(float delay) => throw new NotImplementedException();

    /// <summary>Cancels the pending move step.</summary>
    public void CancleWayPoint() => throw new NotImplementedException();

    public void Deactivate() => isDeactive = true;

    /// <summary>Puts both route indices back to -1.</summary>
    public void ResetLocation()
    {
        currentLocation = -1;
        nextLocation = -1;
    }

    /// <summary>Deactivates the neighbour's own scene object.</summary>
    public void SetActiveObject() => throw new NotImplementedException();
}
