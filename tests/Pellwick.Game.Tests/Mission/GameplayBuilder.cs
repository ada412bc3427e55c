/*
 * Builds scene objects part by part and links them through shared references in Parts. A With
 * method creates its objects, stores them there and then, where other parts refer to them, calls
 * the matching Wire methods. A Wire method returns at once while its own target is missing, and
 * otherwise sets the references whose source already exists, so calling it repeatedly does no
 * harm. A new link between two parts therefore belongs in a Wire method that both of their With
 * methods call. The With methods return the builder, so calls can be chained.
 */
namespace Pellwick.Game.Tests;

/// <summary>Builds the parts of a small gameplay scene into <see cref="Parts"/>, one call per part, in any order:
/// each part wires itself to the parts already there and they to it. Every field a part's components need is set
/// in its one method, so a new field is added once and every scene made here has it.</summary>
internal sealed class GameplayBuilder
{
    public MissionParts Parts { get; } = new();

    private LevelData[] templates = [];

    /// <summary>The sound manager with a clip for every effect, and the threshold ambience.</summary>
    public GameplayBuilder WithSounds()
    {
        var p = Parts;
        var soundObject = new GameObject("SoundManager");
        // Three sources share this object, so the manager gets each by reference. The effects
        // source is also kept in Parts, where a test can see what it plays.
        p.EffectsSource = Source(soundObject, "efx");
        var footstep = Source(soundObject, "footstep");
        var heart = Source(soundObject, "heartbeat", loop: true);
        p.Sounds = soundObject.AddComponent<SoundManager>(m =>
        {
            m.efxSource = p.EffectsSource;
            m.FootStepSound = footstep;
            m.heartBeat = heart;
            GiveEveryClip(m);
        });
        var exterior = Source(new GameObject("Exterior"), "exterior", loop: true);
        // Source switches PlayOnAwake off, so the exterior ambience has it turned back on here;
        // the interior one loops too but waits to be started.
        exterior.PlayOnAwake = true;
        var interior = Source(new GameObject("Interior"), "interior", loop: true);
        var cinematicSound = new GameObject("CinematicSound");
        // Starts hidden, so a test can tell when the cinematic sound has been switched on.
        cinematicSound.SetActive(false);
        p.Ambience = new GameObject("Threshold").AddComponent<EnvironmentSoundChange>(a =>
        {
            a.exteriorSound = exterior;
            a.interiorSound = interior;
            a.levelCinematicSound = cinematicSound;
        });
        // WireManager and WireReset read this source from Parts when they run. WithEverything
        // calls WithSounds first, so it is there by then.
        p.Ambient = Source(new GameObject("BGSound"), "bg", loop: true);
        p.SoundObj = new GameObject("SoundObj");
        p.SoundObj.SetActive(false);
        // Covers a pause panel built before the sounds; WithHud covers the opposite order when it
        // creates the panel.
        if (p.Pause != null) p.Pause.soundMgr = p.Sounds;
        return this;
    }

    /// <summary>Each effect clip of a sound manager, a tone named after the effect.</summary>
    public static void GiveEveryClip(SoundManager m)
    {
        // The menu fixture uses this method as well. Each tone carries the name of its own field,
        // so a test can tell from the clip which effect was played.
        m.UI_Click = TestClips.Tone("UI_Click");
        m.buttonClick = TestClips.Tone("buttonClick");
        m.FOOTSTEP = TestClips.Tone("FOOTSTEP");
        m.SCREAM = TestClips.Tone("SCREAM");
        m.DOOR_OPEN = TestClips.Tone("DOOR_OPEN");
        m.OPEN_DOOR = TestClips.Tone("OPEN_DOOR");
        m.CLOSE_DOOR = TestClips.Tone("CLOSE_DOOR");
        m.HIDE = TestClips.Tone("HIDE");
        m.UNHIDE = TestClips.Tone("UNHIDE");
        m.GRAVESOUND = TestClips.Tone("GRAVESOUND");
        m.TRAPSOUND = TestClips.Tone("TRAPSOUND");
    }

