using System.Numerics;
using Pellwick.Content.Character;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Mission 7, the fire. He is cooking something that smells. Between stirs he lays the table and claps at
/// the television next door. The player takes the can of lamp oil from the store room, pours it by the hob while
/// he is out, and hides: back at his pan he strikes a match, the hob goes up in flames and so do his head and hand,
/// his face comes out black, and he runs for water.</summary>
public static class MissionSeven
{
    public static readonly Vector3 PlayerStart = Spots.StreetStart;
    public static readonly Vector3 NeighbourStart = Spots.DiningTable.Offset(1.4f, 0f, 1.1f);
    /// <summary>Where he stands to cook, facing the hob.</summary>
    public static readonly Vector3 AtTheStove = Spots.Stove.Reach(0.6f);
    public static readonly Vector3 Hob = Spots.Stove.Up(0.92f);
    public static readonly Vector3 OilCan = Spots.StoreShelves.Reach(0.45f);
    public static readonly Vector3 OilCanReach = Spots.StoreShelves.Reach(1.4f);
    /// <summary>On the worktop beside the hob, its spout at the burners.</summary>
    public static readonly Vector3 OilSpot = Spots.Stove.Offset(-0.62f, 0.9f, 0.05f);
    public static readonly Vector3 OilSpotReach = Spots.Stove.Offset(-0.7f, 0f, -1.05f);
    public static readonly Vector3 AtTheSink = Spots.KitchenSink.Reach(0.6f);
    public static readonly Vector3 LayingTheTable = Spots.DiningTable.Offset(1.4f, 0f, 0f);
    public static readonly Vector3 WatchingTv = Spots.TvCabinet.Reach(1.3f);
    public static readonly HidePlace Hide = Spots.KitchenDoorHide;

    /// <summary>He stirs this long each time round: time to fetch the oil the first time.</summary>
    public const float CookingSeconds = 40f;

    /// <summary>He claps at the television this long: the time to pour the oil.</summary>
    public const float TelevisionSeconds = 25f;

    /// <summary>One hint at the start, one after collecting, one after placing.</summary>
    public static readonly string[] Hints =
    [
        "Find the can of lamp oil in the store room",
        "When he leaves his pan, pour the oil by the hob",
        "Hide behind the kitchen door before he comes back!",
    ];

    public static readonly MissionEntry Entry = new(7, "Kitchen Flames")
    {
        Template = Build,
        Walkthrough = MissionSevenWalkthrough.Steps,
        Careless = CarelessWalkthroughs.MissionSeven,
        Hints = Hints,
        EventOnTheWay = "Level7:Tool1:Placed",
        PrankEvents = ["EnableMatchBoxAndStick", "ThrowMatchStick", "EnableFire", "HideMatchBox"],
    };

    public static LevelData Build(World world, GamePlayObjects scene)
    {
        var sounds = NeighbourHook.SoundsOf(world);
        var events = scene.Neighbour.GetComponentInChildren<NeighborAnimationEvents>(includeInactive: true)!;
        return world.Scenes.BuildTemplate(() => Create(scene, sounds, events)).GetComponent<LevelData>()!;
    }

