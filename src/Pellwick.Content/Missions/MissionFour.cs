using System.Numerics;
using Pellwick.Content.Character;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Mission 4, the skeleton. He keeps watch at the spare room's double door, then goes to sleep in its single
/// bed. The player fetches the old skeleton from the store room, stands it by the bed and hides in the wardrobe: he
/// wakes, meets it face to face, shrieks and flees downstairs; the player shuts the door on the room from inside.</summary>
public static class MissionFour
{
    public static readonly Vector3 PlayerStart = Spots.StreetStart;
    public static readonly Vector3 NeighbourStart = Spots.LandingSouth;
    public static readonly Spot Door = Spots.Opening("SecondBedroomDoor");

    /// <summary>In the doorway on the landing side, looking up the landing to the top of the stairs.</summary>
    public static readonly Vector3 DoorwayLook = Door.Offset(-0.9f, 0f, 0.6f);

    public static readonly Vector3 Skeleton = Spots.SkeletonCorner;
    public static readonly Vector3 SkeletonReach = Spots.SkeletonCorner.Reach(0.9f);

    /// <summary>At the foot of the single bed, his back to it: he lies down backwards and slides up onto it.</summary>
    public static readonly Vector3 Bed = Spots.SingleBed.Offset(0f, 0f, -1.35f);
    public static readonly Vector3 Pillow = Spots.SingleBed.Offset(0f, 0.6f, 0.75f);

    /// <summary>Beside the foot of the bed on the door side, facing where he gets up.</summary>
    public static readonly Vector3 Bedside = Spots.SingleBed.Offset(-1.05f, 0f, -1.3f);
    public static readonly Vector3 BedsideReach = Spots.SingleBed.Offset(-1.75f, 0f, -1.5f);

    /// <summary>Where he stands up and turns into the skeleton's grin.</summary>
    public static readonly Vector3 FaceToFace = Spots.SingleBed.Offset(-0.2f, 0f, -1.45f);

    /// <summary>Inside the room by the door, in the door's volume: where the player shuts it.</summary>
    public static readonly Vector3 InsideTheDoor = Door.Offset(0.9f, 0f, 0f);

    /// <summary>Outside on the landing, in the door's volume: where the player opens it to go in.</summary>
    public static readonly Vector3 OutsideTheDoor = Door.Offset(-0.9f, 0f, -0.4f);

    public static readonly HidePlace Hide = Spots.SecondWardrobeHide;
    public static readonly Vector3 HideReach = Spots.SecondWardrobeHide.VolumeCenter with { Y = Spots.UpperFloor, Z = Spots.SecondWardrobeHide.VolumeCenter.Z - 0.2f };

    /// <summary>He flees as far as the front door and stands there gasping.</summary>
    public static readonly Vector3 FledTo = Spots.HallInside;

    /// <summary>He keeps watch this long: time to fetch the skeleton before he turns in.</summary>
    public const float WatchSeconds = 40f;

    /// <summary>One hint at the start, one after collecting, one after placing.</summary>
    public static readonly string[] Hints =
    [
        "He is watching the landing: fetch the skeleton from the store room",
        "Once he is asleep, open his door and stand the skeleton by his bed",
        "Hide! When he has fled, shut the door from inside the room",
    ];

    public static readonly MissionEntry Entry = new(4, "Skeleton Scare")
    {
        Template = Build,
        Walkthrough = MissionFourWalkthrough.Steps,
        Careless = CarelessWalkthroughs.MissionFour,
        Hints = Hints,
        EventOnTheWay = "Level4:Tool1:Placed",
    };

    public static LevelData Build(World world, GamePlayObjects scene)
    {
        var sounds = NeighbourHook.SoundsOf(world);
        return world.Scenes.BuildTemplate(() => Create(scene, sounds)).GetComponent<LevelData>()!;
    }