    /// <summary>The player on a floor: body, camera rig, camera with look, bloom, bob and shake, the movement
    /// control with its joystick and the look area.</summary>
    public GameplayBuilder WithPlayer()
    {
        var p = Parts;
        // the movement control's constant fall rests on it (a 2 m capsule centred at y = 0 stands on a top at -1 plus the skin)
        var floor = new GameObject("Floor");
        // The box is 1 high, so its top lies at -1.52 + 0.5 = -1.02, which is 0.02 below the foot
        // of the capsule at -1. Moving it changes whether the player stands or falls.
        floor.Transform.Position = new Vector3(0f, -1.52f, 0f);
        floor.AddComponent<BoxCollider>(b => b.Size = new Vector3(200f, 1f, 200f));

        p.Player = new GameObject("Player") { Tag = Constant.TAG.PLAYER };
        p.Player.AddComponent<CharacterController>();
        p.Player.AddComponent<Rigidbody>();
        p.PlayerVoice = Source(p.Player, "steps");
        p.Controller = p.Player.AddComponent<PlayerController>();
        p.Rig = Under(p.Player, "CamRig");
        // The camera hangs under the rig with no offset of its own, so this puts it 2 units above
        // the player's origin.
        p.Rig.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        p.RigCollider = p.Rig.AddComponent<SphereCollider>();
        p.PlayerCamera = Under(p.Rig, "PlayerCamera", tag: Constant.TAG.PLAYER_CAM);
        p.Camera = p.PlayerCamera.AddComponent<Camera>();
        p.Bloom = p.PlayerCamera.AddComponent<Bloom>();
        p.Bob = p.PlayerCamera.AddComponent<Animator>();
        p.Shake = p.PlayerCamera.AddComponent<CameraShake>();
        p.LookArea = new GameObject("LookArea").AddComponent<LookArea>();
        // The look area has to exist before this component, because the callback reads it from
        // Parts.
        p.Look = p.PlayerCamera.AddComponent<CameraFollowExample>(l =>
        {
            l.RotateJoystick = p.LookArea;
            l.HorizontalRotationSpeed = 400f;
            l.VerticalRotationSpeed = 1f;
        });
        // The player controller was added before the camera existed, so its shake reference can be
        // filled only now.
        p.Controller.cameraShake = p.Shake;
        var breathing = Source(p.Player, "breathing");
        // The component is switched off, not its object, since that object is the player. It has
        // to be enabled before breathing can be heard.
        breathing.Enabled = false;
        var stick = new GameObject("MovementJoystick").AddComponent<MovementJoystick>();
        p.Movement = p.Player.AddComponent<Controller3DExample>(c =>
        {
            c.movementSpeed = 3f;
            c.mainCamera = p.PlayerCamera;
            c.breathing = breathing;
            c.MovementJoystick = stick;
        });
        // Has to be set before the Wire calls below: WireReset takes a non-null Player as the sign
        // that the player's other parts are there too.
        p.JoystickCam = new GameObject("JoystickCam");
        WireHud();
        WireManager();
        WireSpawner();
        WireReset();
        return this;
    }

    /// <summary>The neighbour with his agent and the secondary camera; he starts switched off and the spawner puts him in place.</summary>
    public GameplayBuilder WithNeighbour()
    {
        var p = Parts;
        p.Neighbour = new GameObject("Neighbour") { Tag = Constant.TAG.ENEMY };
        p.Agent = p.Neighbour.AddComponent<NavMeshAgent>();
        p.SecondaryCam = Under(p.Neighbour, "SecondaryCam", active: false);
        // Switched off after his parts are added, which hides the secondary camera as well; that
        // camera also has its own flag off, so it stays hidden when he appears.
        p.Neighbour.SetActive(false);
        WireHud();
        WireManager();
        WireSpawner();
        WireReset();
        return this;
    }

