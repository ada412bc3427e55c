namespace Pellwick.Game;

/// <summary>Owns the hide and unhide cycle, the hide button's look and the door keys the player holds.</summary>
public class GameManager : GameBehaviour, IRebuiltInPlace
{
    /// <summary>Whether the player is hidden or visible.</summary>
    public enum GameState
    {
        HIDE = 0,
        UNHIDE = 1,
    }

    /// <summary>Carries the movement control and <see cref="PlayerController"/>.</summary>
    public GameObject player = null!;

    /// <summary>Carries the <see cref="AlertComponent"/>.</summary>
    public GameObject neighbor = null!;

    /// <summary>The player's camera rig, parent of the HUD's player camera; found at start.</summary>
    [SetInPlay] public GameObject camObject = null!;

    /// <summary>The object tagged "HUD"; found at start.</summary>
    [SetInPlay] public GameObject HUD = null!;

    public SoundManager? soundMgr;

    public Image hideBtn = null!;

    /// <summary>Button face while the player is visible.</summary>
    public Sprite hide = null!;

    /// <summary>Button face while the player is hidden.</summary>
    public Sprite unHide = null!;

    public GameObject joyStick = null!;

    public Text HideText = null!;

    /// <summary>Overlay shown while hidden.</summary>
    public GameObject hideMode = null!;

    /// <summary>Ambience: 0.5 volume while hidden, 0.05 otherwise.</summary>
    public AudioSource bgSound = null!;

    /// <summary>The camera's walking bob.</summary>
    public Animator bobbing = null!;

    /// <summary>Camera rig position before hiding.</summary>
    public Vector3 previousPosition;

    /// <summary>Position of the current hide spot.</summary>
    public Vector3 movingPosition;

    /// <summary>A hide has started and its return has not yet finished.</summary>
    public bool clicked;

    /// <summary>No camera glide is in progress.</summary>
    public bool ActionCompleted = true;

    /// <summary>The last unhide went through the hide tutorial.</summary>
    public bool tutorialBasedHide;

    // The player starts visible.
    public GameState previousGameState = GameState.UNHIDE;
    public GameState currentGameState = GameState.UNHIDE;

    /// <summary>Ids of the door keys the player holds.</summary>
    public Dictionary<int, bool> DoorKeys = new();

    /// <summary>The glide ends with a snap once the rig is this close to where it is going.</summary>
    public const float SnapDistance = 0.3f;

    /// <summary>Volume of the ambience while hidden (louder, to build tension) and while visible.</summary>
    public const float HiddenAmbienceVolume = 0.5f;
    public const float VisibleAmbienceVolume = 0.05f;

    /// <summary>Walking speed given back when the return glide ends.</summary>
    public const float WalkSpeed = 3f;

    [NotCopied] private float ambienceVolumeAsBuilt = VisibleAmbienceVolume;

    protected override void Awake()
    {
        if (bgSound != null) ambienceVolumeAsBuilt = bgSound.Volume;
    }

    protected override void Start()
    {
        var hudObject = GameObject.FindWithTag(Constant.TAG.HUD);
        var hud = hudObject?.GetComponent<HUD>();
        var rig = hud?.playerCam?.Transform.Parent;
        if (rig != null) camObject = rig.GameObject;
        if (hudObject != null) HUD = hudObject;
        soundMgr = World.FindObjectOfType<SoundManager>();
    }

    /// <summary>The hide button: toggles between hiding and unhiding; ignored during a glide.</summary>
    public void HidePlayer()
    {
        if (!ActionCompleted) return;
        if (!AlertComponent.hidePlayer) Hide();
        else Unhide();
    }

    private void Hide()
    {
        soundMgr?.PlaySound(SoundManager.SoundEfect.HIDE);
        SetHudSourceEnabled(true);
        if (camObject != null)
        {
            previousPosition = camObject.Transform.Position;
            var rigCollider = camObject.GetComponent<Collider>();
            if (rigCollider != null) rigCollider.Enabled = false;
        }
        if (bobbing != null) bobbing.Speed = 0f;
        var movement = Movement();
        if (movement != null) movement.movementSpeed = 0f;
        ActionCompleted = false;
        clicked = true;
        AlertComponent.hidePlayer = true;
        SetButtonFace(unHide);
        joyStick?.SetActive(false);
        Sight()?.StopLookingForTarget();
        if (HideText != null) HideText.Content = "Enemy is around so be careful";
        hideMode?.SetActive(true);
        if (bgSound != null) bgSound.Volume = HiddenAmbienceVolume;
        Log.Debug("Player Has been in hide state");
    }

    private void Unhide()
    {
        soundMgr?.PlaySound(SoundManager.SoundEfect.UNHIDE);
        SetHudSourceEnabled(false);
        var breathing = Movement()?.breathing;
        if (breathing != null) breathing.Enabled = true;
        var controller = SceneLookup.Player()?.GetComponent<PlayerController>();
        if (controller != null && controller.hideTutorialValue == 1)
        {
            tutorialBasedHide = true;
            UnHideTutorial();
            return;
        }
        ActionCompleted = false;
        SetButtonFace(hide);
        if (bobbing != null) bobbing.Speed = 1f;
        AlertComponent.hidePlayer = false;
        Sight()?.StartLookingForTarget();
        Log.Debug("Alert Component Value is " + AlertComponent.hidePlayer);
        hideMode?.SetActive(false);
        if (bgSound != null) bgSound.Volume = VisibleAmbienceVolume;
    }

