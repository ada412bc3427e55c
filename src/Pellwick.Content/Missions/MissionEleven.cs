using System.Numerics;
using Pellwick.Content.Character;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Mission 11, the fake ghost. He reads in his armchair, looks out of the living-room window now and then
/// and up the stairs from the hall. The player frees the owl from its cage in the secret chamber, takes a white sheet
/// from the spare bed, and with both sets up a ghost at the living-room window, out by the hedge: it glows and hoots,
/// he sees it from his chair, screams and runs for the kitchen, looking behind him all the way.</summary>
public static class MissionEleven
{
    public static readonly Vector3 PlayerStart = Spots.StreetStart;
    public static readonly Spot Window = Spots.Opening("LivingRoomWindow");
    /// <summary>Where he stands to sit down: in front of the armchair, his back to it.</summary>
    public static readonly Vector3 ChairFront = Spots.Armchair.Reach(0.45f);
    public static readonly Vector3 Owl = Spots.OwlCage.Up(0.08f);
    /// <summary>North of the cage, between it and the altar: the room's one clear way round the pedestal.</summary>
    public static readonly Vector3 OwlReach = Spots.OwlCage.Offset(0.1f, 0f, 0.85f);
    public static readonly Vector3 Sheet = Spots.SingleBed.Offset(0f, 0.5f, -0.75f);
    public static readonly Vector3 SheetReach = Spots.SingleBed.Offset(-0.85f, 0f, -1.05f);
    /// <summary>Out in front of the window, between the hedge and the path, where the ghost is set up.</summary>
    public static readonly Vector3 GhostReach = Window.Offset(1.9f, 0f, -2f);
    public static readonly Vector3 Ghost = Window.Offset(0f, 1.1f, -0.45f);

    public const float ReadingSeconds = 30f;

    /// <summary>One hint at the start, one after each tool, one after setting up the ghost.</summary>
    public static readonly string[] Hints =
    [
        "Free the owl from its cage upstairs and find a white sheet",
        "One more: the owl or the sheet",
        "Set up the ghost at the living-room window, out by the hedge",
        "Hide behind the hedge and watch",
    ];

    public static readonly MissionEntry Entry = new(11, "Fake Ghost")
    {
        Template = Build,
        Walkthrough = MissionElevenWalkthrough.Steps,
        Careless = CarelessWalkthroughs.MissionEleven,
        Hints = Hints,
        EventOnTheWay = "Level11:Tool1:Placed",
    };

    public static LevelData Build(World world, GamePlayObjects scene)
    {
        var sounds = NeighbourHook.SoundsOf(world);
        return world.Scenes.BuildTemplate(() => Create(scene, sounds)).GetComponent<LevelData>()!;
    }