    /// <summary>The HUD with every control and panel: in-play items, joystick, door and key buttons, the door
    /// tutorial, the alert sign, the hit overlay, briefings, and the win, fail and pause panels with their components.</summary>
    public GameplayBuilder WithHud()
    {
        var p = Parts;
        var hudObject = new GameObject("HUD") { Tag = Constant.TAG.HUD };
        p.HudSource = Source(hudObject, "hud");
        // The parent of the in-play buttons starts hidden, so none of them shows yet. Pause and
        // run are active themselves and appear together with it.
        p.HudItems = Under(hudObject, "HUDItems", active: false);
        var pauseButton = Under(p.HudItems, "PauseButton");
        var runButton = Under(p.HudItems, "RunButton");
        // The door and key buttons have their own flag off too, so showing HudItems does not
        // reveal them; each must be activated separately.
        p.DoorOpenButton = Under(p.HudItems, "DoorOpenButton", active: false);
        p.DoorCloseButton = Under(p.HudItems, "DoorCloseButton", active: false);
        p.KeyUnlockButton = Under(p.HudItems, "KeyUnlockButton", active: false);
        p.JoyStick = Under(hudObject, "JoyStick", active: false);
        // Left active, unlike the panels around it, so the scene begins with the waiting
        // background showing.
        p.WaitingBg = Under(hudObject, "WaitingBG");
        p.RateUs = Under(hudObject, "RateUs", active: false);
        p.DoorTutorialPanel = Under(hudObject, "DoorOpenTutorialPanel", active: false);
        p.HitOverlay = Under(hudObject, "HitOverlay", active: false);
        // The sound's object is active but its source is disabled, so showing the overlay is not
        // enough to make the hit heard; the component must be enabled as well.
        Source(Under(p.HitOverlay, "HitSound"), "hit").Enabled = false;
        var alertSign = Under(hudObject, "AlertSign");
        var alertMessage = Under(alertSign, "Message", active: false);
        var alertSound = Under(alertSign, "AlertSound", active: false);
        // The sign itself stays active while its message and sound children start hidden, so the
        // component is live before an alert is raised.
        p.AlertSign = alertSign.AddComponent<AlertIndicator>(a => { a.msg = alertMessage; a.AlertSOund = alertSound; });
        var desc1 = Under(hudObject, "Desc1").AddComponent<Text>();
        var desc2 = Under(hudObject, "Desc2").AddComponent<Text>();

        // The three panels are created before the HUD component, whose callback refers to them;
        // their own components follow once the HUD has been built.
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
            h.LevelWinScreen = winScreen;
            h.LevelFailScreen = failScreen;
            h.PauseScreen = pauseScreen;
            h.HUDITems = p.HudItems;
            h.WaitingBG = p.WaitingBg;
            h.joyStick = p.JoyStick;
            // Two fields that differ only in the case of the first letter and point at two
            // objects: hideTutorial starts hidden, HideTutorial starts shown. Swapping them would
            // still compile.
            h.hideTutorial = Under(hudObject, "hideTutorial", active: false);
            h.HideTutorial = Under(hudObject, "HideTutorial");
            h.doorOpenBtn = p.DoorOpenButton;
            h.doorCloseBtn = p.DoorCloseButton;
            h.DoorOpenTutorialPanel = p.DoorTutorialPanel;
            h.keyUnlockBtn = p.KeyUnlockButton;
            h.rateUsPanel = p.RateUs;
            h.runBtn = runButton;
            h.pauseButton = pauseButton;
            h.hitOverlay = p.HitOverlay;
            h.AlertObj = p.AlertSign;
            h.storePageAddress = "https://store.example/details?id=";
        });
        p.Win = winScreen.AddComponent<LevelComplete>(w =>
        {
            w.waitBG = winWait;
            w.Desc = Under(winScreen, "Desc");
            w.DescText = Under(winScreen, "DescText").AddComponent<Text>();
            w.Nextbtn = Under(winScreen, "Next");
            // Starts hidden while Next is shown, so a test can see when the panel offers Home.
            w.Homebtn = Under(winScreen, "Home", active: false);
            // The win, fail and pause panels share this one HudItems object with the HUD, so a
            // change made by one is seen by the others.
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
            // Set only when the sounds were built earlier; otherwise WithSounds fills the field
            // once it runs.
            if (p.Sounds != null) s.soundMgr = p.Sounds;
        });
        // The HUD is a source as well as a target: the manager needs its joystick, the spawner the
        // HUD itself, and the reset its three panels.
        WireHud();
        WireManager();
        WireSpawner();
        WireReset();
        return this;
    }

    /// <summary>The hint bar with its text and icons.</summary>
    public GameplayBuilder WithHints()
    {
        var p = Parts;
        var hintObject = new GameObject("Hints") { Tag = Constant.TAG.HINT };
        p.HintText = Under(hintObject, "HintText").AddComponent<Text>();
        // Starts hidden with both icons shown, so a test can see the bar appear with a hint.
        p.Hintbar = Under(hintObject, "Hintbar", active: false);
        p.OnIcon = Under(hintObject, "OnIcon");
        // The dialogue source and the animator sit on the icon itself, so hiding the icon stops
        // both from running.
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
        // Of the Wire methods, only the spawner's reads the hints, so no other call is needed.
        WireSpawner();
        return this;
    }

    /// <summary>The game manager with the hide button, its faces and the hide mood.</summary>
    public GameplayBuilder WithManager()
    {
        var p = Parts;
        p.HideButton = new GameObject("HideButton").AddComponent<Image>();
        // Two distinct named sprites, so a test can tell which face the hide button shows.
        p.HideFace = new Sprite(new Texture2D(4, 4, "hide"), "hide");
        p.UnhideFace = new Sprite(new Texture2D(4, 4, "unhide"), "unhide");
        p.HideMode = new GameObject("HideMode");
        p.HideMode.SetActive(false);
        var hideText = new GameObject("HideText").AddComponent<Text>();
        // The callback sets just the objects made in this method; the player, neighbour, joystick
        // and ambience come from WireManager, whenever they are available.
        p.Manager = new GameObject("Manager") { Tag = Constant.TAG.MANAGER }.AddComponent<GameManager>(g =>
        {
            g.hideBtn = p.HideButton;
            g.hide = p.HideFace;
            g.unHide = p.UnhideFace;
            g.HideText = hideText;
            g.hideMode = p.HideMode;
        });
        WireManager();
        return this;
    }

    /// <summary>The level spawner holding <paramref name="levels"/>, index = mission number − 1.</summary>
    public GameplayBuilder WithSpawner(LevelData[] levels)
    {
        templates = levels;
        Parts.Spawner = new GameObject("LevelSpawner").AddComponent<LevelSpawner>(s => s.level = templates);
        WireSpawner();
        return this;
    }

    /// <summary>The in-place reset of Next and retry.</summary>
    public GameplayBuilder WithReset()
    {
        var p = Parts;
        p.WaitBgTemp = new GameObject("WaitBGTemp");
        // The callback gives the reset its waiting background; the panels that call the reset, and
        // the objects it works on, are linked in WireReset.
        p.Reset = new GameObject("ResetGameplayScene").AddComponent<ResetGameplayScene>(r => r.waitBGTemp = p.WaitBgTemp);
        WireReset();
        return this;
    }

    /// <summary>The cinematic controls that the spawner hands the start cinematic to.</summary>
    public GameplayBuilder WithCinematicControls()
    {
        Parts.Cinematic = new GameObject("CinematicControls").AddComponent<StartCinematicController>();
        return this;
    }

    /// <summary>Every part of a gameplay scene.</summary>
    public GameplayBuilder WithEverything(LevelData[] levels) =>
        WithSounds().WithPlayer().WithNeighbour().WithHud().WithHints().WithManager().WithSpawner(levels).WithReset().WithCinematicControls();

    private void WireHud()
    {
        var p = Parts;
        // Without a HUD there is nothing to fill. WithHud calls this again after creating it, and
        // picks up whatever was built before.
        if (p.Hud == null) return;
        if (p.Look != null) p.Hud.playerCam = p.Look;
        if (p.Player != null) p.Hud.playerpos = p.Player;
        if (p.Neighbour != null) p.Hud.neighborObj = p.Neighbour;
    }

    private void WireManager()
    {
        var p = Parts;
        if (p.Manager == null) return;
        // Testing Player alone is enough for Bob too, because WithPlayer sets both before it calls
        // any Wire method.
        if (p.Player != null) { p.Manager.player = p.Player; p.Manager.bobbing = p.Bob; }
        if (p.Neighbour != null) p.Manager.neighbor = p.Neighbour;
        if (p.JoyStick != null) p.Manager.joyStick = p.JoyStick;
        if (p.Ambient != null) p.Manager.bgSound = p.Ambient;
    }

    /// <summary>
    /// Each link has its own check. With the spawner built before the neighbour, the first call
    /// leaves Neighbor unset, and the call at the end of WithNeighbour fills it.
    /// </summary>
    private void WireSpawner()
    {
        var p = Parts;
        if (p.Spawner == null) return;
        if (p.Neighbour != null) p.Spawner.Neighbor = p.Neighbour;
        if (p.Player != null) p.Spawner.Player = p.Player;
        if (p.Hints != null) p.Spawner.hintManager = p.Hints;
        if (p.Hud != null) p.Spawner.mHud = p.Hud;
    }

    private void WireReset()
    {
        var p = Parts;
        if (p.Reset == null) return;
        // Win stands for all three panels: WithHud creates Fail and Pause as well before it wires,
        // so neither can be null here.
        if (p.Win != null) { p.Win.resetScene = p.Reset; p.Fail.resetGameplayScene = p.Reset; p.Pause.resetGamePlayScene = p.Reset; }
        // SoundObj is assigned after Ambient in WithSounds, so a non-null SoundObj means that the
        // source put into the array exists.
        if (p.SoundObj != null) { p.Reset.soundObj = p.SoundObj; p.Reset.audioSourceToEnable = [p.Ambient]; }
        if (p.SecondaryCam != null) p.Reset.secondaryCam = p.SecondaryCam;
        // Player stands for the whole group below. WithPlayer has to assign each of these before
        // wiring, or a null would be copied into the reset.
        if (p.Player != null)
        {
            p.Reset.cameraShake = p.Shake;
            p.Reset.mainCam = p.Camera;
            p.Reset.joystickCam = p.JoystickCam;
            p.Reset.cameraFollowExample = p.Look;
            p.Reset.controller3DExample = p.Movement;
        }
    }

    /// <summary>
    /// Parents without keeping the world position, so the child sits at its parent's origin until
    /// it is moved. The active flag is the child's own: an active child of a hidden parent still
    /// does not show.
    /// </summary>
    private static GameObject Under(GameObject parent, string name, bool active = true, string? tag = null)
    {
        var go = new GameObject(name);
        if (tag != null) go.Tag = tag;
        go.Transform.SetParent(parent.Transform, false);
        go.SetActive(active);
        return go;
    }

    /// <summary>
    /// Gives a source that is enabled but silent until it is played, even when it loops. Callers
    /// that want it off from the start, or playing on awake, change that on the returned component.
    /// </summary>
    private static AudioSource Source(GameObject on, string clip, bool loop = false) => on.AddComponent<AudioSource>(s =>
    {
        s.Clip = TestClips.Tone(clip, 1f);
        s.PlayOnAwake = false;
        s.Loop = loop;
    });
}
