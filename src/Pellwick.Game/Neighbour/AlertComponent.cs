using System.Collections;

namespace Pellwick.Game;

/// <summary>The neighbour's sight check, repeated while he watches for the player.</summary>
public class AlertComponent : GameBehaviour, IRebuiltInPlace
{
    /// <summary>Set when the component starts; not otherwise read.</summary>
    public string Target_Tag = "Player";

    /// <summary>The object tagged "Player", handed to the controller on detection.</summary>
    [SetInPlay] public GameObject target = null!;

    /// <summary>Aim point of the sight ray.</summary>
    public GameObject RaycastPoint = null!;

    /// <summary>Origin of the sight ray.</summary>
    public GameObject TargetRaycast = null!;

    public NeighbourController NController = null!;

    /// <summary>Sight range, measured between the two ray points.</summary>
    public float distance = 7f;

    /// <summary>Seconds between two sight checks.</summary>
    public float interval = 0.2f;

    /// <summary>The player has been seen.</summary>
    public bool foundPlayer;

    /// <summary>The player is hidden; sight loops end while it is set.</summary>
    public static bool hidePlayer;

    /// <summary>Found at start; not otherwise used.</summary>
    public SoundManager? soundManager;

    /// <summary>The neighbour's footsteps.</summary>
    public AudioSource footSteps = null!;

    /// <summary>Not played by any operation.</summary>
    public AudioSource? chaseSound;

    /// <summary>Played at the moment of detection.</summary>
    public AudioSource detectionSound = null!;

    /// <summary>Not played by any operation.</summary>
    public AudioClip? enemyDetection;

    /// <summary>Not played by any operation.</summary>
    public AudioClip? enemyChase;

    internal static BasicCallBack? onDetection;

    /// <summary>Raised at the moment of detection.</summary>
    public static event BasicCallBack? OnDetection
    {
        add => onDetection += value;
        remove => onDetection -= value;
    }

    // Sight loops still running; hiding and redirects stop them all at once.
    [NotCopied] private List<Coroutine>? sightLoops;

    /// <summary>Sight loops running now.</summary>
    public int RunningSightLoops
    {
        get
        {
            sightLoops?.RemoveAll(static c => c.IsDone);
            return sightLoops?.Count ?? 0;
        }
    }

    protected override void Start()
    {
        Target_Tag = Constant.TAG.PLAYER;
        target = GameObject.FindWithTag(Target_Tag) ?? target;
        hidePlayer = false;
        soundManager = World.FindObjectOfType<SoundManager>();
        StartLookingForTarget();
    }

    /// <summary>Sight as at the start of a mission: nothing found, his sphere on, his footsteps and detection sound
    /// switched on and silent, and one sight loop running, as when the component starts.</summary>
    public void ResetForRebuild()
    {
        StopLookingForTarget();
        foundPlayer = false;
        var sphere = GetComponent<SphereCollider>();
        if (sphere != null) sphere.Enabled = true;
        foreach (var source in new[] { footSteps, detectionSound })
        {
            if (source == null) continue;
            source.Stop();
            source.Enabled = true;
        }
        if (GameObject.ActiveInHierarchy) StartLookingForTarget();
    }

    /// <summary>The sight loop: every <see cref="interval"/> seconds, while the player is neither found nor hidden, a ray
    /// from <see cref="TargetRaycast"/> towards <see cref="RaycastPoint"/> within <see cref="distance"/>. There is no view
    /// angle: only the first collider on the ray can hide the player.</summary>
    public IEnumerator LookForTarget()
    {
        var wait = new WaitForSeconds(interval);
        while (!foundPlayer && !hidePlayer)
        {
            if (CanSeeTarget())
            {
                onDetection?.Invoke();
                foundPlayer = true;
                if (detectionSound != null) detectionSound.Play();
                Alert(target);
            }
            yield return wait;
        }
    }

    /// <summary>Starts one more sight loop; running loops carry on.</summary>
    public void StartLookingForTarget()
    {
        sightLoops ??= new List<Coroutine>(2);
        sightLoops.RemoveAll(static c => c.IsDone);
        sightLoops.Add(StartCoroutine(LookForTarget()));
    }

    /// <summary>Stops every routine of this component, so all sight loops.</summary>
    public void StopLookingForTarget()
    {
        StopAllCoroutines();
        sightLoops?.Clear();
    }

    /// <summary>Disables the own sphere collider and hands <paramref name="target"/> to the controller's chase.</summary>
    public void Alert(GameObject target)
    {
        var sphere = GetComponent<SphereCollider>();
        if (sphere != null) sphere.Enabled = false;
        NController?.Alert(target);
    }

    /// <summary>Plays the footsteps; called by the neighbour's animation events.</summary>
    public void playFootStepSound() => footSteps?.Play();

    // Shared by every sight check: they all run on the main thread, one ray at a time.
    private static readonly RaycastHit[] sightHits = new RaycastHit[16];

    /// <summary>Whether the ray from <paramref name="origin"/> towards <paramref name="aim"/>, of unlimited length, first hits
    /// a collider tagged "Player", looking through every collider under <paramref name="looker"/> (his own body never
    /// hides the player: he has no view angle, so a player behind his back with a clear line is seen). Two points at
    /// the same place give no direction to look in: nothing is seen.</summary>
    public static bool FirstHitIsPlayer(Vector3 origin, Vector3 aim, Transform? looker = null)
    {
        var way = aim - origin;
        if (way.LengthSquared() < 1e-12f) return false;
        int count = Physics.RaycastNonAlloc(new Ray(origin, way), sightHits);
        for (int i = 0; i < count; i++)
        {
            var collider = sightHits[i].Collider;
            if (looker != null && collider.Transform.IsChildOf(looker)) continue;
            return collider.CompareTag(Constant.TAG.PLAYER);
        }
        return false;
    }

    /// <summary>The neighbour whose sight this is: his whole body is looked through.</summary>
    internal Transform Looker => NController != null ? NController.Transform : Transform.Root;

    private bool CanSeeTarget()
    {
        if (TargetRaycast == null || RaycastPoint == null) return false;
        var origin = TargetRaycast.Transform.Position;
        var aim = RaycastPoint.Transform.Position;
        return Vector3.Distance(origin, aim) < distance && FirstHitIsPlayer(origin, aim, Looker);
    }
}
