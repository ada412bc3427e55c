using System.Numerics;
using Pellwick.Content.Character;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Mission 8, the chilli pie. His pie sits on the dining table, a slice cut and waiting on his plate; he is
/// finishing the gravy at the oven, then he sits down to eat. The player takes the chilli sauce from the worktop,
/// pours it on his slice while his back is turned, and hides under the window: he sits, bites, and steam comes out of his ears.</summary>
public static class MissionEight
{
    public static readonly Vector3 PlayerStart = Spots.StreetStart;
    public static readonly Vector3 NeighbourStart = Spots.Fridge.Offset(-0.3f, 0f, -1.5f);
    public static readonly Vector3 AtTheOven = Spots.Stove.Reach(0.6f);
    /// <summary>Beside his chair, facing the table: from here he slides onto the seat.</summary>
    public static readonly Vector3 ChairSide = Spots.DiningChair.Offset(-0.55f, 0f, 0f);
    public static readonly Vector3 Seat = Spots.DiningChair.Floor;
    public static readonly Vector3 Pie = Spots.DiningTable.Up(0.78f);
    /// <summary>His slice on the plate in front of his chair.</summary>
    public static readonly Vector3 Slice = Spots.DiningChair.Offset(0f, 0.76f, 0.6f);
    public static readonly Vector3 Sauce = Spots.KitchenSink.Offset(-0.9f, 0.9f, 0f);
    public static readonly Vector3 SauceReach = Spots.KitchenSink.Offset(-0.9f, 0f, -0.9f);
    public static readonly Vector3 SliceReach = Spots.DiningTable.Offset(-1.35f, 0f, -0.2f);
    public static readonly Vector3 RubbingHisTummy = Spots.DiningChair.Offset(-0.85f, 0f, -0.5f);
    public static readonly HidePlace Hide = Spots.KitchenWindowHide;
    /// <summary>Round the north side of the table, clear of the chairs, on the way from his slice to the window.</summary>
    public static readonly Vector3[] PastTheTable = [Spots.DiningTable.Offset(-1.4f, 0f, 1.4f), Spots.DiningTable.Offset(1.6f, 0f, 1.4f)];

    /// <summary>He is at the oven this long before he sits down to eat: the time to spice his slice.</summary>
    public const float OvenSeconds = 60f;

    /// <summary>One hint at the start, one after collecting, one after placing.</summary>
    public static readonly string[] Hints =
    [
        "Take the chilli sauce from the kitchen worktop",
        "Pour it on his slice of pie before he sits down",
        "Hide under the side window and watch him eat!",
    ];

    public static readonly MissionEntry Entry = new(8, "Chilli Pie")
    {
        Template = Build,
        Walkthrough = MissionEightWalkthrough.Steps,
        Careless = CarelessWalkthroughs.MissionEight,
        Hints = Hints,
        EventOnTheWay = "Level8:Tool1:Placed",
        PrankEvents = ["EnablePieInHand", "PlayYummySound", "EnableSmoke", "UnparentPie"],
    };

    public static LevelData Build(World world, GamePlayObjects scene)
    {
        var sounds = NeighbourHook.SoundsOf(world);
        return world.Scenes.BuildTemplate(() => Create(scene, sounds)).GetComponent<LevelData>()!;
    }

