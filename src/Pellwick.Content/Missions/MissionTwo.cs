using System.Numerics;
using Pellwick.Content.Character;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Mission 2, the rats. He has gone to bed and left the front door open. The player fetches the box of rats
/// from the store room, creeps upstairs and leaves it by his bed; the rats pour out, he wakes with a shriek and
/// hops about on tiptoe.</summary>
public static class MissionTwo
{
    public const float StoreyTwo = Spots.UpperFloor;

    public static readonly Vector3 PlayerStart = Spots.StreetStart;
    public static readonly Vector3 NeighbourStart = Spots.LandingByTheStudy;
    public static readonly Vector3 RatBox = Spots.Workbench.Up(0.9f);
    // well inside the pickup volume (which ends at z 8.6): a player who walks up at the rebuilt mission's pace
    // and stops near this point has his camera in the volume, not at its edge
    public static readonly Vector3 RatBoxReach = Spots.Workbench.Offset(0.6f, 0f, 0.8f);
    public static readonly Vector3 Bedside = Spots.DoubleBed.Offset(1.7f, 0f, -1.15f);
    public static readonly Vector3 BedsideReach = Spots.DoubleBed.Offset(2f, 0f, -1.45f);
    public static readonly Vector3 Bed = Spots.DoubleBed.Offset(0f, 0f, -1.45f);
    public static readonly Vector3 Pillow = Spots.DoubleBed.Offset(0f, 0.7f, 0.65f);
    public static readonly Vector3 ReactionSpot = Spots.DoubleBed.Offset(0.6f, 0f, -2.55f);
    public static readonly Vector3 WardrobeHide = Spots.WardrobeHide.VolumeCenter;

    /// <summary>One hint at the start, one after collecting, one after placing.</summary>
    public static readonly string[] Hints =
    [
        "The front door is open: find the box of rats in the store room",
        "Creep upstairs and leave it beside his bed",
        "Now hide and enjoy the show",
    ];

    public static readonly MissionEntry Entry = new(2, "Rat Party")
    {
        Template = Build,
        Walkthrough = MissionTwoWalkthrough.Steps,
        Careless = CarelessWalkthroughs.MissionTwo,
        Hints = Hints,
        EventOnTheWay = "Level2:Tutorial:OpenDoor:End",
    };

    public static LevelData Build(World world, GamePlayObjects scene)
    {
        var sounds = NeighbourHook.SoundsOf(world);
        var ratGraph = RatFactory.BuildGraph();
        return world.Scenes.BuildTemplate(() => Create(scene, sounds, ratGraph)).GetComponent<LevelData>()!;
    }