    private static GameObject Create(GamePlayObjects scene, NeighbourSounds sounds, NeighborAnimationEvents events)
    {
        var root = new GameObject("Mission 7 Flames In The Kitchen");
        var playerStart = MissionKit.Point(root, "PlayerStart", MissionKit.PlayerFeet(PlayerStart), 0f);
        var neighbourStart = MissionKit.Point(root, "NeighbourStart", NeighbourStart, 0f);
        root.AddComponent<OpenDoorsWhileMission>(d => d.Doors = MissionKit.Doors(scene, "MainDoor", "StoreRoomDoor", "KitchenDoor"));

        // his pan on the hob, with the spoon in it
        Pan(root.Transform);
        // he stirs with his back to the room, lays the table watching the kitchen door, then claps at the television
        var stove = MissionKit.WayPoint(root, "Stove", AtTheStove, Spots.Stove.FacingIt, CookingSeconds, Enemy_States.Work, watched: false);
        MissionKit.FrameFrom(stove, scene, Spots.Stove.Offset(1.1f, 1.9f, -1.5f), AtTheStove + new Vector3(0f, 1.3f, 0f), 45f);
        var table = MissionKit.WayPoint(root, "LayTheTable", LayingTheTable, 270f, 6f, Enemy_States.Cleaning, watched: true);
        MissionKit.FrameFrom(table, scene, Spots.DiningTable.Offset(-1.6f, 1.9f, 1.2f), LayingTheTable + new Vector3(0f, 1.2f, 0f), 50f);
        var tv = MissionKit.WayPoint(root, "Television", WatchingTv, Spots.TvCabinet.FacingIt, TelevisionSeconds, Enemy_States.Clapping, watched: false);
        MissionKit.FrameFrom(tv, scene, Spots.TvCabinet.Offset(1.1f, 1.6f, 0.6f), WatchingTv + new Vector3(0f, 1.3f, 0f), 50f);
        var route = new[] { stove, table, tv };

        var can = OilCanProp(root.Transform, "OilCan", OilCan);
        var canMarker = MissionKit.Marker(root.Transform, "OilCanMarker", OilCan);
        var hobStep = HouseKit.Group(root.Transform, "HobStep", OilSpot with { Y = 0f });
        hobStep.SetActive(false);
        MissionKit.Footprints(hobStep.Transform, "FootprintsToTheHall", OilCanReach, Spots.Opening("StoreRoomDoor").Offset(-0.8f, 0f, 0f));
        MissionKit.Footprints(hobStep.Transform, "FootprintsToTheHob", Spots.Opening("KitchenDoor").Offset(0.6f, 0f, 0f), OilSpotReach);
        var hobMarker = MissionKit.Marker(hobStep.Transform, "HobMarker", OilSpotReach + new Vector3(0f, 0f, 0.5f));
        var placed = OilCanProp(root.Transform, "PlacedOilCan", OilSpot, tipped: true);
        placed.SetActive(false);
        Prank(placed, scene, sounds, events);

        MissionKit.Collect<ToolCollection>(root.Transform, scene, "OilCanPickup", OilCan with { Y = 1f }, new Vector3(2.2f, 2.2f, 2.2f), 1, can, canMarker, hobStep);
        MissionKit.Place(hobStep.Transform, scene, "HobPlace", OilSpotReach + new Vector3(0f, 1.4f, 0.45f), new Vector3(1.6f, 2f, 1.4f), 1, placed, hobMarker,
            configure: p => { p.ShouldAlert = true; p.AlertStopTime = 4f; });
        MissionKit.HideSpot(root.Transform, scene, Hide);

        // the upper floor is out of his way: a player who stays up there is heard and looked for
        MissionKit.DownstairsWatchZone(root, 45f);
        var objective = MissionKit.Marker(root.Transform, "ObjectiveHob", OilSpotReach + new Vector3(0f, 0f, 0.5f), 1.2f);
        var kitchenDoor = Spots.Opening("KitchenDoor");
        // him at his pan through the kitchen door, the oil in the store room, the television he claps at
        var shots = new CinematicPlan(scene.House.NavMesh, CinematicPlan.StreetStart)
            .Shot(kitchenDoor.Offset(1.3f, 0f, -0.8f), kitchenDoor.Offset(1.2f, 1.8f, -1f), AtTheStove + new Vector3(0f, 1.2f, 0f), 3.5f, "Something smells good in his kitchen", speed: 5f)
            .Shot(Spots.StoreShelves.Offset(-1.5f, 0f, -2.9f), Spots.StoreShelves.Offset(-1.6f, 1.8f, -3.1f), OilCan + new Vector3(0f, 0.2f, 0f), 3.5f, "A can of lamp oil in the store room", speed: 5f)
            .Shot(Spots.TvCabinet.Offset(0.2f, 0f, 3.7f), Spots.TvCabinet.Offset(0.4f, 1.7f, 3.9f), Spots.TvCabinet.Up(0.9f), 3.5f, "He leaves his pan for the television", speed: 5f)
            .Last(Spots.HallInside.Offset(0f, 0f, 0.5f), 1f, "Pour the oil by the hob while he is away", speed: 5f);
        var rig = MissionKit.CinematicRig(root, scene, shots, objective: AssistantText.Instruction[6]);

        return MissionKit.Level(root, scene, rig, playerStart, neighbourStart, route, loop: true, firstMoveWait: 1f, Hints, objective).GameObject;
    }