    private static GameObject Create(GamePlayObjects scene, NeighbourSounds sounds)
    {
        var root = new GameObject("Mission 8 Chilli In The Pie");
        var playerStart = MissionKit.Point(root, "PlayerStart", MissionKit.PlayerFeet(PlayerStart), 0f);
        var neighbourStart = MissionKit.Point(root, "NeighbourStart", NeighbourStart, 180f);
        root.AddComponent<OpenDoorsWhileMission>(d => d.Doors = MissionKit.Doors(scene, "MainDoor", "KitchenDoor"));

        // the gravy at the oven with his back to the room, then to his chair, where he eats watching the kitchen
        var oven = MissionKit.WayPoint(root, "Oven", AtTheOven, Spots.Stove.FacingIt, OvenSeconds, Enemy_States.Work, watched: false);
        MissionKit.FrameFrom(oven, scene, Spots.Stove.Offset(1.1f, 1.9f, -1.5f), AtTheOven + new Vector3(0f, 1.3f, 0f), 45f);
        var chair = MissionKit.WayPoint(root, "Chair", ChairSide, Spots.DiningChair.Yaw, 3600f, Enemy_States.Sit, watched: true);
        var acrossTheTable = Spots.DiningTable.Offset(0.5f, 1.7f, 1.4f);
        MissionKit.FrameFrom(chair, scene, acrossTheTable, Seat + new Vector3(0f, 1.05f, 0f), 45f);
        // at his chair he slides onto the seat, and off it when he gets up
        root.AddComponent<SettlesIntoFurniture>(s =>
        {
            s.Neighbour = scene.Neighbour.GetComponent<EnemyAnimationController>()!;
            s.States = [Enemy_States.Sit, Enemy_States.Eating, Enemy_States.PieReaction];
            s.Beside = ChairSide;
            s.Into = Seat - ChairSide;
        });
        var route = new[] { oven, chair };

        var slice = PieOnTheTable(root.Transform);
        var bottle = SauceBottle(root.Transform, "ChilliSauce", Sauce, lying: false);
        var bottleMarker = MissionKit.Marker(root.Transform, "ChilliSauceMarker", Sauce with { Y = 0f } + new Vector3(0f, 0f, -0.6f));
        var tableStep = HouseKit.Group(root.Transform, "TableStep", SliceReach);
        tableStep.SetActive(false);
        MissionKit.Footprints(tableStep.Transform, "FootprintsToThePie", SauceReach, SliceReach);
        var tableMarker = MissionKit.Marker(tableStep.Transform, "TableMarker", SliceReach);
        var placed = SauceBottle(root.Transform, "PouredSauce", Slice + new Vector3(0.22f, 0.02f, 0.05f), lying: true);
        placed.SetActive(false);
        // the sauce on the slice goes with the slice into his hand
        var chilli = Shapes.Hidden(Shapes.Piece(slice.Transform, "Chilli", PrimitiveType.Box, new Vector3(0f, 0.05f, 0f), new Vector3(0.1f, 0.012f, 0.12f), Shapes.Paint("chilli sauce", new Color(0.85f, 0.08f, 0.04f))));
        Prank(placed, sounds);

        MissionKit.Collect<ToolCollection>(root.Transform, scene, "ChilliSaucePickup", Sauce with { Y = 1f } + new Vector3(0f, 0f, -0.4f), new Vector3(2f, 2.2f, 2f), 1, bottle, bottleMarker, tableStep);
        MissionKit.Place(tableStep.Transform, scene, "PiePlace", SliceReach + new Vector3(0.25f, 1.4f, 0f), new Vector3(1.4f, 2f, 1.6f), 1, placed, tableMarker, chilli,
            p => { p.EnableTargetParticleTime = 0.3f; p.ShouldAlert = true; p.AlertStopTime = 4f; });

        MissionKit.DownstairsWatchZone(root, 45f);
        MissionKit.HideSpot(root.Transform, scene, Hide);
        var objective = MissionKit.Marker(root.Transform, "ObjectivePie", SliceReach, 1.2f);
        // the sauce on the worktop, him at the oven, his slice waiting on the table; the camera keeps clear of his
        // chair's waypoint, whose volume it would take for one of its own stops
        var shots = new CinematicPlan(scene.House.NavMesh, CinematicPlan.StreetStart)
            .Shot(Spots.KitchenSink.Offset(-0.6f, 0f, -2.0f), Spots.KitchenSink.Offset(-0.6f, 1.7f, -2.2f), Sauce, 3.5f, "The chilli sauce is on the worktop", speed: 5f)
            .Shot(Spots.KitchenSink.Offset(0.6f, 0f, -1.6f), Spots.KitchenSink.Offset(0.5f, 1.8f, -1.8f), AtTheOven + new Vector3(0f, 1.2f, 0f), 3.5f, "He is busy at the oven", speed: 5f)
            .Shot(Spots.DiningTable.Offset(1.5f, 0f, -0.3f), Spots.DiningTable.Offset(1.6f, 1.6f, -0.4f), Slice, 3.5f, "His pie is out of the oven, a slice cut", speed: 5f)
            .Last(Spots.KitchenSink.Offset(0f, 0f, -1.4f), 1f, "Spice his slice before he sits down", speed: 5f);
        var rig = MissionKit.CinematicRig(root, scene, shots, objective: AssistantText.Instruction[7]);

        return MissionKit.Level(root, scene, rig, playerStart, neighbourStart, route, loop: false, firstMoveWait: 1f, Hints, objective).GameObject;
    }

