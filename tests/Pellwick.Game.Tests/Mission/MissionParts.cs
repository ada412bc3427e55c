/*
 * Carries references to the objects of one gameplay scene build, so that a test can press buttons
 * and check state without searching the scene. MissionScene takes a filled instance from
 * GameplayBuilder, passes it to the test's configure callback and stores it in Parts. The
 * null-forgiving initialisers only quiet the compiler: a field the builder leaves unset is null at
 * run time. An in-place rebuild keeps using the same instance, while a scene reload makes a new
 * one, and one held from before still refers to the earlier build.
 */
namespace Pellwick.Game.Tests;

/// <summary>The objects of one build of a gameplay scene (<see cref="GameplayBuilder"/>, <see cref="MissionScene"/>).</summary>
internal sealed class MissionParts
{
    /// <summary>
    /// Level reads the current copy from here on every access, so the same instance gives "Level 3"
    /// before a next press and "Level 4" after it.
    /// </summary>
    public LevelSpawner Spawner = null!;
    public HUD Hud = null!;
    public AudioSource HudSource = null!;
    public GameObject HudItems = null!;
    public GameObject JoyStick = null!;
    public GameObject WaitingBg = null!;
    public GameObject RateUs = null!;
    /// <summary>
    /// Its first child must carry an AudioSource, because the reset test reads child 0 directly.
    /// </summary>
    public GameObject HitOverlay = null!;
    public GameObject DoorOpenButton = null!;
    public GameObject DoorCloseButton = null!;
    public GameObject KeyUnlockButton = null!;
    public GameObject DoorTutorialPanel = null!;
    public AlertIndicator AlertSign = null!;
    public LevelComplete Win = null!;
    public LevelFail Fail = null!;
    public PauseScreen Pause = null!;
    public HintManager Hints = null!;
    public Text HintText = null!;
    public GameObject Hintbar = null!;
    public GameObject OnIcon = null!;
    public GameObject OffIcon = null!;
    public GameManager Manager = null!;
    public Image HideButton = null!;
    public Sprite HideFace = null!;
    public Sprite UnhideFace = null!;
    public GameObject HideMode = null!;
    public AudioSource Ambient = null!;
    public ResetGameplayScene Reset = null!;
    public StartCinematicController Cinematic = null!;
    public SoundManager Sounds = null!;
    public AudioSource EffectsSource = null!;
    public EnvironmentSoundChange Ambience = null!;
    public GameObject Player = null!;
    public AudioSource PlayerVoice = null!;
    public PlayerController Controller = null!;
    public Controller3DExample Movement = null!;
    public GameObject Rig = null!;
    public SphereCollider RigCollider = null!;
    public GameObject PlayerCamera = null!;
    public Camera Camera = null!;
    public Bloom Bloom = null!;
    public Animator Bob = null!;
    public CameraShake Shake = null!;
    public CameraFollowExample Look = null!;
    public LookArea LookArea = null!;
    public GameObject Neighbour = null!;
    public NavMeshAgent Agent = null!;
    public GameObject SecondaryCam = null!;
    public GameObject SoundObj = null!;
    public GameObject JoystickCam = null!;
    public GameObject WaitBgTemp = null!;

    /// <summary>The level copy of the running mission.</summary>
    public LevelData Level => Spawner.currentLevelObject;
}
