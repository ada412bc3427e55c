using System.Numerics;
using Pellwick.Content.Character;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Mission 3, the bath. He lays out his clothes in the bedroom, then runs a bath. The player takes the
/// battery from the store room, slips upstairs while he soaks, and leaves it by the tub: the current finds him.</summary>
public static class MissionThree
{
    public const float StoreyTwo = Spots.UpperFloor;

    public static readonly Vector3 PlayerStart = Spots.StreetStart;
    public static readonly Vector3 NeighbourStart = Spots.DoubleBed.Offset(-0.5f, 0f, -2.75f);
    public static readonly Vector3 Battery = Spots.Workbench.Offset(-0.3f, 0.9f, 0f);
    public static readonly Vector3 BatteryReach = Spots.Workbench.Offset(0.6f, 0f, 0.9f);
    public static readonly Vector3 TubSide = Spots.Tub.Offset(-1f, 0f, 0f);
    public static readonly Vector3 InTheTub = Spots.Tub.Offset(0f, 0f, -0.55f);

    // the picture-in-picture view of him in the tub, from the bathroom door side, above the tub's foot
    private static readonly Vector3 BathFraming = new(1.3f, 1.4f, 1.9f);
    private static readonly Vector3 BathFramingEuler = new(18f, 187f, 0f);
    public static readonly Vector3 BatterySpot = Spots.Tub.Offset(-0.95f, 0f, -1.2f);
    public static readonly Vector3 BatterySpotReach = Spots.Tub.Offset(-2.25f, 0f, -1.2f);
    public static readonly Vector3 Dresser = Spots.Dresser.Reach(0.7f);
    public static readonly Vector3 StairsTop = Spots.StairsTop;

    /// <summary>He is still at his clothes when the start cinematic looks in on him, and a while after it: time to
    /// fetch the battery before he crosses the landing to the bath.</summary>
    public const float DresserSeconds = 45f;

    /// <summary>One hint at the start, one after collecting, one after placing.</summary>
    public static readonly string[] Hints =
    [
        "Find the battery in the store room",
        "Wait until he is in the bath, then put the battery by the tub",
        "Get out of sight!",
    ];

    public static readonly MissionEntry Entry = new(3, "Bath Shock")
    {
        Template = Build,
        Walkthrough = MissionThreeWalkthrough.Steps,
        Careless = CarelessWalkthroughs.MissionThree,
        Hints = Hints,
        EventOnTheWay = "Level3:Tool1:Placed",
        PrankEvents = ["EnableCurrentEffect"],
    };

    public static LevelData Build(World world, GamePlayObjects scene)
    {
        var sounds = NeighbourHook.SoundsOf(world);
        var soot = scene.Neighbour.GetComponentInChildren<NeighborAnimationEvents>(includeInactive: true)?.BlackFace;
        return world.Scenes.BuildTemplate(() => Create(scene, sounds, soot)).GetComponent<LevelData>()!;
    }

