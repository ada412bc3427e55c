using System.Collections;

namespace Pellwick.Game;

/// <summary>The start cinematic's rig: flies from camera waypoint to camera waypoint and shows the captions.</summary>
public class CameraWaypointMovement : GameBehaviour
{
    /// <summary>Seconds per typed character of the objective (and before the first).</summary>
    public const float TypingInterval = 0.08f;

    /// <summary>Seconds the pivot takes to settle into a waypoint's pose.</summary>
    public const float PoseSeconds = 2f;

    /// <summary>Seconds the pivot takes to return to the travelling pose.</summary>
    public const float TravelPoseSeconds = 1f;

    /// <summary>Local position of the pivot while travelling.</summary>
    public static readonly Vector3 TravelPosition = new(0f, -0.05f, 3.33f);

    /// <summary>Yaw of the pivot on the leg to the last point: level and facing along the travel, as on every other
    /// leg, so the camera's turn that follows shows what lies behind.</summary>
    public const float LastLegYaw = 0f;

    /// <summary>The camera turns to look back over this many seconds at the end, at this time scale.</summary>
    public const float LookBackSeconds = 2f;
    public const float LookBackTimeScale = 2f;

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
    [SetInPlay] public AudioSource typingSound = null!;

    private static readonly WaitForSeconds typingWait = new(TypingInterval);

    // The travel request is repeated each frame only when it changes, so the agent keeps its path.
    [NotCopied] private int requestedWaypoint = -1;

    // The pivot's running pose: a new one replaces it, so a pose still settling (a point's wait shorter than
    // its 2 s pose) cannot take the pivot back off the travelling pose once that has landed.
    [NotCopied] private Tween? pivotTurn;
    [NotCopied] private Tween? pivotMove;

    protected override void Start()
    {
        GameObject.FindWithTag(Constant.TAG.MAIN_CAMERA)?.SetActive(false); // the player's camera is off meanwhile
        currentWaypoint = 0;
        waypointWaitTime = 0f;
        if (navAgent == null) navAgent = GetComponent<NavMeshAgent>()!;
        if (navAgent != null) navAgent.Speed = 0f;
        var source = GetComponent<AudioSource>();
        if (source != null) typingSound = source;
        if (!MissionRules.TypesTheCinematicObjective(Constant.CurrLevel)) moveNow = true;
        else StartCoroutine(StartTyping());
    }

    protected override void Update()
    {
        var cinematic = StartCinematicController.Instance;
        if (Time.TimeScale != 0f && currentWaypoint < waypoints.Length && cinematic != null && !cinematic.IsDestroyed)
        {
            var leg = waypoints[currentWaypoint];
            if (leg != null) Time.TimeScale = leg.timeScale * cinematic.speedMultiplier;
        }
        if (moveNow) Travel();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        bool last = other.CompareTag(Constant.TAG.LASTWAYPOINT_CAM);
        if (!last && !other.CompareTag(Constant.TAG.WAY_POINT)) return;
        other.Enabled = false;
        moveNow = false;
        requestedWaypoint = -1;
        if (navAgent != null)
        {
            navAgent.Speed = 0f;
            navAgent.IsStopped = true;
        }
        if (cinematicObjtvText != null && currentWaypoint >= 0 && currentWaypoint < cinematicObjectives.Length)
            cinematicObjtvText.Content = cinematicObjectives[currentWaypoint];
        var point = other.GetComponent<CameraWaypoint>() ?? CurrentPoint();
        waypointWaitTime = point != null ? point.waitTime : 0f;
        if (!last)
        {
            StartCoroutine(RotateAndPositionOnWaypoint());
            Invoke(nameof(StartMovementAfterDelay), waypointWaitTime);
            return;
        }
        var spawner = LevelSpawner._instance;
        var level = spawner != null && !spawner.IsDestroyed ? spawner.currentLevelObject : null;
        if (level != null && !level.IsDestroyed && level.cinematicEndsAfterTime)
        {
            // The level spawner ends this cinematic after its own time; the rig only makes its last move.
            Invoke(nameof(StartMovementAfterDelay), waypointWaitTime);
            return;
        }
        if (spawner == null || spawner.IsDestroyed)
        {
            Log.Warning("the cinematic reached its last point but the scene has no level spawner to hand control to");
            return;
        }
        spawner.EnableControlsAfterDelay();
    }

