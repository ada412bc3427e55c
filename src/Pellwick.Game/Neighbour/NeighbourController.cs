using System.Collections;

namespace Pellwick.Game;

/// <summary>The chase and the catch, the switch between background and chase music, and the alert and escape events.</summary>
public class NeighbourController : GameBehaviour, IRebuiltInPlace
{
    /// <summary>Enabled while a chase runs.</summary>
    public LeaveEverythingWhileChase leaveEverythingObj = null!;

    /// <summary>Not read.</summary>
    public GameObject? cacoon;

    /// <summary>Not read.</summary>
    public AudioClip? audioClip;

    /// <summary>Not read.</summary>
    public GameObject? camObject;

    /// <summary>Not read.</summary>
    public float escapeRange = 2.5f;

    /// <summary>Not read.</summary>
    public bool playerDetected;

    /// <summary>Not read; a layer mask.</summary>
    public int layers;

    /// <summary>The background music object, found by tag "BGSound".</summary>
    public GameObject? bgMusic;

    [SetInPlay] public NavMeshAgent NavAgent = null!;

    /// <summary>The player being chased; none outside a chase.</summary>
    public GameObject? Target;

    public GameObject secondaryCamera = null!;

    /// <summary>Look target handed to end-of-mission cameras by redirects.</summary>
    public GameObject transformForEndCameraLook = null!;

    /// <summary>Marker moved to the player's last seen position; the chase runs to it.</summary>
    public GameObject targetLastSeenPos = null!;

    /// <summary>Cleared when the controller starts; not otherwise read.</summary>
    public static bool isHide;

    /// <summary>Agent stopping distance during a chase.</summary>
    public float StoppingDistanceForPlayer = 2f;

    /// <summary>The neighbour model's animation controller; its head bone is <see cref="Face"/>.</summary>
    public Animator EnemyAnimator = null!;

    public EnemyAnimationController enemyAnimationController = null!;

    [SetInPlay] public WayPointMovement wayPointMovement = null!;

    /// <summary>The object tagged "MainCamera"; not otherwise read.</summary>
    public GameObject? cam;

    internal static BasicCallBack? onAlert;
    internal static BasicCallBack? onEscape;

    /// <summary>Raised when a chase starts.</summary>
    public static event BasicCallBack? OnAlert
    {
        add => onAlert += value;
        remove => onAlert -= value;
    }

    /// <summary>Raised when a chase ends, by escape or catch.</summary>
    public static event BasicCallBack? OnEscape
    {
        add => onEscape += value;
        remove => onEscape -= value;
    }

    /// <summary>Found when the controller starts, and again when missing.</summary>
    public SoundManager? soundMgr;

    /// <summary>A chase is in progress.</summary>
    public bool isAlert;

    /// <summary>Point on the neighbour's face that the player's camera looks at when caught.</summary>
    public Transform face = null!;

    public GameObject playerCam = null!;

    /// <summary>The sight check; its two ray points serve for the visibility test.</summary>
    public AlertComponent alert = null!;

    /// <summary>Played when the player is caught.</summary>
    public AudioSource FailSound = null!;

    /// <summary>The model's head bone, looked up on every chase iteration.</summary>
    public Transform? Face;

    /// <summary>Tag of the background music object.</summary>
    public const string BackgroundMusicTag = "BGSound";

    /// <summary>Within this distance of the player during a chase he catches him, wall or no wall.</summary>
    public const float CatchDistance = 2f;

    /// <summary>Within this distance of the last-seen point, with the player out of sight, he gives up.</summary>
    public const float LostDistance = 2f;

    /// <summary>The agent stops exactly at its stopping distance (2 in a chase), a hair either side by rounding; the catch and
    /// the lost check allow that hair, or a standing player 2.000001 away would be neither caught nor lost, for ever.</summary>
    public const float ReachTolerance = 0.01f;

    /// <summary>Running speed of the chase.</summary>
    public const float ChaseSpeed = 3f;

    /// <summary>Seconds between two chase iterations.</summary>
    public const float ChaseInterval = 0.2f;

