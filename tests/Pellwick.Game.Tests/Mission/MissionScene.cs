namespace Pellwick.Game.Tests;

/// <summary>A small gameplay scene built from test templates: one player with camera rig and look and movement controls,
/// one neighbour, the HUD with its panels, the hint bar, the game manager, the spawner with a template per mission,
/// the scene reset, a sound manager and the ambience. Registered as "GamePlay" (and an empty "Menu"), so the flow can
/// reload it; <see cref="Parts"/> always points at the latest build.</summary>
internal sealed class MissionScene
{
    public const string MenuMarker = "Menu marker";

    private readonly GameTest test;
    private readonly Action<MissionParts>? configure;

    private MissionScene(GameTest test, int templateCount, Action<LevelData, int>? configureTemplate, Action<MissionParts>? configure)
    {
        this.test = test;
        this.configure = configure;
        Templates = Enumerable.Range(1, templateCount).Select(n => BuildTemplate(n, configureTemplate)).ToArray();
        test.World.Scenes.Register(Constant.SCENE.GAME_PLAY, _ => Parts = Build());
        test.World.Scenes.Register(Constant.SCENE.MAIN_MENU, _ => new GameObject(MenuMarker));
    }

    public LevelData[] Templates { get; }

    /// <summary>The objects of the latest build of the scene.</summary>
    public MissionParts Parts { get; private set; } = null!;

    /// <summary>Registers the scene; call <see cref="Load"/> to build it. Templates are missions 1 to <paramref name="templateCount"/>,
    /// timed cinematics of 3 s by default.</summary>
    public static MissionScene Create(GameTest test, int templateCount = 14, Action<LevelData, int>? configureTemplate = null, Action<MissionParts>? configure = null) =>
        new(test, templateCount, configureTemplate, configure);

    /// <summary>Loads the gameplay scene and runs its first frame (the spawner and the HUD start then).</summary>
    public MissionParts Load()
    {
        test.World.Scenes.LoadSceneNow(Constant.SCENE.GAME_PLAY);
        test.RunFrames(1);
        return Parts;
    }

    /// <summary>Saves "Level" and loads the scene with survival off, as the menu leaves it for Episode 1.</summary>
    public MissionParts Play(int mission)
    {
        Constant.survivalMode = false;
        PreferenceManager.setCurrentLevel(mission);
        return Load();
    }

    public static string Hint(int mission, int n) => $"hint {mission}.{n}";

    public static Vector3 PlayerStart(int mission) => new(mission, 0f, 1f);

    public static Vector3 NeighbourStart(int mission) => new(-mission, 0f, 5f);

    private LevelData BuildTemplate(int mission, Action<LevelData, int>? configureTemplate) => (LevelData)test.World.Scenes.BuildTemplate(() =>
    {
        var root = new GameObject($"Level {mission}");
        GameObject Child(string name, bool active = true)
        {
            var go = new GameObject(name);
            go.Transform.SetParent(root.Transform, false);
            go.SetActive(active);
            return go;
        }
        var playerStart = Child("PlayerStart").Transform;
        playerStart.Position = PlayerStart(mission);
        playerStart.EulerAngles = new Vector3(0f, 90f, 0f);
        var neighbourStart = Child("NeighbourStart").Transform;
        neighbourStart.Position = NeighbourStart(mission);
        neighbourStart.EulerAngles = new Vector3(0f, 180f, 0f);
        var startSound = Child("StartSound").AddComponent<AudioSource>(s =>
        {
            s.Clip = TestClips.Tone($"start {mission}", 2f);
            s.PlayOnAwake = false;
        });
        var data = root.AddComponent<LevelData>(d =>
        {
            d.cinematicEndsAfterTime = true;
            d.startCinematicDuration = 3f;
            d.cinematicCanvas = Child("CinematicCanvas", active: false);
            d.startCinematicCamera = Child("CinematicCamera");
            d.PlayerStartPosition = playerStart;
            d.NeighbourStartPosition = neighbourStart;
            d.NeighborWaitBefore1stMove = 2f;
            d.Hints = [Hint(mission, 1), Hint(mission, 2), Hint(mission, 3)];
            d.objectiveTools = [Child("Tool", active: false)];
            d.soundsToPlayOnStart = [startSound];
        });
        configureTemplate?.Invoke(data, mission);
        return root;
    }).GetComponent<LevelData>()!;

