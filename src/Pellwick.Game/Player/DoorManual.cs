namespace Pellwick.Game;

/// <summary>Single door opened by the player's buttons and by itself for the neighbour.</summary>
public class DoorManual : GameBehaviour, IRebuiltInPlace
{
    /// <summary>Seconds a wing takes to swing.</summary>
    public const float SwingSeconds = 1f;

    /// <summary>Seconds the door tutorial takes to turn the camera to the door.</summary>
    public const float TutorialTurnSeconds = 1f;

    /// <summary>Seconds after the approach at which the door tutorial opens (just after the camera has turned).</summary>
    public const float TutorialPanelDelay = 1.1f;

    /// <summary>Found when the component starts.</summary>
    [SetInPlay] public HUD mHud = null!;

    public bool isOpen;

    /// <summary>Hinge of the first wing; carries its own collider.</summary>
    public GameObject? doorPivot;

    /// <summary>Hinge of a second wing.</summary>
    public GameObject? doorPivot2;

    /// <summary>Blocks the doorway; also the point the door tutorial turns the camera to.</summary>
    public Collider doorCollider = null!;

    /// <summary>Local euler angles of the first wing when open.</summary>
    public Vector3 doorPivotOpenValue;

    /// <summary>Local euler angles of the first wing when closed.</summary>
    public Vector3 doorPivotCloseValue;

    /// <summary>Local euler angles of the second wing when open.</summary>
    public Vector3 doorPivot2OpenValue;

    /// <summary>Local euler angles of the second wing when closed.</summary>
    public Vector3 doorPivot2CloseValue;

    /// <summary>Found when the component starts.</summary>
    [SetInPlay] public SoundManager soundObject = null!;

    [NotCopied] private Tween? swing;
    [NotCopied] private Tween? swing2;

    [NotCopied] private bool openAsBuilt;
    [NotCopied] private Quaternion wingAsBuilt = Quaternion.Identity;
    [NotCopied] private Quaternion wing2AsBuilt = Quaternion.Identity;
    [NotCopied] private bool colliderAsBuilt = true;

    protected override void Awake()
    {
        openAsBuilt = isOpen;
        if (doorPivot != null) wingAsBuilt = doorPivot.Transform.LocalRotation;
        if (doorPivot2 != null) wing2AsBuilt = doorPivot2.Transform.LocalRotation;
        if (doorCollider != null) colliderAsBuilt = doorCollider.Enabled;
    }

    /// <summary>The door as the house was built: open or shut at once, with no swing or pending collider left.</summary>
    public void ResetForRebuild()
    {
        CancelInvoke();
        swing?.Kill();
        swing2?.Kill();
        swing = swing2 = null;
        isOpen = openAsBuilt;
        if (doorCollider != null) doorCollider.Enabled = colliderAsBuilt;
        PutWing(doorPivot, wingAsBuilt);
        PutWing(doorPivot2, wing2AsBuilt);
    }

    private void PutWing(GameObject? wing, Quaternion rotation)
    {
        if (wing == null) return;
        wing.Transform.LocalRotation = rotation;
        var wingCollider = wing.GetComponent<Collider>();
        if (wingCollider != null) wingCollider.Enabled = !openAsBuilt;
    }

    protected override void Start()
    {
        var hud = SceneLookup.Hud() ?? World.FindObjectOfType<HUD>(includeInactive: true);
        if (hud != null) mHud = hud;
        var sound = World.FindObjectOfType<SoundManager>(includeInactive: true);
        if (sound != null) soundObject = sound;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Constant.TAG.PLAYER_CAM))
        {
            if (MissionRules.TeachesDoors(Constant.CurrLevel) && PreferenceManager.getDoortutorialWatchedStatus() == 0)
            {
                TurnToDoor(other.Transform);
                // Set before the panel opens: leaving before pressing open never shows it again.
                PreferenceManager.setDoortutorialWatchedStatus(1);
                Invoke(nameof(ShowDoorTutorialByHud), TutorialPanelDelay);
            }
            else if (isOpen) mHud?.ShowDoorCloseBtn(this);
            else mHud?.ShowDoorOpenBtn(this);
        }
        else if (other.CompareTag(Constant.TAG.ENEMY)) OpenDoor();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(Constant.TAG.PLAYER_CAM))
        {
            if (isOpen) mHud?.HideDoorCloseBtn();
            else mHud?.HideDoorOpenBtn();
        }
        else if (other.CompareTag(Constant.TAG.ENEMY)) CloseDoor();
    }

    /// <summary>Swings the wings open; no buttons or sounds.</summary>
    public void OpenDoor()
    {
        isOpen = true;
        // A close begun less than a second ago must not shut the doorway again behind the opening wings.
        CancelInvoke(nameof(EnableDoorCollider));
        if (doorCollider != null) doorCollider.Enabled = false;
        Swing(doorPivot, doorPivotOpenValue, ref swing, wingSolid: false);
        Swing(doorPivot2, doorPivot2OpenValue, ref swing2, wingSolid: false);
    }

    /// <summary>Swings the wings shut; no buttons or sounds.</summary>
    public void CloseDoor()
    {
        isOpen = false;
        Invoke(nameof(EnableDoorCollider), SwingSeconds);
        Swing(doorPivot, doorPivotCloseValue, ref swing, wingSolid: true);
        Swing(doorPivot2, doorPivot2CloseValue, ref swing2, wingSolid: true);
    }

    /// <summary>The HUD's open button.</summary>
    public void OpenDoorByPlayer()
    {
        if (PreferenceManager.getDoortutorialWatchedStatus() == 1)
        {
            PreferenceManager.setDoortutorialWatchedStatus(2);
            Constant.LogDesignEvent("Level2:Tutorial:OpenDoor:End");
        }
        OpenDoor();
        mHud?.HideDoorOpenBtn();
        mHud?.ShowDoorCloseBtn(this);
    }

    /// <summary>The HUD's close button.</summary>
    public void CloseDoorByPlayer()
    {
        CloseDoor();
        mHud?.HideDoorCloseBtn();
        mHud?.ShowDoorOpenBtn(this);
    }

    /// <summary>Scheduled by name: opens the door tutorial panel.</summary>
    public void ShowDoorTutorialByHud()
    {
        Constant.LogDesignEvent("Level2:Tutorial:OpenDoor:Start");
        mHud?.showDoorOpenTutorial(this);
    }

    /// <summary>Scheduled by name: re-enables the doorway collider once the wings are back.</summary>
    public void EnableDoorCollider()
    {
        if (doorCollider != null) doorCollider.Enabled = true;
    }

    private void TurnToDoor(Transform camera)
    {
        if (doorCollider == null) return;
        var look = doorCollider.Transform.Position - camera.Position;
        if (look.LengthSquared() < 1e-8f) return;
        camera.TweenRotate(Quat.ToEuler(Quat.LookRotation(look)), TutorialTurnSeconds);
    }

    // A new swing replaces one still running, so the wing never plays two swings against each other.
    private static void Swing(GameObject? wing, Vector3 localEuler, ref Tween? running, bool wingSolid)
    {
        if (wing == null) return;
        running?.Kill();
        running = wing.Transform.TweenLocalRotate(localEuler, SwingSeconds);
        var wingCollider = wing.GetComponent<Collider>();
        if (wingCollider != null) wingCollider.Enabled = wingSolid;
    }
}
