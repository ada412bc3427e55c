/*
 * Builds a complete scene around the neighbour in code and exposes its parts, so that tests can
 * move things and read the results. Create makes a fresh world first and then calls the
 * constructor, which sets up the walkable floor, sounds, player, overlay and neighbour in that
 * order, since later parts hold references to earlier ones. A test then runs a frame to start
 * everything, adds waypoints or walls, places the player and advances time. The active navigation
 * mesh and the survival flag are static, so each new house sets them again.
 */
namespace Pellwick.Game.Tests;

/// <summary>The smallest house the neighbour needs: one walkable room from x -5 to 40 and z -10 to 10, the neighbour at the
/// origin with his agent, routine, controller, animation graph, model and sight, the player far off in a corner with his
/// camera and controls, the overlay, a sound manager, the background and chase music and the secondary camera.
/// Routes, walls, zones and stations are added per test.</summary>
internal sealed class NeighbourHouse
{
    /// <summary>
    /// Just inside the room's edges at x = 40 and z = -10, and about 39 units from the neighbour.
    /// It is far but not hidden: without a wall the line of sight is open.
    /// </summary>
    public static readonly Vector3 FarCorner = new(38f, 0f, -9f);
    /// <summary>
    /// Shared by the neighbour's eyes and the player's aim point, so on the flat floor the sight
    /// ray runs level at 1.5 m and a 3 m wall blocks it.
    /// </summary>
    public const float EyeHeight = 1.5f;