    /// <summary>The sauce on his slice sends him to his chair: he picks up the slice and munches, the chilli hits,
    /// steam shoots from his ears and the slice drops from his hand as he jumps up; he rubs his burning tummy.</summary>
    private static void Prank(GameObject placed, NeighbourSounds sounds)
    {
        var acrossTheTable = Spots.DiningTable.Offset(0.5f, 1.7f, 1.4f);
        MissionKit.Chain(placed, 4f,
            new StationStop("Eat", ChairSide, Spots.DiningChair.Yaw, Enemy_States.Eating)
            {
                Speed = 1.4f,
                NextAfter = 5f,
                Lines = [(sounds.Laugh, 0.3f)],
            }.SeenFrom(acrossTheTable, Seat + new Vector3(0f, 1.05f, 0f), 45f),
            new StationStop("Chilli", ChairSide, Spots.DiningChair.Yaw, Enemy_States.PieReaction)
            {
                OnTheWay = Enemy_States.Eating,
                NextAfter = 1.6f,
                Lines = [(sounds.Scream, 0.5f)],
            }.SeenFrom(acrossTheTable, Seat + new Vector3(0f, 1.1f, 0f), 45f),
            new StationStop("Tummy", RubbingHisTummy, 90f, Enemy_States.RubbingTummy)
            {
                Lines = [(sounds.Ouch, 0.4f)],
            }.SeenFrom(acrossTheTable, RubbingHisTummy + new Vector3(0f, 1.2f, 0f), 45f));
    }

    /// <summary>The pie on its dish in the middle of the table, and his slice on the plate before his chair (the
    /// slice his hand takes, through <see cref="PiePiece"/>).</summary>
    private static GameObject PieOnTheTable(Transform parent)
    {
        var crust = Shapes.Paint("pie crust", new Color(0.85f, 0.6f, 0.3f));
        var filling = Shapes.Paint("pie filling", new Color(0.7f, 0.1f, 0.15f));
        var dish = Shapes.Paint("pie dish", new Color(0.95f, 0.95f, 0.92f));
        var pie = HouseKit.Group(parent, "Pie", Pie);
        Shapes.Piece(pie.Transform, "Dish", PrimitiveType.Cylinder, new Vector3(0f, 0.01f, 0f), new Vector3(0.36f, 0.02f, 0.36f), dish);
        Shapes.Piece(pie.Transform, "Crust", PrimitiveType.Cylinder, new Vector3(0f, 0.04f, 0f), new Vector3(0.3f, 0.05f, 0.3f), crust);
        Shapes.Piece(pie.Transform, "Filling", PrimitiveType.Cylinder, new Vector3(0f, 0.066f, 0f), new Vector3(0.26f, 0.008f, 0.26f), filling);
        var plate = HouseKit.Group(parent, "SlicePlate", Slice);
        Shapes.Piece(plate.Transform, "Plate", PrimitiveType.Cylinder, new Vector3(0f, 0.005f, 0f), new Vector3(0.24f, 0.01f, 0.24f), dish);
        var slice = HouseKit.Group(plate.Transform, "Slice", Slice);
        Shapes.Piece(slice.Transform, "Crust", PrimitiveType.Box, new Vector3(0f, 0.03f, 0f), new Vector3(0.1f, 0.04f, 0.12f), crust);
        Shapes.Piece(slice.Transform, "Filling", PrimitiveType.Box, new Vector3(0f, 0.052f, 0f), new Vector3(0.09f, 0.01f, 0.11f), filling);
        pie.AddComponent<PiePiece>(p => p.tablePiePiece = slice);
        return slice;
    }

    private static GameObject SauceBottle(Transform parent, string name, Vector3 at, bool lying)
    {
        var go = HouseKit.Group(parent, name, at);
        var red = Shapes.Paint("chilli bottle", new Color(0.8f, 0.1f, 0.05f));
        var cap = Shapes.Paint("chilli cap", new Color(0.15f, 0.5f, 0.15f));
        var bottle = Shapes.Node(go.Transform, "Bottle", lying ? new Vector3(0f, 0.03f, 0f) : Vector3.Zero, lying ? new Vector3(0f, 30f, 90f) : null);
        Shapes.Piece(bottle.Transform, "Body", PrimitiveType.Cylinder, new Vector3(0f, 0.08f, 0f), new Vector3(0.06f, 0.16f, 0.06f), red);
        Shapes.Piece(bottle.Transform, "Neck", PrimitiveType.Cylinder, new Vector3(0f, 0.18f, 0f), new Vector3(0.03f, 0.05f, 0.03f), red);
        Shapes.Piece(bottle.Transform, "Cap", PrimitiveType.Cylinder, new Vector3(0f, 0.215f, 0f), new Vector3(0.035f, 0.03f, 0.035f), cap);
        return go;
    }
}
