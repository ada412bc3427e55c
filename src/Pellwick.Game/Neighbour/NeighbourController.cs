using System.Collections;

namespace Pellwick.Game;

/// <summary>The chase and the catch, the switch between background and chase music, and the alert and escape events.</summary>
public class NeighbourController : GameBehaviour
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

    public NavMeshAgent NavAgent = null!;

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

    public WayPointMovement wayPointMovement = null!;

    /// <summary>The object tagged "MainCamera"; not otherwise read.</summary>
    public GameObject? cam;

    private static BasicCallBack? onAlert;
    private static BasicCallBack? onEscape;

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

    /// <summary>Starts a chase of <paramref name="pTarget"/>; ignored while one runs.</summary>
    public void Alert(GameObject pTarget) => throw new NotImplementedException();

    /// <summary>The chase loop.</summary>
    public IEnumerator chasePlayer() => throw new NotImplementedException();

    /// <summary>Catch handling: stops sounds and controls and, unless the level is won, fails the mission.</summary>
    public void PlayerCaught() => throw new NotImplementedException();

    /// <summary>Ends a chase and returns the neighbour to his routine.</summary>
    public void onPlayerEscapeTheRange() => throw new NotImplementedException();

    /// <summary>Switches between background music and chase music.</summary>
    public void EnableAlertSound(bool active) => throw new NotImplementedException();

    /// <summary>True when the unlimited sight ray from the alert's origin first hits the player.</summary>
    public bool PlayerFoundStatus() => throw new NotImplementedException();

    /// <summary>Tweens the secondary camera's local position, rotation and field of view over 1 s.</summary>
    public void UpdateSecondaryCamRot(Vector3 pos, Vector3 rot, float fov) => throw new NotImplementedException();

    /// <summary>Turns the neighbour towards <paramref name="destination"/> by a spherical step of delta time × <paramref name="speed"/>.</summary>
    public void InstantlyTurn(Vector3 destination, float speed) => throw new NotImplementedException();

    /// <summary>Moves the last-seen marker to the target and starts the chase loop.</summary>
    public void StartChasing() => throw new NotImplementedException();

    public void StopChasing() => throw new NotImplementedException();

    /// <summary>Asks the overlay to fail the level after 0.5 s.</summary>
    public void FinishLevel() => throw new NotImplementedException();
}