    private NeighbourHouse(GameTest test)
    {
        Test = test;
        // Has to be in place before the neighbour is switched on at the end, because his agent
        // needs a mesh to stand on.
        NavMesh.Active = new NavMeshBuilder().AddBox(-5f, -10f, 40f, 10f, 0f).Build();

        // Sounds
        var soundObject = new GameObject("SoundManager");
        HeartBeat = Source(soundObject, "heartbeat", loop: true);
        Effects = Source(soundObject, "efx");
        Sounds = soundObject.AddComponent<SoundManager>(m =>
        {
            m.heartBeat = HeartBeat;
            m.efxSource = Effects;
            m.DOOR_OPEN = TestClips.Tone("DOOR_OPEN");
            m.TRAPSOUND = TestClips.Tone("TRAPSOUND");
        });
        // The controller gets no reference to this object; the tag is the only link between them.
        // The object itself is kept, not its source, because a chase switches the whole object
        // off.
        BgMusic = new GameObject("BGSound") { Tag = NeighbourController.BackgroundMusicTag };
        Source(BgMusic, "bg", loop: true);
        var chaseObject = new GameObject("ChaseMusic");
        chaseObject.Transform.Position = new Vector3(0f, 0.9f, 0f); // its ray runs from here to the player's feet
        ChaseMusic = Source(chaseObject, "chase", loop: true);
        Chase = chaseObject.AddComponent<NeighborChase>(c => c.enemyChase = ChaseMusic);
        Ambience = new GameObject("Ambience").AddComponent<EnvironmentSoundChange>(a =>
        {
            a.interiorSound = Source(new GameObject("Interior"), "interior", loop: true);
            a.exteriorSound = Source(new GameObject("Exterior"), "exterior", loop: true);
            // Handed over as an object, unlike the other two sounds, so its source is added
            // separately.
            a.levelCinematicSound = new GameObject("CinematicSound");
            Source(a.levelCinematicSound, "cinematic", loop: true);
        });

        // Player: body, aim point of the sight ray, camera with shake and look control
        Player = new GameObject("Player") { Tag = Constant.TAG.PLAYER };
        Player.Transform.Position = FarCorner;
        // A height of 1.8 centred at 0.9 puts the feet at the object's origin, so a position with
        // y = 0 stands him on the floor.
        Body = Player.AddComponent<CharacterController>(c =>
        {
            c.Radius = 0.4f;
            c.Height = 1.8f;
            c.Center = new Vector3(0f, 0.9f, 0f);
        });
        // A child of the player, so the point the neighbour looks for moves with him.
        Aim = Under(Player, "Aim", new Vector3(0f, EyeHeight, 0f));
        PlayerCam = Under(Player, "PlayerCam", new Vector3(0f, 1.6f, 0f), Constant.TAG.PLAYER_CAM);
        MainCamera = Under(PlayerCam, "MainCamera", Vector3.Zero, Constant.TAG.MAIN_CAMERA);
        // Offset by 0.1 so that a catch, which moves the camera to zero, makes a visible
        // difference.
        MainCamera.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        MainView = MainCamera.AddComponent<Camera>(c => c.FieldOfView = 60f);
        // The camera rests at zero angles here, and the shake scales with the resting angles, so
        // it runs without turning the view. A test that wants to see the jitter sets other angles
        // first.
        Shake = MainCamera.AddComponent<CameraShake>(s =>
        {
            s.shakeAmount = 4f;
            s.shakeDuration = 0.13f;
            s.smoothAmount = 10f;
        });
        Look = MainCamera.AddComponent<CameraFollowExample>();
        Movement = Player.AddComponent<Controller3DExample>(c =>
        {
            c.movementSpeed = 3f;
            c.mainCamera = MainCamera;
        });
        PlayerState = Player.AddComponent<PlayerController>(p => p.cameraShake = Shake);

        // Overlay
        var overlay = new GameplayBuilder().WithHud().Parts;
        // The HUD items are switched on by hand, so a house begins with them showing.
        overlay.HudItems.SetActive(true);
        overlay.Hud.playerCam = Look;
        Hud = overlay.Hud;
        FailScreen = overlay.Hud.LevelFailScreen;
        WinScreen = overlay.Hud.LevelWinScreen;
        HudItems = overlay.HudItems;
        HitOverlay = overlay.HitOverlay;

        // Neighbour
        // Built switched off, so every part wakes with the others already in place, as in a loaded scene.
        Neighbour = new GameObject("Neighbour") { Tag = Constant.TAG.ENEMY };
        Neighbour.SetActive(false);
        Neighbour.AddComponent<CapsuleCollider>(c =>
        {
            c.Radius = 0.3f;
            c.Height = 1.8f;
            c.Center = new Vector3(0f, 0.9f, 0f);
        });
        Agent = Neighbour.AddComponent<NavMeshAgent>(a =>
        {
            a.Acceleration = 0f; // walks at his set speed from the first step, so times are exact
            a.AngularSpeed = 720f;
        });
        // The model is a child with its own tag, and it carries the Animator and the
        // animation-event receiver, while the moving parts sit on the neighbour himself.
        Model = Under(Neighbour, "Model", Vector3.Zero, EnemyAnimationController.ModelTag);
        // The name has to match the bone mapping of the graph below, which ties the head bone to
        // "Head".
        Under(Model, "Head", new Vector3(0f, 1.7f, 0f));
        FacePoint = Under(Model, "FacePoint", new Vector3(0f, 1.7f, 0.2f));
        Graph = new AnimatorController("neighbour")
            .AddInt(EnemyAnimationController.StateParameter)
            .AddTrigger(EnemyAnimationController.AttackTrigger)
            .AddTrigger(NeighborAnimationEvents.ReadYawnTrigger)
            .MapBone(HumanBone.Head, "Head");
        Graph.AddState("Any", null);
        Animator = Model.AddComponent<Animator>(a => a.Controller = Graph);
        Events = Model.AddComponent<NeighborAnimationEvents>();
        Eyes = Under(Neighbour, "Eyes", new Vector3(0f, EyeHeight, 0f));
        // Stands free in the scene: as a child of the neighbour it would be carried along as he
        // runs towards it.
        LastSeen = new GameObject("LastSeen");
        SecondaryCamera = Under(Neighbour, "SecondaryCam", new Vector3(0f, 0.229f, -0.224f));
        SecondaryView = SecondaryCamera.AddComponent<Camera>(c => c.FieldOfView = 43.5f);
        // Made like the other waypoints, so every house has a tagged trigger volume at (-4, 0, 9).
        // Keep test routes clear of that corner.
        Spare = Waypoint(new Vector3(-4f, 0f, 9f));

        // The sight has its own child object, so its half-metre trigger sphere is separate from
        // the neighbour's solid capsule.
        var sightObject = Under(Neighbour, "Sight", Vector3.Zero);
        sightObject.AddComponent<SphereCollider>(s =>
        {
            s.IsTrigger = true;
            s.Radius = 0.5f;
        });
        DetectionSting = Source(sightObject, "detected");
        FootSteps = Source(sightObject, "footsteps");
        Sight = sightObject.AddComponent<AlertComponent>(a =>
        {
            a.TargetRaycast = Eyes;
            a.RaycastPoint = Aim;
            a.detectionSound = DetectionSting;
            a.footSteps = FootSteps;
        });
        FailSound = Source(Neighbour, "fail");
        Animation = Neighbour.AddComponent<EnemyAnimationController>(e => e.animatorController = Animator);
        Route = Neighbour.AddComponent<WayPointMovement>(w =>
        {
            w.secondaryCam = SecondaryCamera;
            w.secondaryCamComponent = SecondaryView;
            w.Obj = Model;
            w.tempWayPoint = Spare;
            w.alerComp = Sight;
        });
        // Starts disabled: a chase turns it on and giving up turns it off, so tests can read its
        // state as a sign of the chase.
        LeaveEverything = Neighbour.AddComponent<LeaveEverythingWhileChase>(l => l.Enabled = false);
        Controller = Neighbour.AddComponent<NeighbourController>(c =>
        {
            c.leaveEverythingObj = LeaveEverything;
            c.secondaryCamera = SecondaryCamera;
            c.targetLastSeenPos = LastSeen;
            c.EnemyAnimator = Animator;
            c.enemyAnimationController = Animation;
            c.face = FacePoint.Transform;
            c.playerCam = PlayerCam;
            c.alert = Sight;
            c.FailSound = FailSound;
        });
        // The controller and the sight refer to each other, so one link can be made only after
        // both exist. It is set here, before the neighbour is switched on.
        Sight.NController = Controller;
        States = Neighbour.AddComponent<StateLog>(l => l.Source = Animation);
        // Must stay the last step: parts added after this would wake on their own, after the
        // others had already started.
        Neighbour.SetActive(true);
    }