    private static GameObject Create(GamePlayObjects scene, NeighbourSounds sounds, GameObject? soot)
    {
        var root = new GameObject("Mission 3 Shock In The Bath");
        var playerStart = MissionKit.Point(root, "PlayerStart", MissionKit.PlayerFeet(PlayerStart), 0f);
        var neighbourStart = MissionKit.Point(root, "NeighbourStart", NeighbourStart, 180f);
        root.AddComponent<OpenDoorsWhileMission>(d => d.Doors = MissionKit.Doors(scene, "MainDoor", "StoreRoomDoor", "NeighbourBedroomDoor", "BathroomDoor"));

        // clothes laid out at the dresser (watching the bedroom door), a look along the landing, then the bath
        var clothes = MissionKit.WayPoint(root, "Dresser", Dresser, 180f, DresserSeconds, Enemy_States.PrepareClothes, watched: false);
        MissionKit.Frame(clothes, new Vector3(0f, 0.3f, 1.5f), new Vector3(10f, 180f, 0f), 45f);
        // from the corner by the study door he looks down the landing and the top of the stairs
        var landing = MissionKit.WayPoint(root, "LandingLook", Spots.Opening("StudyDoor").Offset(0.6f, 0f, 1.1f), 160f, 4f, Enemy_States.Searching, watched: true);
        // beside the tub, facing along it: he sits down into the water at its tap end
        var bath = MissionKit.WayPoint(root, "Bath", TubSide, 0f, 3600f, Enemy_States.TakeBath, watched: false);
        MissionKit.FrameFrom(bath, scene, TubSide + BathFraming, InTheTub + new Vector3(0f, 0.6f, 0f), 45f);
        root.AddComponent<SettlesIntoFurniture>(s =>
        {
            s.Neighbour = scene.Neighbour.GetComponent<EnemyAnimationController>()!;
            s.States = [Enemy_States.TakeBath, Enemy_States.Shock];
            s.Beside = TubSide;
            s.Into = InTheTub - TubSide;
        });
        var route = new[] { clothes, landing, bath };

        var battery = BatteryProp(root.Transform, "Battery", Battery);
        var batteryMarker = MissionKit.Marker(root.Transform, "BatteryMarker", Battery with { Y = 0f }, guide: "the battery");
        var tubStep = HouseKit.Group(root.Transform, "TubStep", BatterySpot);
        tubStep.SetActive(false);
        MissionKit.Footprints(tubStep.Transform, "FootprintsToStairs", BatteryReach, Spots.StairsFoot);
        MissionKit.Footprints(tubStep.Transform, "FootprintsToBath", Spots.LandingNorth, BatterySpotReach);
        var tubMarker = MissionKit.Marker(tubStep.Transform, "TubMarker", BatterySpot, guide: "by the tub");
        var placed = BatteryProp(root.Transform, "PlacedBattery", BatterySpot + new Vector3(0f, 0.02f, 0f));
        placed.SetActive(false);
        Station(placed, sounds, soot);

        MissionKit.Collect<ToolCollection>(root.Transform, scene, "BatteryPickup", Battery with { Y = 1f }, new Vector3(2.2f, 2.2f, 2.2f), 1, battery, batteryMarker, tubStep);
        MissionKit.Place(tubStep.Transform, scene, "TubPlace", BatterySpot + new Vector3(-0.4f, 1.4f, 0f), new Vector3(2f, 2f, 1.6f), 1, placed, tubMarker);
        MissionKit.HideSpot(root.Transform, scene, Spots.StudyHide);

        // downstairs and the garden: a player who lingers upstairs is heard
        MissionKit.DownstairsWatchZone(root, 50f);
        var objective = MissionKit.Marker(root.Transform, "ObjectiveTub", BatterySpot, 1.2f);
        // him at his dresser, the battery on the store room's bench, the tub
        var shots = new CinematicPlan(scene.House.NavMesh, CinematicPlan.StreetStart)
            .Shot(Spots.Dresser.Offset(-0.9f, 0f, 3.4f), Spots.Dresser.Offset(-0.7f, 1.6f, 3.3f), Dresser + new Vector3(0f, 1.1f, 0f), 3.5f, "He is getting ready for his bath", speed: 5f)
            .Shot(Spots.Workbench.Offset(-0.4f, 0f, 2.7f), Spots.Workbench.Offset(-0.6f, 1.9f, 2.9f), Battery, 3.5f, "A battery lies in the store room", speed: 5f)
            .Shot(Spots.Tub.Offset(-4.25f, 0f, 0.9f), Spots.Tub.Offset(-4.15f, 1.8f, 1.1f), InTheTub + new Vector3(0f, 0.5f, 0f), 3.5f, "Put it by the tub while he soaks", speed: 5f)
            .Last(Spots.LandingNorth.Offset(0.9f, 0f, 0.2f), 1f, "Put it by the tub while he soaks", speed: 5f);
        var rig = MissionKit.CinematicRig(root, scene, shots, objective: AssistantText.Instruction[2]);

        return MissionKit.Level(root, scene, rig, playerStart, neighbourStart, route, loop: false, firstMoveWait: 1f, Hints, objective).GameObject;
    }