    /// <summary>Seconds he stands idle at the last-seen point before giving up.</summary>
    public const float GiveUpSeconds = 2f;

    /// <summary>Seconds after giving up before the routine goes on.</summary>
    public const float RoutineResumeDelay = 3f;

    /// <summary>Seconds after a catch before the fail screen shows.</summary>
    public const float FailScreenDelay = 3.5f;

    /// <summary>Stopping distance once he gave up a chase.</summary>
    public const float StoppingDistanceAfterEscape = 0.5f;

    /// <summary>Seconds before the player's camera shakes on a catch.</summary>
    public const float CatchShakeDelay = 0.8f;

    private static readonly WaitForSeconds chaseWait = new(ChaseInterval);
    private static readonly WaitForSeconds giveUpWait = new(GiveUpSeconds);

    [NotCopied] private Coroutine? chaseRoutine;
    [NotCopied] private NeighborChase? chaseMusic;

    protected override void Start()
    {
        wayPointMovement = GetComponent<WayPointMovement>() ?? wayPointMovement;
        Log.Info("Level Value " + PreferenceManager.getCurrentLevel());
        Time.TimeScale = 1f;
        isHide = false;
        NavAgent = GetComponent<NavMeshAgent>() ?? NavAgent;
        cam = GameObject.FindWithTag(Constant.TAG.MAIN_CAMERA);
        soundMgr = FindSoundManager();
        bgMusic = GameObject.FindWithTag(BackgroundMusicTag) ?? bgMusic;
    }

    /// <summary>Ends a chase or a catch: no chase loop, no target, the chase marker and chase music off, the background
    /// music back, his routine switched on again and his agent on, standing, with no destination.</summary>
    public void ResetForRebuild()
    {
        StopAllCoroutines();
        chaseRoutine = null;
        isAlert = false;
        Target = null;
        if (leaveEverythingObj != null) leaveEverythingObj.Enabled = false;
        SoundManagerOrFind()?.StopHeartBeat();
        EnableAlertSound(false);
        if (FailSound != null)
        {
            FailSound.Stop();
            FailSound.Enabled = true;
        }
        if (wayPointMovement != null) wayPointMovement.Enabled = true;
        if (NavAgent != null)
        {
            NavAgent.Enabled = true;
            NavAgent.StoppingDistance = 0f;
            NavAgent.ResetPath();
        }
    }

