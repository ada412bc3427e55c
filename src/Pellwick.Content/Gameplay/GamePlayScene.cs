using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The gameplay scene "GamePlay": the house, the player, the neighbour, the managers (sound, game,
/// hints, spawner, reset), the secondary camera, the music, and the HUD, wired together.</summary>
public static class GamePlayScene
{
    public const string Name = Constant.SCENE.GAME_PLAY;

    /// <summary>How many templates the spawner holds: every mission number the saved progress can name.</summary>
    public const int TemplateCount = 14;

    /// <summary>
    /// Normalised from the bottom left: 0.7 + 0.3 reaches the top edge and x starts at 0, so this
    /// is the top left corner. On a 1000 by 500 canvas FollowActive places the frame at (0, 0), 300
    /// wide and 150 high.
    /// </summary>
    public static readonly ViewportRect SmallWindow = new(0f, 0.7f, 0.3f, 0.3f);

    public static void Register(World world) => world.Scenes.Register(Name, scene => Build(scene.World));

    /// <summary>Builds the scene into the current world and returns its parts.</summary>
    public static GamePlayObjects Build(World world)
    {
        // The service is created if no content registered one, so hooks is not null here, though
        // either of its delegates may be.
        var hooks = GamePlayHooks.For(world);
        var o = new GamePlayObjects { House = House.Build(world) };
        o.Player = PlayerRig.Build(SandboxMission.PlayerStart);
        o.Hud = HudLayout.Build(world);
        // the host paints whatever draw list the world offers; offer the UI system's
        world.Services.Register(UiSystem.For(world).DrawList);
        // Must exist before BuildNeighbour, which reads its position, and before the neighbour
        // hook, which is handed it through o.
        o.NeighbourSpawn = HouseKit.Group(o.House.Root.Transform, "NeighbourSpawnPoint", SandboxMission.NeighbourStart).AddComponent<NeighbourSpawnPoint>();

        BuildSounds(o);
        BuildNeighbour(o, hooks);
        BuildSecondaryCamera(o);
        WirePlayer(o);
        WireHouse(o);
        BuildManagers(o, world, hooks);
        var budget = new GameObject("LightBudget");
        budget.AddComponent<LightBudget>(b =>
        {
            // Taken once as an array, switched-off lamps included. A light added under the house
            // after this point would not be in the budget.
            b.Lamps = o.House.Root.GetComponentsInChildren<Light>(includeInactive: true).ToArray();
            b.PlayerCamera = o.Player.Camera;
            b.SecondaryCamera = o.SecondaryCamera.GetComponent<Camera>();
        });
        ScreenshotView.AttachIfAsked(o);
        return o;
    }

    private static void BuildSounds(GamePlayObjects o)
    {
        // Three sources share this object, so a lookup by type could not tell them apart;
        // SoundManager is given each one by reference.
        var go = new GameObject("SoundManager");
        var efx = go.AddComponent<AudioSource>(a => a.PlayOnAwake = false);
        var step = go.AddComponent<AudioSource>(a => { a.Clip = GameSounds.Get(SoundNames.Footstep); a.PlayOnAwake = false; });
        var heart = go.AddComponent<AudioSource>(a => { a.Clip = GameSounds.Get(SoundNames.HeartBeat); a.Loop = true; a.PlayOnAwake = false; });
        o.Sounds = go.AddComponent<SoundManager>(s =>
        {
            s.efxSource = efx;
            s.FootStepSound = step;
            s.heartBeat = heart;
            EffectClips.Give(s);
        });

        var music = new GameObject("BackgroundMusic") { Tag = "BGSound" };
        // Unlike the other sources made in this method, this one leaves PlayOnAwake at its
        // default. It is also handed to ResetGameplayScene in its list of sources to enable.
        o.BackgroundMusic = music.AddComponent<AudioSource>(a => { a.Clip = GameSounds.Get(SoundNames.BackgroundMusic); a.Loop = true; a.Volume = GameManager.VisibleAmbienceVolume; });
        var chase = new GameObject("ChaseMusic");
        o.ChaseMusic = chase.AddComponent<AudioSource>(a => { a.Clip = GameSounds.Get(SoundNames.ChaseMusic); a.Loop = true; a.Volume = 0.6f; a.PlayOnAwake = false; });

        var heartBeat = new GameObject("HeartBeat");
        // Not keeping the world position leaves the local offset as it was, so the object moves
        // with the player instead of staying where it was created.
        heartBeat.Transform.SetParent(o.Player.Player.Transform, worldPositionStays: false);
        var normal = heartBeat.AddComponent<AudioSource>(a => { a.Clip = GameSounds.Get(SoundNames.HeartBeat); a.Loop = true; a.PlayOnAwake = false; a.Volume = 0.6f; });
        var fast = heartBeat.AddComponent<AudioSource>(a => { a.Clip = GameSounds.Get(SoundNames.HeartBeatFast); a.Loop = true; a.PlayOnAwake = false; a.Volume = 0.8f; });
        o.HeartBeat = heartBeat.AddComponent<HeartBeatEffect>(h =>
        {
            h.normalHeartBeat = normal;
            h.fastHeartBeat = fast;
            h.distanceForNormalHeartBeat = 10f;
            h.distanceForFastHeartBeat = 5f;
        });
    }

    private static void BuildNeighbour(GamePlayObjects o, GamePlayHooks hooks)
    {
        var at = o.NeighbourSpawn.Transform.Position;
        GameObject? neighbour = null;
        if (hooks.CreateNeighbour != null)
        {
            neighbour = hooks.CreateNeighbour(o);
            if (neighbour == null) Log.Error("the neighbour's factory returned nothing; using the stand-in figure");
        }
        o.Neighbour = neighbour ?? StandInNeighbour.Build(at);
        // Set here because HeartBeatEffect was created in BuildSounds, before there was a
        // neighbour.
        o.HeartBeat.Neighbour = o.Neighbour;
        // the chase music and the detection sting watch from his eyes: his head, or his body where he has none
        var eyes = o.Neighbour.GetComponentInChildren<MoveFace>(includeInactive: true)?.GameObject ?? o.Neighbour;
        // A character that brings its own component keeps it, even on an inactive child; adding a
        // second would have two of them watching.
        var chase = o.Neighbour.GetComponentInChildren<NeighborChase>(includeInactive: true) ?? eyes.AddComponent<NeighborChase>();
        // Fills the source just when the character left it empty, so a hook's own music survives.
        chase.enemyChase ??= o.ChaseMusic;
        var sting = o.Neighbour.GetComponentInChildren<DetectionSound>(includeInactive: true) ?? eyes.AddComponent<DetectionSound>();
        // The right side runs only if the sting has no source, so no spare AudioSource is added to
        // a character that brought one.
        sting.enemyDetection ??= eyes.AddComponent<AudioSource>(a => { a.Clip = GameSounds.Get(SoundNames.Detection); a.Volume = 0.8f; a.PlayOnAwake = false; });
    }

    private static void BuildSecondaryCamera(GamePlayObjects o)
    {
        var go = new GameObject("SecondaryCam") { Tag = Constant.TAG.SecondaryCam };
        // As his child the camera follows and turns with him; the offset and angles below are in
        // his local space.
        go.Transform.SetParent(o.Neighbour.Transform, worldPositionStays: false);
        // over his shoulder, looking where he goes
        go.Transform.LocalPosition = new Vector3(0.6f, 2.7f, -2.6f);
        go.Transform.LocalEulerAngles = new Vector3(24f, 0f, 0f);
        var camera = go.AddComponent<Camera>(c =>
        {
            c.Depth = 1f;
            c.Rect = SmallWindow;
            c.FieldOfView = 43.5f;
            c.FarClip = 40f;
            c.ClearFlags = CameraClearFlags.Skybox;
            // a small window onto a man walking about reads the same at half the rate
            c.RenderInterval = 2;
        });
        go.AddComponent<SecondaryCam>(s =>
        {
            s.Cam = camera;
            s.max = o.Hud.WindowMax;
            s.min = o.Hud.WindowMin;
            s.expand = o.Hud.ResizeButtonImage;
        });
        o.Hud.ResizeButton.OnClick.AddListener(() => go.GetComponent<SecondaryCam>()!.resize());
        // FollowActive sits on the HUD window, not on the camera object, so it keeps running while
        // that object is inactive and can show the frame again when it is switched on.
        o.Hud.SecondaryWindow.AddComponent<FollowActive>(f => { f.Source = go; f.Camera = camera; });
        // The window starts closed. FollowActive begins with shown = true, so its first LateUpdate
        // sees the difference and hides the frame's children.
        go.SetActive(false);
        o.SecondaryCamera = go;
        // Which of the following components he carries depends on who built him, so each is looked
        // up and wired separately, and a missing one is skipped.
        var patrol = o.Neighbour.GetComponent<StandInPatrol>();
        if (patrol != null)
        {
            patrol.SecondaryCamera = go;
            patrol.HudItems = o.Hud.Items;
        }
        var route = o.Neighbour.GetComponent<WayPointMovement>();
        if (route != null)
        {
            route.secondaryCam = go;
            route.secondaryCamComponent = camera;
            // A player object already chosen by the hook is kept.
            route.playerObject ??= o.Player.Player;
        }
        var controller = o.Neighbour.GetComponent<NeighbourController>();
        if (controller != null) controller.secondaryCamera = go;
        var events = o.Neighbour.GetComponentInChildren<NeighborAnimationEvents>(includeInactive: true);
        if (events != null) events.secondaryCamera = go;
    }

    /// <summary>
    /// Connects the player's controls to the HUD and the HUD to the player, house and neighbour. It
    /// has to run after BuildNeighbour and BuildSounds, or the HUD would be given null for both.
    /// </summary>
    private static void WirePlayer(GamePlayObjects o)
    {
        var p = o.Player;
        p.Movement.MovementJoystick = o.Hud.Joystick;
        p.Look.RotateJoystick = o.Hud.LookArea;
        p.Look.HorizontalRotationSpeed = ResetGameplayScene.LookYawSpeed;
        p.Detection.gameHUD = o.Hud.Hud;
        o.Hud.Sprint.controller = p.Movement;
        o.Hud.Sprint.cameraController = p.HeadBob;
        // the arrow follows where the player looks, not the body, which never turns
        o.Hud.Minimap.Player = p.LookPivot.Transform;
        o.Hud.Guide.ViewCamera = p.Camera;
        o.Hud.Guide.Eye = p.CameraObject.Transform;
        o.Hud.Guide.Canvas = o.Hud.Root.GetComponent<Canvas>();
        o.Hud.Guide.Places = new PlanPlaces(o.House.Plan);
        o.Hud.Guide.Walkable = o.House.NavMesh;
        var hud = o.Hud.Hud;
        hud.playerCam = p.Look;
        hud.playerpos = p.Player;
        hud.neighborObj = o.Neighbour;
        hud.soundMgr = o.Sounds;
        // the camera waits for the end of the start cinematic; the spawner switches it on
        p.CameraObject.SetActive(false);
    }

    private static void WireHouse(GamePlayObjects o)
    {
        foreach (var spot in o.House.HideSpots)
        {
            spot.hideBtn = o.Hud.HideButton;
            spot.TutorialPanel = o.Hud.HideTutorialPanel;
        }
        foreach (var spot in o.House.RandomSoundSpots) spot.Target = o.Player.Player;
        // The prompt reads its OpenDoor without a null check in Update and Refresh, so it may go
        // only on doors that have one; the others are left alone.
        foreach (var door in o.House.Doors.Values)
            if (door.GetComponent<OpenDoor>() != null) door.AddComponent<DoubleDoorPrompt>();
    }

    /// <summary>
    /// Runs last of the stages because the managers take references to the neighbour, the secondary
    /// camera and the sounds.
    /// </summary>
    private static void BuildManagers(GamePlayObjects o, World world, GamePlayHooks hooks)
    {
        var manager = new GameObject("GameManager") { Tag = Constant.TAG.MANAGER };
        o.Manager = manager.AddComponent<GameManager>(m =>
        {
            m.player = o.Player.Player;
            m.neighbor = o.Neighbour;
            m.hideBtn = o.Hud.HideButtonImage;
            m.hide = o.Hud.HideFace;
            m.unHide = o.Hud.UnHideFace;
            m.joyStick = o.Hud.Joystick.GameObject;
            m.HideText = o.Hud.HideText;
            m.hideMode = o.Hud.HideMode;
            m.bgSound = o.BackgroundMusic;
            m.bobbing = o.Player.HeadBob;
        });
        // The listener binds to the manager instance at this moment, so o.Manager must already be
        // assigned.
        o.Hud.Buttons["HideButton"].OnClick.AddListener(o.Manager.HidePlayer);

        var reset = new GameObject("ResetGameplayScene");
        o.Reset = reset.AddComponent<ResetGameplayScene>(r =>
        {
            r.waitBGTemp = o.Hud.WaitingBackground;
            r.soundObj = o.Sounds.GameObject;
            r.secondaryCam = o.SecondaryCamera;
            r.cameraShake = o.Player.Shake;
            r.mainCam = o.Player.Camera;
            r.joystickCam = o.Player.CameraObject;
            r.cameraFollowExample = o.Player.Look;
            r.controller3DExample = o.Player.Movement;
            r.audioSourceToEnable = [o.BackgroundMusic, o.House.ExteriorSound];
        });
        // The win, fail and pause panels were built with the HUD, before the reset object existed,
        // so they receive it now.
        o.Hud.Win.resetScene = o.Reset;
        o.Hud.Fail.resetGameplayScene = o.Reset;
        o.Hud.Pause.resetGamePlayScene = o.Reset;
        o.Hud.Pause.soundMgr = o.Sounds;
        o.Hud.Win.soundManager = o.Sounds;
        o.Hud.Fail.soundManager = o.Sounds;

        LevelData[]? templates = null;
        if (hooks.CreateLevelTemplates != null)
        {
            // By now the manager and the reset object are in o, but o.Spawner is still null, so a
            // factory must not use it.
            templates = hooks.CreateLevelTemplates(o);
            if (templates == null || templates.Length == 0) Log.Error("the missions' template factory returned none; every mission plays the sandbox");
        }
        // Covers no hook, a null result and an empty array alike. A non-empty array is used at its
        // own length, without padding to TemplateCount.
        if (templates == null || templates.Length == 0)
        {
            var sandbox = SandboxMission.Build(world, o.Hud.CinematicCanvas);
            // Repeats one reference, so all 14 slots share a single sandbox template: mission 1 at
            // index 0 and mission 14 at index 13 are the same object, and a change made to it
            // through one slot shows in the rest.
            templates = Enumerable.Repeat(sandbox, TemplateCount).ToArray();
        }
        o.Hud.CinematicText.Content = "Have a look round Mr. Pellwick's house";

        var spawner = new GameObject("LevelSpawner");
        o.Spawner = spawner.AddComponent<LevelSpawner>(s =>
        {
            s.level = templates;
            s.Neighbor = o.Neighbour;
            s.Player = o.Player.Player;
            s.hintManager = o.Hud.Hints;
            s.mHud = o.Hud.Hud;
        });
    }
}