    /// <summary>Starts the typing routine again.</summary>
    public void StartType() => StartCoroutine(StartTyping());

    /// <summary>Types the objective letter by letter, then sets the rig travelling.</summary>
    public IEnumerator StartTyping()
    {
        SetCaption("");
        yield return typingWait;
        string objective = objectiveText ?? "";
        // the whole objective is laid out once and shown a letter more each step: no string per letter
        SetCaption(objective);
        if (cinematicObjtvText != null) cinematicObjtvText.MaxVisibleCharacters = 0;
        for (int shown = 1; shown <= objective.Length; shown++)
        {
            if (cinematicObjtvText != null) cinematicObjtvText.MaxVisibleCharacters = shown;
            if (typingSound != null && !typingSound.IsPlaying) typingSound.Play();
            yield return typingWait;
        }
        if (cinematicObjtvText != null) cinematicObjtvText.MaxVisibleCharacters = -1;
        if (typingSound != null && typingSound.IsPlaying) typingSound.Stop();
        moveNow = true;
    }

    /// <summary>Swings the pivot to the current point's pose.</summary>
    public IEnumerator RotateAndPositionOnWaypoint()
    {
        yield return null;
        var point = CurrentPoint();
        if (point == null || camPivot == null) yield break;
        PosePivot(point.positionOnWaypoint, point.rotationOnWaypoint, PoseSeconds);
    }

    /// <summary>Scheduled by name: sets off for the next point.</summary>
    public void StartMovementAfterDelay()
    {
        currentWaypoint++;
        if (currentWaypoint >= waypoints.Length)
        {
            Time.TimeScale = 1f; // the route is done
            return;
        }
        if (camPivot != null)
        {
            bool lastLeg = currentWaypoint == waypoints.Length - 1;
            PosePivot(TravelPosition, new Vector3(0f, lastLeg ? LastLegYaw : 0f, 0f), TravelPoseSeconds);
            if (lastLeg) pivotTurn!.OnComplete(invertCamComponent);
        }
        moveNow = true;
    }

    /// <summary>Run when the last leg's rotation tween completes: the camera turns to look back.</summary>
    public void invertCamComponent()
    {
        if (camComponent != null)
        {
            camComponent.Transform.TweenLocalRotate(new Vector3(0f, 180f, 0f), LookBackSeconds);
            var blur = camComponent.GetComponent<MotionBlur>();
            if (blur != null) blur.Enabled = true;
        }
        Time.TimeScale = LookBackTimeScale;
    }

    /// <summary>Activates the HUD's items.</summary>
    public void EnableHUD() => SceneLookup.Hud()?.HUDITems?.SetActive(true);

    private CameraWaypoint? CurrentPoint() =>
        currentWaypoint >= 0 && currentWaypoint < waypoints.Length ? waypoints[currentWaypoint] : null;

    private void PosePivot(Vector3 localPosition, Vector3 localEuler, float seconds)
    {
        pivotTurn?.Kill();
        pivotMove?.Kill();
        var pivot = camPivot.Transform;
        pivotTurn = pivot.TweenLocalRotate(localEuler, seconds);
        pivotMove = pivot.TweenLocalMove(localPosition, seconds);
    }

    private void Travel()
    {
        var point = CurrentPoint();
        if (point == null || navAgent == null) return;
        var pointCollider = point.GetComponent<Collider>();
        if (pointCollider != null) pointCollider.Enabled = true;
        navAgent.IsStopped = false;
        navAgent.Speed = point.navAgentSpeedToReach;
        if (requestedWaypoint == currentWaypoint && navAgent.HasPath) return;
        if (navAgent.IsActiveAndEnabled && navAgent.SetDestination(point.Transform.Position)) requestedWaypoint = currentWaypoint;
    }

    private void SetCaption(string text)
    {
        if (cinematicObjtvText == null) return;
        cinematicObjtvText.Content = text;
        cinematicObjtvText.MaxVisibleCharacters = -1;
    }
}
