using System.Numerics;
using Pellwick.Content.Character;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Mission 6, the skateboard. He rides his board up and down the drive, looking round at each end, then
/// leaves it under the carport and goes in for a drink. The player slips up the drive while he is indoors, takes
/// the wrench from the carport shelf and loosens the board's wheels; back on his board, it shoots off without him.</summary>
public static class MissionSix
{
    public static readonly Vector3 PlayerStart = Spots.StreetStart;
    public static readonly Vector3 NeighbourStart = Spots.DriveTop;
    public static readonly Vector3 Wrench = Spots.CarportShelf.Offset(0f, 1.6f, 0.25f);
    public static readonly Vector3 WrenchReach = Spots.CarportShelf.Reach(1.0f);
    public static readonly Vector3 BoardReach = Spots.BoardPark.Offset(-0.9f, 0f, -0.4f);
    /// <summary>At the kitchen sink, his back to the window: a glass of water before the next ride.</summary>
    public static readonly Vector3 Drink = Spots.KitchenSink.Reach(0.6f);

    /// <summary>Seconds he rides at, and spends at the sink: the window for the player.</summary>
    public const float RideSpeed = 3.2f;
    public const float DrinkSeconds = 45f;

    /// <summary>He stands by his board through the start cinematic and a while after it, so a player who has just got
    /// the controls sees him ride before he goes in.</summary>
    public const float FirstRideAfter = 20f;

    /// <summary>One hint at the start, one after collecting, one after placing.</summary>
    public static readonly string[] Hints =
    [
        "Watch him ride; once he goes indoors for a drink, take the wrench from the carport",
        "Loosen the wheels of his skateboard",
        "Hide behind the woodpile and watch him ride",
    ];

    public static readonly MissionEntry Entry = new(6, "Skate Tune-up")
    {
        Template = Build,
        Walkthrough = MissionSixWalkthrough.Steps,
        Careless = CarelessWalkthroughs.MissionSix,
        Hints = Hints,
        EventOnTheWay = "Level6:Tool1:Placed",
        PrankEvents = ["MoveSkateBoard", "FallTeeth", "ShowDustParticle", "ShowStars"],
    };

    public static LevelData Build(World world, GamePlayObjects scene)
    {
        var sounds = NeighbourHook.SoundsOf(world);
        return world.Scenes.BuildTemplate(() => Create(scene, sounds)).GetComponent<LevelData>()!;
    }

