using System.Collections;

namespace Pellwick.Game;

/// <summary>The player's movement controller: joystick input turned into a displacement in the camera's frame.</summary>
public class Controller3DExample : GameBehaviour
{
    /// <summary>Speed while the run button is held; the held sprint also walks straight ahead.</summary>
    public const float SprintSpeed = 9f;

    /// <summary>Walking speed after a mission restart.</summary>
    public const float WalkSpeed = 3f;

    /// <summary>A constant fall, not an accelerating one: keeps the capsule on the floor and down the stairs.</summary>
    public const float FallSpeed = 9.8f;

    /// <summary>Share of the remaining turn the body makes per second.</summary>
    public const float TurnRate = 2f;

    /// <summary>The body stops turning once its forward is this close to the walking direction.</summary>
    public const float TurnFinishedDistance = 0.2f;

    /// <summary>Metres per second: 3 walking, 9 sprinting, 0 freezes the player.</summary>
    public float movementSpeed = 5f;

    public MovementJoystick MovementJoystick = null!;

    /// <summary>Found on the same object when the component starts.</summary>
    [SetInPlay] public CharacterController characterController = null!;

    /// <summary>The HUD's player camera: the frame in which joystick input becomes a world direction.</summary>
    [SetInPlay] public Transform mainCameraTransform = null!;

    /// <summary>The player's own transform.</summary>
    [SetInPlay] public Transform transformCache = null!;

    /// <summary>The child "Cocoon", the visible body turned toward the walking direction.</summary>
    [SetInPlay] public Transform playerTransform = null!;

    /// <summary>The player camera; others reach its animation, look controller and bloom through it.</summary>
    public GameObject mainCamera = null!;

    /// <summary>The displacement applied in the last frame.</summary>
    public Vector3 vel;

    /// <summary>When false, per-frame input handling does nothing.</summary>
    public bool isActive = true;

    /// <summary>The sprint button is held and the energy bar is not empty.</summary>
    public bool isSprint;

    /// <summary>Breathing sound, enabled by the hiding logic.</summary>
    public AudioSource breathing = null!;

    // The body turn is one long-lived routine fed by FaceDirection rather than a routine started every frame,
    // so walking allocates nothing; each frame it makes the same single step the restarted routine would.
    [NotCopied] private Coroutine? turnLoop;
    [NotCopied] private bool turning;
    [NotCopied] private Vector3 turnDirection;
    [NotCopied] private Quaternion turnTarget;
    [NotCopied] private int lastTurnFrame = -1;
    [NotCopied] private AudioSource? walkingSound;

    protected override void OnEnable() => EnsureTurnLoop();

    protected override void Start()
    {
        characterController = GetComponent<CharacterController>()!;
        var hud = World.FindObjectOfType<HUD>(includeInactive: true);
        if (hud?.playerCam != null) mainCameraTransform = hud.playerCam.Transform;
        transformCache = Transform;
        var body = Transform.Find("Cocoon");
        if (body != null) playerTransform = body;
        walkingSound = FindWalkingSound();
        Time.TargetFrameRate = 60;
    }

    protected override void Update()
    {
        if (!isActive || MovementJoystick == null) return;
        var input = new Vector3(JoystickAxis("Horizontal"), 0f, JoystickAxis("Vertical"));
        if (isSprint)
        {
            movementSpeed = SprintSpeed;
            input = Vector3.UnitZ; // the held sprint runs straight ahead in the camera's facing
        }
        if (walkingSound != null)
        {
            if (input.X == 0f && input.Z == 0f) walkingSound.Enabled = false;
            else if (movementSpeed != 0f) walkingSound.Enabled = true;
            if (movementSpeed == 0f) walkingSound.Enabled = false; // a frozen player is silent even when pushed
        }
        Move(input);
    }

    /// <summary>Restores walking after a mission restart.</summary>
    public void Reset()
    {
        isActive = true;
        isSprint = false;
        movementSpeed = WalkSpeed;
    }

    /// <summary>Runs the common movement step with (x, 0, y) of a 2-vector input.</summary>
    public void MoveWithEvent(Vector2 inputMovement) => Move(new Vector3(inputMovement.X, 0f, inputMovement.Y));

    /// <summary>Restarts the body-turning toward <paramref name="direction"/>: a zero direction stops it,
    /// any other makes one turning step now and goes on each frame until the body faces it.</summary>
    public void FaceDirection(Vector3 direction)
    {
        turnDirection = direction;
        turning = direction != Vector3.Zero;
        if (!turning) return;
        turnTarget = Quat.LookRotation(direction);
        EnsureTurnLoop();
        TurnStep();
    }

    private void Move(Vector3 input)
    {
        var direction = mainCameraTransform != null ? mainCameraTransform.TransformDirection(input) : input;
        direction.Y = 0f;
        if (direction != Vector3.Zero) direction = Vector3.Normalize(direction);
        FaceDirection(direction);
        float dt = Time.DeltaTime;
        vel = direction * movementSpeed * dt;
        vel.Y = -FallSpeed * dt;
        if (characterController != null) characterController.Move(vel);
    }

    // A hidden joystick gives no input, keyboard included: the HUD and the hiding logic stop the player by hiding it.
    private float JoystickAxis(string name) => MovementJoystick.IsActiveAndEnabled ? MovementJoystick.GetAxis(name) : 0f;

    private void TurnStep()
    {
        lastTurnFrame = Time.FrameCount;
        if (playerTransform == null) return;
        float t = Math.Clamp(TurnRate * Time.DeltaTime, 0f, 1f);
        playerTransform.Rotation = Quaternion.Slerp(playerTransform.Rotation, turnTarget, t);
    }

    private void EnsureTurnLoop()
    {
        if (turnLoop is { IsDone: false } || !GameObject.ActiveInHierarchy || GameObject.Scene is not { IsLoaded: true }) return;
        turnLoop = StartCoroutine(TurnLoop());
    }

    // Frames in which FaceDirection was not called (input off, component disabled) carry the last turn on,
    // checking first whether the body already faces the way, as the restarted routine did after its wait.
    private IEnumerator TurnLoop()
    {
        while (true)
        {
            yield return null;
            if (!turning || lastTurnFrame == Time.FrameCount) continue;
            if (playerTransform == null || (turnDirection - playerTransform.Forward).Length() <= TurnFinishedDistance)
            {
                turning = false;
                continue;
            }
            TurnStep();
        }
    }

    private AudioSource? FindWalkingSound()
    {
        foreach (var source in GetComponents<AudioSource>())
            if (source != breathing) return source;
        return null;
    }
}