    private static GameObject Create(GamePlayObjects scene, NeighbourSounds sounds)
    {
        var root = new GameObject("Mission 4 Skeleton Scare");
        var playerStart = MissionKit.Point(root, "PlayerStart", MissionKit.PlayerFeet(PlayerStart), 0f);
        var neighbourStart = MissionKit.Point(root, "NeighbourStart", NeighbourStart, 0f);
        root.AddComponent<OpenDoorsWhileMission>(d => d.Doors = MissionKit.Doors(scene, "MainDoor", "StoreRoomDoor"));

        // in his doorway, up the landing to the stairs (standing in the double door's volume opens it for him; it
        // swings shut behind him when he goes in to bed)
        var watch = MissionKit.WayPoint(root, "DoorwayLook", DoorwayLook, 0f, WatchSeconds, Enemy_States.Searching, watched: true);
        MissionKit.Frame(watch, new Vector3(0f, 0.229f, 1.4f), new Vector3(10f, 180f, 0f), 50f);
        var bed = MissionKit.WayPoint(root, "Bed", Bed, 180f, 3600f, Enemy_States.Sleeping, watched: false);
        root.AddComponent<SettlesIntoFurniture>(s =>
        {
            s.Neighbour = scene.Neighbour.GetComponent<EnemyAnimationController>()!;
            s.States = [Enemy_States.Sleeping];
            s.Beside = Bed;
            s.Into = new Vector3(0f, 0f, 1.35f);
        });
        // from the door side of the room, high, down the bed to the pillow
        MissionKit.FrameFrom(bed, scene, Spots.SingleBed.Offset(-1.4f, 1.9f, -1.9f), Spots.SingleBed.Offset(0f, 0.5f, 0f), 50f);
        var route = new[] { watch, bed };

        var skeleton = SkeletonProp.Build(root.Transform, "Skeleton", Skeleton, Spots.SkeletonCorner.Yaw);
        var skeletonMarker = MissionKit.Marker(root.Transform, "SkeletonMarker", SkeletonReach);
        var bedsideStep = HouseKit.Group(root.Transform, "BedsideStep", Bedside);
        bedsideStep.SetActive(false);
        MissionKit.Footprints(bedsideStep.Transform, "FootprintsToStairs", SkeletonReach, Spots.StairsFoot);
        MissionKit.Footprints(bedsideStep.Transform, "FootprintsToTheDoor", Spots.LandingSouth, OutsideTheDoor);
        MissionKit.Footprints(bedsideStep.Transform, "FootprintsToTheBed", InsideTheDoor, BedsideReach);
        var bedsideMarker = MissionKit.Marker(bedsideStep.Transform, "BedsideMarker", Bedside);
        // it grins at the foot of the bed, turned to where he will stand up
        var placed = SkeletonProp.Build(root.Transform, "PlacedSkeleton", Bedside, LookAngles.Yaw(FaceToFace - Bedside));
        placed.SetActive(false);
        Prank(placed, sounds);

        MissionKit.Collect<ToolCollection>(root.Transform, scene, "SkeletonPickup", Skeleton + new Vector3(-0.3f, 1f, 0f), new Vector3(2.2f, 2.2f, 2.2f), 1, skeleton, skeletonMarker, bedsideStep);
        MissionKit.Place(bedsideStep.Transform, scene, "BedsidePlace", Bedside + new Vector3(-0.2f, 1.4f, -0.1f), new Vector3(2f, 2f, 2f), 1, placed, bedsideMarker);
        MissionKit.HideSpot(root.Transform, scene, Hide);

        // downstairs and the garden: dawdle upstairs and he wakes and comes to look
        root.AddComponent<WakesWhenDisturbed>(w => w.Route = scene.Neighbour.GetComponent<WayPointMovement>()!);
        MissionKit.DownstairsWatchZone(root, 60f);
        var objective = MissionKit.Marker(root.Transform, "ObjectiveBed", Bedside, 1.2f);
        // the skeleton in the store room, him at his door from the top of the stairs, the bed through the open door
        var shots = new CinematicPlan(scene.House.NavMesh, CinematicPlan.StreetStart)
            .Shot(Spots.SkeletonCorner.Offset(-2.6f, 0f, -0.7f), Spots.SkeletonCorner.Offset(-2.8f, 1.7f, -0.9f), Skeleton + new Vector3(0f, 1.3f, 0f), 3.5f, "An old skeleton stands in the store room", speed: 5f)
            .Shot(Spots.StairsTop.Offset(-0.2f, 0f, 0.4f), Spots.StairsTop.Offset(-0.2f, 1.75f, 0.6f), DoorwayLook + new Vector3(0f, 1.5f, 0f), 3.5f, "He keeps watch at the spare room door", speed: 5f)
            // from the room's corner by the door, past the open wings, over the floor to the bed
            .Shot(Door.Offset(1.2f, 0f, -0.9f), Door.Offset(1.1f, 1.6f, -1.1f), Spots.SingleBed.Offset(0f, 0.95f, 0.3f), 3.5f, "Soon he sleeps in here. Give him a fright", speed: 5f)
            .Last(Door.Offset(1.6f, 0f, -0.3f), 1f, "Soon he sleeps in here. Give him a fright", speed: 5f);
        var rig = MissionKit.CinematicRig(root, scene, shots, objective: AssistantText.Instruction[3]);

        return MissionKit.Level(root, scene, rig, playerStart, neighbourStart, route, loop: false, firstMoveWait: 1f, Hints, objective).GameObject;
    }

    /// <summary>The skeleton's chain: he wakes and gets up at the foot of the bed, turns into the grin, shrieks and
    /// flees down to the front door. The door win is armed once the scare has played; the chain itself wins nothing.</summary>
    private static void Prank(GameObject placed, NeighbourSounds sounds)
    {
        var armed = HouseKit.Group(placed.Transform, "DoorWinArmed", FaceToFace);
        armed.SetActive(false);
        armed.AddComponent<ArmsTheDoorWin>();
        float faceYaw = LookAngles.Yaw(Bedside - FaceToFace);
        var sideView = LookAngles.LocalPose(FaceToFace, Quat.Euler(0f, faceYaw, 0f), Spots.SingleBed.Offset(-1.5f, 1.6f, -2.8f), FaceToFace + new Vector3(-0.4f, 1.4f, 0f));
        MissionKit.Chain(placed, winDelay: null,
            // he is standing in this stop's volume already: it claims him where he sleeps
            new StationStop("WakesUp", Bed, 180f, Enemy_States.Yawn) { NextAfter = 2.5f, Speed = 0.8f },
            new StationStop("FaceToFace", FaceToFace, faceYaw, Enemy_States.ScareFromSkeleton)
            {
                Speed = 0.8f,
                NextAfter = 1.6f,
                Lines = [(sounds.Scream, 0.35f)],
                Shows = armed,
                ShowsAfter = 1f,
                Framing = (sideView.Position, sideView.Euler, 50f),
            },
            new StationStop("FleesDownstairs", FledTo, 180f, Enemy_States.Yelling)
            {
                Speed = 4.2f,
                OnTheWay = Enemy_States.ScareRun,
                Lines = [(sounds.Yell, 0.3f)],
            });
    }
}