    /// <summary>The battery claims him where he sits: the current runs, he shakes, his face comes out black with soot.</summary>
    private static void Station(GameObject placed, NeighbourSounds sounds, GameObject? soot)
    {
        var go = HouseKit.Group(placed.Transform, "ShockStation", TubSide);
        go.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(1.4f, 2f, 1.4f); c.Center = new Vector3(0f, 1f, 0f); });
        var facing = MissionKit.Point(go, "InTheTub", TubSide, 0f);
        var ouch = MissionKit.Voice(go.Transform, "Ouch", sounds.Ouch);
        var yell = MissionKit.Voice(go.Transform, "Yell", sounds.Yell);
        go.AddComponent<RedirectToMe>(r =>
        {
            r.shouldLevelComplete = true;
            r.levelCompleteDelay = 4.5f;
            r.navAgentSpeedToReach = 1.2f;
            r.animationToReach = Enemy_States.Walk;
            r.animationOnReach = Enemy_States.Shock;
            r.enemyPositionAndRotationOnReach = facing;
            r.target = soot;
            r.targetEnableDelay = 2.3f;
            r.changeSecondaryCamTransform = true;
            r.secondaryCamPos = BathFraming;
            r.secondaryCamRot = BathFramingEuler;
            r.secondaryCamFOV = 40f;
            r.soundsToPlay = [ouch, yell];
            r.soundsToPlayDelay = [0.2f, 2.5f];
        });
    }

    /// <summary>A car battery: a black case with a yellow lid, a carrying handle, red and black terminals and a
    /// label; one mesh and its contact shadow.</summary>
    private static GameObject BatteryProp(Transform parent, string name, Vector3 at)
    {
        var go = HouseKit.Group(parent, name, at);
        var black = new Color(0.14f, 0.14f, 0.16f);
        var yellow = new Color(0.92f, 0.72f, 0.12f);
        new BodyMesh(Vector3.Zero)
            .Add(BodyShapes.Box, new Vector3(0f, 0.125f, 0f), new Vector3(0.34f, 0.25f, 0.2f), black)
            .Add(BodyShapes.Box, new Vector3(0f, 0.265f, 0f), new Vector3(0.35f, 0.035f, 0.21f), yellow)
            .Add(BodyShapes.Box, new Vector3(0f, 0.14f, 0.1f), new Vector3(0.24f, 0.1f, 0.006f), new Color(0.95f, 0.95f, 0.92f)) // the label
            .Add(BodyShapes.Box, new Vector3(0f, 0.14f, 0.1035f), new Vector3(0.1f, 0.025f, 0.004f), new Color(0.85f, 0.1f, 0.1f))
            .Add(BodyShapes.Cylinder, new Vector3(0.11f, 0.3f, 0.04f), new Vector3(0.05f, 0.04f, 0.05f), new Color(0.85f, 0.12f, 0.1f))
            .Add(BodyShapes.Cylinder, new Vector3(-0.11f, 0.3f, 0.04f), new Vector3(0.05f, 0.04f, 0.05f), new Color(0.2f, 0.2f, 0.22f))
            .Add(BodyShapes.Capsule, new Vector3(0f, 0.33f, -0.04f), new Vector3(0.025f, 0.22f, 0.025f), black, new Vector3(0f, 0f, 90f))
            .Add(BodyShapes.Box, new Vector3(-0.1f, 0.3f, -0.04f), new Vector3(0.02f, 0.06f, 0.02f), black)
            .Add(BodyShapes.Box, new Vector3(0.1f, 0.3f, -0.04f), new Vector3(0.02f, 0.06f, 0.02f), black)
            .AttachTo(go.Transform, "Battery Mesh", Shapes.Paint("battery", Color.White));
        ContactShadow.Attach(go.Transform, go.Transform, radius: 0.3f);
        return go;
    }
}