    /// <summary>Stores the position of the hide spot entered last.</summary>
    public void GetPosition(float x, float y, float z) => movingPosition = new Vector3(x, y, z);

    /// <summary>The unhide used while the hide tutorial runs. Bob, hide overlay and ambience stay as while hidden
    /// until the next ordinary unhide.</summary>
    public void UnHideTutorial()
    {
        SceneLookup.Hud()?.DisableHideTutorialPanelUpdated();
        ActionCompleted = false;
        SetButtonFace(hide);
        AlertComponent.hidePlayer = false;
        var controller = SceneLookup.Player()?.GetComponent<PlayerController>();
        if (controller != null) controller.hideTutorialValue = 0;
        Sight()?.StartLookingForTarget();
        Log.Debug("Alert Component Value is " + AlertComponent.hidePlayer);
    }

    /// <summary>The camera glide into the hide spot and back, a fixed fraction of the remaining way per frame.</summary>
    protected override void Update()
    {
        if (ActionCompleted || camObject == null) return;
        var rig = camObject.Transform;
        float dt = Time.DeltaTime;
        if (AlertComponent.hidePlayer)
        {
            if (Vector3.Distance(rig.Position, movingPosition) > SnapDistance)
                rig.Position = Vector3.Lerp(rig.Position, movingPosition, Math.Clamp(2f * dt, 0f, 1f));
            else
            {
                rig.Position = movingPosition;
                ActionCompleted = true;
            }
            return;
        }
        if (!clicked) return;
        if (Vector3.Distance(rig.Position, previousPosition) > SnapDistance)
        {
            rig.Position = Vector3.Lerp(rig.Position, previousPosition, Math.Clamp(dt, 0f, 1f));
            return;
        }
        ActionCompleted = true;
        rig.LocalPosition = new Vector3(0f, 2f, 0f);
        joyStick?.SetActive(true);
        var rigCollider = camObject.GetComponent<SphereCollider>() ?? camObject.GetComponent<Collider>();
        if (rigCollider != null) rigCollider.Enabled = true;
        clicked = false;
        var movement = Movement();
        if (movement != null) movement.movementSpeed = WalkSpeed;
    }

    /// <summary>Ends a hide at once, without the glide back, and gives the next mission a visible player: standing,
    /// his look pivot in its place with its collider on (or no volume of the new mission would ever see him), no hide
    /// overlay, the head bob and the ambience of a visible player, the hide sound off and no door keys.</summary>
    public void ResetForRebuild()
    {
        var rig = camObject != null ? camObject : GameObject.FindWithTag(Constant.TAG.PLAYER_CAM);
        ActionCompleted = true;
        clicked = false;
        tutorialBasedHide = false;
        AlertComponent.hidePlayer = false;
        previousGameState = currentGameState = GameState.UNHIDE;
        SetButtonFace(hide);
        joyStick?.SetActive(true);
        hideMode?.SetActive(false);
        if (bobbing != null) bobbing.Speed = 1f;
        if (bgSound != null) bgSound.Volume = ambienceVolumeAsBuilt;
        SetHudSourceEnabled(false);
        var breathing = Movement()?.breathing;
        if (breathing != null) breathing.Enabled = false;
        DoorKeys.Clear();
        if (rig == null) return;
        rig.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        var rigCollider = rig.GetComponent<SphereCollider>() ?? rig.GetComponent<Collider>();
        if (rigCollider != null) rigCollider.Enabled = true;
    }

    /// <summary>Sets and applies a state without moving the camera.</summary>
    public void ChangeState(GameState state)
    {
        Log.Debug("ChangeState:: " + state);
        SetGameState(state);
        if (state == GameState.UNHIDE)
        {
            SetButtonFace(hide);
            AlertComponent.hidePlayer = false;
            clicked = false;
            joyStick?.SetActive(true);
            Sight()?.StartLookingForTarget();
        }
        else
        {
            AlertComponent.hidePlayer = true;
            SetButtonFace(unHide);
            clicked = true;
            joyStick?.SetActive(false);
            Sight()?.StopLookingForTarget();
        }
    }

    /// <summary>Previous state takes the current one, the current takes <paramref name="state"/>.</summary>
    public void SetGameState(GameState state)
    {
        previousGameState = currentGameState;
        currentGameState = state;
    }

    public GameState GetCurrentGameState() => currentGameState;

    public GameState GetPreviousGameState() => previousGameState;

    public void SetPreviousGameState(GameState state) => previousGameState = state;

    /// <summary>Clears <see cref="clicked"/>.</summary>
    public void UNHIDE() => clicked = false;

    public bool hasKey(int keyId) => DoorKeys.ContainsKey(keyId);

    /// <summary>Adds the key unless it is already held.</summary>
    public void AddKeyToInventory(int keyId) => DoorKeys.TryAdd(keyId, true);

    /// <summary>Kept for the button wiring; opening a door has no effect here.</summary>
    public void OpenDoor()
    {
    }

    private Controller3DExample? Movement() => player != null ? player.GetComponent<Controller3DExample>() : SceneLookup.Movement();

    private AlertComponent? Sight() => neighbor?.GetComponentInChildren<AlertComponent>(includeInactive: true);

    private void SetButtonFace(Sprite face)
    {
        if (hideBtn != null) hideBtn.Sprite = face;
    }

    private void SetHudSourceEnabled(bool enabled)
    {
        var source = HUD?.GetComponent<AudioSource>();
        if (source != null) source.Enabled = enabled;
    }
}