    private static GameObject Create(GamePlayObjects scene, NeighbourSounds sounds, AnimatorController ratGraph)
    {
        var root = new GameObject("Mission 2 Company Of Rats");
        var playerStart = MissionKit.Point(root, "PlayerStart", MissionKit.PlayerFeet(PlayerStart), 0f);
        var neighbourStart = MissionKit.Point(root, "NeighbourStart", NeighbourStart, 180f);
        // the front door is the briefing's; the store room's and his bedroom's stand ajar as he left them
        root.AddComponent<OpenDoorsWhileMission>(d => d.Doors = MissionKit.Doors(scene, "MainDoor", "StoreRoomDoor", "NeighbourBedroomDoor"));

        // a last look down the landing from the study door, then bed; asleep he sees nothing
        var landing = MissionKit.WayPoint(root, "LandingLook", Spots.LandingTable.Offset(1f, 0f, -0.2f), 180f, 6f, Enemy_States.Searching, watched: true);
        MissionKit.Frame(landing, new Vector3(0f, 0.229f, 1.4f), new Vector3(10f, 180f, 0f), 50f);
        // at the foot of the bed, his back to it: he lies down backwards, and slides up onto the mattress
        var bed = MissionKit.WayPoint(root, "Bed", Bed, 180f, 3600f, Enemy_States.Sleeping, watched: false);
        root.AddComponent<SettlesIntoFurniture>(s =>
        {
            s.Neighbour = scene.Neighbour.GetComponent<EnemyAnimationController>()!;
            s.States = [Enemy_States.Sleeping];
            s.Beside = Bed;
            s.Into = new Vector3(0f, 0f, 1.45f);
        });
        // from beside the foot of the bed, high, down the length of it to the pillow
        MissionKit.FrameFrom(bed, scene, Spots.DoubleBed.Offset(1.4f, 1.9f, -2.05f), Spots.DoubleBed.Offset(0f, 0.6f, -0.15f), 50f);
        var route = new[] { landing, bed };

        // the box of rats on the store room's workbench
        var box = RatCrate(root.Transform, "RatBox", RatBox, open: false);
        var boxMarker = MissionKit.Marker(root.Transform, "RatBoxMarker", RatBox with { Y = 0f }, guide: "the box of rats");
        var bedside = HouseKit.Group(root.Transform, "BedsideStep", Bedside);
        bedside.SetActive(false);
        MissionKit.Footprints(bedside.Transform, "FootprintsToStairs", RatBoxReach, Spots.StairsFoot);
        MissionKit.Footprints(bedside.Transform, "FootprintsToBed", Spots.LandingSouth, BedsideReach);
        var bedsideMarker = MissionKit.Marker(bedside.Transform, "BedsideMarker", Bedside, guide: "beside his bed");
        var placed = RatCrate(root.Transform, "PlacedRatBox", Bedside, open: true);
        placed.SetActive(false);
        Rats(placed, ratGraph);
        Station(placed, sounds);

        MissionKit.Collect<ToolCollection>(root.Transform, scene, "RatBoxPickup", RatBox with { Y = 1f }, new Vector3(2.2f, 2.2f, 2.2f), 1, box, boxMarker, bedside);
        MissionKit.Place(bedside.Transform, scene, "BedsidePlace", Bedside + new Vector3(0f, 1.4f, 0f), new Vector3(1.8f, 2f, 1.8f), 1, placed, bedsideMarker,
            configure: p => { p.mObjectInteractionTime = 0.4f; p.disableCurrentParticleTime = 0.4f; p.ShouldAlert = true; p.AlertStopTime = 4f; });
        MissionKit.HideSpot(root.Transform, scene, Spots.BedroomCurtainHide);

        // downstairs and the garden: dawdle upstairs and he wakes and comes to look
        root.AddComponent<WakesWhenDisturbed>(w => w.Route = scene.Neighbour.GetComponent<WayPointMovement>()!);
        MissionKit.DownstairsWatchZone(root, 60f);
        var objective = MissionKit.Marker(root.Transform, "ObjectiveBed", Bedside, 1.2f);
        // the open door from the path, the box on the store room's bench, him asleep through his bedroom door
        var frontDoor = Spots.Opening("MainDoor");
        var shots = new CinematicPlan(scene.House.NavMesh, CinematicPlan.StreetStart)
            .Shot(frontDoor.Offset(0f, 0f, -4.5f), frontDoor.Offset(0.45f, 1.9f, -4.9f), frontDoor.Offset(0f, 1.1f, 0.5f), 3.5f, "His front door stands wide open")
            .Shot(Spots.Workbench.Offset(-0.4f, 0f, 2.7f), Spots.Workbench.Offset(-0.5f, 1.9f, 2.9f), RatBox, 3.5f, "The rats wait in the store room")
            .Shot(Spots.DoubleBed.Offset(2.1f, 0f, -3.35f), Spots.DoubleBed.Offset(2.4f, 1.8f, -3.65f), Pillow, 3.5f, "He sleeps upstairs. Creep up quietly")
            .Last(frontDoor.Offset(0f, 0f, 1.5f), 1f, "He sleeps upstairs. Creep up quietly");
        var rig = MissionKit.CinematicRig(root, scene, shots, objective: AssistantText.Instruction[1]);

        return MissionKit.Level(root, scene, rig, playerStart, neighbourStart, route, loop: false, firstMoveWait: 2f, Hints, objective).GameObject;
    }

    /// <summary>Four rats pour out for the two ends of the bed (even ones to one, odd to the other) and stop in the
    /// volumes there; two more scurry round the rug at random.</summary>
    private static void Rats(GameObject placed, AnimatorController graph)
    {
        var runners = new GameObject[4];
        for (int i = 0; i < runners.Length; i++)
        {
            runners[i] = RatFactory.Build(Bedside + new Vector3(-0.2f + 0.13f * i, 0f, 0.1f * (i % 2)), graph, i);
            runners[i].Transform.SetParent(placed.Transform, worldPositionStays: true);
        }
        var head = MissionKit.Volume(placed.Transform, "RatsStopHead", Spots.DoubleBed.Offset(-1.6f, 0.3f, -1.55f), new Vector3(1f, 0.6f, 1f));
        var foot = MissionKit.Volume(placed.Transform, "RatsStopFoot", Spots.DoubleBed.Offset(1.4f, 0.3f, 0.45f), new Vector3(1f, 0.6f, 1f));
        head.AddComponent<RatAnimController>();
        foot.AddComponent<RatAnimController>();
        placed.AddComponent<RedirectRats>(r => { r.Rats = runners; r.Des1 = head; r.Des2 = foot; });

        var bed = Spots.DoubleBed;
        var rug = new[] { bed.Offset(-1f, 0f, -2.25f), bed.Offset(1f, 0f, -2.55f), bed.Offset(0.8f, 0f, -3.75f), bed.Offset(-1.2f, 0f, -3.55f) }
            .Select((p, i) => HouseKit.Group(placed.Transform, $"RugCorner{i + 1}", p)).ToArray();
        for (int i = 0; i < 2; i++)
        {
            var rat = RatFactory.Build(Bedside + new Vector3(0.2f, 0f, -0.2f - 0.15f * i), graph, runners.Length + i);
            rat.Transform.SetParent(placed.Transform, worldPositionStays: true);
            rat.AddComponent<RatsMovements>(m => m.waypoints = rug);
        }
    }

