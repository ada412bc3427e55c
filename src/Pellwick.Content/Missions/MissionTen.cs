using System.Numerics;
using Pellwick.Content.Character;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Mission 10, the crab. He is planting cactus in the back yard to keep kids out: he digs a hole in the
/// cactus bed and fetches a pot from his potting table in the yard's far corner. While he is at the table the player takes the crab from the bucket by the rain butt and drops it in the hole; when he
/// kneels to plant the next pot, the crab has his finger.</summary>
public static class MissionTen
{
    /// <summary>The player starts at the top of the drive, already round the front of the house.</summary>
    public static readonly Vector3 PlayerStart = Spots.DriveTop;
    /// <summary>He starts at his potting table with his first pot, on his way to the hole.</summary>
    public static readonly Vector3 NeighbourStart = Spots.PottingTable.Reach(0.8f);
    /// <summary>Where he kneels to dig, south of the hole, facing it.</summary>
    public static readonly Vector3 DigSpot = Spots.PlantHole.Reach(0.75f) with { Y = Spots.GroundFloor };
    public static readonly Vector3 Crab = Spots.RainButt.Offset(-0.3f, 0.32f, -0.75f);
    public static readonly Vector3 CrabReach = Spots.RainButt.Offset(-1.4f, 0f, -1.1f);
    public static readonly Vector3 HoleReach = Spots.PlantHole.Offset(0.9f, -0.12f, -0.9f);

    public const float DigSeconds = 8f;

    /// <summary>One hint at the start, one after collecting, one after placing.</summary>
    public static readonly string[] Hints =
    [
        "Wait by the carport until he fetches a pot, then take the crab from the bucket",
        "Drop the crab in the hole he has dug",
        "Hide behind the compost bin and watch him plant",
    ];

    public static readonly MissionEntry Entry = new(10, "Crab Trap")
    {
        Template = Build,
        Walkthrough = MissionTenWalkthrough.Steps,
        Careless = CarelessWalkthroughs.MissionTen,
        Hints = Hints,
        EventOnTheWay = "Level10:Tool1:Placed",
        PrankEvents = ["EnablePlant", "UnParentPlant", "PlayDiggingSound", "EnableCrabR"],
    };

    public static LevelData Build(World world, GamePlayObjects scene)
    {
        var sounds = NeighbourHook.SoundsOf(world);
        return world.Scenes.BuildTemplate(() => Create(scene, sounds)).GetComponent<LevelData>()!;
    }

    private static GameObject Create(GamePlayObjects scene, NeighbourSounds sounds)
    {
        var root = new GameObject("Mission 10 Crab Trap");
        var playerStart = MissionKit.Point(root, "PlayerStart", MissionKit.PlayerFeet(PlayerStart), 0f);
        var neighbourStart = MissionKit.Point(root, "NeighbourStart", NeighbourStart, 90f);
        var animation = scene.Neighbour.GetComponent<EnemyAnimationController>()!;
        var events = scene.Neighbour.GetComponentInChildren<NeighborAnimationEvents>(includeInactive: true)!;

        // he digs (looking up now and then), then fetches the next pot from his potting table
        var dig = MissionKit.WayPoint(root, "DigHole", DigSpot, Spots.PlantHole.FacingIt, DigSeconds, Enemy_States.Work, watched: true,
            configure: w => w.animationToReach = Enemy_States.WalkingWithPlant);
        MissionKit.FrameFrom(dig, scene, Spots.PlantHole.Offset(1.8f, 1.7f, -1.6f), DigSpot + new Vector3(0f, 0.8f, 0f), 50f);
        var pots = MissionKit.WayPoint(root, "PottingTable", Spots.PottingTable.Reach(0.8f), Spots.PottingTable.FacingIt, 5f, Enemy_States.pickPlant, watched: false);
        MissionKit.FrameFrom(pots, scene, Spots.PottingTable.Offset(2.4f, 1.9f, -2.2f), Spots.PottingTable.Reach(0.8f) + new Vector3(0f, 1f, 0f), 50f);
        var route = new[] { dig, pots };
        root.AddComponent<SetsDownWhile>(s => { s.Neighbour = animation; s.Prop = events.plant; s.States = [Enemy_States.Work]; });

        Shapes.Piece(root.Transform, "DugHole", PrimitiveType.Cylinder, Spots.PlantHole.Floor, new Vector3(0.45f, 0.02f, 0.45f), Shapes.Paint("dug hole", new Color(0.08f, 0.05f, 0.03f)));
        var crab = CrabProp(root.Transform, "Crab", Crab);
        var crabMarker = MissionKit.Marker(root.Transform, "CrabMarker", CrabReach + new Vector3(0.4f, 0f, 0.2f), guide: "the crab");
        var holeStep = HouseKit.Group(root.Transform, "HoleStep", Spots.PlantHole);
        holeStep.SetActive(false);
        MissionKit.Footprints(holeStep.Transform, "FootprintsToHole", CrabReach, HoleReach);
        var holeMarker = MissionKit.Marker(holeStep.Transform, "HoleMarker", Spots.PlantHole.Floor, guide: "his plant hole");
        var placed = HouseKit.Group(root.Transform, "CrabInTheHole", Spots.PlantHole);
        var waiting = CrabProp(placed.Transform, "Crab", Spots.PlantHole.Offset(0f, -0.1f, 0f));
        placed.SetActive(false);
        Station(placed, waiting, sounds);

        MissionKit.Collect<ToolCollection>(root.Transform, scene, "CrabPickup", Crab with { Y = 1f }, new Vector3(2.2f, 2.2f, 2.2f), 1, crab, crabMarker, holeStep);
        MissionKit.Place(holeStep.Transform, scene, "HolePlace", Spots.PlantHole.Offset(0.3f, 0.9f, -0.5f), new Vector3(2.2f, 2f, 2f), 1, placed, holeMarker,
            MissionKit.HideMarker(root.Transform, Spots.CompostHide, "hide behind the compost bin"));

        // the back yard and the side yards: a player who stays away from them too long is heard
        MissionKit.WatchZone(root.Transform, "BackYardWatchZone", new Vector3(0f, 1.5f, 17f), new Vector3(28f, 3f, 22f), 45f);
        var objective = MissionKit.Marker(root.Transform, "ObjectiveHole", Spots.PlantHole.Floor, 1.2f);
        // the cactus bed with its hole, the crab's bucket, the compost bin to hide behind
        var shots = new CinematicPlan(scene.House.NavMesh, CinematicPlan.StreetStart)
            .Shot(Spots.EastPassage.Offset(0f, 0f, 2f), Spots.EastPassage.Offset(0f, 1.8f, 2f), Spots.PlantHole.Up(0.3f), 3.5f, "He plants cactus to keep kids out", speed: 6f)
            .Shot(Spots.RainButt.Offset(-1.8f, 0f, -2.4f), Spots.RainButt.Offset(-2f, 1.7f, -2.6f), Crab, 3.5f, "A crab sits in the bucket by the rain butt", speed: 5f)
            .Shot(Spots.CompostBin.Offset(-3f, 0f, -2.6f), Spots.CompostBin.Offset(-3.2f, 1.7f, -2.9f), Spots.CompostBin.Reach(0.55f) + new Vector3(0f, 0.6f, 0f), 3f, "Hide behind the compost bin and watch", speed: 5f)
            .Last(Spots.DriveTop, 1f, "Hide behind the compost bin and watch", speed: 6f);
        var rig = MissionKit.CinematicRig(root, scene, shots, objective: AssistantText.Instruction[9]);

        return MissionKit.Level(root, scene, rig, playerStart, neighbourStart, route, loop: true, firstMoveWait: 2f, Hints, objective).GameObject;
    }