    /// <summary>The door sound when he walks into a door's volume; the door opens by itself.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Constant.TAG.DOOR)) return;
        SoundManagerOrFind()?.PlaySound(SoundManager.SoundEfect.DOOR_OPEN);
    }

    /// <summary>Starts a chase of <paramref name="pTarget"/>; ignored while one runs.</summary>
    public void Alert(GameObject pTarget)
    {
        if (isAlert) return;
        if (pTarget == null)
        {
            Log.Warning($"'{GameObject.Name}' was alerted to no target; no chase");
            return;
        }
        SoundManagerOrFind()?.PlayHeartBeat();
        if (leaveEverythingObj != null) leaveEverythingObj.Enabled = true;
        isAlert = true;
        Target = pTarget;
        if (wayPointMovement != null) wayPointMovement.Enabled = false;
        if (NavAgent != null)
        {
            NavAgent.StoppingDistance = StoppingDistanceForPlayer;
            NavAgent.Speed = ChaseSpeed;
        }
        if (alert != null)
        {
            alert.Transform.LocalPosition = Vector3.Zero;
            alert.Transform.LocalRotation = Quaternion.Identity;
        }
        UpdateSecondaryCamRot(new Vector3(0f, 0.07f, 0f), Vector3.Zero, WayPointMovement.WalkingCamFOV);
        onAlert?.Invoke();
        MoveLastSeenTo(pTarget);
        chaseRoutine = StartCoroutine(chasePlayer());
    }

    /// <summary>The chase loop: runs to the last-seen point, keeps it on the player while he is visible, and ends in a catch or a loss.</summary>
    public IEnumerator chasePlayer()
    {
        while (isAlert)
        {
            EnableAlertSound(true);
            if (NavAgent != null && NavAgent.Enabled && targetLastSeenPos != null)
                NavAgent.SetDestination(targetLastSeenPos.Transform.Position);
            if (PlayerFoundStatus() && Target != null) MoveLastSeenTo(Target);

            if (NavAgent != null && NavAgent.IsActiveAndEnabled && targetLastSeenPos != null
                && Vector3.Distance(Transform.Position, targetLastSeenPos.Transform.Position) <= LostDistance + ReachTolerance
                && !PlayerFoundStatus())
            {
                Log.Warning("Coudnt find player");
                enemyAnimationController?.ChangeAnimationState(Enemy_States.IDLE);
                NavAgent.Speed = ChaseSpeed;
                yield return giveUpWait;
                onPlayerEscapeTheRange();
                yield return chaseWait;
                yield break;
            }

            TurnHeadTowardsTarget();

            if (Target != null && Vector3.Distance(Transform.Position, Target.Transform.Position) <= CatchDistance + ReachTolerance)
                Catch(Target);
            else
            {
                enemyAnimationController?.ChangeAnimationState(Enemy_States.Run);
                if (NavAgent != null) NavAgent.Speed = ChaseSpeed;
            }
            yield return chaseWait;
        }
        yield return chaseWait;
    }

    /// <summary>Catch handling: stops sounds and controls and, unless the level is won, fails the mission.</summary>
    public void PlayerCaught()
    {
        var sounds = SoundManagerOrFind();
        sounds?.StopHeartBeat();
        EnableAlertSound(false);
        GameObject.FindWithTag(BackgroundMusicTag)?.SetActive(false);
        if (FailSound != null && !FailSound.IsPlaying) FailSound.Play();
        secondaryCamera?.SetActive(false);

        var look = SceneLookup.Look();
        if (look != null)
        {
            look.HorizontalRotationSpeed = 0f;
            look.VerticalRotationSpeed = 0f;
        }
        var movement = SceneLookup.Movement();
        if (movement != null) movement.movementSpeed = 0f;

        isAlert = false;
        onEscape?.Invoke();

        var hud = SceneLookup.Hud();
        if (hud != null && hud.isLevelWon) return;
        if (NavAgent != null) NavAgent.Enabled = false;
        hud?.LevelFailed(FailScreenDelay);
        if (movement != null) movement.isActive = false;
    }

    /// <summary>Ends a chase and returns the neighbour to his routine (or to the redirect that had claimed him).</summary>
    public void onPlayerEscapeTheRange()
    {
        onEscape?.Invoke();
        SoundManagerOrFind()?.StopHeartBeat();
        if (leaveEverythingObj != null) leaveEverythingObj.Enabled = false;
        isAlert = false;
        EnableAlertSound(false);
        enemyAnimationController?.ChangeAnimationState(Enemy_States.IDLE);
        Target = null;
        if (NavAgent != null) NavAgent.StoppingDistance = StoppingDistanceAfterEscape;
        if (wayPointMovement != null)
        {
            wayPointMovement.Enabled = true;
            wayPointMovement.redowayPointsMovement(RoutineResumeDelay);
        }
        if (NavAgent != null && NavAgent.Enabled) NavAgent.SetDestination(Transform.Position);
        if (alert != null)
        {
            alert.foundPlayer = false;
            alert.StartLookingForTarget();
        }
    }

    /// <summary>Switches between background music and chase music.</summary>
    public void EnableAlertSound(bool active)
    {
        var playing = GameObject.FindWithTag(BackgroundMusicTag);
        if (playing != null) bgMusic = playing;
        if (bgMusic != null && !bgMusic.IsDestroyed) bgMusic.SetActive(!active);

        if (chaseMusic == null || chaseMusic.IsDestroyed) chaseMusic = World.FindObjectOfType<NeighborChase>();
        var music = chaseMusic?.enemyChase;
        if (music == null) return;
        if (active)
        {
            if (!music.IsPlaying) music.Play();
        }
        else if (music.IsPlaying) music.Stop();
    }

    /// <summary>True when the unlimited sight ray from the alert's origin towards its aim point first hits the player.</summary>
    public bool PlayerFoundStatus()
    {
        if (alert == null || alert.TargetRaycast == null || alert.RaycastPoint == null) return false;
        return AlertComponent.FirstHitIsPlayer(alert.TargetRaycast.Transform.Position, alert.RaycastPoint.Transform.Position, Transform);
    }

    /// <summary>Tweens the secondary camera's local position, rotation and field of view over 1 s.</summary>
    public void UpdateSecondaryCamRot(Vector3 pos, Vector3 rot, float fov)
    {
        var camera = secondaryCamera ?? wayPointMovement?.secondaryCam;
        if (camera != null && !camera.IsDestroyed)
        {
            camera.Transform.TweenLocalMove(pos, WayPointMovement.CamTweenSeconds);
            camera.Transform.TweenLocalRotate(rot, WayPointMovement.CamTweenSeconds);
        }
        var route = wayPointMovement;
        if (route != null && route.secondaryCamComponent != null)
            Tween.Float(route, route.secondaryCamComponent.FieldOfView, fov, WayPointMovement.CamTweenSeconds, nameof(WayPointMovement.updateFromValue));
    }

    /// <summary>Turns the neighbour towards <paramref name="destination"/> by a spherical step of delta time × <paramref name="speed"/>.</summary>
    public void InstantlyTurn(Vector3 destination, float speed)
    {
        var way = destination - Transform.Position;
        if (way.Length() < 0.1f) return;
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Quat.LookRotation(way), Mathf.Clamp01(Time.DeltaTime * speed));
    }

    /// <summary>Moves the last-seen marker to the target and starts the chase loop.</summary>
    public void StartChasing()
    {
        if (Target != null) MoveLastSeenTo(Target);
        chaseRoutine = StartCoroutine(chasePlayer());
    }

    public void StopChasing()
    {
        StopCoroutine(chaseRoutine);
        chaseRoutine = null;
    }

    /// <summary>Asks the overlay to fail the level after 0.5 s.</summary>
    public void FinishLevel() => SceneLookup.Hud()?.LevelFailed(0.5f);

    private void Catch(GameObject player)
    {
        var shake = player.GetComponent<PlayerController>()?.cameraShake;
        if (shake != null) StartCoroutine(shake.ShakeCameraWithDelay(CatchShakeDelay));
        PlayerCaught();
        var mainCamera = GameObject.FindWithTag(Constant.TAG.MAIN_CAMERA);
        if (mainCamera != null)
        {
            mainCamera.Transform.LocalPosition = Vector3.Zero;
            var view = mainCamera.GetComponent<Camera>();
            if (view != null) view.FieldOfView *= 0.7f;
        }
        enemyAnimationController?.ChangeAnimationState(Enemy_States.Attack);
        if (playerCam != null)
        {
            if (face != null && Vector3.Distance(Transform.Position, player.Transform.Position) > 1f)
                playerCam.Transform.LookAt(face.Position);
            Transform.LookAt(playerCam.Transform.Position - Vector3.UnitY);
        }
    }

    // The slerp factor is tiny on purpose: the head drifts towards the player rather than snapping.
    private void TurnHeadTowardsTarget()
    {
        Face = EnemyAnimator?.GetBoneTransform(HumanBone.Head);
        if (Face == null || Target == null) return;
        var way = Target.Transform.Position - Face.Position;
        way.Y = 0f;
        if (way.LengthSquared() < 1e-8f) return;
        Face.Rotation = Quaternion.Slerp(Face.Rotation, Quat.LookRotation(way), Mathf.Clamp01(Time.DeltaTime * 0.2f));
    }

    private void MoveLastSeenTo(GameObject player)
    {
        if (targetLastSeenPos != null) targetLastSeenPos.Transform.Position = player.Transform.Position;
    }

    private SoundManager? SoundManagerOrFind()
    {
        if (soundMgr == null || soundMgr.IsDestroyed) soundMgr = FindSoundManager();
        return soundMgr;
    }

    private static SoundManager? FindSoundManager() => NeighbourLookup.Sounds();
}