    private static GameObject Create(GamePlayObjects scene, NeighbourSounds sounds)
    {
        var root = new GameObject("Mission 11 Fake Ghost");
        var playerStart = MissionKit.Point(root, "PlayerStart", MissionKit.PlayerFeet(PlayerStart), 0f);
        var neighbourStart = MissionKit.Point(root, "NeighbourStart", Spots.HallInside, 180f);
        root.AddComponent<OpenDoorsWhileMission>(d => d.Doors = MissionKit.Doors(scene, "MainDoor", "StudyDoor", "KitchenDoor"));

        // he reads in his armchair, looks out of the window, then up the stairs from the hall
        var reading = MissionKit.WayPoint(root, "Reading", ChairFront, Spots.Armchair.Yaw, ReadingSeconds, Enemy_States.ReadingBook, watched: false);
        MissionKit.FrameFrom(reading, scene, Spots.Armchair.Offset(-1.6f, 1.7f, -1.8f), Spots.Armchair.Up(0.9f), 50f);
        root.AddComponent<SettlesIntoFurniture>(s =>
        {
            s.Neighbour = scene.Neighbour.GetComponent<EnemyAnimationController>()!;
            s.States = [Enemy_States.ReadingBook];
            s.Beside = ChairFront;
            s.Into = -Spots.Armchair.Front * 0.3f;
        });
        var windowLook = MissionKit.WayPoint(root, "WindowLook", Window.Reach(0.9f), 180f, 4f, Enemy_States.Searching, watched: true);
        MissionKit.FrameFrom(windowLook, scene, Window.Offset(1.4f, 1.8f, 2.6f), Window.Offset(0f, 1.4f, 0.9f), 50f);
        var hallLook = MissionKit.WayPoint(root, "StairsLook", Spots.StairsFoot, 30f, 5f, Enemy_States.Searching, watched: true);
        var route = new[] { reading, windowLook, hallLook };

        // the owl in its cage and the sheet on the spare bed; with both, the ghost can go up at the window
        var owl = OwlProp(root.Transform, "Owl", Owl);
        var gate = CageGate(root.Transform);
        var owlMarker = MissionKit.Marker(root.Transform, "OwlMarker", OwlReach, guide: "the owl");
        var sheet = SheetProp(root.Transform, "Sheet", Sheet);
        var sheetMarker = MissionKit.Marker(root.Transform, "SheetMarker", SheetReach, guide: "the sheet");
        var ghostStep = HouseKit.Group(root.Transform, "GhostStep", Window);
        var tokens = MissionKit.WaitForTools(root.Transform, ghostStep, tools: 2);
        MissionKit.Footprints(ghostStep.Transform, "FootprintsToWindow", Spots.Porch.Reach(0.9f), GhostReach);
        var ghostMarker = MissionKit.Marker(ghostStep.Transform, "WindowMarker", GhostReach + new Vector3(-0.6f, 0f, 0.3f), guide: "the living-room window");
        var ghost = GhostProp(root.Transform, "FakeGhost", Ghost);
        ghost.SetActive(false);
        Station(ghost, scene, sounds);

        // each from the floor to over the player's head, whatever height the tool lies at
        var pickup = new Vector3(2.4f, 2.6f, 2.4f);
        MissionKit.Collect<OwlCollection>(root.Transform, scene, "OwlPickup", Owl with { Y = Spots.UpperFloor + 1.3f }, pickup, 1, owl, owlMarker, tokens[0], o => o.cageGate = gate);
        MissionKit.Collect<ToolCollection>(root.Transform, scene, "SheetPickup", Sheet with { Y = Spots.UpperFloor + 1.3f }, pickup, 2, sheet, sheetMarker, tokens[1]);
        MissionKit.Place(ghostStep.Transform, scene, "WindowPlace", GhostReach + new Vector3(-0.5f, 1f, 0.3f), new Vector3(2.4f, 2f, 1.6f), 1, ghost, ghostMarker,
            MissionKit.HideMarker(root.Transform, Spots.HedgeHide, "hide behind the hedge"));

        MissionKit.HideSpot(root.Transform, scene, Spots.HedgeHide);
        // downstairs and the front garden: a player who lingers upstairs too long is heard
        MissionKit.DownstairsWatchZone(root, 50f);
        var objective = MissionKit.Marker(root.Transform, "ObjectiveWindow", GhostReach, 1.2f);
        // him in his armchair through the window, the owl's cage, the spare bed with the sheet
        var shots = new CinematicPlan(scene.House.NavMesh, CinematicPlan.StreetStart)
            .Shot(Window.Offset(1.8f, 0f, -3.4f), Window.Offset(1.6f, 1.7f, -3.6f), Window.Up(1.5f), 3.5f, "He is afraid of ghosts, and reads by this window", speed: 5f)
            .Shot(Spots.OwlCage.Offset(2.2f, 0f, 1.4f), Spots.OwlCage.Offset(2.0f, 1.6f, 1.3f), Owl + new Vector3(0f, 0.3f, 0f), 3.5f, "An owl sits in its cage upstairs", speed: 6f)
            .Shot(Spots.SingleBed.Offset(-2.2f, 0f, -2.4f), Spots.SingleBed.Offset(-2f, 1.8f, -2.6f), Sheet + new Vector3(0f, 0.1f, 0f), 3.5f, "A white sheet lies on the spare bed", speed: 6f)
            .Last(Spots.Opening("MainDoor").Reach(1.5f), 1f, "A white sheet lies on the spare bed", speed: 6f);
        var rig = MissionKit.CinematicRig(root, scene, shots, objective: AssistantText.Instruction[10]);

        return MissionKit.Level(root, scene, rig, playerStart, neighbourStart, route, loop: true, firstMoveWait: 1f, Hints, objective).GameObject;
    }

