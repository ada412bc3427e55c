using System.Numerics;
using Pellwick.Content.Character;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Mission 1, the present. The player starts on the pavement and learns the controls in the front garden:
/// walk through the gate when it opens, swipe to find the present on the lawn, pick it up, leave it on Mr. Pellwick's
/// door mat. He comes out for it, opens it, and the boxing glove inside punches him on the nose.</summary>
public static class MissionOne
{
    public const float CinematicSeconds = 10f;

    public static readonly Vector3 PlayerStart = Spots.StreetStart;
    public static readonly Vector3 NeighbourStart = Spots.HallByTheStairs;

    /// <summary>Past the gate: reaching it ends the walk step and starts the swipe step.</summary>
    public static readonly Vector3 WalkGoal = Spots.GardenPath;

    /// <summary>The present lies on the lawn to the west of the walk goal, a quarter turn to the left.</summary>
    public static readonly Vector3 Present = Spots.Lawn;

    /// <summary>Where the present goes: his door mat on the porch.</summary>
    public static readonly Vector3 DoorMat = Spots.DoorMat;

    /// <summary>Where the player stands to leave it.</summary>
    public static readonly Vector3 PlaceSpot = Spots.Porch.Reach(0.9f);

    /// <summary>Where he stands when he finds it, facing the mat.</summary>
    public static readonly Vector3 FindSpot = Spots.Porch.Reach(0.5f);

    /// <summary>The first hide spot, behind the hedge west of the porch, where hiding is learnt.</summary>
    public static readonly Vector3 HedgeHideCenter = Spots.HedgeHide.VolumeCenter;

    /// <summary>One hint per advance: walking in, seeing the present, collecting (the tool and the tutorial step
    /// each advance), reaching the mat, placing (both advance again).</summary>
    public static readonly string[] Hints =
    [
        "Walk up to the garden gate",
        "Look around for the present",
        "Pick up the present",
        "Got it!",
        "Follow the footprints to his porch",
        "Leave the present on the door mat",
        "Done!",
        "He is coming! Run to the hedge and hide",
    ];

    public static readonly MissionEntry Entry = new(1, "Surprise Present")
    {
        Template = Build,
        Walkthrough = MissionOneWalkthrough.Steps,
        Careless = CarelessWalkthroughs.MissionOne,
        Hints = Hints,
        EventOnTheWay = "Level1:Tool1:Placed",
        PrankEvents = ["EnableGiftBox", "EnableGiftBox2", "OpenGiftBoxCap", "EnableGlove", "StartSloMo", "EnablePunchEffect", "EndSloMo", "ShowStars", "HideAll", "LevelEnd"],
    };

    public static LevelData Build(World world, GamePlayObjects scene)
    {
        // the overlays live in the scene's HUD; the template only points at them
        var overlays = TutorialOverlays.For(scene);
        var sounds = NeighbourHook.SoundsOf(world);
        return world.Scenes.BuildTemplate(() => Create(scene, overlays, sounds)).GetComponent<LevelData>()!;
    }