    private MissionParts Build()
    {
        var p = new MissionParts();
        static GameObject Under(GameObject parent, string name, bool active = true, string? tag = null)
        {
            var go = new GameObject(name);
            if (tag != null) go.Tag = tag;
            go.Transform.SetParent(parent.Transform, false);
            go.SetActive(active);
            return go;
        }
        static AudioSource Source(GameObject on, string clip, bool loop = false) => on.AddComponent<AudioSource>(s =>
        {
            s.Clip = TestClips.Tone(clip, 1f);
            s.PlayOnAwake = false;
            s.Loop = loop;
        });

        // Sounds
        var soundObject = new GameObject("SoundManager");
        p.EffectsSource = Source(soundObject, "efx");
        var footstep = Source(soundObject, "footstep");
        var heart = Source(soundObject, "heartbeat", loop: true);
        p.Sounds = soundObject.AddComponent<SoundManager>(m =>
        {
            m.efxSource = p.EffectsSource;
            m.FootStepSound = footstep;
            m.heartBeat = heart;
            m.UI_Click = TestClips.Tone("UI_Click");
            m.buttonClick = TestClips.Tone("buttonClick");
            m.HIDE = TestClips.Tone("HIDE");
            m.UNHIDE = TestClips.Tone("UNHIDE");
            m.OPEN_DOOR = TestClips.Tone("OPEN_DOOR");
            m.CLOSE_DOOR = TestClips.Tone("CLOSE_DOOR");
        });
        var ambience = new GameObject("Threshold");
        var exterior = Source(new GameObject("Exterior"), "exterior", loop: true);
        exterior.PlayOnAwake = true;
        var interior = Source(new GameObject("Interior"), "interior", loop: true);
        var cinematicSound = new GameObject("CinematicSound");
        cinematicSound.SetActive(false);
        p.Ambience = ambience.AddComponent<EnvironmentSoundChange>(a =>
        {
            a.exteriorSound = exterior;
            a.interiorSound = interior;
            a.levelCinematicSound = cinematicSound;
        });

        // A floor for the player to stand on: the movement control's constant fall rests on it (a 2 m capsule
        // centred at y = 0 stands on a top at -1 plus the controller's skin).
        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector3(0f, -1.52f, 0f);
        floor.AddComponent<BoxCollider>(b => b.Size = new Vector3(200f, 1f, 200f));

        // Player: body, camera rig, camera with look control, bloom and bob
        p.Player = new GameObject("Player") { Tag = Constant.TAG.PLAYER };
        p.Player.AddComponent<CharacterController>();
        p.Player.AddComponent<Rigidbody>();
        p.PlayerVoice = Source(p.Player, "steps");
        p.Controller = p.Player.AddComponent<PlayerController>();
        p.Rig = Under(p.Player, "CamRig");
        p.Rig.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        p.RigCollider = p.Rig.AddComponent<SphereCollider>();
        p.PlayerCamera = Under(p.Rig, "PlayerCamera", tag: Constant.TAG.PLAYER_CAM);
        p.Camera = p.PlayerCamera.AddComponent<Camera>();
        p.Bloom = p.PlayerCamera.AddComponent<Bloom>();
        p.Bob = p.PlayerCamera.AddComponent<Animator>();
        p.Shake = p.PlayerCamera.AddComponent<CameraShake>();
        p.Look = p.PlayerCamera.AddComponent<CameraFollowExample>(l =>
        {
            l.HorizontalRotationSpeed = 400f;
            l.VerticalRotationSpeed = 1f;
        });
        var breathing = Source(p.Player, "breathing");
        breathing.Enabled = false;
        var joystickObject = new GameObject("MovementJoystick");
        var stick = joystickObject.AddComponent<MovementJoystick>();
        p.Movement = p.Player.AddComponent<Controller3DExample>(c =>
        {
            c.movementSpeed = 3f;
            c.mainCamera = p.PlayerCamera;
            c.breathing = breathing;
            c.MovementJoystick = stick;
        });

        // Neighbour: starts inactive, the spawner puts him in place
        p.Neighbour = new GameObject("Neighbour") { Tag = Constant.TAG.ENEMY };
        p.Agent = p.Neighbour.AddComponent<NavMeshAgent>();
        p.SecondaryCam = Under(p.Neighbour, "SecondaryCam", active: false);
        p.Neighbour.SetActive(false);

        // HUD and its panels
        var hudObject = new GameObject("HUD") { Tag = Constant.TAG.HUD };
        p.HudSource = Source(hudObject, "hud");
        p.HudItems = Under(hudObject, "HUDItems", active: false);
        var pauseButton = Under(p.HudItems, "PauseButton");
        var runButton = Under(p.HudItems, "RunButton");
        p.JoyStick = Under(hudObject, "JoyStick", active: false);
        p.WaitingBg = Under(hudObject, "WaitingBG");
        p.RateUs = Under(hudObject, "RateUs", active: false);
        p.HitOverlay = Under(hudObject, "HitOverlay", active: false);
        Source(Under(p.HitOverlay, "HitSound"), "hit").Enabled = false;
        var desc1 = Under(hudObject, "Desc1").AddComponent<Text>();
        var desc2 = Under(hudObject, "Desc2").AddComponent<Text>();

        var winScreen = Under(hudObject, "LevelWinScreen", active: false);
        Source(winScreen, "win").Enabled = false;
        var winWait = Under(winScreen, "WaitBG", active: false);
        Source(winWait, "typing").Enabled = false;
        var failScreen = Under(hudObject, "LevelFailScreen", active: false);
        var pauseScreen = Under(hudObject, "PauseScreen", active: false);

        p.Hud = hudObject.AddComponent<HUD>(h =>
        {
            h.DescText1 = desc1;
            h.DescText2 = desc2;
            h.playerCam = p.Look;
            h.LevelWinScreen = winScreen;
            h.LevelFailScreen = failScreen;
            h.PauseScreen = pauseScreen;
            h.HUDITems = p.HudItems;
            h.WaitingBG = p.WaitingBg;
            h.joyStick = p.JoyStick;
            h.rateUsPanel = p.RateUs;
            h.neighborObj = p.Neighbour;
            h.runBtn = runButton;
            h.pauseButton = pauseButton;
            h.playerpos = p.Player;
            h.hitOverlay = p.HitOverlay;
            h.hideTutorial = Under(hudObject, "hideTutorial", active: false);
            h.HideTutorial = Under(hudObject, "HideTutorial");
            h.storePageAddress = "https://store.example/details?id=";
        });
        p.Win = winScreen.AddComponent<LevelComplete>(w =>
        {
            w.waitBG = winWait;
            w.Desc = Under(winScreen, "Desc");
            w.DescText = Under(winScreen, "DescText").AddComponent<Text>();
            w.Nextbtn = Under(winScreen, "Next");
            w.Homebtn = Under(winScreen, "Home", active: false);
            w.hudItem = p.HudItems;
        });
        p.Fail = failScreen.AddComponent<LevelFail>(f =>
        {
            f.waitBG = Under(failScreen, "WaitBG", active: false);
            f.Desc = Under(failScreen, "Desc");
            f.hudItem = p.HudItems;
        });
        p.Pause = pauseScreen.AddComponent<PauseScreen>(s =>
        {
            s.waitBG = Under(pauseScreen, "WaitBG", active: false);
            s.Desc = Under(pauseScreen, "Desc");
            s.hudItem = p.HudItems;
            s.Joystick = p.JoyStick;
        });

        // Hint bar
        var hintObject = new GameObject("Hints") { Tag = Constant.TAG.HINT };
        p.HintText = Under(hintObject, "HintText").AddComponent<Text>();
        p.Hintbar = Under(hintObject, "Hintbar", active: false);
        p.OnIcon = Under(hintObject, "OnIcon");
        Source(p.OnIcon, "dialogue");
        p.OnIcon.AddComponent<Animator>();
        p.OffIcon = Under(hintObject, "OffIcon");
        p.Hints = hintObject.AddComponent<HintManager>(h =>
        {
            h.HintText = p.HintText;
            h.Hintbar = p.Hintbar;
            h.onIcon = p.OnIcon;
            h.offIcon = p.OffIcon;
        });

        // Hiding
        var managerObject = new GameObject("Manager") { Tag = Constant.TAG.MANAGER };
        p.HideButton = new GameObject("HideButton").AddComponent<Image>();
        p.HideFace = new Sprite(new Texture2D(4, 4, "hide"), "hide");
        p.UnhideFace = new Sprite(new Texture2D(4, 4, "unhide"), "unhide");
        p.HideMode = new GameObject("HideMode");
        p.HideMode.SetActive(false);
        p.Ambient = Source(new GameObject("BGSound"), "bg", loop: true);
        p.Manager = managerObject.AddComponent<GameManager>(g =>
        {
            g.player = p.Player;
            g.neighbor = p.Neighbour;
            g.hideBtn = p.HideButton;
            g.hide = p.HideFace;
            g.unHide = p.UnhideFace;
            g.joyStick = p.JoyStick;
            g.HideText = new GameObject("HideText").AddComponent<Text>();
            g.hideMode = p.HideMode;
            g.bgSound = p.Ambient;
            g.bobbing = p.Bob;
        });

        // Spawner, reset, cinematic controls
        p.Spawner = new GameObject("LevelSpawner").AddComponent<LevelSpawner>(s =>
        {
            s.level = Templates;
            s.Neighbor = p.Neighbour;
            s.Player = p.Player;
            s.hintManager = p.Hints;
            s.mHud = p.Hud;
        });
        p.SoundObj = new GameObject("SoundObj");
        p.SoundObj.SetActive(false);
        p.JoystickCam = new GameObject("JoystickCam");
        p.WaitBgTemp = new GameObject("WaitBGTemp");
        p.Reset = new GameObject("ResetGameplayScene").AddComponent<ResetGameplayScene>(r =>
        {
            r.waitBGTemp = p.WaitBgTemp;
            r.soundObj = p.SoundObj;
            r.secondaryCam = p.SecondaryCam;
            r.cameraShake = p.Shake;
            r.mainCam = p.Camera;
            r.joystickCam = p.JoystickCam;
            r.cameraFollowExample = p.Look;
            r.controller3DExample = p.Movement;
            r.audioSourceToEnable = [p.Ambient];
        });
        p.Win.resetScene = p.Reset;
        p.Fail.resetGameplayScene = p.Reset;
        p.Pause.resetGamePlayScene = p.Reset;
        p.Cinematic = new GameObject("CinematicControls").AddComponent<StartCinematicController>();

        configure?.Invoke(p);
        return p;
    }
}