    /// <summary>The ghost claims him: his sight goes, the end camera at the window watches him; he gets up to look,
    /// screams, and runs for the kitchen looking behind him.</summary>
    private static void Station(GameObject ghost, GamePlayObjects scene, NeighbourSounds sounds)
    {
        // out in the garden, past the ghost's shoulder, looking in through the window at him
        var endCamera = HouseKit.Group(ghost.Transform, "GhostEndCamera", Window.Offset(-1.3f, 1.5f, -2.9f));
        endCamera.SetActive(false);
        endCamera.AddComponent<Camera>(c => { c.Depth = 2f; c.FieldOfView = 55f; c.FarClip = 40f; c.ClearFlags = CameraClearFlags.Skybox; c.CullingMask = ~(1 << PlayerRig.BodyLayer); });
        endCamera.AddComponent<LookToTarget>();
        endCamera.AddComponent<TakesControlsWhileOn>(t => { t.Hud = scene.Hud.Hud; t.PictureInPicture = scene.SecondaryCamera; });

        var stations = MissionKit.Chain(ghost, winDelay: 3.5f,
            new StationStop("SeesTheGhost", Window.Reach(1.6f), 180f, Enemy_States.Yelling)
            {
                Speed = 1.4f,
                NextAfter = 2.4f,
                Lines = [(sounds.Scream, 0.2f)],
                Framing = (new Vector3(0f, 0.3f, 1.6f), new Vector3(10f, 180f, 0f), 45f),
            },
            new StationStop("FleesToTheKitchen", Spots.DiningTable.Offset(-1.6f, 0f, -0.3f), 270f, Enemy_States.LookBehind)
            {
                OnTheWay = Enemy_States.ScareRun,
                Speed = 3.6f,
                Lines = [(sounds.Yell, 0.3f)],
            });
        stations[0].owlGhostLevel = true;
        stations[0].endCinematicCamera = endCamera;
    }

    private static GameObject OwlProp(Transform parent, string name, Vector3 at)
    {
        var go = HouseKit.Group(parent, name, at);
        var feathers = Shapes.Paint("owl feathers", new Color(0.55f, 0.42f, 0.3f));
        var face = Shapes.Paint("owl face", new Color(0.88f, 0.8f, 0.65f));
        var eye = Shapes.Paint("owl eye", new Color(1f, 0.8f, 0.15f), glow: new Color(1f, 0.75f, 0.1f));
        var dark = Shapes.Paint("owl pupil", Color.Black);
        go.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        Shapes.Piece(go.Transform, "Body", PrimitiveType.Sphere, new Vector3(0f, 0.15f, 0f), new Vector3(0.22f, 0.3f, 0.2f), feathers);
        Shapes.Piece(go.Transform, "Head", PrimitiveType.Sphere, new Vector3(0f, 0.34f, 0f), new Vector3(0.2f, 0.17f, 0.18f), feathers);
        Shapes.Piece(go.Transform, "Face", PrimitiveType.Sphere, new Vector3(0f, 0.34f, 0.06f), new Vector3(0.16f, 0.12f, 0.08f), face);
        for (int side = -1; side <= 1; side += 2)
        {
            Shapes.Piece(go.Transform, "Eye", PrimitiveType.Sphere, new Vector3(side * 0.04f, 0.35f, 0.1f), new Vector3(0.05f, 0.05f, 0.02f), eye);
            Shapes.Piece(go.Transform, "Pupil", PrimitiveType.Sphere, new Vector3(side * 0.04f, 0.35f, 0.11f), new Vector3(0.02f, 0.02f, 0.01f), dark);
            Shapes.Piece(go.Transform, "Tuft", PrimitiveType.Cone, new Vector3(side * 0.06f, 0.44f, 0f), new Vector3(0.03f, 0.06f, 0.03f), feathers);
        }
        Shapes.Piece(go.Transform, "Beak", PrimitiveType.Cone, new Vector3(0f, 0.31f, 0.11f), new Vector3(0.025f, 0.04f, 0.025f), Shapes.Paint("owl beak", new Color(0.35f, 0.3f, 0.2f)), new Vector3(180f, 0f, 0f));
        return go;
    }