    private static GameObject Create(GamePlayObjects scene, TutorialOverlays overlays, NeighbourSounds sounds)
    {
        var root = new GameObject("Mission 1 The Present");
        var playerStart = MissionKit.Point(root, "PlayerStart", MissionKit.PlayerFeet(PlayerStart), 0f);
        var neighbourStart = MissionKit.Point(root, "NeighbourStart", NeighbourStart, 180f);

        // his evening: a look out of the hall, the washing-up, dusting the bookshelf; he watches at each
        var route = new[]
        {
            MissionKit.WayPoint(root, "HallLook", Spots.HallInside, Spots.HallInside.Yaw, 5f, Enemy_States.Searching, watched: true),
            MissionKit.WayPoint(root, "KitchenSink", Spots.KitchenSink.Reach(0.6f), Spots.KitchenSink.FacingIt, 9f, Enemy_States.Cleaning, watched: true),
            MissionKit.WayPoint(root, "Bookshelf", Spots.Bookshelf.Offset(0.8f, 0f, 0.2f), Spots.Bookshelf.FacingIt, 8f, Enemy_States.Cleaning, watched: false),
        };

        var tutorial = HouseKit.Group(root.Transform, "Tutorial", Vector3.Zero).Transform;
        // the garden gate is barred until the walk-forward step begins
        var cage = HouseKit.Group(tutorial, "GateCage", Spots.GardenGate.Offset(0f, 0f, 0.05f));
        cage.AddComponent<BoxCollider>(c => { c.Size = new Vector3(1.8f, 1.3f, 0.3f); c.Center = new Vector3(0f, 0.65f, 0f); });
        var bars = Shapes.Paint("cage bars", new Color(0.3f, 0.3f, 0.33f));
        for (int i = 0; i < 7; i++) Shapes.Piece(cage.Transform, "Bar", PrimitiveType.Box, new Vector3(-0.75f + i * 0.25f, 0.6f, 0f), new Vector3(0.04f, 1.2f, 0.04f), bars);
        Shapes.Piece(cage.Transform, "Rail", PrimitiveType.Box, new Vector3(0f, 1.2f, 0f), new Vector3(1.7f, 0.05f, 0.05f), bars);

        var show = MissionKit.Volume(tutorial, MoveForwardTutorial.ShowTriggerName, PlayerStart + new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 2f));
        var hide = MissionKit.Volume(tutorial, MoveForwardTutorial.HideTriggerName, WalkGoal + new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 0.8f));
        MissionKit.Marker(hide.Transform, "WalkHere", WalkGoal, guide: "through the gate");

        // the present on the lawn, with the look target above it
        var present = GiftBox(tutorial, "Present", Present);
        var presentMarker = MissionKit.Marker(tutorial, "PresentMarker", Present, 1.1f);
        var lookStep = HouseKit.Group(tutorial, "LookAroundStep", Present);
        lookStep.SetActive(false);
        var lookTarget = Shapes.Piece(lookStep.Transform, "LookTarget", PrimitiveType.Cone, new Vector3(0f, 1.4f, 0f), new Vector3(0.45f, 0.6f, 0.45f), MissionKit.MarkerGlow, new Vector3(180f, 0f, 0f));

        // the collect step covers the whole walk goal: the player is frozen where the swipe step left him
        var collect = HouseKit.Group(tutorial, "CollectStep", Present);
        // the present is the step's place once the player has looked round to it
        MissionKit.Guide(collect, "the present");
        collect.SetActive(false);
        var collectVolume = collect.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(8f, 2.6f, 3.4f);
            c.Center = new Vector3(WalkGoal.X - Present.X - 0.4f, 1.3f, 0f);
        });

        // revealed when the present is picked up: the trail to the porch, the mat's marker and the place step
        var porch = HouseKit.Group(tutorial, "PorchStep", DoorMat);
        porch.SetActive(false);
        MissionKit.Footprints(porch.Transform, "Footprints", Present + new Vector3(0.6f, 0f, 0.4f), PlaceSpot);
        // the hedge to hide behind is marked with the porch, before he comes out; the mat's marker comes on after it, so
        // the guide points at the mat first and at the hedge once the present is down
        MissionKit.Marker(porch.Transform, "HedgeMarker", HedgeHideCenter with { Y = 0f }, 1.4f, guide: "hide by the hedge");
        var matMarker = MissionKit.Marker(porch.Transform, "MatMarker", DoorMat, 1.0f, guide: "his door mat");
        var placed = GiftBox(root.Transform, "PlacedPresent", DoorMat);
        placed.SetActive(false);
        var station = Station(placed, sounds);
        var place = HouseKit.Group(porch.Transform, "PlaceStep", Spots.Porch.Offset(0f, 1.43f, -0.45f));
        // wide enough that walking up the path to his door, on either side of it, passes through
        var placeVolume = place.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 1.2f; });
        place.AddComponent<CameraPlaceStep>(p =>
        {
            p.ObjectID = 1;
            p.DependencyObjectId = 1;
            p.objCol = placeVolume;
            p.interactionBtn = scene.Hud.ActionButton;
            p.mObject = placed;
            p.CurrentParticle = matMarker;
            p.mObjectInteractionTime = 0.3f;
            p.disableCurrentParticleTime = 0.3f;
            p.ShouldAlert = true;
            p.AlertStopTime = 5f;
            p.tutorialCanvas = overlays.Place;
        });

        collect.AddComponent<ToolCollectionTutorial>(t =>
        {
            t.ObjectID = 1;
            t.objCol = collectVolume;
            t.interactionBtn = scene.Hud.ActionButton;
            t.mObject = present;
            t.CurrentParticle = presentMarker;
            t.targetParticle = porch;
            t.mObjectInteractionTime = 0.2f;
            t.disableCurrentParticleTime = 0.6f;
            t.EnableTargetParticleTime = 0.8f;
            t.tutorialCanvas = overlays.Collect;
        });
        lookTarget.AddComponent<RotateTutorial>(r => { r.Target = collect; r.rotateTutorialUI = overlays.Swipe; });
        foreach (var trigger in new[] { show, hide })
        {
            trigger.AddComponent<MoveForwardTutorial>(m =>
            {
                m.moveforwardTutorialUI = overlays.WalkForward;
                m.rotateTutorialUI = overlays.Swipe;
                m.rotateTutorial = lookStep;
                m.cages = [cage];
            });
        }

        // where he comes out for the present, the player learns to hide
        // the lesson starts as the player reaches the hiding place, anywhere along the hedge's street side, and is
        // there once the present is down: before that nobody is coming
        MissionKit.HideSpot(root.Transform, scene, Spots.HedgeHide);
        MissionKit.Volume(placed.Transform, "HideTutorialVolume", Spots.HedgeHide.VolumeCenter, Spots.HedgeHide.VolumeSize, PlayerController.HideTutorialTag);

        // the garden and the street are his to watch from the window: loiter indoors and he comes looking
        MissionKit.WatchZone(root.Transform, "GardenWatchZone", new Vector3(0f, 1.5f, -8f), new Vector3(28f, 3f, 16f), 40f);
        // shown over the garden during the fly-by
        var objective = MissionKit.Marker(root.Transform, "ObjectivePorch", DoorMat, 1.2f);
        // from the street over the fence: the garden with the present on the lawn, then his porch and its mat
        var shots = new CinematicPlan(scene.House.NavMesh, CinematicPlan.StreetStart)
            .Shot(Spots.StreetStart.Offset(-2.25f, 0f, 1.8f), Spots.StreetStart.Offset(-2.45f, 2.3f, 1.6f), Spots.Lawn.Offset(0.8f, 0.6f, 1f), 3f, "Mr. Pellwick hates kids in his garden")
            .Shot(Spots.StreetStart.Offset(2.25f, 0f, 1.8f), Spots.StreetStart.Offset(1.65f, 2.1f, 1.7f), Spots.Porch.Offset(0f, 0.9f, 0.2f), 3f, "His front door, his porch, his precious door mat")
            .Last(CinematicPlan.StreetStart, 1f, "Give him a present he will never forget");
        var rig = MissionKit.CinematicRig(root, scene, shots, objective: "");

        root.AddComponent<HideWithMission>(h => h.Objects = [.. overlays.All]);
        return MissionKit.Level(root, scene, rig, playerStart, neighbourStart, route, loop: true, firstMoveWait: 3f, Hints, objective, d =>
        {
            d.cinematicEndsAfterTime = true;
            d.startCinematicDuration = CinematicSeconds;
        }).GameObject;
    }

    /// <summary>The redirect that claims him once the present lies on the mat: he walks out to it and picks it up;
    /// his clip opens the box, the glove punches him, time slows, stars circle, and the clip's "LevelEnd" wins.</summary>
    private static RedirectToMe Station(GameObject placed, NeighbourSounds sounds)
    {
        var go = HouseKit.Group(placed.Transform, "PresentStation", FindSpot);
        go.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(1.2f, 2f, 1.2f); c.Center = new Vector3(0f, 1f, 0f); });
        var facing = MissionKit.Point(go, "FacingTheMat", FindSpot, 0f);
        var laugh = MissionKit.Voice(go.Transform, "Chuckle", sounds.Laugh);
        var ouch = MissionKit.Voice(go.Transform, "Ouch", sounds.Ouch);
        return go.AddComponent<RedirectToMe>(r =>
        {
            r.navAgentSpeedToReach = 1.8f;
            r.animationToReach = Enemy_States.Walk;
            r.animationOnReach = Enemy_States.PickGiftBox;
            r.enemyPositionAndRotationOnReach = facing;
            // the present on the mat goes as the one in his hands appears
            r.ObjectToHide = placed.Transform.Find("Box")!.GameObject;
            r.objectHideDelay = 0.7f;
            r.soundsToPlay = [laugh, ouch];
            r.soundsToPlayDelay = [0.9f, 3.4f];
        });
    }

    /// <summary>A wrapped present: red paper, a lid a little wider than the box, gold ribbon both ways, a
    /// two-loop bow and a tag; one mesh and its contact shadow under "Box" (what the prank hides).</summary>
    private static GameObject GiftBox(Transform parent, string name, Vector3 floor)
    {
        var go = HouseKit.Group(parent, name, floor);
        var box = Shapes.Node(go.Transform, "Box", Vector3.Zero);
        var wrap = new Color(0.85f, 0.15f, 0.2f);
        var ribbon = new Color(1f, 0.8f, 0.2f);
        var mesh = new BodyMesh(Vector3.Zero)
            .Add(BodyShapes.Box, new Vector3(0f, 0.18f, 0f), new Vector3(0.4f, 0.36f, 0.4f), wrap)
            .Add(BodyShapes.Box, new Vector3(0f, 0.385f, 0f), new Vector3(0.42f, 0.07f, 0.42f), BodyMesh.Shade(wrap, 0.92f))
            .Add(BodyShapes.Box, new Vector3(0f, 0.21f, 0f), new Vector3(0.43f, 0.4f, 0.06f), ribbon)
            .Add(BodyShapes.Box, new Vector3(0f, 0.21f, 0f), new Vector3(0.06f, 0.4f, 0.43f), ribbon)
            .Add(BodyShapes.Sphere, new Vector3(-0.055f, 0.455f, 0f), new Vector3(0.12f, 0.07f, 0.06f), ribbon, new Vector3(0f, 0f, 25f))
            .Add(BodyShapes.Sphere, new Vector3(0.055f, 0.455f, 0f), new Vector3(0.12f, 0.07f, 0.06f), ribbon, new Vector3(0f, 0f, -25f))
            .Add(BodyShapes.Sphere, new Vector3(0f, 0.43f, 0f), new Vector3(0.05f, 0.04f, 0.05f), BodyMesh.Shade(ribbon, 0.85f))
            .Add(BodyShapes.Box, new Vector3(0.12f, 0.3f, 0.205f), new Vector3(0.08f, 0.05f, 0.005f), new Color(0.96f, 0.94f, 0.86f), new Vector3(0f, 0f, 12f)); // the tag
        mesh.AttachTo(box.Transform, "Wrap", Shapes.Paint("present", Color.White));
        ContactShadow.Attach(box.Transform, box.Transform, radius: 0.36f);
        return go;
    }
}