    public GameTest Test { get; }
    public World World => Test.World;
    public HeadlessHost Host => Test.Host;

    public SoundManager Sounds { get; }
    public AudioSource HeartBeat { get; }
    public AudioSource Effects { get; }
    public GameObject BgMusic { get; }
    public AudioSource ChaseMusic { get; }
    public NeighborChase Chase { get; }
    public EnvironmentSoundChange Ambience { get; }

    public GameObject Player { get; }
    public CharacterController Body { get; }
    public GameObject Aim { get; }
    public GameObject PlayerCam { get; }
    public GameObject MainCamera { get; }
    public Camera MainView { get; }
    public CameraShake Shake { get; }
    public CameraFollowExample Look { get; }
    public Controller3DExample Movement { get; }
    public PlayerController PlayerState { get; }

    public HUD Hud { get; }
    public GameObject FailScreen { get; }
    public GameObject WinScreen { get; }
    public GameObject HudItems { get; }
    public GameObject HitOverlay { get; }

    public GameObject Neighbour { get; }
    public NavMeshAgent Agent { get; }
    public GameObject Model { get; }
    public GameObject FacePoint { get; }
    public AnimatorController Graph { get; }
    public Animator Animator { get; }
    public NeighborAnimationEvents Events { get; }
    public GameObject Eyes { get; }
    public GameObject LastSeen { get; }
    public GameObject SecondaryCamera { get; }
    public Camera SecondaryView { get; }
    public WayPoint Spare { get; }
    public AlertComponent Sight { get; }
    public AudioSource DetectionSting { get; }
    public AudioSource FootSteps { get; }
    public AudioSource FailSound { get; }
    public EnemyAnimationController Animation { get; }
    public WayPointMovement Route { get; }
    public LeaveEverythingWhileChase LeaveEverything { get; }
    public NeighbourController Controller { get; }
    public StateLog States { get; }