    /// <summary>The rats wake him: he gets up, steps off the rug and hops about shrieking; the mission is won.</summary>
    private static void Station(GameObject placed, NeighbourSounds sounds)
    {
        var go = HouseKit.Group(placed.Transform, "RatStation", ReactionSpot);
        go.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(1.2f, 2f, 1.2f); c.Center = new Vector3(0f, 1f, 0f); });
        var facing = MissionKit.Point(go, "FacingTheRats", ReactionSpot, 60f);
        var scream = MissionKit.Voice(go.Transform, "Shriek", sounds.Scream);
        var yell = MissionKit.Voice(go.Transform, "Yell", sounds.Yell);
        go.AddComponent<RedirectToMe>(r =>
        {
            r.shouldLevelComplete = true;
            r.levelCompleteDelay = 4f;
            r.navAgentSpeedToReach = 1.2f;
            r.animationToReach = Enemy_States.Walk;
            r.animationOnReach = Enemy_States.RatReaction;
            r.enemyPositionAndRotationOnReach = facing;
            r.changeSecondaryCamTransform = true;
            r.secondaryCamPos = new Vector3(0f, 0.4f, 2.2f);
            r.secondaryCamRot = new Vector3(10f, 180f, 0f);
            r.secondaryCamFOV = 50f;
            r.soundsToPlay = [scream, yell];
            r.soundsToPlayDelay = [0.1f, 1.8f];
        });
    }

    /// <summary>A slatted wooden crate with dark gaps between the boards and air holes, its lid shut or propped open;
    /// one mesh and its contact shadow.</summary>
    private static GameObject RatCrate(Transform parent, string name, Vector3 at, bool open)
    {
        var go = HouseKit.Group(parent, name, at);
        var wood = new Color(0.6f, 0.44f, 0.27f);
        var mesh = new BodyMesh(Vector3.Zero)
            .Add(BodyShapes.Box, new Vector3(0f, 0.15f, 0f), new Vector3(0.48f, 0.29f, 0.33f), new Color(0.12f, 0.09f, 0.07f)); // the dark inside
        for (int slat = 0; slat < 3; slat++)
        {
            float y = 0.05f + slat * 0.1f;
            var shade = BodyMesh.Shade(wood, 0.9f + 0.08f * slat);
            mesh.Add(BodyShapes.Box, new Vector3(0f, y, 0f), new Vector3(0.5f, 0.08f, 0.35f), shade);
        }
        foreach (float x in new[] { -0.235f, 0.235f })
            foreach (float z in new[] { -0.16f, 0.16f })
                mesh.Add(BodyShapes.Box, new Vector3(x, 0.15f, z), new Vector3(0.04f, 0.3f, 0.04f), BodyMesh.Shade(wood, 0.8f)); // corner posts
        foreach (float x in new[] { -0.12f, 0f, 0.12f })
            mesh.Add(BodyShapes.Cylinder, new Vector3(x, 0.15f, 0.176f), new Vector3(0.025f, 0.006f, 0.025f), new Color(0.05f, 0.04f, 0.03f), new Vector3(90f, 0f, 0f)); // air holes
        if (!open) mesh.Add(BodyShapes.Box, new Vector3(0f, 0.31f, 0f), new Vector3(0.52f, 0.03f, 0.37f), BodyMesh.Shade(wood, 1.05f));
        else mesh.Add(BodyShapes.Box, new Vector3(0f, 0.3f, 0.25f), new Vector3(0.52f, 0.37f, 0.03f), BodyMesh.Shade(wood, 1.05f));
        mesh.AttachTo(go.Transform, "Crate", Shapes.Paint("rat crate", Color.White));
        ContactShadow.Attach(go.Transform, go.Transform, radius: 0.4f);
        return go;
    }
}