    /// <summary>The cage's door, hinged on its room side, that the owl's collection swings open.</summary>
    private static GameObject CageGate(Transform parent)
    {
        var cage = Spots.OwlCage;
        var hinge = HouseKit.Group(parent, "OwlCageGate", cage.Offset(0.28f, 0.05f, -0.14f));
        var bars = Shapes.Paint("cage gate", new Color(0.6f, 0.6f, 0.62f));
        for (int i = 0; i < 3; i++)
            Shapes.Piece(hinge.Transform, "Bar", PrimitiveType.Box, new Vector3(0.02f, 0.4f, 0.07f + i * 0.1f), new Vector3(0.02f, 0.8f, 0.02f), bars);
        Shapes.Piece(hinge.Transform, "Rail", PrimitiveType.Box, new Vector3(0.02f, 0.78f, 0.14f), new Vector3(0.02f, 0.02f, 0.28f), bars);
        return hinge;
    }

    private static GameObject SheetProp(Transform parent, string name, Vector3 at)
    {
        var go = HouseKit.Group(parent, name, at);
        var white = Shapes.Paint("bed sheet", new Color(0.95f, 0.95f, 0.92f));
        Shapes.Piece(go.Transform, "Folded", PrimitiveType.Box, new Vector3(0f, 0.04f, 0f), new Vector3(0.5f, 0.08f, 0.35f), white);
        Shapes.Piece(go.Transform, "Fold", PrimitiveType.Box, new Vector3(0f, 0.09f, 0.05f), new Vector3(0.46f, 0.03f, 0.2f), white);
        return go;
    }

    /// <summary>The ghost: the sheet hung over the owl, glowing faintly, its eyes the owl's, bobbing at the window.</summary>
    private static GameObject GhostProp(Transform parent, string name, Vector3 at)
    {
        var go = HouseKit.Group(parent, name, at);
        var body = Shapes.Node(go.Transform, "Body", Vector3.Zero);
        var sheet = Shapes.Paint("ghost sheet", new Color(0.92f, 0.95f, 1f), glow: new Color(0.35f, 0.4f, 0.5f));
        var eye = Shapes.Paint("ghost eye", new Color(1f, 0.8f, 0.15f), glow: new Color(1f, 0.7f, 0.1f), unlit: true);
        Shapes.Piece(body.Transform, "Head", PrimitiveType.Sphere, new Vector3(0f, 0.55f, 0f), new Vector3(0.55f, 0.5f, 0.5f), sheet);
        Shapes.Piece(body.Transform, "Drape", PrimitiveType.Cone, new Vector3(0f, 0.1f, 0f), new Vector3(0.75f, 0.9f, 0.65f), sheet);
        for (int side = -1; side <= 1; side += 2)
            Shapes.Piece(body.Transform, "Eye", PrimitiveType.Sphere, new Vector3(side * 0.1f, 0.6f, 0.23f), new Vector3(0.08f, 0.1f, 0.04f), eye);
        var hover = new AnimationClip("Ghost hovers", 2.4f, loop: true)
            .AddCurve("Body", AnimatedProperty.LocalPosition, new Keyframe(0f, Vector3.Zero), new Keyframe(1.2f, new Vector3(0f, 0.15f, 0f)), new Keyframe(2.4f, Vector3.Zero));
        var controller = new AnimatorController("Ghost");
        controller.AddState("Hover", hover);
        controller.DefaultState = "Hover";
        go.AddComponent<Animator>(a => a.Controller = controller);
        go.AddComponent<AudioSource>(a => { a.Clip = GameSounds.Get(SoundNames.Hoot); a.Loop = true; a.Volume = 0.7f; });
        return go;
    }
}