    private static GameObject Create(GamePlayObjects scene, NeighbourSounds sounds)
    {
        var root = new GameObject("Mission 6 Skateboard Tune-up");
        var playerStart = MissionKit.Point(root, "PlayerStart", MissionKit.PlayerFeet(PlayerStart), 0f);
        var neighbourStart = MissionKit.Point(root, "NeighbourStart", NeighbourStart, Spots.DriveTop.Yaw);
        root.AddComponent<OpenDoorsWhileMission>(d => d.Doors = MissionKit.Doors(scene, "MainDoor", "KitchenDoor"));

        // down the drive and back on his board, looking round at each end; then in for a drink, and out for the board
        var streetEnd = MissionKit.WayPoint(root, "StreetEnd", Spots.DriveStreetEnd, 300f, 4f, Enemy_States.Searching, watched: true, speed: RideSpeed,
            configure: w => w.animationToReach = Enemy_States.IDLE);
        MissionKit.FrameFrom(streetEnd, scene, Spots.DriveStreetEnd.Offset(-1.6f, 1.9f, 2.4f), Spots.DriveStreetEnd.Up(1.2f), 50f);
        var driveTop = MissionKit.WayPoint(root, "DriveTop", Spots.DriveTop, Spots.DriveTop.Yaw, 3f, Enemy_States.Searching, watched: true, speed: RideSpeed,
            configure: w => w.animationToReach = Enemy_States.IDLE);
        MissionKit.FrameFrom(driveTop, scene, Spots.DriveTop.Offset(-1.4f, 1.9f, -2.6f), Spots.DriveTop.Up(1.2f), 50f);
        var drink = MissionKit.WayPoint(root, "Drink", Drink, Spots.KitchenSink.FacingIt, DrinkSeconds, Enemy_States.Cleaning, watched: false);
        MissionKit.FrameFrom(drink, scene, Spots.KitchenSink.Offset(-1.2f, 1.9f, -2.2f), Drink + new Vector3(0f, 1.2f, 0.3f), 50f);
        var pickUp = MissionKit.WayPoint(root, "BoardPickUp", Spots.BoardPark.Offset(0.6f, 0f, 0.2f), Spots.BoardPark.Yaw, 2f, Enemy_States.PickObject, watched: true);
        var route = new[] { streetEnd, driveTop, drink, pickUp };

        var parked = ParkedBoard(root.Transform);
        var events = scene.Neighbour.GetComponentInChildren<NeighborAnimationEvents>(includeInactive: true)!;
        root.AddComponent<SkateboardRide>(r =>
        {
            r.Route = scene.Neighbour.GetComponent<WayPointMovement>()!;
            r.Controller = scene.Neighbour.GetComponent<NeighbourController>()!;
            r.Animation = scene.Neighbour.GetComponent<EnemyAnimationController>()!;
            r.Events = events;
            r.Parked = parked;
            r.RideTo = [streetEnd, driveTop];
        });

        var wrench = WrenchProp(root.Transform, "Wrench", Wrench, lying: false);
        var wrenchMarker = MissionKit.Marker(root.Transform, "WrenchMarker", Spots.CarportShelf.Reach(0.5f), guide: "the wrench");
        var boardStep = HouseKit.Group(root.Transform, "BoardStep", Spots.BoardPark);
        boardStep.SetActive(false);
        MissionKit.Footprints(boardStep.Transform, "FootprintsToBoard", WrenchReach, BoardReach);
        var boardMarker = MissionKit.Marker(boardStep.Transform, "BoardMarker", Spots.BoardPark.Offset(-0.4f, 0f, 0f), guide: "his skateboard");
        var placed = WrenchProp(root.Transform, "PlacedWrench", Spots.BoardPark.Offset(-0.35f, 0.02f, 0.1f), lying: true);
        placed.SetActive(false);
        Station(placed, sounds);

        // all round the shelf: a player who comes up by the fence meets its back first
        MissionKit.Collect<ToolCollection>(root.Transform, scene, "WrenchPickup", Spots.CarportShelf.Up(1f), new Vector3(2.6f, 2.2f, 2.4f), 1, wrench, wrenchMarker, boardStep);
        MissionKit.Place(boardStep.Transform, scene, "BoardPlace", Spots.BoardPark.Offset(-0.6f, 1f, -0.2f), new Vector3(2f, 2f, 2f), 1, placed, boardMarker,
            MissionKit.HideMarker(root.Transform, Spots.WoodpileHide, "hide behind the woodpile"));

        // the front garden, the drive and the street: a player who stays away from them too long is heard
        MissionKit.WatchZone(root.Transform, "FrontWatchZone", new Vector3(0f, 1.5f, -6f), new Vector3(28f, 3f, 20f), 45f);
        var objective = MissionKit.Marker(root.Transform, "ObjectiveBoard", Spots.BoardPark, 1.2f);
        // the drive with his board under the carport, the tool shelf, the woodpile to hide behind
        var shots = new CinematicPlan(scene.House.NavMesh, CinematicPlan.StreetStart)
            .Shot(Spots.DriveStreetEnd.Offset(-3f, 0f, 0.6f), Spots.DriveStreetEnd.Offset(-3.2f, 1.9f, 0.3f), Spots.BoardPark.Up(0.3f), 3.5f, "He rides his skateboard up and down the drive", speed: 5f)
            .Shot(Spots.CarportShelf.Offset(0.6f, 0f, -3.0f), Spots.CarportShelf.Offset(0.5f, 1.7f, -3.2f), Wrench, 3.5f, "His tools are on the carport shelf", speed: 5f)
            .Shot(Spots.Woodpile.Offset(-2.2f, 0f, -2.6f), Spots.Woodpile.Offset(-2.4f, 1.7f, -2.9f), Spots.Woodpile.Up(0.5f), 3f, "Hide behind the woodpile and watch", speed: 5f)
            .Last(CinematicPlan.StreetStart, 1f, "Hide behind the woodpile and watch", speed: 5f);
        var rig = MissionKit.CinematicRig(root, scene, shots, objective: AssistantText.Instruction[5]);

        return MissionKit.Level(root, scene, rig, playerStart, neighbourStart, route, loop: true, firstMoveWait: FirstRideAfter, Hints, objective).GameObject;
    }

