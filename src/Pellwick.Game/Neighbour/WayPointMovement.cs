using System.Collections;

namespace Pellwick.Game;

/// <summary>Walks the neighbour along his route and plays each waypoint's action.</summary>
public class WayPointMovement : GameBehaviour, IRebuiltInPlace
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

    [SetInPlay] public NavMeshAgent NavAgent = null!;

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

    [SetInPlay] public NeighbourController neighbourController = null!;

    /// <summary>Where the secondary camera sits while the neighbour walks between actions.</summary>
    public static readonly Vector3 WalkingCamPosition = new(0f, 0.229f, -0.224f);

    /// <summary>Field of view of the secondary camera's walking framing.</summary>
    public const float WalkingCamFOV = 43.5f;

    /// <summary>Seconds of every secondary camera re-framing.</summary>
    public const float CamTweenSeconds = 1f;

    // Every move step still waiting; cancelling clears them all, so no stray step can send him on mid-distraction.
    [NotCopied] private List<Coroutine>? pendingMoves;

    /// <summary>Move steps started and neither run nor cancelled yet.</summary>
    public int PendingMoveSteps
    {
        get
        {
            pendingMoves?.RemoveAll(static c => c.IsDone);
            return pendingMoves?.Count ?? 0;
        }
    }

    protected override void Awake()
    {
        NavAgent = GetComponent<NavMeshAgent>() ?? NavAgent;
        neighbourController = GetComponent<NeighbourController>() ?? neighbourController;
        playerObject = GameObject.FindWithTag(Constant.TAG.PLAYER);
    }

    /// <summary>Forgets the last attempt's route: every pending move step and camera re-framing cancelled, no
    /// distraction, no claim by a redirect, both indices back to -1 and his agent without a destination. The spawner
    /// then hands him the new route.</summary>
    public void ResetForRebuild()
    {
        CancleWayPoint();
        StopAllCoroutines();
        isDeactive = false;
        isDistracted = false;
        ResetLocation();
        wayPointsData = [];
        if (NavAgent != null && NavAgent.Enabled) NavAgent.ResetPath();
    }

    /// <summary>Stores the route and loop flag and starts a move step that waits <paramref name="startDelay"/>.</summary>
    public void Init(WayPoint[] pWayPointsData, float startDelay, bool pIsloop)
    {
        wayPointsData = pWayPointsData ?? [];
        isLoop = pIsloop;
        BeginMoveStep(startDelay);
    }

    /// <summary>The move step: waits, then advances or re-arms the current redirect.</summary>
    public IEnumerator Move(float waitTime)
    {
        yield return new WaitForSeconds(waitTime);
        if (isDeactive)
        {
            // Switching the active redirect off and on makes it claim the neighbour again.
            var redirect = Constant.redirectLocation;
            if (redirect != null && !redirect.IsDestroyed)
            {
                redirect.SetActive(false);
                redirect.SetActive(true);
            }
            yield break;
        }
        MoveToNextPosition();
    }

    /// <summary>Advances to the next waypoint and sets the neighbour walking.</summary>
    public void MoveToNextPosition()
    {
        int n = wayPointsData?.Length ?? 0;
        if (n == 0) return;
        if (Constant.survivalMode && !isCamera)
        {
            currentLocation = nextLocation;
            nextLocation = GameRandom.Range(0, n);
        }
        else if (nextLocation >= n - 1)
        {
            if (!isLoop || isCamera) return; // he keeps performing the last action
            currentLocation = -1;
            nextLocation = 0;
        }
        else
        {
            currentLocation = nextLocation;
            nextLocation++;
        }

        var target = wayPointsData![nextLocation];
        if (target == null || target.IsDestroyed)
        {
            Log.Warning($"route of '{GameObject.Name}' has no waypoint at index {nextLocation}; the neighbour stays where he is");
            return;
        }
        var volume = target.GetComponent<BoxCollider>();
        if (volume != null) volume.Enabled = true;

        // While he chases, the indices advance but he is sent nowhere: after the chase he resumes one waypoint further on.
        bool alert = neighbourController != null && neighbourController.isAlert;
        if (NavAgent != null && NavAgent.Enabled && !alert)
        {
            Animation()?.ChangeAnimationState(target.animationToReach);
            NavAgent.Speed = target.navAgentSpeedToReach;
            NavAgent.SetDestination(target.Transform.Position);
        }

        lookAtTarget(Vector3.Zero, 0.1f, true);
        if (secondaryCam != null)
        {
            secondaryCam.Transform.TweenLocalMove(WalkingCamPosition, CamTweenSeconds);
            secondaryCam.Transform.TweenLocalRotate(Vector3.Zero, CamTweenSeconds);
        }
        if (secondaryCamComponent != null)
            Tween.Float(this, secondaryCamComponent.FieldOfView, WalkingCamFOV, CamTweenSeconds, nameof(updateToValue));
    }

    /// <summary>Arrival: the neighbour's body entered a trigger volume.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (isDeactive || nextLocation < 0 || !other.CompareTag(Constant.TAG.WAY_POINT)) return;
        if (wayPointsData == null || nextLocation >= wayPointsData.Length) return;
        var target = wayPointsData[nextLocation];
        if (target == null || target.IsDestroyed) return;
        // While distracted any waypoint volume counts, the spare one included.
        if (other.GameObject != target.GameObject && !isDistracted) return;
        var entered = other.GetComponent<WayPoint>();
        if (entered == null)
        {
            Log.Warning($"volume '{other.GameObject.Name}' is tagged as a waypoint but carries no waypoint record; ignored");
            return;
        }

        other.Enabled = false;
        isDistracted = false;
        Animation()?.ChangeAnimationState(entered.animationOnReach);
        if (alerComp != null)
        {
            if (target.playerDetection == Enemy_States_Detection.detect) alerComp.StartLookingForTarget();
            else alerComp.StopLookingForTarget();
        }
        if (entered.changeSecondaryCamTransform)
            StartCoroutine(ChangeSecondaryCameraRotation(entered.changeSecondaryCamDelay, other));
        lookAtTarget(target.Transform.EulerAngles, 0.01f, false);
        BeginMoveStep(entered.waitTime);
    }

    /// <summary>Waits, then re-frames the secondary camera from the record of the waypoint owning the volume.</summary>
    public IEnumerator ChangeSecondaryCameraRotation(float delay, Collider tempWaypointCollider)
    {
        yield return new WaitForSeconds(delay);
        var record = tempWaypointCollider != null && !tempWaypointCollider.IsDestroyed ? tempWaypointCollider.GetComponent<WayPoint>() : null;
        if (record == null) yield break;
        if (secondaryCam != null)
        {
            secondaryCam.Transform.TweenLocalMove(record.secondaryCamPos, CamTweenSeconds);
            secondaryCam.Transform.TweenLocalRotate(record.secondaryCamRot, CamTweenSeconds);
        }
        if (secondaryCamComponent != null)
            Tween.Float(this, secondaryCamComponent.FieldOfView, record.secondaryCamFOV, CamTweenSeconds, nameof(updateFromValue));
    }

    /// <summary>Tweens the rotation of <see cref="Obj"/> to the given euler angles, local or world.</summary>
    public void lookAtTarget(Vector3 targetAngle, float time, bool isLocal)
    {
        if (Obj == null || Obj.IsDestroyed) return;
        if (isLocal) Obj.Transform.TweenLocalRotate(targetAngle, time);
        else Obj.Transform.TweenRotate(targetAngle, time);
    }

    /// <summary>Field-of-view tween callback, addressed by name.</summary>
    public void updateFromValue(float newValue)
    {
        if (secondaryCamComponent != null) secondaryCamComponent.FieldOfView = newValue;
    }

    /// <summary>Field-of-view tween callback, addressed by name.</summary>
    public void updateToValue(float newValue)
    {
        if (secondaryCamComponent != null) secondaryCamComponent.FieldOfView = newValue;
    }

    /// <summary>Sends the neighbour to <paramref name="position"/> to play <paramref name="animToPlay"/> there for <paramref name="time"/> seconds.
    /// The route indices stay, so afterwards he continues one waypoint beyond the target he had.</summary>
    public void Distract(Vector3 position, Enemy_States animToPlay, float time)
    {
        if (tempWayPoint == null || tempWayPoint.IsDestroyed)
        {
            Log.Warning($"route of '{GameObject.Name}' has no spare waypoint; the distraction is ignored");
            return;
        }
        tempWayPoint.Transform.Position = position;
        tempWayPoint.animationOnReach = animToPlay;
        tempWayPoint.waitTime = time;
        var volume = tempWayPoint.GetComponent<BoxCollider>();
        if (volume != null) volume.Enabled = true;
        CancleWayPoint();
        isDistracted = true;
        if (NavAgent != null && NavAgent.Enabled) NavAgent.SetDestination(position);
    }

    /// <summary>Replaces the whole route with <paramref name="temp"/> and sends the neighbour there.</summary>
    public void RedirectPath(WayPoint? temp)
    {
        // Filling the route with nothing would leave him no waypoint to walk to ever again.
        if (temp == null || temp.IsDestroyed)
        {
            Log.Warning($"route of '{GameObject.Name}' was redirected to no waypoint; the route is kept");
            return;
        }
        if (NavAgent != null && NavAgent.Enabled) NavAgent.SetDestination(temp.Transform.Position);
        for (int i = 0; i < wayPointsData.Length; i++) wayPointsData[i] = temp;
        BeginMoveStep(0f);
    }

    /// <summary>Starts a move step that waits <paramref name="delay"/>.</summary>
    public void redowayPointsMovement(float delay) => BeginMoveStep(delay);

    /// <summary>Cancels the pending move steps.</summary>
    public void CancleWayPoint()
    {
        if (pendingMoves == null) return;
        foreach (var step in pendingMoves) StopCoroutine(step);
        pendingMoves.Clear();
    }

    public void Deactivate() => isDeactive = true;

    /// <summary>Puts both route indices back to -1.</summary>
    public void ResetLocation()
    {
        currentLocation = -1;
        nextLocation = -1;
    }

    /// <summary>Deactivates the neighbour's own scene object.</summary>
    public void SetActiveObject() => GameObject.SetActive(false);

    private void BeginMoveStep(float wait)
    {
        pendingMoves ??= new List<Coroutine>(2);
        pendingMoves.RemoveAll(static c => c.IsDone);
        pendingMoves.Add(StartCoroutine(Move(wait)));
    }

    private EnemyAnimationController? Animation() =>
        neighbourController != null && neighbourController.enemyAnimationController != null
            ? neighbourController.enemyAnimationController
            : GetComponent<EnemyAnimationController>();
}