    /// <summary>He comes back with his pot, kneels at the hole and digs: the crab grabs one hand, then the other.</summary>
    private static void Station(GameObject placed, GameObject waiting, NeighbourSounds sounds)
    {
        var go = HouseKit.Group(placed.Transform, "CrabStation", DigSpot);
        go.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(1.2f, 2f, 1.2f); c.Center = new Vector3(0f, 1f, 0f); });
        var kneel = MissionKit.Point(go, "AtTheHole", DigSpot, Spots.PlantHole.FacingIt);
        var ouch = MissionKit.Voice(go.Transform, "Ouch", sounds.Ouch);
        var yell = MissionKit.Voice(go.Transform, "Yell", sounds.Yell);
        go.AddComponent<RedirectToMe>(r =>
        {
            r.shouldLevelComplete = true;
            r.levelCompleteDelay = 6f;
            r.navAgentSpeedToReach = 1.4f;
            r.animationToReach = Enemy_States.WalkingWithPlant;
            r.animationOnReach = Enemy_States.DigHoleAndCrabBite;
            r.enemyPositionAndRotationOnReach = kneel;
            // the crab climbs out of the hole onto his hand
            r.ObjectToHide = waiting;
            r.objectHideDelay = 2.9f;
            r.changeSecondaryCamTransform = true;
            r.secondaryCamPos = new Vector3(1.3f, 1.2f, 1.6f);
            r.secondaryCamRot = new Vector3(15f, 220f, 0f);
            r.secondaryCamFOV = 45f;
            r.soundsToPlay = [ouch, yell];
            r.soundsToPlayDelay = [3.0f, 4.2f];
        });
    }

    private static GameObject CrabProp(Transform parent, string name, Vector3 at)
    {
        var go = HouseKit.Group(parent, name, at);
        var shell = Shapes.Paint("crab shell", new Color(0.9f, 0.3f, 0.15f));
        Shapes.Piece(go.Transform, "Shell", PrimitiveType.Sphere, new Vector3(0f, 0.05f, 0f), new Vector3(0.22f, 0.09f, 0.17f), shell);
        for (int side = -1; side <= 1; side += 2)
        {
            Shapes.Piece(go.Transform, "Claw", PrimitiveType.Sphere, new Vector3(side * 0.12f, 0.07f, 0.11f), new Vector3(0.08f, 0.05f, 0.1f), shell);
            for (int leg = 0; leg < 3; leg++)
                Shapes.Piece(go.Transform, "Leg", PrimitiveType.Box, new Vector3(side * 0.13f, 0.03f, -0.04f + leg * 0.04f), new Vector3(0.1f, 0.012f, 0.012f), shell, new Vector3(0f, 0f, side * 25f));
        }
        return go;
    }
}