    /// <summary>A house in a fresh world, in Episode 1 (no survival draws), not yet started: run a frame to start it.</summary>
    public static NeighbourHouse Create(int seed = 7)
    {
        // The world has to exist before the constructor creates objects in it. The survival flag
        // is set every time, because a value left by an earlier test would otherwise carry over.
        var test = GameTest.Create(seed);
        Constant.survivalMode = false;
        return new NeighbourHouse(test);
    }

    /// <summary>A waypoint with its trigger volume, tagged "WayPoint", walked to at 5 m/s.</summary>
    public WayPoint Waypoint(Vector3 at, Action<WayPoint>? configure = null)
    {
        var go = new GameObject("WayPoint") { Tag = Constant.TAG.WAY_POINT };
        go.Transform.Position = at;
        // Two metres high and centred at 1, the volume stands on the floor when the waypoint is
        // placed at y = 0, so the neighbour walks into it. Its footprint reaches half a metre to
        // each side of the point.
        go.AddComponent<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = new Vector3(1f, 2f, 1f);
            b.Center = new Vector3(0f, 1f, 0f);
        });
        return go.AddComponent<WayPoint>(w =>
        {
            w.navAgentSpeedToReach = 5f;
            // Runs after the default speed is set, so a test can override that as well as add a
            // waiting time.
            configure?.Invoke(w);
        });
    }

    /// <summary>A solid wall from floor to 3 m.</summary>
    public GameObject Wall(Vector3 center, Vector3 size)
    {
        var go = new GameObject("Wall");
        // The position is the middle of the box, so a wall stands on the floor only if its y is
        // half its height, such as 1.5 for a height of 3. It is not a trigger, so it blocks sight
        // rays.
        go.Transform.Position = center;
        go.AddComponent<BoxCollider>(b => b.Size = size);
        return go;
    }

    /// <summary>
    /// Nothing happens between calls: the world moves on when a test runs it here, through
    /// RunFrames or through Host.
    /// </summary>
    public void Run(float seconds) => Host.RunSeconds(seconds);

    public void RunFrames(int frames) => Host.RunFrames(frames);

    /// <summary>The player stands at <paramref name="at"/> (feet on the floor).</summary>
    public void PutPlayer(Vector3 at) => Player.Transform.Position = at;

    /// <summary>
    /// Measured from origin to origin, at floor level for both figures. Body radii are not
    /// subtracted, so the two-unit catch distance is compared with this value directly.
    /// </summary>
    public float NeighbourTo(Vector3 point) => Vector3.Distance(Neighbour.Transform.Position, point);

    private static GameObject Under(GameObject parent, string name, Vector3 local, string? tag = null, bool active = true)
    {
        var go = new GameObject(name);
        if (tag != null) go.Tag = tag;
        // The parent is set first, so the position that follows is relative to it and the child
        // goes wherever the parent goes.
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = local;
        go.SetActive(active);
        return go;
    }

    /// <summary>
    /// Makes a silent source: it does not play on waking, so IsPlaying in a test means that the
    /// game code started it. The clip's name lets a test tell which sound was chosen.
    /// </summary>
    public static AudioSource Source(GameObject on, string clip, bool loop = false, float seconds = 1f) => on.AddComponent<AudioSource>(s =>
    {
        s.Clip = TestClips.Tone(clip, seconds);
        s.PlayOnAwake = false;
        s.Loop = loop;
    });
}