    /// <summary>Back on the tampered board he pushes off: it shoots away, he slips, lands on his back, loses a tooth.</summary>
    private static void Station(GameObject placed, NeighbourSounds sounds)
    {
        var go = HouseKit.Group(placed.Transform, "SkateFallStation", Spots.BoardPark);
        go.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(1.4f, 2f, 1.4f); c.Center = new Vector3(0f, 1f, 0f); });
        var onTheBoard = MissionKit.Point(go, "OnTheBoard", Spots.BoardPark, Spots.BoardPark.Yaw);
        var yell = MissionKit.Voice(go.Transform, "Yell", sounds.Yell);
        var ouch = MissionKit.Voice(go.Transform, "Ouch", sounds.Ouch);
        go.AddComponent<RedirectToMe>(r =>
        {
            r.shouldLevelComplete = true;
            r.levelCompleteDelay = 4.5f;
            r.navAgentSpeedToReach = 1.8f;
            r.animationToReach = Enemy_States.Walk;
            r.animationOnReach = Enemy_States.SkateBoardFall;
            r.enemyPositionAndRotationOnReach = onTheBoard;
            r.changeSecondaryCamTransform = true;
            r.secondaryCamPos = new Vector3(1.6f, 1.3f, -2.2f);
            r.secondaryCamRot = new Vector3(18f, -35f, 0f);
            r.secondaryCamFOV = 45f;
            r.soundsToPlay = [yell, ouch];
            r.soundsToPlayDelay = [0.4f, 2.2f];
        });
    }

    /// <summary>His board parked under the carport, tagged for the slip: its animator (off until the slip) sends it
    /// rolling down the drive on its own, spinning.</summary>
    private static GameObject ParkedBoard(Transform parent)
    {
        var at = Spots.BoardPark;
        var go = HouseKit.Group(parent, "ParkedSkateboard", at);
        go.Tag = NeighborAnimationEvents.SkateFallTag;
        go.Transform.EulerAngles = new Vector3(0f, at.Yaw, 0f);
        var deck = Shapes.Paint("deck", new Color(0.2f, 0.5f, 0.9f));
        var wheel = Shapes.Paint("skate wheel", Color.White);
        Shapes.Piece(go.Transform, "Deck", PrimitiveType.Box, new Vector3(0f, 0.08f, 0f), new Vector3(0.24f, 0.03f, 0.8f), deck);
        foreach (var (x, z) in new[] { (-0.09f, 0.28f), (0.09f, 0.28f), (-0.09f, -0.28f), (0.09f, -0.28f) })
            Shapes.Piece(go.Transform, "Wheel", PrimitiveType.Cylinder, new Vector3(x, 0.03f, z), new Vector3(0.06f, 0.03f, 0.06f), wheel, new Vector3(0f, 0f, 90f));
        var roll = at.Front;
        var slip = new AnimationClip("Board slips away", 1.2f)
            .AddCurve("", AnimatedProperty.LocalPosition,
                new Keyframe(0f, at.Floor), new Keyframe(0.3f, at.Floor + roll * 1.2f + new Vector3(0f, 0.25f, 0f)), new Keyframe(1.2f, at.Floor + roll * 5f))
            .AddCurve("", AnimatedProperty.LocalEulerAngles,
                new Keyframe(0f, new Vector3(0f, at.Yaw, 0f)), new Keyframe(0.3f, new Vector3(-35f, at.Yaw + 40f, 0f)), new Keyframe(1.2f, new Vector3(0f, at.Yaw + 200f, 0f)));
        var controller = new AnimatorController("Skateboard slip");
        controller.AddState("Slip", slip);
        controller.DefaultState = "Slip";
        go.AddComponent<Animator>(a => { a.Controller = controller; a.Enabled = false; });
        return go;
    }

    private static GameObject WrenchProp(Transform parent, string name, Vector3 at, bool lying)
    {
        var go = HouseKit.Group(parent, name, at);
        var steel = Shapes.Paint("wrench steel", new Color(0.7f, 0.72f, 0.75f));
        var grip = Shapes.Paint("wrench grip", new Color(0.85f, 0.2f, 0.15f));
        go.Transform.EulerAngles = new Vector3(0f, lying ? 30f : 0f, 0f);
        Shapes.Piece(go.Transform, "Handle", PrimitiveType.Box, new Vector3(0f, 0.02f, 0f), new Vector3(0.05f, 0.03f, 0.32f), steel);
        Shapes.Piece(go.Transform, "Grip", PrimitiveType.Box, new Vector3(0f, 0.02f, -0.08f), new Vector3(0.06f, 0.04f, 0.14f), grip);
        Shapes.Piece(go.Transform, "JawA", PrimitiveType.Box, new Vector3(0.035f, 0.02f, 0.18f), new Vector3(0.03f, 0.03f, 0.08f), steel);
        Shapes.Piece(go.Transform, "JawB", PrimitiveType.Box, new Vector3(-0.035f, 0.02f, 0.18f), new Vector3(0.03f, 0.03f, 0.08f), steel);
        return go;
    }
}