    /// <summary>The oil by the hob sends him back to his pan: he strikes a match and throws it at the hob, the oil goes
    /// up and so do his head and hand, his face comes out black; he runs to the sink, splashes his face, and comes
    /// back to throw water on the hob, which hisses out in steam.</summary>
    private static void Prank(GameObject placed, GamePlayObjects scene, NeighbourSounds sounds, NeighborAnimationEvents events)
    {
        var blaze = Blaze(placed.Transform);
        var splash = HouseKit.Group(placed.Transform, "SplashAtTheSink", AtTheSink);
        splash.SetActive(false);
        splash.AddComponent<DousesHisFlames>(d => { d.Events = events; d.Delay = 0.6f; });
        splash.AddComponent<AudioSource>(a => { a.Clip = GameSounds.Get(SoundNames.Splash); a.PlayOnAwake = true; a.SpatialBlend = 1f; a.MaxDistance = 20f; });
        var doused = Doused(placed.Transform, blaze);

        var kitchen = Spots.KitchenCounter.Offset(-1.2f, 1.9f, -3.6f);
        var stations = MissionKit.Chain(placed, 5f,
            new StationStop("MatchAtTheHob", AtTheStove, Spots.Stove.FacingIt, Enemy_States.ScareFromFire)
            {
                Speed = 1.6f,
                NextAfter = 3.6f,
                Shows = blaze,
                ShowsAfter = 1.5f,
                Lines = [(sounds.Scream, 1.8f)],
            }.SeenFrom(kitchen, Hob + new Vector3(-0.2f, 0.3f, -0.4f), 50f),
            new StationStop("WaterAtTheSink", AtTheSink, Spots.KitchenSink.FacingIt, Enemy_States.Cleaning)
            {
                Speed = 3f,
                OnTheWay = Enemy_States.Run,
                NextAfter = 2.4f,
                Shows = splash,
                Lines = [(sounds.Ouch, 0.2f)],
            }.SeenFrom(kitchen, AtTheSink + new Vector3(0f, 1.4f, 0f), 50f),
            new StationStop("WaterOnTheHob", AtTheStove, Spots.Stove.FacingIt, Enemy_States.Yelling)
            {
                Speed = 2f,
                Shows = doused,
                ShowsAfter = 0.3f,
                Lines = [(sounds.Yell, 1.2f)],
            }.SeenFrom(kitchen, AtTheStove + new Vector3(0f, 1.4f, 0f), 50f));
        // the soot comes up on his face as the flames catch him
        stations[0].GameObject.AddComponent<ShowAfterArrival>(a => { a.Station = stations[0]; a.Shown = events.BlackFace; a.Delay = 2f; });
    }

    /// <summary>The oil alight on the hob: flames and their crackle.</summary>
    private static GameObject Blaze(Transform parent)
    {
        var go = HouseKit.Group(parent, "HobBlaze", Hob);
        go.SetActive(false);
        var fire = ParticlePresets.Fire(go.AddComponent<ParticleSystem>());
        fire.ShapeRadius = 0.3f;
        fire.RateOverTime = 70f;
        fire.StartSize = 0.45f;
        fire.StartSpeed = 1.4f;
        go.AddComponent<AudioSource>(a => { a.Clip = GameSounds.Get(SoundNames.Fire); a.Loop = true; a.PlayOnAwake = true; a.SpatialBlend = 1f; a.MaxDistance = 20f; });
        return go;
    }

    /// <summary>The water on the hob: a hiss of steam, and the flames die down.</summary>
    private static GameObject Doused(Transform parent, GameObject blaze)
    {
        var go = HouseKit.Group(parent, "WaterOnTheHob", Hob);
        go.SetActive(false);
        var steam = ParticlePresets.Smoke(go.AddComponent<ParticleSystem>());
        steam.StartColor = new Color(0.92f, 0.92f, 0.95f, 0.75f);
        steam.RateOverTime = 30f;
        steam.StartSpeed = 0.9f;
        var hiss = go.AddComponent<AudioSource>(a => { a.Clip = GameSounds.Get(SoundNames.FireSteam); a.PlayOnAwake = false; a.SpatialBlend = 1f; a.MaxDistance = 20f; });
        go.AddComponent<WaterOnFire>(w =>
        {
            w.fire = blaze.GetComponent<ParticleSystem>()!;
            w.fireSound = blaze.GetComponent<AudioSource>()!;
            w.fireSteamSound = hiss;
        });
        return go;
    }

    private static void Pan(Transform parent)
    {
        var at = Spots.Stove.Offset(0.15f, 0.92f, -0.15f);
        var pan = HouseKit.Group(parent, "Pan", at);
        var iron = Shapes.Paint("pan iron", new Color(0.12f, 0.12f, 0.13f));
        Shapes.Piece(pan.Transform, "Body", PrimitiveType.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(0.3f, 0.06f, 0.3f), iron);
        Shapes.Piece(pan.Transform, "Stew", PrimitiveType.Cylinder, new Vector3(0f, 0.05f, 0f), new Vector3(0.26f, 0.02f, 0.26f), Shapes.Paint("stew", new Color(0.55f, 0.28f, 0.12f)));
        Shapes.Piece(pan.Transform, "Handle", PrimitiveType.Box, new Vector3(-0.25f, 0.05f, -0.05f), new Vector3(0.22f, 0.025f, 0.04f), iron, new Vector3(0f, -20f, 0f));
        Shapes.Piece(pan.Transform, "Spoon", PrimitiveType.Box, new Vector3(0.05f, 0.12f, 0f), new Vector3(0.025f, 0.22f, 0.025f), Shapes.Paint("spoon wood", new Color(0.72f, 0.52f, 0.3f)), new Vector3(0f, 0f, 25f));
    }

    private static GameObject OilCanProp(Transform parent, string name, Vector3 at, bool tipped = false)
    {
        var go = HouseKit.Group(parent, name, at);
        var tin = Shapes.Paint("oil can", new Color(0.75f, 0.12f, 0.1f));
        var brass = Shapes.Paint("oil can brass", new Color(0.85f, 0.7f, 0.3f));
        var body = Shapes.Node(go.Transform, "Can", Vector3.Zero, tipped ? new Vector3(0f, 0f, -20f) : null);
        Shapes.Piece(body.Transform, "Body", PrimitiveType.Box, new Vector3(0f, 0.15f, 0f), new Vector3(0.2f, 0.3f, 0.12f), tin);
        Shapes.Piece(body.Transform, "Cap", PrimitiveType.Cylinder, new Vector3(0.05f, 0.32f, 0f), new Vector3(0.05f, 0.04f, 0.05f), brass);
        Shapes.Piece(body.Transform, "Handle", PrimitiveType.Box, new Vector3(-0.03f, 0.33f, 0f), new Vector3(0.12f, 0.02f, 0.03f), tin);
        if (tipped)
            Shapes.Piece(go.Transform, "Spill", PrimitiveType.Cylinder, new Vector3(0.3f, 0.01f, 0f), new Vector3(0.35f, 0.005f, 0.25f), Shapes.Paint("spilt oil", new Color(0.6f, 0.5f, 0.15f)));
        return go;
    }
}
